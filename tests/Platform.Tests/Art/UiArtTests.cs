/*
 * Checks the drawn interface pictures: that the expected names exist, that words fall back to
 * English when no font covers a language, and that drawing works without fonts. Two small font
 * finders imitate machines with no font or with a western one only. The notes a family reports are
 * collected through the callback it is given, and Render turns a recipe into bytes so that
 * pictures can be compared or simply shown to draw.
 */
using PumloTruck.Content.Art;
using SkiaSharp;

namespace PumloTruck.Platform.Tests.Art;

public sealed class UiArtTests
{
    /// <summary>A machine without any font at all.</summary>
    private sealed class NoFonts : IFontFinder
    {
        public bool TryFindFor(string text, out string path)
        {
            path = "";
            return false;
        }
    }

    /// <summary>A machine like ours: one font with Latin and Cyrillic, nothing for CJK.</summary>
    private sealed class WesternFontsOnly(string file) : IFontFinder
    {
        /// <summary>
        /// One character at or above U+2E80 rejects the whole text: 'К' (U+041A) passes, 'あ'
        /// (U+3042) does not. The path is set even then, so a caller must go by the return value.
        /// </summary>
        public bool TryFindFor(string text, out string path)
        {
            path = file;
            return text.All(ch => ch < 0x2E80);
        }
    }

    /// <summary>
    /// Takes the codes from the texts themselves, so a language added there is tested here without
    /// an edit.
    /// </summary>
    public static TheoryData<string> Languages() => new(HowToPlayTexts.Codes);

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_language_has_its_start_window_and_help_picture(string code)
    {
        // Listing the recipes draws nothing, and with no font to find, the names have to come out
        // complete all the same.
        var names = new HowToPlayFamily(new NoFonts(), _ => { }).Recipes().Select(r => r.Name).ToHashSet();
        Assert.Contains("start_win_" + code, names);
        Assert.Contains("help_" + code, names);
    }

    [Theory]
    [InlineData("ja", true)]
    [InlineData("zh", true)]
    [InlineData("ko", true)]
    [InlineData("ru", false)]
    [InlineData("de", false)]
    public void A_language_without_a_font_shows_the_english_words_and_says_so_once(string code, bool fallsBack)
    {
        var notes = new List<string>();
        var family = new HowToPlayFamily(new WesternFontsOnly(DejaVuOrEmpty()), notes.Add);

        // The underscore and code at the end of the name select the language's two pictures, such
        // as start_win_ja and help_ja.
        var pictures = family.Recipes().Where(r => r.Name.EndsWith("_" + code, StringComparison.Ordinal)).ToList();
        Assert.Equal(2, pictures.Count);
        // Both pictures are drawn before the notes are counted, so a note repeated by the second
        // one would show up.
        foreach (var picture in pictures) Render(picture);

        var lettering = family.LetteringFor(code);
        Assert.Equal(fallsBack, lettering.IsFallback);
        Assert.Equal(fallsBack ? HowToPlayTexts.English : HowToPlayTexts.For(code), lettering.Words);
        // Searches for the code in quotes, as in 'ja', because the bare letters could also occur
        // inside a word.
        Assert.Equal(fallsBack ? 1 : 0, notes.Count(n => n.Contains($"'{code}'", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_fallen_back_picture_is_the_english_picture_under_its_own_name()
    {
        var family = new HowToPlayFamily(new WesternFontsOnly(DejaVuOrEmpty()), _ => { });
        var recipes = family.Recipes().ToDictionary(r => r.Name);

        // Both pictures come from one family and one finder, so equal bytes mean the same drawing.
        // The Russian comparison below guards against Render giving equal bytes for everything.
        Assert.Equal(Render(recipes["start_win_en"]), Render(recipes["start_win_ja"]));
        Assert.NotEqual(Render(recipes["start_win_en"]), Render(recipes["start_win_ru"]));
    }

    [Fact]
    public void Pictures_still_draw_when_the_machine_has_no_font_at_all()
    {
        var howToNotes = new List<string>();
        var bannerNotes = new List<string>();
        // Drawing is itself the check here: a recipe that throws without a font fails the test.
        foreach (var recipe in new HowToPlayFamily(new NoFonts(), howToNotes.Add).Recipes()) Render(recipe);
        foreach (var recipe in new PromoBannerFamily(new NoFonts(), bannerNotes.Add).Recipes()) Render(recipe);

        // One note per language, however many pictures use it.
        Assert.Equal(HowToPlayTexts.Codes.Count, howToNotes.Distinct().Count());
        // Equal totals mean that no note was written twice.
        Assert.Equal(howToNotes.Count, howToNotes.Distinct().Count());
        Assert.Equal(bannerNotes.Count, bannerNotes.Distinct().Count());
        Assert.Contains(bannerNotes, n => n.Contains("'ja'", StringComparison.Ordinal));
    }

    [Fact]
    public void The_font_finder_checks_glyphs_and_ignores_files_it_cannot_read()
    {
        var junk = Path.GetTempFileName() + ".ttf";
        File.WriteAllText(junk, "not a font");
        try
        {
            // The first candidate exists but is no font, and the second does not exist. Neither
            // may throw; the search just finds nothing.
            Assert.False(new FontFinder([junk, "/no/such/font.ttf"]).TryFindFor("Pumlo", out _));

            var dejaVu = DejaVuOrEmpty();
            if (dejaVu.Length == 0) return; // this machine has no DejaVu to check coverage against
            // The junk file comes first, so finding DejaVu also shows that the search goes on past
            // a file it cannot read.
            var finder = new FontFinder([junk, dejaVu]);
            Assert.True(finder.TryFindFor("Как играть", out var path));
            Assert.Equal(dejaVu, path);
            // The font can be read but has no hiragana, so this answer must come from its glyphs
            // and not from the file being loadable.
            Assert.False(finder.TryFindFor("あそびかた", out _));
        }
        finally
        {
            File.Delete(junk);
        }
    }

    [Fact]
    public void Screen_pictures_carry_the_names_the_scenes_use()
    {
        // Names are gathered across the screen families before the check, so two families may not
        // share a name either.
        var names = ArtCatalog.Families.OfType<IScreenFamily>().SelectMany(f => f.Recipes()).Select(r => r.Name).ToList();
        Assert.Equal(names.Count, names.Distinct(StringComparer.Ordinal).Count());

        // The ranges expand to btn_stage_1 through btn_stage_20 and stage_stars_0 through
        // stage_stars_3. Further names are allowed; only a missing one fails.
        string[] expected =
        [
            "title_logo", "btn_stage_locked", "tx_clear", "tx_thsnks", "star_big_empty", "star_big_lit",
            "bg1_1", "bg1_2", "bg1_3", "bg2", "bg3", "result_office0", "result_office1",
            "app_banner_ja", "app_banner_en", "sticker_banner", "panel_menu", "panel_help", "btn_ok",
            "select_icon", "select_stage", "select_word", "consent_panel", "ad_interstitial", "toast_bg",
            .. Enumerable.Range(1, 20).Select(n => "btn_stage_" + n),
            .. Enumerable.Range(0, 4).Select(n => "stage_stars_" + n),
        ];
        Assert.All(expected, n => Assert.Contains(n, names));
    }

    [Fact]
    public void Scrolling_result_layers_wrap_and_the_stamped_cast_exists()
    {
        var recipes = new ResultBackgroundFamily().Recipes().ToDictionary(r => r.Name);
        Assert.All(["bg1_2", "bg1_3", "bg2", "bg3"], n => Assert.True(recipes[n].Repeat, n));
        Assert.True(UiCast.AllStampsFound, "a world sprite that the screen pictures stamp was renamed");
    }

    /// <summary>
    /// Gives an empty string when the font is not among the installed candidates; the font finder
    /// test returns early in that case.
    /// </summary>
    private static string DejaVuOrEmpty() =>
        FontFinder.Installed.Candidates.FirstOrDefault(p => p.EndsWith("DejaVuSans-Bold.ttf", StringComparison.Ordinal)) ?? "";

    /// <summary>
    /// Clears the bitmap first, so the bytes depend only on what the recipe draws and two results
    /// can be compared.
    /// </summary>
    private static byte[] Render(SpriteRecipe recipe)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(recipe.Width, recipe.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        // The canvas is disposed before the bytes are read, so its drawing is finished by then.
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            recipe.Draw(canvas);
        }
        return bitmap.Bytes;
    }
}
