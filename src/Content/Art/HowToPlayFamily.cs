/*
 * Makes two pictures per language code: a start window of three numbered scenes and a help sheet
 * of five icon rows. LetteringFor settles words and font through the chooser, and Recipes wraps
 * that call in a Lazy. When a recipe is drawn, DrawStartWindow or DrawHelp takes the lettering,
 * lays out its cards or rows, and calls one scene or icon method for each. Scenes place things
 * relative to the rectangle they are given, while icons are drawn in IconBox's coordinates and
 * scaled into their row.
 */
using SkiaSharp;

namespace PumloTruck.Content.Art;

/// <summary>
/// The start window's picture ("start_win_" + code) and the help picture ("help_" + code) in every language.
/// Both sit on "panel_help" above its OK button; where no font has a language's glyphs the picture keeps its
/// name and shows the English words.
/// </summary>
public sealed class HowToPlayFamily : IScreenFamily
{
    private readonly LetteringChooser _chooser;

    /// <summary>
    /// Reading Installed scans the machine's fonts here, at construction, unless something in the
    /// process has done so already; choosing a font per language still waits.
    /// </summary>
    public HowToPlayFamily() : this(FontFinder.Installed) { }

    public HowToPlayFamily(IFontFinder finder, Action<string>? warn = null) => _chooser = new LetteringChooser(finder, warn);

    /// <summary>
    /// Recipes names its sprites through this method too, so a name built here matches the
    /// recipe's.
    /// </summary>
    public static string StartWindowName(string code) => "start_win_" + code;

    public static string HelpName(string code) => "help_" + code;

    /// <summary>The words and font each language's pictures use on this machine.</summary>
    public Lettering<HowToPlayText> LetteringFor(string code) =>
        _chooser.Choose(code, HowToPlayTexts.For(code), HowToPlayTexts.English, t => t.AllText);

    public IEnumerable<SpriteRecipe> Recipes()
    {
        foreach (var code in HowToPlayTexts.Codes)
        {
            // The font check waits for the first draw, so listing the recipes costs nothing and logs nothing.
            var lettering = new Lazy<Lettering<HowToPlayText>>(() => LetteringFor(code));
            // Both recipes hold the same Lazy, so one language's font is looked for once for its
            // two pictures, even if they are drawn on different threads. Another call to Recipes
            // makes new ones and looks again.
            yield return new SpriteRecipe(StartWindowName(code), UiSizes.HowToWidth, UiSizes.HowToHeight,
                c => DrawStartWindow(c, lettering.Value));
            yield return new SpriteRecipe(HelpName(code), UiSizes.HowToWidth, UiSizes.HowToHeight,
                c => DrawHelp(c, lettering.Value));
        }
    }

    private static void DrawStartWindow(SKCanvas canvas, Lettering<HowToPlayText> lettering)
    {
        var words = lettering.Words;
        var face = UiText.Face(lettering.FontPath);
        UiPictures.Ribbon(canvas, new SKRect(340, 8, 940, 112), words.Title, face, UiStyle.Coral);

        // A step's place in this array sets its card and badge number, so caption and scene stay
        // paired when steps are reordered.
        var steps = new (string Caption, Action<SKCanvas, SKRect> Draw)[]
        {
            (words.Move, DrawMoveScene),
            (words.Load, DrawLoadScene),
            (words.Goal, DrawGoalScene),
        };
        for (var i = 0; i < steps.Length; i++)
        {
            // Cards are 392 wide at a step of 416, which leaves gaps of 24: the left edges are 28,
            // 444 and 860, and the last card ends at 1252.
            var card = new SKRect(28 + i * 416, 136, 28 + i * 416 + 392, 498);
            UiPictures.Card(canvas, card);
            var art = new SKRect(card.Left + 12, card.Top + 12, card.Right - 12, card.Top + 228);
            // The clip keeps a scene from spilling over its card. It is lifted before the badge is
            // drawn, because the badge is centred 30 pixels into the card, close to the art's edge
            // at 12, and would be cut there.
            canvas.Save();
            canvas.ClipRect(art);
            steps[i].Draw(canvas, art);
            canvas.Restore();
            UiPictures.NumberBadge(canvas, card.Left + 30, card.Top + 30, i + 1);
            UiText.Block(canvas, steps[i].Caption, new SKRect(card.Left + 20, card.Top + 236, card.Right - 20, card.Bottom - 14),
                face, 36, UiStyle.Ink, maxLines: 3);
        }

        UiPictures.StarsLine(canvas, words.Stars, new SKRect(60, 520, 1220, 606), face, 40);
    }

    private static void DrawHelp(SKCanvas canvas, Lettering<HowToPlayText> lettering)
    {
        var words = lettering.Words;
        var face = UiText.Face(lettering.FontPath);
        UiPictures.Ribbon(canvas, new SKRect(390, 8, 890, 104), words.HelpTitle, face, UiStyle.SkyDark);

        var rows = new (string Text, Action<SKCanvas, SKRect> Draw)[]
        {
            (words.HelpMove, DrawKeysIcon),
            (words.HelpLoad, DrawLoadIcon),
            (words.HelpGoal, DrawGoalIcon),
            (words.HelpStars, DrawStarsIcon),
            (words.HelpRetry, DrawRetryIcon),
        };
        const float top = 124, rowHeight = 98;
        for (var i = 0; i < rows.Length; i++)
        {
            // Rows are 88 high at a step of 98: they start at 124, 222, 320, 418 and 516, and the
            // last ends at 604. A sixth would reach 702.
            var row = new SKRect(20, top + i * rowHeight, 1260, top + i * rowHeight + rowHeight - 10);
            using (var band = UiStyle.RoundRect(row, 26))
            using (var fill = UiStyle.Fill(i % 2 == 0 ? UiStyle.Paper.WithAlpha(230) : UiStyle.Lighter(UiStyle.CreamShade, 0.4f)))
            {
                canvas.DrawPath(band, fill);
                using var edge = UiStyle.Stroke(UiStyle.Ink.WithAlpha(60), 2.5f);
                canvas.DrawPath(band, edge);
            }
            // This slot is 190 by 80, smaller than the 240 by 120 the icons are drawn in, so InBox
            // has to scale them down. The text starts 16 pixels to its right.
            var icon = new SKRect(row.Left + 14, row.Top + 4, row.Left + 204, row.Bottom - 4);
            var draw = rows[i].Draw;
            UiPictures.InBox(canvas, icon, IconBox.Width, IconBox.Height, c => draw(c, IconBox));
            UiText.Block(canvas, rows[i].Text, new SKRect(row.Left + 220, row.Top + 6, row.Right - 24, row.Bottom - 6),
                face, 33, UiStyle.Ink, maxLines: 2, centred: false);
        }
    }

    /// <summary>The help rows' icons are drawn in this box and scaled into their row.</summary>
    private static readonly SKRect IconBox = new(0, 0, 240, 120);

    private static void DrawMoveScene(SKCanvas canvas, SKRect r)
    {
        UiCast.Pumlo(canvas, r.MidX, r.Top + 70, 108);
        // The key caps are 74 square, 6 pixels apart, and end 12 pixels above the scene's bottom.
        var capY = r.Bottom - 86;
        UiProps.KeyCap(canvas, new SKRect(r.Left + 18, capY, r.Left + 92, capY + 74), UiProps.Cap.Left);
        UiProps.KeyCap(canvas, new SKRect(r.Left + 98, capY, r.Left + 172, capY + 74), UiProps.Cap.Right);
        UiProps.TiltDevice(canvas, r.Right - 70, r.Bottom - 70, 100);
        using var motion = UiStyle.Stroke(UiStyle.InkSoft, 5);
        motion.PathEffect = SKPathEffect.CreateDash([2, 14], 0);
        canvas.DrawLine(r.MidX - 120, r.Top + 70, r.MidX - 70, r.Top + 70, motion);
        canvas.DrawLine(r.MidX + 70, r.Top + 70, r.MidX + 120, r.Top + 70, motion);
    }

    private static void DrawLoadScene(SKCanvas canvas, SKRect r)
    {
        UiPictures.Ground(canvas, r, r.Bottom - 22);
        UiCast.Cart(canvas, r.Right - 100, r.Bottom - 104, 176);
        UiCast.Pumlo(canvas, r.Left + 62, r.Bottom - 68, 92);
        using var arc = new SKPath();
        arc.MoveTo(r.Left + 120, r.Bottom - 110);
        // The control point lies 10 pixels above the scene, but a quadratic curve only bends
        // towards it: in the 216-high art area the arc peaks about 34 pixels below the top, so the
        // clip does not cut it.
        arc.QuadTo(r.MidX, r.Top - 10, r.Right - 100, r.Top + 60);
        using var dash = UiStyle.Stroke(UiStyle.InkSoft, 5);
        dash.PathEffect = SKPathEffect.CreateDash([2, 14], 0);
        canvas.DrawPath(arc, dash);
        // Drawn last, because the arc ends about 13 pixels from this position and its dashes
        // should finish behind the figure.
        UiCast.Doduz(canvas, r.Right - 112, r.Top + 66, 0.8f, cheering: true);
    }

    private static void DrawGoalScene(SKCanvas canvas, SKRect r)
    {
        UiPictures.Ground(canvas, r, r.Bottom - 22);
        // The foot goes 2 pixels below the ground line, as on the interstitial card.
        UiProps.GoalFlag(canvas, r.Right - 118, r.Bottom - 20, 176);
        // Comes before the cart, which then covers it where they overlap.
        UiCast.Doduz(canvas, r.Left + 130, r.Bottom - 112, 0.85f, cheering: true);
        UiCast.Cart(canvas, r.Left + 130, r.Bottom - 110, 196);
        UiPictures.Confetti(canvas, r, 7);
    }

    private static void DrawKeysIcon(SKCanvas canvas, SKRect r)
    {
        // This icon and the next three use literal positions within IconBox's 240 by 120, so
        // resizing that box would not move them; the retry icon follows r instead.
        UiProps.KeyCap(canvas, new SKRect(6, 24, 80, 98), UiProps.Cap.Left);
        UiProps.KeyCap(canvas, new SKRect(86, 24, 160, 98), UiProps.Cap.Right);
        UiProps.TiltDevice(canvas, 204, 62, 74);
    }

    private static void DrawLoadIcon(SKCanvas canvas, SKRect r)
    {
        UiCast.Pumlo(canvas, 46, 70, 72);
        UiCast.Doduz(canvas, 172, 52, 0.6f, cheering: true);
        UiCast.Cart(canvas, 172, 58, 110);
    }

    private static void DrawGoalIcon(SKCanvas canvas, SKRect r)
    {
        UiCast.Doduz(canvas, 70, 52, 0.6f, cheering: true);
        UiCast.Cart(canvas, 70, 58, 110);
        UiProps.GoalFlag(canvas, 170, 116, 104);
    }

    private static void DrawStarsIcon(SKCanvas canvas, SKRect r)
    {
        // Centres fall at 52, 120 and 188, even about the box's middle. The middle star sits 14
        // pixels higher, and the outer ones turn by -12 and 12 degrees.
        for (var i = 0; i < 3; i++)
            UiStyle.Star(canvas, 52 + i * 68, i == 1 ? 52 : 66, 34, lit: true, outline: 4, turnDegrees: (i - 1) * 12);
    }

    private static void DrawRetryIcon(SKCanvas canvas, SKRect r)
    {
        // A radius of 50 about (120, 54) spans y 4 to 104 of the box's 120; the icon must share
        // this centre, so change both calls together.
        UiStyle.RoundButton(canvas, r.MidX, r.MidY - 6, 50, UiStyle.Mint);
        UiIcons.Draw(canvas, UiIcons.Kind.Retry, r.MidX, r.MidY - 6, 58);
    }
}
