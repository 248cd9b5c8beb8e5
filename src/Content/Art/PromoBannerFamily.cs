/*
 * Draws three menu banners of one size, each a tinted panel with three small tilted pictures on
 * the left and two lines of text with an arrow button on the right. Recipes ties each banner to
 * its text, and a shared LetteringChooser decides whether that text or its English version can be
 * drawn with the installed fonts. The choice waits until a banner is first drawn and is then kept
 * for that recipe. DrawApps and DrawStickers both paint the panel through Base, then their
 * pictures, then the text through Words.
 */
using SkiaSharp;

namespace PumloTruck.Content.Art;

/// <summary>
/// House ads of our own studio shown with the menus: the studio's other apps (a Japanese and an
/// everyone-else picture) and the character sticker set. Invented names only.
/// </summary>
public sealed class PromoBannerFamily : IScreenFamily
{
    public const int Width = 920, Height = 220;
    public const string AppsJa = "app_banner_ja", AppsOther = "app_banner_en", Stickers = "sticker_banner";

    public sealed record BannerText(string Headline, string Sub)
    {
        /// <summary>
        /// Both lines are drawn with a single font file, so the finder must be asked about the
        /// characters of both together.
        /// </summary>
        public string AllText => Headline + Sub;
    }

    private static readonly BannerText AppsJaText = new("モチポップのアプリ", "ほかのゲームもあそんでね！");
    private static readonly BannerText AppsEnText = new("More games from Mochipop Studio", "Tap to see them all!");
    private static readonly BannerText StickersJaText = new("プモロのスタンプ配信中！", "トークでつかってね");
    private static readonly BannerText StickersEnText = new("New Pumlo stickers!", "Send them to your friends");

    private readonly LetteringChooser _chooser;

    /// <summary>
    /// ArtCatalog needs a parameterless constructor to create the family; the other one lets a
    /// caller supply its own finder and receiver for warnings.
    /// </summary>
    public PromoBannerFamily() : this(FontFinder.Installed) { }

    public PromoBannerFamily(IFontFinder finder, Action<string>? warn = null) => _chooser = new LetteringChooser(finder, warn);

    public IEnumerable<SpriteRecipe> Recipes()
    {
        // Lazy keeps the font search out of listing the recipes and runs it once per recipe, even
        // if several threads draw. Each call of Recipes makes new Lazy objects, but the chooser is
        // shared, so a missing Japanese font is reported once for both banners that ask for "ja".
        var appsJa = new Lazy<Lettering<BannerText>>(() => _chooser.Choose("ja", AppsJaText, AppsEnText, t => t.AllText));
        // The wanted and the fallback text are the same here, so the words never change; only the
        // font path can end up null.
        var appsEn = new Lazy<Lettering<BannerText>>(() => _chooser.Choose("en", AppsEnText, AppsEnText, t => t.AllText));
        var stickers = new Lazy<Lettering<BannerText>>(() => _chooser.Choose("ja", StickersJaText, StickersEnText, t => t.AllText));
        yield return new SpriteRecipe(AppsJa, Width, Height, c => DrawApps(c, appsJa.Value));
        yield return new SpriteRecipe(AppsOther, Width, Height, c => DrawApps(c, appsEn.Value));
        yield return new SpriteRecipe(Stickers, Width, Height, c => DrawStickers(c, stickers.Value));
    }

    private static SKRect Base(SKCanvas canvas, SKColor tint)
    {
        // Gives (10, 10, 910, 202). Everything else on a banner is placed from this rectangle.
        var rect = new SKRect(10, 10, Width - 10, Height - 18);
        UiStyle.Panel(canvas, rect, 44, tint);
        return rect;
    }

    private static void Words(SKCanvas canvas, SKRect rect, Lettering<BannerText> lettering)
    {
        var face = UiText.Face(lettering.FontPath);
        // The text spans x 410 to 800. The pictures end near 384 and the button, centred on 848
        // with radius 42, starts at 806, so widening the text either way soon runs into one of
        // them.
        var text = new SKRect(rect.Left + 400, rect.Top + 22, rect.Right - 110, rect.Bottom - 20);
        UiText.Block(canvas, lettering.Words.Headline, new SKRect(text.Left, text.Top, text.Right, text.MidY + 10), face, 40, UiStyle.Ink, maxLines: 2);
        UiText.Block(canvas, lettering.Words.Sub, new SKRect(text.Left, text.MidY + 14, text.Right, text.Bottom), face, 30, UiStyle.InkSoft, maxLines: 1);
        var go = rect.Right - 62;
        UiStyle.RoundButton(canvas, go, rect.MidY - 4, 42, ArtStyle.Coral);
        UiIcons.Draw(canvas, UiIcons.Kind.Next, go, rect.MidY - 6, 46);
    }

    private static void DrawApps(SKCanvas canvas, Lettering<BannerText> lettering)
    {
        var rect = Base(canvas, ArtStyle.Lighten(ArtStyle.Sky, 0.4f));
        var tiles = new (SKColor Colour, Action<SKCanvas, float, float> Picture)[]
        {
            (ArtStyle.Pink, (c, x, y) => UiStyle.Star(c, x, y + 4, 36, lit: true)),
            (ArtStyle.Ice, Snowpal),
            (ArtStyle.Butter, Gemmy),
        };
        for (var i = 0; i < tiles.Length; i++)
        {
            // Centres fall at x 90, 208 and 326. A fourth tile would be centred on 444, under the
            // text.
            var cx = rect.Left + 80 + i * 118;
            var cy = rect.MidY + (i == 1 ? -8 : 4);
            canvas.Save();
            // Tilts the tiles by -7, 0 and 7 degrees about their own centres. The picture is drawn
            // before Restore so that it leans with its tile.
            canvas.RotateDegrees((i - 1) * 7, cx, cy);
            using (var tile = UiStyle.RoundRect(new SKRect(cx - 52, cy - 52, cx + 52, cy + 52), 26))
            {
                UiStyle.Shadow(canvas, tile, drop: 4, blur: 4);
                UiStyle.Raised(canvas, tile, tiles[i].Colour, 4);
            }
            tiles[i].Picture(canvas, cx, cy);
            canvas.Restore();
        }
        Words(canvas, rect, lettering);
    }

    private static void Snowpal(SKCanvas canvas, float x, float y)
    {
        ArtStyle.SoftCircle(canvas, x, y + 4, 34, ArtStyle.Snow, 3.5f);
        ArtStyle.Eyes(canvas, x, y, 28, 20, EyeLook.Open);
        ArtStyle.Mouth(canvas, x, y + 18, 12, MouthShape.Smile);
    }

    private static void Gemmy(SKCanvas canvas, float x, float y)
    {
        using var gem = new SKPath();
        gem.MoveTo(x - 24, y - 28);
        gem.LineTo(x + 24, y - 28);
        gem.LineTo(x + 38, y - 8);
        gem.LineTo(x, y + 36);
        gem.LineTo(x - 38, y - 8);
        gem.Close();
        UiStyle.Raised(canvas, gem, ArtStyle.Lavender, 3.5f);
        ArtStyle.Eyes(canvas, x, y - 6, 24, 16, EyeLook.Happy);
    }

    private static void DrawStickers(SKCanvas canvas, Lettering<BannerText> lettering)
    {
        var rect = Base(canvas, ArtStyle.Lighten(ArtStyle.Leaf, 0.55f));
        var faces = new (string Name, float Scale)[] { ("pumolo_glad", 0.92f), ("doduz_head_jump", 1.35f), ("pumolo_jump", 0.92f) };
        for (var i = 0; i < faces.Length; i++)
        {
            var cx = rect.Left + 82 + i * 118;
            var cy = rect.MidY + (i == 1 ? -6 : 4);
            canvas.Save();
            // The factor -8 makes the outer stickers lean the opposite way to the app tiles: 8, 0
            // and -8 degrees.
            canvas.RotateDegrees((i - 1) * -8, cx, cy);
            // A die-cut sticker: the picture on a white shape with a peeled corner.
            using (var sticker = UiStyle.Circle(cx, cy, 56))
            {
                UiStyle.Shadow(canvas, sticker, drop: 4, blur: 4);
                using var paper = UiStyle.Fill(UiStyle.Paper);
                canvas.DrawPath(sticker, paper);
                using var edge = UiStyle.Stroke(UiStyle.Ink.WithAlpha(140), 3);
                canvas.DrawPath(sticker, edge);
            }
            // The picture is not clipped to the circle, so scale and offset alone keep it in
            // place. Names starting with "doduz" are stamped 26 pixels lower than the others.
            UiCast.Stamp(canvas, faces[i].Name, cx, cy + (faces[i].Name.StartsWith("doduz", StringComparison.Ordinal) ? 26 : 0), faces[i].Scale);
            canvas.Restore();
        }
        Words(canvas, rect, lettering);
    }
}
