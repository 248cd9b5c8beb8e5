/*
 * Supplies two rolling boulders, two resting rocks and a square stone block. Boulder derives the
 * canvas from a radius, and DrawBoulder gets its lumpy outline from Blob, while Lumpy and
 * DrawBlock trace their own shapes. All three painters pass their path to Grain for the speckles.
 * The seeds are fixed or taken from the radius, so a sprite comes out with the same shape each
 * time.
 */
using System.Numerics;
using SkiaSharp;

namespace PumloTruck.Content.Art;

/// <summary>Rocks: round boulders that roll (with a sleepy face), lumpy rocks that sit, and a stone block.</summary>
public sealed class RockSprites : ISpriteFamily
{
    public IEnumerable<SpriteRecipe> Recipes()
    {
        yield return Boulder("boulder", 100);
        yield return Boulder("boulder_small", 60);
        // The size is given twice, once for the canvas and once for Lumpy, and the two have to
        // agree because Lumpy places its outline by width and height. The pivot is 5.4 pixels up,
        // close to the rock's base 6 pixels above the bottom.
        yield return new SpriteRecipe("rock1", 130, 90, c => Lumpy(c, 130, 90, 3)) { Pivot = new Vector2(0.5f, 0.06f) };
        yield return new SpriteRecipe("rock2", 90, 70, c => Lumpy(c, 90, 70, 8)) { Pivot = new Vector2(0.5f, 0.06f) };
        yield return new SpriteRecipe("block_stone", 108, 108, DrawBlock);
    }

    private static SpriteRecipe Boulder(string name, float radius)
    {
        // Adds a margin of 6 pixels on each side for outline and shadow: radius 100 gives a canvas
        // of 212, and radius 60 gives 132.
        var size = (int)(radius * 2 + 12);
        return new SpriteRecipe(name, size, size, c => DrawBoulder(c, size / 2f, radius));
    }

    /// <summary>
    /// The caller owns the returned path and has to dispose of it.
    /// </summary>
    private static SKPath Blob(float cx, float cy, float rx, float ry, int corners, int seed, float jitter)
    {
        var random = new Random(seed);
        var points = new SKPoint[corners];
        for (var i = 0; i < corners; i++)
        {
            var a = i / (float)corners * MathF.Tau;
            // The factor runs from 1 - jitter to 1, so corners are only pulled inwards and never
            // leave the given radii. With a radius of 100 and a jitter of 0.06 they lie between 94
            // and 100.
            var k = 1 - jitter + (float)random.NextDouble() * jitter;
            points[i] = new SKPoint(cx + MathF.Cos(a) * rx * k, cy + MathF.Sin(a) * ry * k);
        }
        // Smooth through midpoints so the rock is lumpy, never spiky.
        var path = new SKPath();
        // The path starts halfway between the last corner and the first, because the final curve
        // ends there when the index wraps to 0. Each corner serves as a control point only, so the
        // outline bends towards it without touching it.
        path.MoveTo(ArtStyle.Lerp(points[^1], points[0], 0.5f));
        for (var i = 0; i < corners; i++)
            path.QuadTo(points[i], ArtStyle.Lerp(points[i], points[(i + 1) % corners], 0.5f));
        path.Close();
        return path;
    }

    private static void DrawBoulder(SKCanvas canvas, float c, float r)
    {
        // The radius doubles as the seed, so the two boulders differ in shape as well as in size.
        using var rock = Blob(c, c, r, r, 9, (int)r, 0.06f);
        ArtStyle.SilhouetteShadow(canvas, rock, 4f, 2f);
        // The outline grows with the boulder but never drops below 3: radius 100 gives 3.5, while
        // radius 60 would give 2.1 and is raised to 3.
        ArtStyle.SoftBody(canvas, rock, ArtStyle.Rock, Math.Max(3f, r * 0.035f));
        Grain(canvas, rock, r, (int)r);
        ArtStyle.Shine(canvas, c - r * 0.42f, c - r * 0.52f, r * 0.18f, r * 0.09f, 0.75f);
        // A drowsy face: a rolling boulder that would rather stay put.
        ArtStyle.Eyes(canvas, c, c + r * 0.02f, r * 0.5f, r * 0.2f, EyeLook.Closed);
        ArtStyle.Mouth(canvas, c, c + r * 0.25f, r * 0.16f, MouthShape.Flat);
        ArtStyle.Blush(canvas, c - r * 0.42f, c + r * 0.2f, r * 0.12f, 0.4f);
        ArtStyle.Blush(canvas, c + r * 0.42f, c + r * 0.2f, r * 0.12f, 0.4f);
    }

    private static void Lumpy(SKCanvas canvas, float w, float h, int seed)
    {
        ArtStyle.DropShadow(canvas, w / 2, h - 6, w * 0.44f, 5);
        using var rock = new SKPath();
        var base_ = h - 6;
        rock.MoveTo(8, base_);
        rock.CubicTo(0, h * 0.4f, w * 0.2f, 6, w * 0.45f, 8);
        rock.CubicTo(w * 0.6f, 2, w * 0.75f, h * 0.2f, w * 0.8f, h * 0.3f);
        rock.CubicTo(w - 2, h * 0.35f, w - 2, h * 0.8f, w - 8, base_);
        // The underside bulges by 2 pixels in the middle, half the distance to its control point,
        // so the rock does not rest on a ruler-straight line.
        rock.QuadTo(w / 2, h - 2, 8, base_);
        rock.Close();
        ArtStyle.SoftBody(canvas, rock, ArtStyle.Rock);
        Grain(canvas, rock, w / 2, seed);
        using (var facet = ArtStyle.StrokePaint(ArtStyle.Alpha(ArtStyle.RockDark, 0.6f), 2.5f))
        {
            using var line = new SKPath();
            line.MoveTo(w * 0.45f, 10);
            line.QuadTo(w * 0.5f, h * 0.45f, w * 0.78f, h * 0.34f);
            canvas.DrawPath(line, facet);
        }
        ArtStyle.Shine(canvas, w * 0.28f, h * 0.3f, w * 0.08f, h * 0.05f, 0.7f);
    }

    private static void Grain(SKCanvas canvas, SKPath rock, float r, int seed)
    {
        // Amount and sizes follow r, so large and small rocks look equally coarse. The light layer
        // uses the next seed so that it does not repeat the dark layer's random sequence.
        ArtStyle.Speckle(canvas, rock, ArtStyle.Alpha(ArtStyle.RockDark, 0.35f), (int)(r * 0.7f), r * 0.02f, r * 0.06f, seed);
        ArtStyle.Speckle(canvas, rock, ArtStyle.Alpha(ArtStyle.Lighten(ArtStyle.Rock, 0.5f), 0.5f), (int)(r * 0.4f), r * 0.02f, r * 0.04f, seed + 1);
    }

    private static void DrawBlock(SKCanvas canvas)
    {
        using var block = ArtStyle.RoundRectPath(new SKRect(4, 4, 104, 104), 14);
        ArtStyle.SoftBody(canvas, block, ArtStyle.Rock);
        // Grain expects a radius, so the square block passes half of its 108-pixel canvas.
        Grain(canvas, block, 54, 21);
        using (var bevel = ArtStyle.StrokePaint(ArtStyle.Alpha(ArtStyle.Lighten(ArtStyle.Rock, 0.6f), 0.7f), 3))
            canvas.DrawRoundRect(new SKRect(12, 12, 96, 96), 9, 9, bevel);
        // The crack starts at y 4, exactly on the block's top edge, so it seems to run in from
        // outside.
        using (var crack = ArtStyle.StrokePaint(ArtStyle.Alpha(ArtStyle.RockDark, 0.8f), 2.5f))
            ArtStyle.Polyline(canvas, crack, new(70, 4), new(64, 26), new(74, 38));
        ArtStyle.Shine(canvas, 26, 20, 9, 3, 0.7f);
    }
}
