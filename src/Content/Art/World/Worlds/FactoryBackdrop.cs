/*
 * Paints three repeating backdrop layers for one scene: a patterned wall, a distant roofline and a
 * nearer street. Each drawing has to meet itself at the tile edges, which the code achieves with
 * steps that fit the width, shapes that overrun the edges, and the wrapping helpers. Within a
 * layer, things further away are drawn first. The wall colour is mixed into the far roofs and near
 * buildings so that the layers look like one haze.
 */
using SkiaSharp;

namespace PumloTruck.Content.Art;

/// <summary>Factory and office parallax: a gear-patterned wall, a far skyline of sawtooth roofs and chimneys, near buildings with lit windows.</summary>
public sealed class FactoryBackdrop : ISpriteFamily
{
    /// <summary>
    /// Used both as the wall's background and as the tint for the other layers, so changing it
    /// shifts the whole backdrop.
    /// </summary>
    private static readonly SKColor Wall = new(0xF3, 0xE3, 0xD3);

    public IEnumerable<SpriteRecipe> Recipes()
    {
        yield return new SpriteRecipe("bg_factory_sky", TileKit.SkySize, TileKit.SkySize, DrawWall) { Repeat = true };
        yield return new SpriteRecipe("bg_factory_far", TileKit.LayerWidth, TileKit.LayerHeight, DrawFar) { Repeat = true };
        yield return new SpriteRecipe("bg_factory_near", TileKit.LayerWidth, TileKit.LayerHeight, DrawNear) { Repeat = true };
    }

    /// <summary>
    /// Stripes start s / 16 apart and move s to the right over the tile's height, a whole 16 steps,
    /// so they join up across the edges. Starting at -16 and running to 31 fills the corners that
    /// lines from within the tile would miss.
    /// </summary>
    private static void DrawWall(SKCanvas canvas)
    {
        const int s = TileKit.SkySize;
        canvas.Clear(Wall);
        // A wallpaper of soft diagonal stripes and gear outlines; 8 stripes to the tile so it wraps.
        using (var stripe = ArtStyle.StrokePaint(ArtStyle.Alpha(ArtStyle.Darken(Wall, 0.06f), 1f), 22))
            for (var i = -16; i < 32; i++)
                canvas.DrawLine(i * s / 16f, 0, i * s / 16f + s, s, stripe);
        TileKit.Scatter(canvas, s, s, true, 26, 19, (c, x, y, k, r) =>
        {
            // The last argument ranges from 8 to 11, because the upper bound of Next is exclusive.
            using var gear = Motifs.GearPath(x, y, 26 * k, 8 + r.Next(0, 4));
            using var paint = ArtStyle.StrokePaint(ArtStyle.Alpha(ArtStyle.Mix(Wall, ArtStyle.Coral, 0.35f), 0.7f), 3);
            c.DrawPath(gear, paint);
        });
    }

    private static void DrawFar(SKCanvas canvas)
    {
        const int w = TileKit.LayerWidth;
        var colour = ArtStyle.Mix(Wall, ArtStyle.Azure, 0.35f);
        // Chimneys with drifting puffs behind the roofline.
        ArtStyle.Wrapped(canvas, w, TileKit.LayerHeight, false, c =>
        {
            foreach (var x in new[] { 90f, 380f, 660f, 900f })
            {
                // Chimneys reach down to y = 320, below the lowest roof edge at 310, so the roofs
                // painted later cover their feet.
                ArtStyle.RoundRect(c, new SKRect(x - 16, 150, x + 16, 320), 4, ArtStyle.Darken(colour, 0.05f), 0);
                ArtStyle.RoundRect(c, new SKRect(x - 20, 146, x + 20, 160), 4, ArtStyle.Darken(colour, 0.15f), 0);
                Motifs.Cloud(c, x + 20, 120, 24, ArtStyle.Lighten(Wall, 0.5f), 0.15f);
                Motifs.Cloud(c, x + 54, 86, 18, ArtStyle.Lighten(Wall, 0.5f), 0.12f);
            }
        });
        // Sawtooth roofs: eight teeth to the tile.
        static float Roof(float x)
        {
            // The fraction f runs from 0 to 1 across each tooth. The edge climbs from y = 310 to
            // 250 over the first 80 percent, then drops back to 310. Both tile edges fall on a
            // tooth boundary, so they match.
            var t = x / w * 8;
            var f = t - MathF.Floor(t);
            return 250 + (f < 0.8f ? (1 - f / 0.8f) * 60 : (f - 0.8f) / 0.2f * 60);
        }
        TileKit.Hills(canvas, Roof, colour, 0.3f);
        using var windows = ArtStyle.FillPaint(ArtStyle.Alpha(ArtStyle.Lighten(ArtStyle.Butter, 0.3f), 0.8f));
        // Windows stand 64 apart, and that step must divide the layer width to keep the spacing
        // even across the seam. Their top at y = 350 lies below the lowest roof edge.
        for (var x = 20f; x < w; x += 64)
            canvas.DrawRoundRect(new SKRect(x, 350, x + 30, 380), 4, 4, windows);
    }

    private static void DrawNear(SKCanvas canvas)
    {
        const int w = TileKit.LayerWidth;
        // Washed towards the wall colour so the buildings stay behind the play.
        var colours = new[] { ArtStyle.Mix(ArtStyle.Sky, ArtStyle.Metal, 0.5f), ArtStyle.Mix(ArtStyle.Mint, ArtStyle.Metal, 0.4f), ArtStyle.Mix(ArtStyle.Peach, ArtStyle.Metal, 0.4f) }
            .Select(c => ArtStyle.Mix(c, Wall, 0.35f)).ToArray();
        // Buildings of fixed widths that add up to the tile, so the street repeats.
        var widths = new[] { 150f, 120f, 170f, 110f, 160f, 140f, 174f };
        // These are y positions of the roofs, so 220 is the tallest building and 330 the lowest.
        // They pair with the widths by index, and the widths total 1024, which must stay equal to
        // the layer width.
        var heights = new[] { 250f, 320f, 220f, 290f, 240f, 330f, 270f };
        ArtStyle.Wrapped(canvas, w, TileKit.LayerHeight, false, c =>
        {
            var x = 0f;
            for (var i = 0; i < widths.Length; i++)
            {
                // Trimming 4 units from each side leaves an 8-unit gap between neighbours. The
                // bottom runs 10 units past the layer, so no lower edge shows.
                var rect = new SKRect(x + 4, heights[i], x + widths[i] - 4, TileKit.LayerHeight + 10);
                ArtStyle.SoftRoundRect(c, rect, 12, colours[i % colours.Length], 2.5f);
                // The roof ledge regains those 4 units on each side and spans the building's whole
                // plot.
                ArtStyle.SoftRoundRect(c, new SKRect(rect.Left - 4, rect.Top - 8, rect.Right + 4, rect.Top + 8), 6, ArtStyle.Darken(colours[i % colours.Length], 0.1f), 2.5f);
                // The column limit leaves at least 10 units of wall beside a 24-wide pane. The
                // first building spans 4 to 146 and gets columns at 22, 62 and 102.
                for (var wy = rect.Top + 30; wy < TileKit.LayerHeight - 40; wy += 48)
                for (var wx = rect.Left + 18; wx < rect.Right - 34; wx += 40)
                {
                    // Arithmetic instead of random numbers keeps the lights identical on each run.
                    // A column step adds 280, a multiple of 5, so a row shares one state; a row
                    // step adds 144 and changes the remainder. The first row of building 0 gives
                    // 994 and is lit, while that of building 1 gives 2255 and is dark.
                    var lit = ((int)wx * 7 + (int)wy * 3 + i) % 5 != 0;
                    var glass = lit ? ArtStyle.Lighten(ArtStyle.Butter, 0.4f) : ArtStyle.Mix(ArtStyle.Azure, ArtStyle.Metal, 0.5f);
                    ArtStyle.RoundRect(c, new SKRect(wx, wy, wx + 24, wy + 28), 5, ArtStyle.Mix(glass, Wall, 0.25f), 0);
                    using var frame = ArtStyle.StrokePaint(ArtStyle.Alpha(ArtStyle.Outline, 0.55f), 2);
                    c.DrawRoundRect(new SKRect(wx, wy, wx + 24, wy + 28), 5, 5, frame);
                    using var bar = ArtStyle.StrokePaint(ArtStyle.Alpha(ArtStyle.Outline, 0.5f), 1.5f);
                    c.DrawLine(wx + 12, wy + 2, wx + 12, wy + 26, bar);
                }
                x += widths[i];
            }
        });
        // A pipe running along the street front.
        var pipe = ArtStyle.Mix(ArtStyle.Coral, Wall, 0.35f);
        // The pipe overruns both sides by its corner radius, which keeps the rounded ends out of
        // the tile.
        ArtStyle.SoftRoundRect(canvas, new SKRect(-10, 440, w + 10, 462), 10, pipe, 2.5f);
        // Starting half a step in keeps the joints away from the tile's edge.
        for (var x = 64f; x < w; x += 128)
            ArtStyle.SoftRoundRect(canvas, new SKRect(x - 8, 436, x + 8, 466), 4, ArtStyle.Darken(pipe, 0.1f), 2.5f);
    }
}
