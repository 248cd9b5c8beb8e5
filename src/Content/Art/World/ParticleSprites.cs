/*
 * Supplies the small sprites used for effects, each as a recipe whose callback paints on a canvas
 * of the stated size. Puff and Chip build their shapes from a seeded random generator, so a given
 * seed repeats the same shape each time the sprite is painted. The other shapes are fixed, and the
 * star and the shadow are passed straight to shared helpers.
 */
using SkiaSharp;

namespace PumloTruck.Content.Art;

/// <summary>Bits for bursts: impact puffs, star sparkles, rock chips, snow puffs, and a soft ground shadow.</summary>
public sealed class ParticleSprites : ISpriteFamily
{
    public IEnumerable<SpriteRecipe> Recipes()
    {
        yield return new SpriteRecipe("fx_puff", 72, 72, c => Puff(c, 36, ArtStyle.Cream, 3));
        yield return new SpriteRecipe("fx_snow_puff", 64, 64, c => Puff(c, 32, ArtStyle.Mix(ArtStyle.Snow, ArtStyle.Ice, 0.3f), 9));
        yield return new SpriteRecipe("fx_sparkle", 56, 56, DrawSparkle);
        yield return new SpriteRecipe("fx_star", 40, 40, c => StarSprites.DrawStar(c, 20, 20, 16, face: false));
        for (var i = 1; i <= 3; i++)
        {
            // The callback needs its own copy, because a for loop has a single i that its closures
            // share. A callback run after the loop would otherwise see 4 for each chip.
            var seed = i;
            yield return new SpriteRecipe($"fx_rock_chip{i}", 30, 30, c => Chip(c, seed));
        }
        yield return new SpriteRecipe("fx_ring", 96, 96, DrawRing);
        yield return new SpriteRecipe("shadow", 120, 32, c => ArtStyle.DropShadow(c, 60, 16, 50, 9));
    }

    private static void Puff(SKCanvas canvas, float c, SKColor colour, int seed)
    {
        var random = new Random(seed);
        using var cloud = new SKPath();
        for (var i = 0; i < 5; i++)
        {
            // The lobes are 72 degrees apart and the random shift is at most 0.6 radians, about 34
            // degrees, so no lobe can overtake the next.
            var a = i / 5f * MathF.Tau + (float)random.NextDouble() * 0.6f;
            var d = c * 0.3f;
            cloud.AddCircle(c + MathF.Cos(a) * d, c + MathF.Sin(a) * d, c * (0.34f + (float)random.NextDouble() * 0.1f));
        }
        // The middle circle closes any hole between the five lobes. The union then lets the body
        // be shaded as one silhouette instead of six overlapping discs.
        cloud.AddCircle(c, c, c * 0.42f);
        using var merged = ArtStyle.Union(cloud);
        ArtStyle.SoftBody(canvas, merged, colour, 2.5f);
        ArtStyle.Shine(canvas, c - c * 0.3f, c - c * 0.35f, c * 0.16f, c * 0.08f, 0.9f);
    }

    private static void DrawSparkle(SKCanvas canvas)
    {
        using (var glow = new SKPaint { IsAntialias = true, Color = ArtStyle.Alpha(ArtStyle.Butter, 0.7f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6) })
            canvas.DrawCircle(28, 28, 12, glow);
        // The star lies over the blurred disc, which shows as a halo between its narrow points.
        using var star = ArtStyle.StarPath(28, 28, 25, 0.22f, 4);
        using (var fill = ArtStyle.FillPaint(ArtStyle.Lighten(ArtStyle.Butter, 0.55f))) canvas.DrawPath(star, fill);
        using var core = ArtStyle.FillPaint(ArtStyle.Highlight);
        canvas.DrawCircle(28, 28, 4.5f, core);
    }

    private static void Chip(SKCanvas canvas, int seed)
    {
        var random = new Random(seed * 31);
        using var chip = new SKPath();
        // Seeds 1 and 3 give six corners and seed 2 gives five.
        var n = 5 + seed % 2;
        for (var i = 0; i < n; i++)
        {
            var a = i / (float)n * MathF.Tau;
            // A corner lies 8 to 13 pixels from the centre at 15, so the chip stays between 2 and
            // 28 on its 30-pixel canvas. The draws come in corner order, so adding another random
            // call here would reshape the chips.
            var r = 8 + (float)random.NextDouble() * 5;
            var p = new SKPoint(15 + MathF.Cos(a) * r, 15 + MathF.Sin(a) * r);
            if (i == 0) chip.MoveTo(p);
            else chip.LineTo(p);
        }
        chip.Close();
        using var soft = ArtStyle.RoundCorners(chip, 3);
        ArtStyle.SoftBody(canvas, soft, seed == 2 ? ArtStyle.RockDark : ArtStyle.Rock, 2.5f);
        ArtStyle.Shine(canvas, 11, 10, 2.5f, 1.3f, 0.7f);
    }

    /// <summary>A soft ring that widens in a burst, for collecting and landing.</summary>
    private static void DrawRing(SKCanvas canvas)
    {
        using var ring = ArtStyle.StrokePaint(ArtStyle.Alpha(ArtStyle.Lighten(ArtStyle.Butter, 0.5f), 0.9f), 7);
        // The wide blurred stroke is the glow, and the thin sharp one that follows on the same
        // circle gives it a bright core. The wide stroke's edge is 4.5 pixels from the canvas
        // border, which leaves the blur room to fade.
        ring.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.5f);
        canvas.DrawCircle(48, 48, 40, ring);
        using var inner = ArtStyle.StrokePaint(ArtStyle.Alpha(ArtStyle.Highlight, 0.9f), 2.5f);
        canvas.DrawCircle(48, 48, 40, inner);
    }
}
