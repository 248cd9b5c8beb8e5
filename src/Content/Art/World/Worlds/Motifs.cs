/*
 * Builds shared shapes from an anchor point and a size, with nearly all measurements as fractions
 * of that size so that a motif scales as a whole. Some methods paint straight to the canvas;
 * BushPath and GearPath return a path instead, which the caller must dispose. Painted motifs are
 * layered from back to front. Lumpy outlines are merged with ArtStyle.Union first, so that a
 * stroke follows the silhouette and not the separate circles.
 */
using SkiaSharp;

namespace PumloTruck.Content.Art;

/// <summary>Small pictures that both the backgrounds and the decorations use, so a tree in the distance is the same tree up close.</summary>
internal static class Motifs
{
    /// <summary>
    /// The anchor lies inside the cloud: it reaches 0.97 of size to the left, 1.0 to the right,
    /// 0.73 up and 0.52 down. The outer lumps end at the same 0.52 as the base, which keeps the
    /// underside flat. The line is at least 2 wide, a floor that applies below size 40.
    /// </summary>
    public static void Cloud(SKCanvas canvas, float x, float y, float size, SKColor colour, float outlineAlpha = 0.35f)
    {
        using var cloud = new SKPath();
        cloud.AddCircle(x - size * 0.55f, y + size * 0.1f, size * 0.42f);
        cloud.AddCircle(x, y - size * 0.15f, size * 0.58f);
        cloud.AddCircle(x + size * 0.6f, y + size * 0.12f, size * 0.4f);
        cloud.AddRoundRect(new SKRect(x - size * 0.95f, y, x + size * 1f, y + size * 0.52f), size * 0.26f, size * 0.26f);
        using var merged = ArtStyle.Union(cloud);
        TileKit.VerticalGradient(canvas, merged, y - size * 0.7f, y + size * 0.5f, ArtStyle.Lighten(colour, 0.5f), colour, ArtStyle.Mix(colour, ArtStyle.Sky, 0.4f));
        using var line = ArtStyle.StrokePaint(ArtStyle.Alpha(ArtStyle.Mix(ArtStyle.Outline, ArtStyle.Azure, 0.6f), outlineAlpha), Math.Max(2f, size * 0.05f));
        canvas.DrawPath(merged, line);
    }

    /// <summary>A bush: three lumps on a flat rounded base from <paramref name="left"/> to <paramref name="right"/>, resting on <paramref name="ground"/>.</summary>
    public static SKPath BushPath(float left, float right, float ground, float height)
    {
        // Lump positions scale with the width but their radii with height. The bush therefore tops
        // out at 1.14 of height, and lumps stick out sideways once height exceeds roughly 0.58 of
        // the width. With width 106 and height 62 it rises 70.7 above the ground.
        var w = right - left;
        using var parts = new SKPath();
        parts.AddCircle(left + w * 0.25f, ground - height * 0.45f, height * 0.42f);
        parts.AddCircle(left + w * 0.52f, ground - height * 0.62f, height * 0.52f);
        parts.AddCircle(left + w * 0.78f, ground - height * 0.42f, height * 0.38f);
        parts.AddRoundRect(new SKRect(left, ground - height * 0.42f, right, ground), height * 0.22f, height * 0.22f);
        return ArtStyle.Union(parts);
    }

    /// <summary>A lollipop tree: a round canopy on a short trunk, its foot at (x, y).</summary>
    public static void RoundTree(SKCanvas canvas, float x, float y, float size, SKColor leaves, float outline = ArtStyle.OutlineWidth)
    {
        // The trunk reaches 0.9 of size while the canopy's underside is at 0.6, so the canopy
        // drawn next hides the joint. The whole tree is about 1.7 sizes tall: size 100 stands some
        // 170 high.
        ArtStyle.SoftRoundRect(canvas, new SKRect(x - size * 0.1f, y - size * 0.9f, x + size * 0.1f, y), size * 0.08f, ArtStyle.WoodDark, outline);
        using var canopy = ArtStyle.FluffyCircle(x, y - size * 1.15f, size * 0.55f, 9, size * 0.035f, 0.3f);
        ArtStyle.SoftBody(canvas, canopy, leaves, outline);
        ArtStyle.Shine(canvas, x - size * 0.22f, y - size * 1.42f, size * 0.12f, size * 0.06f, 0.6f);
    }

    /// <summary>A snowy pine, its foot at (x, y).</summary>
    public static void Pine(SKCanvas canvas, float x, float y, float size, SKColor needles, float outline = ArtStyle.OutlineWidth, bool snow = true)
    {
        ArtStyle.SoftRoundRect(canvas, new SKRect(x - size * 0.06f, y - size * 0.2f, x + size * 0.06f, y), size * 0.04f, ArtStyle.WoodDark, outline);
        // Tiers go from bottom to top, each overlapping the one below. In fractions of size the
        // bases lie at 0.13, 0.37 and 0.61 above the foot and the tips at 0.51, 0.75 and 0.99, so
        // size is close to the full height.
        for (var tier = 0; tier < 3; tier++)
        {
            var baseY = y - size * (0.13f + tier * 0.24f);
            var half = size * (0.42f - tier * 0.09f);
            var top = baseY - size * 0.38f;
            using var layer = new SKPath();
            layer.MoveTo(x, top);
            layer.QuadTo(x + half * 0.4f, baseY - size * 0.3f, x + half, baseY);
            layer.QuadTo(x, baseY + size * 0.1f, x - half, baseY);
            layer.QuadTo(x - half * 0.4f, baseY - size * 0.3f, x, top);
            layer.Close();
            ArtStyle.SoftBody(canvas, layer, needles, outline);
            if (!snow) continue;
            // Snow lies along each tier's drooping rim, and on the very tip.
            canvas.Save();
            // Confines the snow to this tier. The rim strokes are centred on the edge, so the clip
            // removes their outer half.
            canvas.ClipPath(layer, antialias: true);
            using (var rim = new SKPath())
            {
                rim.MoveTo(x - half, baseY);
                // Must use the same control point as the tier's bottom curve, or the snow leaves
                // the edge.
                rim.QuadTo(x, baseY + size * 0.1f, x + half, baseY);
                using var band = ArtStyle.StrokePaint(ArtStyle.Snow, size * 0.07f);
                canvas.DrawPath(rim, band);
                using var lumps = ArtStyle.StrokePaint(ArtStyle.Snow, size * 0.08f);
                // The dashes are almost without length, so each lump gets its shape from the
                // stroke's width and cap. They repeat about every 0.07 of size.
                lumps.PathEffect = SKPathEffect.CreateDash(new[] { 0.01f, size * 0.07f }, 0);
                canvas.Translate(0, -size * 0.025f);
                canvas.DrawPath(rim, lumps);
                // Undoes the upward shift so that the tip's snow below lands in the right place.
                canvas.Translate(0, size * 0.025f);
            }
            // Just the top tier gets a snowy tip, since the lower tips are covered by the tier
            // above.
            if (tier == 2)
            {
                using var tip = ArtStyle.FillPaint(ArtStyle.Snow);
                canvas.DrawCircle(x, top + size * 0.06f, size * 0.07f, tip);
            }
            canvas.Restore();
            // Strokes the edge again because the snow has covered its inner half. This has to
            // follow the Restore, or the clip would cut away the outer half.
            using (var o = ArtStyle.OutlinePaint(outline)) canvas.DrawPath(layer, o);
        }
    }

    /// <summary>A warm lantern with its glow, hanging from (x, y).</summary>
    public static void Lantern(SKCanvas canvas, float x, float y, float size)
    {
        // The parts hang downwards from the hook's top at (x, y), the glow first. The lowest part
        // ends at 0.98 of size: hung at y = 4 with size 70, the lantern ends at 72.6. Neighbouring
        // parts overlap slightly, so no gaps show.
        using (var glow = new SKPaint { IsAntialias = true, Color = ArtStyle.Alpha(ArtStyle.Butter, 0.55f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size * 0.35f) })
            canvas.DrawCircle(x, y + size * 0.6f, size * 0.75f, glow);
        using (var hook = ArtStyle.StrokePaint(ArtStyle.Outline, Math.Max(2f, size * 0.06f)))
            canvas.DrawLine(x, y, x, y + size * 0.2f, hook);
        ArtStyle.SoftRoundRect(canvas, new SKRect(x - size * 0.28f, y + size * 0.16f, x + size * 0.28f, y + size * 0.28f), size * 0.05f, ArtStyle.MetalDark, Math.Max(2f, size * 0.06f));
        using var glass = ArtStyle.RoundRectPath(new SKRect(x - size * 0.22f, y + size * 0.28f, x + size * 0.22f, y + size * 0.9f), size * 0.14f);
        ArtStyle.SoftBody(canvas, glass, ArtStyle.Lighten(ArtStyle.Gold, 0.35f), Math.Max(2f, size * 0.07f));
        using (var flame = ArtStyle.FillPaint(ArtStyle.Alpha(ArtStyle.Highlight, 0.9f)))
            canvas.DrawOval(new SKRect(x - size * 0.07f, y + size * 0.45f, x + size * 0.07f, y + size * 0.7f), flame);
        ArtStyle.SoftRoundRect(canvas, new SKRect(x - size * 0.26f, y + size * 0.88f, x + size * 0.26f, y + size * 0.98f), size * 0.05f, ArtStyle.MetalDark, Math.Max(2f, size * 0.06f));
    }

    public static SKPath GearPath(float x, float y, float r, int teeth)
    {
        var path = new SKPath();
        // Four points make one tooth: two on the outer radius, then two at 0.8 of it. Eight teeth
        // give 32 points, 11.25 degrees apart. With zero teeth the loop is skipped and just the
        // hub circle remains.
        var n = teeth * 4;
        for (var i = 0; i < n; i++)
        {
            var a = i / (float)n * MathF.Tau;
            var rr = i % 4 < 2 ? r : r * 0.8f;
            var p = new SKPoint(x + MathF.Cos(a) * rr, y + MathF.Sin(a) * rr);
            if (i == 0) path.MoveTo(p);
            else path.LineTo(p);
        }
        path.Close();
        // Runs against the direction of the teeth, so under the default winding fill the hub
        // becomes a hole and not a solid disc.
        path.AddCircle(x, y, r * 0.32f, SKPathDirection.CounterClockwise);
        return path;
    }

    public static void Flower(SKCanvas canvas, float x, float y, float size, SKColor petals, float outline = 2.5f)
    {
        // The same curve is stroked twice, the dark one 2 wider, which leaves a border of 1 on
        // both sides of the green.
        using (var stem = ArtStyle.StrokePaint(ArtStyle.Outline, size * 0.14f + 2))
        using (var green = ArtStyle.StrokePaint(ArtStyle.Moss, size * 0.14f))
        {
            using var path = new SKPath();
            path.MoveTo(x, y);
            path.QuadTo(x - size * 0.15f, y - size * 0.5f, x, y - size);
            canvas.DrawPath(path, stem);
            canvas.DrawPath(path, green);
        }
        using var leaf = new SKPath();
        leaf.MoveTo(x - size * 0.05f, y - size * 0.35f);
        leaf.QuadTo(x + size * 0.3f, y - size * 0.6f, x + size * 0.45f, y - size * 0.45f);
        leaf.QuadTo(x + size * 0.25f, y - size * 0.25f, x - size * 0.05f, y - size * 0.35f);
        leaf.Close();
        ArtStyle.SoftBody(canvas, leaf, ArtStyle.Leaf, outline * 0.8f);
        using var bloom = new SKPath();
        for (var i = 0; i < 5; i++)
        {
            // Subtracting a quarter turn points the first petal straight up; the others follow at
            // 72 degrees. Petal centres are 0.235 of size apart with radius 0.17, so neighbours
            // overlap and merge into one bloom. At size 46 it reaches 17 from its centre.
            var a = i * MathF.Tau / 5 - MathF.PI / 2;
            bloom.AddCircle(x + MathF.Cos(a) * size * 0.2f, y - size + MathF.Sin(a) * size * 0.2f, size * 0.17f);
        }
        using var merged = ArtStyle.Union(bloom);
        ArtStyle.SoftBody(canvas, merged, petals, outline);
        // Covers the small gap in the middle, where the petals stop 0.03 of size short of the
        // centre.
        ArtStyle.SoftCircle(canvas, x, y - size, size * 0.1f, ArtStyle.Gold, outline * 0.7f);
    }
}
