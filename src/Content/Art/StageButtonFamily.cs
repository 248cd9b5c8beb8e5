/*
 * Builds the pictures for stage selection: numbered faces, a locked face and star badges. A stage
 * number is turned into a world by WorldOf, and the world then decides the face colour, the small
 * mark on the rim and whether gear teeth surround it. DrawNumber paints these from back to front,
 * so its call order matters. Recipes only describes the sprites, and the painting runs later
 * through the captured stage or star number.
 */
using System.Globalization;
using SkiaSharp;

namespace PumloTruck.Content.Art;

/// <summary>
/// The title's stage buttons: a round face per stage number in its world's colour ("btn_stage_" + N),
/// the padlocked face of a locked stage, and the star-count badges ("stage_stars_" + 0..3) under them.
/// </summary>
public sealed class StageButtonFamily : IScreenFamily
{
    /// <summary>
    /// Twenty stages fill the four worlds of five. Stage 21 would be cast to 4, which World does
    /// not declare, and would get the Plum face with no topping.
    /// </summary>
    public const int StageCount = 20;
    public const int StarsWidth = 180;
    public const int StarsHeight = 66;

    /// <summary>
    /// Recipes names its sprites through this same method, so a lookup that uses it matches the
    /// recipe's name.
    /// </summary>
    public static string NumberName(int stage) => "btn_stage_" + stage.ToString(CultureInfo.InvariantCulture);

    public static string StarsName(int stars) => "stage_stars_" + stars.ToString(CultureInfo.InvariantCulture);

    public const string LockedName = "btn_stage_locked";

    public IEnumerable<SpriteRecipe> Recipes()
    {
        for (var n = 1; n <= StageCount; n++)
        {
            // A for loop has one variable shared by all its lambdas. Without this copy, a Draw
            // called after the loop had ended would see 21 for every button.
            var stage = n;
            yield return new SpriteRecipe(NumberName(stage), UiSizes.Stage, UiSizes.Stage, c => DrawNumber(c, stage));
        }
        yield return new SpriteRecipe(LockedName, UiSizes.Stage, UiSizes.Stage, DrawLocked);
        for (var s = 0; s <= 3; s++)
        {
            // Copied for the same reason as the stage number above.
            var stars = s;
            yield return new SpriteRecipe(StarsName(stars), StarsWidth, StarsHeight, c => DrawStars(c, stars));
        }
    }

    /// <summary>
    /// The order is significant, because WorldOf casts an index to this type.
    /// </summary>
    private enum World { Meadow, Mine, Snow, Factory }

    /// <summary>
    /// Stages count from 1 and the division drops the remainder: 5 gives 4 / 5 = 0 (Meadow), 6
    /// gives 1 (Mine) and 20 gives 3 (Factory).
    /// </summary>
    private static World WorldOf(int stage) => (World)((stage - 1) / 5);

    private static SKColor ColourOf(World world) => world switch
    {
        World.Meadow => ArtStyle.Leaf,
        World.Mine => ArtStyle.Apricot,
        World.Snow => ArtStyle.Azure,
        _ => ArtStyle.Plum,
    };

    private static void DrawNumber(SKCanvas canvas, int stage)
    {
        var world = WorldOf(stage);
        var c = UiSizes.Stage / 2f;
        var cy = UiSizes.FaceCentreY(UiSizes.Stage);
        // The teeth go under the button, so the face covers their inner ends.
        if (world == World.Factory) Gear(canvas, c, cy, UiSizes.StageRadius);
        UiStyle.RoundButton(canvas, c, cy, UiSizes.StageRadius, ColourOf(world));
        // Drawn after the face and before the number, so the digits stay on top where they
        // overlap.
        Topping(canvas, world, c, cy, UiSizes.StageRadius);
        // Two digits need more room, so the size drops from 100 to 88 from stage 10 on.
        using var font = UiText.Font(UiText.Latin, stage >= 10 ? 88 : 100);
        font.GetFontMetrics(out var m);
        // Skia's ascent is negative and its descent positive, so this puts the baseline where the
        // line box is centred. With an ascent of -90 and a descent of 20, the baseline moves down
        // 35 and the box reaches 55 both ways. The extra 4 px lowers it slightly.
        UiText.Sticker(canvas, stage.ToString(CultureInfo.InvariantCulture), c, cy + 4 - (m.Ascent + m.Descent) / 2, font, UiStyle.Paper, 16);
    }

    /// <summary>A small mark of the stage's world on top of the face, so the row reads as four worlds.</summary>
    private static void Topping(SKCanvas canvas, World world, float cx, float cy, float r)
    {
        var top = cy - r + UiSizes.Lip / 2;
        switch (world)
        {
            case World.Meadow:
                // A two-leaf sprout on the upper right rim.
                var stem = new SKPoint(cx + r * 0.5f, cy - r * 0.78f);
                foreach (var side in new[] { -1f, 1f })
                {
                    using var leaf = new SKPath();
                    // Both leaves grow from the stem point. The side terms tilt the pair: the tips
                    // lie at (-18, -12) and (30, -20) from the stem.
                    leaf.MoveTo(stem);
                    leaf.QuadTo(stem.X + side * 4 + 6, stem.Y - 22, stem.X + side * 24 + 6, stem.Y - 16 - side * 4);
                    leaf.QuadTo(stem.X + side * 16, stem.Y + 2, stem.X, stem.Y);
                    UiStyle.Raised(canvas, leaf, ArtStyle.Mint, 3.5f, gloss: false);
                }
                break;
            case World.Mine:
                using (var gem = new SKPath())
                {
                    gem.MoveTo(cx + r * 0.5f, top + r * 0.2f);
                    gem.LineTo(cx + r * 0.7f, top + r * 0.1f);
                    gem.LineTo(cx + r * 0.86f, top + r * 0.3f);
                    gem.LineTo(cx + r * 0.68f, top + r * 0.52f);
                    gem.Close();
                    UiStyle.Raised(canvas, gem, ArtStyle.Sky, 3.5f);
                }
                break;
            case World.Snow:
                using (var cap = new SKPath())
                {
                    var capRect = new SKRect(cx - r + 2, cy - r + UiSizes.Lip / 2 - 2, cx + r - 2, cy + r);
                    // The arc runs clockwise from the left, over the top, to the right. The wavy
                    // edge therefore has to be built from right to left, and Close joins it to the
                    // arc's start.
                    cap.AddArc(capRect, 200, 140);
                    // A wavy lower edge, as if the snow were dripping down the face.
                    var right = new SKPoint(cx + (r - 2) * MathF.Cos(340 * MathF.PI / 180), cy + (r - 2) * MathF.Sin(340 * MathF.PI / 180));
                    var left = new SKPoint(cx + (r - 2) * MathF.Cos(200 * MathF.PI / 180), cy + (r - 2) * MathF.Sin(200 * MathF.PI / 180));
                    var steps = 5;
                    for (var i = 1; i <= steps; i++)
                    {
                        var x = right.X + (left.X - right.X) * i / steps;
                        var y = right.Y + (left.Y - right.Y) * i / steps + 10;
                        // Each control point lies half a step back towards the right. It hangs 24
                        // px below the line between the two ends for odd i and 4 px for even i, so
                        // deep drips alternate with shallow ones. The curves meet 2 px below that
                        // line.
                        cap.QuadTo(x + (right.X - left.X) / steps / 2, y + (i % 2 == 0 ? -6 : 14), x, y - 8);
                    }
                    cap.Close();
                    UiStyle.Raised(canvas, cap, ArtStyle.Snow, 3.5f, gloss: false);
                }
                break;
            case World.Factory:
                using (var bolt = UiStyle.Circle(cx, top + 16, 9))
                    UiStyle.Raised(canvas, bolt, ArtStyle.Metal, 3f);
                break;
        }
    }

    /// <summary>Gear teeth around the factory stages' faces.</summary>
    private static void Gear(SKCanvas canvas, float cx, float cy, float r)
    {
        var centre = new SKPoint(cx, cy + UiSizes.Lip / 2);
        using var teeth = new SKPath();
        for (var i = 0; i < 12; i++)
        {
            using var tooth = new SKPath();
            // Every tooth is built at the top, from 6 px outside the radius to 24 px inside, and
            // then turned into place. Twelve steps of 30 degrees close the circle.
            tooth.AddRoundRect(new SKRect(centre.X - 12, centre.Y - r - 6, centre.X + 12, centre.Y - r + 24), 5, 5);
            tooth.Transform(SKMatrix.CreateRotationDegrees(i * 30, centre.X, centre.Y));
            teeth.AddPath(tooth);
        }
        // The teeth are gathered in one path so that a single call shades them all.
        UiStyle.Raised(canvas, teeth, ArtStyle.MetalDark, 3.5f, gloss: false);
    }

    private static void DrawLocked(SKCanvas canvas)
    {
        var c = UiSizes.Stage / 2f;
        var cy = UiSizes.FaceCentreY(UiSizes.Stage);
        UiStyle.RoundButton(canvas, c, cy, UiSizes.StageRadius, UiStyle.Stone);
        UiProps.Padlock(canvas, c, cy + 4, 84);
    }

    private static void DrawStars(SKCanvas canvas, int lit)
    {
        var back = new SKRect(4, 6, StarsWidth - 4, StarsHeight - 4);
        // The pill is 56 px high, so a radius of 28 makes its ends half circles.
        using (var pill = UiStyle.RoundRect(back, back.Height / 2))
        {
            UiStyle.Shadow(canvas, pill, drop: 3, blur: 3, alpha: 50);
            using var fill = UiStyle.Fill(UiStyle.Paper.WithAlpha(235));
            canvas.DrawPath(pill, fill);
            using var line = UiStyle.Stroke(UiStyle.Ink, 3.5f);
            canvas.DrawPath(pill, line);
        }
        for (var i = 0; i < 3; i++)
            UiStyle.Star(canvas, 38 + i * 52, StarsHeight / 2f + 1 + (i == 1 ? -3 : 1), 23, i < lit, 3.5f, (i - 1) * 10);
    }
}
