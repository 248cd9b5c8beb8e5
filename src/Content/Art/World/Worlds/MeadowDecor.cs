/*
 * Describes the meadow's standing decorations and draws them in fixed sprite coordinates. Recipes
 * passes a name, a size and a drawing delegate to Decor.Standing; flowers and the tree come from
 * Motifs, while the bush, fence and mushroom have their own methods here. Those methods paint from
 * back to front, starting with the ground shadow.
 */
using SkiaSharp;

namespace PumloTruck.Content.Art;

/// <summary>Meadow decorations; none of them collide.</summary>
public sealed class MeadowDecor : ISpriteFamily
{
    public IEnumerable<SpriteRecipe> Recipes()
    {
        yield return Decor.Standing("deco_flower_pink", 48, 72, c => Motifs.Flower(c, 24, 68, 52, ArtStyle.Pink));
        yield return Decor.Standing("deco_flower_yellow", 48, 72, c => Motifs.Flower(c, 24, 68, 46, ArtStyle.Butter));
        yield return Decor.Standing("deco_bush", 130, 80, DrawBush);
        // The foot at 226 sits 4 above the bottom edge. Size 130 puts the canopy centre at 226 -
        // 149.5 = 76.5 with radius 71.5, so it spans 5 to 148 and nearly fills the sprite; a
        // larger size needs a larger canvas.
        yield return Decor.Standing("deco_tree", 150, 230, c => Motifs.RoundTree(c, 75, 226, 130, ArtStyle.Mix(ArtStyle.Leaf, ArtStyle.Moss, 0.25f)));
        yield return Decor.Standing("deco_fence", 200, 80, DrawFence);
        yield return Decor.Standing("deco_mushroom", 60, 64, DrawMushroom);
    }

    private static void DrawBush(SKCanvas canvas)
    {
        ArtStyle.DropShadow(canvas, 65, 74, 56, 5);
        using var merged = Motifs.BushPath(12, 118, 76, 62);
        ArtStyle.SoftBody(canvas, merged, ArtStyle.Mix(ArtStyle.Leaf, ArtStyle.Moss, 0.2f));
        ArtStyle.Shine(canvas, 56, 20, 10, 4, 0.55f);
        // The blossoms are placed by hand to fall inside the bush outline, so they must be moved
        // if the BushPath numbers change.
        foreach (var (x, y) in new[] { (36f, 46f), (80f, 34f), (98f, 58f), (60f, 62f) })
        {
            ArtStyle.SoftCircle(canvas, x, y, 4.5f, ArtStyle.Pink, 2f);
            using var heart = ArtStyle.FillPaint(ArtStyle.Cream);
            canvas.DrawCircle(x, y, 1.6f, heart);
        }
    }

    private static void DrawFence(SKCanvas canvas)
    {
        ArtStyle.DropShadow(canvas, 100, 76, 94, 4);
        ArtStyle.SoftRoundRect(canvas, new SKRect(4, 26, 196, 38), 5, ArtStyle.Wood);
        ArtStyle.SoftRoundRect(canvas, new SKRect(4, 52, 196, 64), 5, ArtStyle.Wood);
        // Posts come after the rails so that they cover them. The nails at 32 and 58 are the
        // rails' middles, (26 + 38) / 2 and (52 + 64) / 2, and must follow if a rail moves.
        foreach (var x in new[] { 20f, 100f, 180f })
        {
            using var post = new SKPath();
            post.MoveTo(x - 9, 76);
            post.LineTo(x - 9, 16);
            post.LineTo(x, 6);
            post.LineTo(x + 9, 16);
            post.LineTo(x + 9, 76);
            post.Close();
            ArtStyle.SoftBody(canvas, post, ArtStyle.Lighten(ArtStyle.Wood, 0.15f));
            using var nail = ArtStyle.FillPaint(ArtStyle.Outline);
            canvas.DrawCircle(x, 32, 2, nail);
            canvas.DrawCircle(x, 58, 2, nail);
        }
    }

    private static void DrawMushroom(SKCanvas canvas)
    {
        ArtStyle.DropShadow(canvas, 30, 60, 22, 4);
        // The stem starts at 30 and the cap's lower rim dips to 39 in the middle, so the cap,
        // drawn later, hides the stem's rounded top.
        ArtStyle.SoftRoundRect(canvas, new SKRect(20, 30, 40, 61), 8, ArtStyle.Cream);
        using var cap = new SKPath();
        cap.MoveTo(4, 36);
        cap.CubicTo(4, 2, 56, 2, 56, 36);
        cap.QuadTo(30, 42, 4, 36);
        cap.Close();
        ArtStyle.SoftBody(canvas, cap, ArtStyle.Coral);
        using var spot = ArtStyle.FillPaint(ArtStyle.Cream);
        canvas.DrawCircle(20, 20, 5, spot);
        canvas.DrawCircle(38, 15, 4, spot);
        canvas.DrawCircle(44, 28, 3, spot);
        ArtStyle.Eyes(canvas, 30, 48, 10, 7, EyeLook.Closed);
    }
}
