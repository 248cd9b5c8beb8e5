/*
 * Paints the cart and its separate parts as individual sprites, so wheels, rocks and marker can be
 * placed apart from the body. The cart is built in layers: Tub gives the silhouette, Planks and
 * the iron bands are clipped to it, then the outline, rim, axle plates and Face go on top. Waking
 * and sleeping carts share that whole routine and differ only in the face. A similar parameter on
 * DrawTire produces the bright and the dull wheel.
 */
using System.Numerics;
using SkiaSharp;

namespace PumloTruck.Content.Art;

/// <summary>The mine cart: a wooden tub with iron bands, its wheels, the rocks that chock them and the "put it here" marker.</summary>
public sealed class WagomoSprites : ISpriteFamily
{
    /// <summary>
    /// The recipes and the cart drawing share these sizes, but the rim, the face height and the
    /// plank rows use fixed numbers. Changing a size therefore moves only part of the picture.
    /// </summary>
    private const int Width = 264;
    private const int Height = 132;
    private static readonly SKColor Iron = new(0x9A, 0xA6, 0xB5);

    public IEnumerable<SpriteRecipe> Recipes()
    {
        // Both cart sprites have the same canvas and body, so swapping one for the other changes
        // nothing but the expression.
        yield return new SpriteRecipe("wagomo", Width, Height, c => DrawCart(c, awake: true));
        yield return new SpriteRecipe("wagomo_sleep", Width, Height, c => DrawCart(c, awake: false));
        // The wheel is pale on purpose: the game tints it grey while locked and white once lit.
        yield return new SpriteRecipe("wagomo_tire", 68, 68, c => DrawTire(c, 1f));
        yield return new SpriteRecipe("wagomo_tire_locked", 68, 68, c => DrawTire(c, 0.8f));
        // The pivot lies 0.08 * 46, about 3.7 units, above the canvas bottom. That is y = 42.3,
        // next to the lowest point of the rock's curved base at y = 42.
        yield return new SpriteRecipe("wagomo_rock", 60, 46, DrawChock) { Pivot = new Vector2(0.5f, 0.08f) };
        // Here the pivot is 3.2 units up, at y = 60.8, so the tip of the tail at y = 60 marks the
        // spot.
        yield return new SpriteRecipe("wagomo_marker", 56, 64, DrawMarker) { Pivot = new Vector2(0.5f, 0.05f) };
    }

    /// <summary>
    /// The tub narrows from x = 10 to 254 at the top towards rounded lower corners, and its floor
    /// lies at y = 118. The caller disposes the path.
    /// </summary>
    private static SKPath Tub()
    {
        var path = new SKPath();
        path.MoveTo(10, 22);
        path.LineTo(Width - 10, 22);
        path.LineTo(Width - 26, Height - 26);
        path.QuadTo(Width - 30, Height - 14, Width - 44, Height - 14);
        path.LineTo(44, Height - 14);
        path.QuadTo(30, Height - 14, 26, Height - 26);
        path.Close();
        return path;
    }

    private static void DrawCart(SKCanvas canvas, bool awake)
    {
        using var tub = Tub();
        ArtStyle.SilhouetteShadow(canvas, tub, 4f, 3f);
        // The outline is left until the planks and bands are in place, because those are clipped
        // to this same path and would cover the inner half of the stroke.
        ArtStyle.SoftBody(canvas, tub, ArtStyle.Wood, 0);
        Planks(canvas, tub);
        // Iron bands hug the tub: two uprights and the rim.
        canvas.Save();
        // The bands are drawn over the full canvas height, and this clip cuts them to the tub's
        // shape. It has to be restored before the rim, which is wider than the tub.
        canvas.ClipPath(tub, antialias: true);
        foreach (var x in new[] { 62f, Width - 62f })
        {
            var band = new SKRect(x - 9, 0, x + 9, Height);
            ArtStyle.SoftRoundRect(canvas, band, 3, Iron, 2.5f);
            using var rivet = ArtStyle.FillPaint(ArtStyle.Darken(Iron, 0.35f));
            // Rivets fall at y = 40, 62, 84 and 106; the limit of 112 keeps them off the rounded
            // floor.
            for (var y = 40f; y < Height - 20; y += 22) canvas.DrawCircle(x, y, 2.6f, rivet);
        }
        canvas.Restore();
        using (var outline = ArtStyle.OutlinePaint()) canvas.DrawPath(tub, outline);
        ArtStyle.SoftRoundRect(canvas, new SKRect(4, 14, Width - 4, 30), 7, Iron, 3f);
        // Seven rivets, from x = 24 to 240, run along y = 22, the middle of the rim.
        using (var rivet = ArtStyle.FillPaint(ArtStyle.Darken(Iron, 0.35f)))
            for (var x = 24f; x < Width - 10; x += 36) canvas.DrawCircle(x, 22, 2.4f, rivet);
        ArtStyle.Shine(canvas, 30, 18.5f, 10, 2.2f, 0.8f);
        // Axle plates where the wheels' hinges sit.
        foreach (var x in new[] { 70f, Width - 70f })
            ArtStyle.SoftRoundRect(canvas, new SKRect(x - 12, Height - 24, x + 12, Height - 8), 5, ArtStyle.Darken(Iron, 0.1f), 2.5f);
        // The face goes on last so that no plank or band crosses it.
        Face(canvas, awake);
    }

    private static void Planks(SKCanvas canvas, SKPath tub)
    {
        canvas.Save();
        canvas.ClipPath(tub, antialias: true);
        using var seam = ArtStyle.StrokePaint(ArtStyle.Alpha(ArtStyle.WoodDark, 0.9f), 2.5f);
        using var grain = ArtStyle.StrokePaint(ArtStyle.Alpha(ArtStyle.WoodDark, 0.35f), 1.5f);
        using var light = ArtStyle.StrokePaint(ArtStyle.Alpha(ArtStyle.Lighten(ArtStyle.Wood, 0.5f), 0.6f), 1.5f);
        // The fixed seed gives the same grain on both carts, so the wood does not jump when the
        // sprite changes. Adding or reordering NextDouble calls below would rearrange the grain.
        var random = new Random(11);
        // With this height the seams land at y = 52, 82 and 112.
        for (var y = 52f; y < Height; y += 30)
        {
            canvas.DrawLine(0, y, Width, y, seam);
            canvas.DrawLine(0, y + 2.5f, Width, y + 2.5f, light);
        }
        for (var i = 0; i < 14; i++)
        {
            var y = 32 + (float)random.NextDouble() * (Height - 50);
            // A grain line may start close to the right edge and run 40 units past it; the clip
            // trims the excess.
            var x = (float)random.NextDouble() * Width;
            using var path = new SKPath();
            path.MoveTo(x, y);
            path.CubicTo(x + 14, y - 3, x + 26, y + 3, x + 40, y);
            canvas.DrawPath(path, grain);
        }
        canvas.Restore();
    }

    private static void Face(SKCanvas canvas, bool awake)
    {
        // The centre is x = 132, midway between the iron bands, whose inner edges are at 71 and
        // 193.
        const float cx = Width / 2f, cy = 64f;
        ArtStyle.Blush(canvas, cx - 30, cy + 12, 8);
        ArtStyle.Blush(canvas, cx + 30, cy + 12, 8);
        ArtStyle.Eyes(canvas, cx, cy, 40, 18, awake ? EyeLook.Open : EyeLook.Closed);
        ArtStyle.Mouth(canvas, cx, cy + 14, 12, awake ? MouthShape.Smile : MouthShape.Cat);
        if (awake) return;
        // Snoozing while locked: two little z's, drawn as lines so no font is needed.
        using var zOutline = ArtStyle.StrokePaint(ArtStyle.Outline, 6);
        using var z = ArtStyle.StrokePaint(ArtStyle.Cream, 2.5f);
        // The second letter is higher, further right and smaller, with a half-size of 5 against 7,
        // so the pair seems to drift away.
        foreach (var (x, y, s) in new[] { (cx + 36f, cy - 8f, 7f), (cx + 50f, cy - 20f, 5f) })
        {
            // The order of the points makes the letter: along the top, diagonally down to the
            // left, then along the bottom.
            var points = new SKPoint[] { new(x - s, y - s), new(x + s, y - s), new(x - s, y + s), new(x + s, y + s) };
            ArtStyle.Polyline(canvas, zOutline, points);
            ArtStyle.Polyline(canvas, z, points);
        }
    }

    private static void DrawTire(SKCanvas canvas, float shade)
    {
        const float c = 34f;
        // Fades a colour towards grey as shade falls: 1 gives an amount of 1, the full colour, and
        // 0.8 gives 0.75. The amount reaches 0 at a shade of 0.2, so keep shade between 0.2 and 1.
        SKColor Tone(SKColor col) => ArtStyle.Mix(new SKColor(0x70, 0x70, 0x78), col, shade * 1.25f - 0.25f);
        using var rim = new SKPath();
        rim.AddCircle(c, c, 30);
        ArtStyle.SilhouetteShadow(canvas, rim, 2.5f);
        ArtStyle.SoftBody(canvas, rim, Tone(new SKColor(0xEE, 0xF1, 0xF5)), 3f);
        ArtStyle.SoftCircle(canvas, c, c, 22, Tone(new SKColor(0xFA, 0xF3, 0xE6)), 2.5f);
        // Spokes: four, so a turning wheel is easy to read.
        using (var spoke = ArtStyle.StrokePaint(Tone(new SKColor(0xC8, 0xCF, 0xD8)), 6))
        using (var spokeLine = ArtStyle.StrokePaint(ArtStyle.Outline, 9))
            for (var i = 0; i < 4; i++)
            {
                // The extra 45 degrees puts the spokes on the diagonals, as an X.
                var a = i * MathF.PI / 2 + MathF.PI / 4;
                var end = new SKPoint(c + MathF.Cos(a) * 20, c + MathF.Sin(a) * 20);
                // Each later spoke's wide outline cuts across the earlier ones near the centre.
                // That overlap reaches about 6.4 units out, and the hub of radius 8 drawn
                // afterwards hides it.
                canvas.DrawLine(c, c, end.X, end.Y, spokeLine);
                canvas.DrawLine(c, c, end.X, end.Y, spoke);
            }
        ArtStyle.SoftCircle(canvas, c, c, 8, Tone(new SKColor(0xFF, 0xE6, 0xA8)), 2.5f);
        using (var bolt = ArtStyle.FillPaint(ArtStyle.Outline)) canvas.DrawCircle(c, c, 2.2f, bolt);
        ArtStyle.Shine(canvas, c - 14, c - 18, 6, 2.5f, 0.8f * shade);
    }

    private static void DrawChock(SKCanvas canvas)
    {
        using var rock = new SKPath();
        rock.MoveTo(6, 40);
        rock.CubicTo(2, 24, 14, 8, 28, 6);
        rock.CubicTo(44, 4, 58, 20, 54, 40);
        rock.QuadTo(30, 44, 6, 40);
        rock.Close();
        // The ground shadow is painted first so that the rock covers its upper part.
        ArtStyle.DropShadow(canvas, 30, 41, 26, 4);
        ArtStyle.SoftBody(canvas, rock, ArtStyle.Rock, 3f);
        ArtStyle.Speckle(canvas, rock, ArtStyle.Alpha(ArtStyle.RockDark, 0.45f), 16, 1.2f, 2.6f, 5);
        using (var crack = ArtStyle.StrokePaint(ArtStyle.Alpha(ArtStyle.Outline, 0.7f), 2))
            ArtStyle.Polyline(canvas, crack, new(36, 10), new(32, 20), new(38, 26));
        ArtStyle.Shine(canvas, 20, 15, 6, 3, 0.7f);
    }

    private static void DrawMarker(SKCanvas canvas)
    {
        using var bubble = new SKPath();
        bubble.AddCircle(28, 26, 22);
        ArtStyle.SilhouetteShadow(canvas, bubble, 3f, 2f);
        ArtStyle.SoftBody(canvas, bubble, ArtStyle.Butter, 3f);
        using var arrow = new SKPath();
        // The arrow has a shaft from x = 20 to 36 and a head from 14 to 42, with its tip at y =
        // 39, so it stays inside the bubble of radius 22.
        arrow.MoveTo(20, 14);
        arrow.LineTo(36, 14);
        arrow.LineTo(36, 24);
        arrow.LineTo(42, 24);
        arrow.LineTo(28, 39);
        arrow.LineTo(14, 24);
        arrow.LineTo(20, 24);
        arrow.Close();
        ArtStyle.SoftBody(canvas, arrow, ArtStyle.Coral, 2.5f);
        ArtStyle.Shine(canvas, 17, 14, 5, 2.5f);
        // A little tail pointing down at the seat.
        using var tail = new SKPath();
        // The tail starts at y = 46, two units above the bubble's lowest point, so the two shapes
        // overlap without a gap.
        tail.MoveTo(22, 46);
        tail.LineTo(28, 60);
        tail.LineTo(34, 46);
        tail.Close();
        ArtStyle.SoftBody(canvas, tail, ArtStyle.Butter, 2.5f);
        using var cover = ArtStyle.FillPaint(ArtStyle.Butter);
        // This patch hides the middle of the tail's top edge at y = 46, making bubble and tail
        // read as one shape. It must come after the tail.
        canvas.DrawRect(23, 44, 10, 3, cover);
    }
}
