/*
 * Runs the real title scene and checks what a player sees and can touch there: stage buttons,
 * scrolling, sound, the menu, links and the promotion banner. Tests put stored settings, the last
 * stage played and the language in place first, because the title takes them up when OpenTitle
 * loads it and runs one frame. They then click buttons or call TouchTitle directly and read scene
 * objects, static game state, the log, played sounds or the addresses caught by LinkProbe. The log
 * and the Index and ScTitle values are static and outlive a single test, so setup has to reset
 * whatever a check depends on.
 */
using PumloTruck.Platform.Diagnostics;
using PumloTruck.Platform.Rendering;
using PumloTruck.Platform.Scenes;
using PumloTruck.Game.Tests.Support;
using PumloTruck.Platform.Services;
using PumloTruck.Platform.UI;

namespace PumloTruck.Game.Tests.Title;

public sealed class TitleTests : IDisposable
{
    private readonly GameFixture _game = new();
    private readonly LinkProbe _links = new();

    public TitleTests()
    {
        // The log is shared by the whole process, so lines from an earlier test could otherwise
        // satisfy a check here.
        Log.ClearMemory();
        // Replaces the link opener so that clicks are recorded as addresses instead of opening
        // pages.
        _game.Runtime.Services.Set<ILinkOpener>(_links);
    }

    public void Dispose() => _game.Dispose();

    private GameObject StageButton(int n) => _game.Find("canvasRoot/safeArea/scrollPanel/btnBox/btnTtlNo" + n);

    /// <summary>
    /// Looked up on each use, so it finds the behaviour of the current scene even after the title
    /// is loaded again.
    /// </summary>
    private TouchTitle Touch => _game.Find("Main Camera").GetComponent<TouchTitle>()!;

    /// <summary>
    /// Looks at the whole parent chain, so an active object under a hidden parent counts as not
    /// shown.
    /// </summary>
    private bool Shown(string path) => _game.Find("canvasRoot/safeArea/" + path).ActiveInHierarchy;

    /// <summary>The title after a run in which <paramref name="cleared"/> stages were cleared, stage n with n % 4 stars.</summary>
    private void OpenTitle(int? cleared, int lastPlayed = 0)
    {
        // With null nothing is stored, which tests a first run without a clearN setting rather
        // than a stored zero.
        if (cleared is { } c)
        {
            _game.Runtime.Settings.SetInt("clearN", c);
            for (var n = 1; n <= c; n++) _game.Runtime.Settings.SetInt("star" + n, n % 4);
        }
        // Set even when it is 0, since a value left by another test would change where the row
        // scrolls.
        Index.nowGameStageN = lastPlayed;
        _game.Load("title");
        _game.Step();
    }

    [Theory]
    [InlineData(null)]
    [InlineData(5)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(20)]
    public void Stages_open_up_to_one_past_the_last_cleared_and_cleared_ones_show_their_best_stars(int? cleared)
    {
        OpenTitle(cleared);
        var c = cleared ?? 0;

        Assert.Contains("clearN: " + c, Log.Lines);
        for (var n = 1; n <= 20; n++)
        {
            var button = StageButton(n);
            var star = button.FindChild("star")!;
            // With 5 cleared, stages 1 to 6 are open and 7 to 20 are locked; stage 6 is open but
            // has no star picture yet. With 20 cleared nothing is locked.
            var expected = n <= c + 1 ? "btn_stage_" + n : "btn_stage_locked";
            Assert.Equal(expected, button.GetComponent<Image>()!.Sprite!.Name);
            Assert.Equal(n <= c + 1, button.GetComponent<Button>()!.Interactable);
            Assert.Equal(n <= c, star.ActiveSelf);
            // n % 4 covers a cleared stage stored with no stars too.
            if (n <= c) Assert.Equal("stage_stars_" + n % 4, star.GetComponent<Image>()!.Sprite!.Name);
        }
        // The studio's apps and the review page come with the eighth cleared stage.
        Assert.Equal(c >= 8, Shown("btnGame"));
        Assert.Equal(c >= 8, Shown("btnReview"));
    }

    /// <summary>
    /// A last played stage wins over the number cleared, so 20 cleared with 7 played gives 7. The
    /// row has 14 scroll steps and moves prevN - 3 of them, held between 0 and 14: stage 7 gives 4,
    /// stage 3 gives 0, and stage 20 would give 17 but stops at 14.
    /// </summary>
    [Theory]
    [InlineData(null, 0, 0, 0)]
    [InlineData(7, 0, 7, 4)]
    [InlineData(20, 0, 20, 14)]
    [InlineData(3, 12, 12, 9)]
    [InlineData(20, 7, 7, 4)]
    [InlineData(5, 3, 3, 0)]
    [InlineData(20, 17, 17, 14)]
    public void The_row_scrolls_to_the_last_stage_played_or_else_the_last_cleared(int? cleared, int lastPlayed, int prevN, int steps)
    {
        OpenTitle(cleared, lastPlayed);

        Assert.Equal(prevN, ScTitle.prevN);
        var panel = _game.Find("canvasRoot/safeArea/scrollPanel");
        Assert.Equal(steps / 14f, panel.GetComponent<ScrollPanel>()!.NormalizedPosition, 4);
        // The stage the key navigation starts from is in full view.
        if (prevN > 0)
        {
            var view = panel.GetComponent<RectTransform>()!.ScreenRect;
            var button = StageButton(prevN).GetComponent<RectTransform>()!.ScreenRect;
            Assert.True(button.X >= view.X && button.Right <= view.Right, $"stage {prevN} at {button} outside {view}");
        }
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_sound_switch_is_loaded_from_the_stored_setting(int? stored, bool isSound)
    {
        if (stored is { } s) _game.Runtime.Settings.SetInt("isSoundN", s);
        // Starts from the opposite value, so the check passes only if loading the title assigns
        // the setting. With nothing stored, sound is on.
        Index.isSound = !isSound;
        OpenTitle(null);

        Assert.Equal(isSound, Index.isSound);
    }

    [Fact]
    public void Every_open_stage_button_loads_its_stage_after_the_button_sound_and_a_locked_one_does_nothing()
    {
        OpenTitle(12);

        // Twelve cleared stages leave thirteen open. No frame runs between clicks, so each click
        // simply replaces the pending load and the title stays in place.
        for (var n = 1; n <= 13; n++)
        {
            StageButton(n).GetComponent<Button>()!.Click();
            Assert.Equal("game" + n, _game.Runtime.Scenes.PendingLoad);
        }
        Assert.Contains("touch_stage13", Log.Lines);
        // The clip s13 is the same button sound for every stage; the count of 13 comes from the
        // thirteen clicks.
        Assert.Equal(13, _game.Sounds().Plays.Count(p => p.Clip == "s13" && p.SourcePath == "sound/se"));

        // Loading the title afresh leaves no pending load from the clicks above, so null
        // afterwards shows that the locked button requested nothing.
        OpenTitle(12);
        StageButton(14).GetComponent<Button>()!.Click();
        Assert.Null(_game.Runtime.Scenes.PendingLoad);
    }

    [Fact]
    public void Touching_a_stage_loads_it_at_the_end_of_the_frame()
    {
        OpenTitle(null);

        Touch.touch_stg(1);
        // The touch only queues the load; the running scene is swapped during the next frame, not
        // inside the call.
        Assert.Equal("title", _game.Scene.Name);
        _game.Step();
        Assert.Equal("game1", _game.Scene.Name);
    }

    [Fact]
    public void The_menu_pauses_the_title_and_help_hides_the_banner_advertisement_meanwhile()
    {
        // Sound starts off so that the test can tell which menu touches are silent and which are
        // heard.
        _game.Runtime.Settings.SetInt("isSoundN", 0);
        OpenTitle(null);
        _game.StepSeconds(1);
        Assert.True(Shown("scrollPanel"));
        foreach (var hidden in new[] { "menuBase", "appBanner", "menuBg", "btnPrivacy", "helpBase" }) Assert.False(Shown(hidden), hidden);
        // The advertisement view is held in a static member, not in the scene tree, so its
        // visibility is checked apart from the menu objects.
        var banner = BannerController.bannerView!;
        Assert.True(banner.IsVisible);

        Touch.touch_menu();
        Assert.Equal(0, _game.Runtime.Time.TimeScale);
        foreach (var shown in new[] { "menuBase", "appBanner", "menuBg", "btnPrivacy" }) Assert.True(Shown(shown), shown);
        Assert.Equal(new Color(0, 0, 0, 0.5f), _game.Find("canvasRoot/safeArea/menuBg").GetComponent<Image>()!.Color);
        var sound = _game.Find("canvasRoot/safeArea/menuBase/btnRsSound").GetComponent<Image>()!;
        Assert.Equal("btn_sound_off", sound.Sprite!.Name);

        // Sound was off: the sound item is silent itself, then turns sound on.
        Touch.touch_menuSound();
        Assert.True(Index.isSound);
        Assert.Equal(1, _game.Runtime.Settings.GetInt("isSoundN"));
        Assert.Equal("btn_sound_on", sound.Sprite!.Name);
        Assert.DoesNotContain(_game.Sounds().Plays, p => p.Clip == "s13");

        Touch.touch_menuHelp();
        Assert.True(Shown("helpBase"));
        Assert.False(banner.IsVisible);
        Touch.touch_helpOk();
        Assert.False(Shown("helpBase"));
        Assert.True(banner.IsVisible);

        Touch.touch_menuClose();
        Assert.Equal(1, _game.Runtime.Time.TimeScale);
        foreach (var hidden in new[] { "menuBase", "appBanner", "menuBg", "btnPrivacy" }) Assert.False(Shown(hidden), hidden);
        Assert.True(banner.IsVisible, "the title menu leaves the banner advertisement alone");
        // Opening the menu and the sound item were silent because sound was still off. Help, its
        // OK button and closing the menu give the three plays.
        Assert.Equal(3, _game.Sounds().Plays.Count(p => p.Clip == "s13"));
    }

    [Theory]
    [InlineData("ja", "https://pumlotruck.example/privacy/ja")]
    [InlineData("en", "https://pumlotruck.example/privacy/en")]
    [InlineData("nl", "https://pumlotruck.example/privacy/en")]
    public void The_link_buttons_open_their_pages_and_the_privacy_policy_follows_the_language(string language, string privacy)
    {
        // The language must be in place before the title opens. A language other than Japanese,
        // such as nl, gets the English policy.
        UseLanguage(language);
        // Eight cleared stages are the fewest that show the developer page and review buttons
        // clicked below.
        OpenTitle(8);

        _game.Find("canvasRoot/safeArea/btnGame").GetComponent<Button>()!.Click();
        _game.Find("canvasRoot/safeArea/btnReview").GetComponent<Button>()!.Click();
        // The privacy button is hidden until the menu is open.
        Touch.touch_menu();
        _game.Find("canvasRoot/safeArea/btnPrivacy").GetComponent<Button>()!.Click();

        Assert.Equal([LinkSettings.developerPageUrl, LinkSettings.reviewUrl, privacy], _links.Opened);
    }

    /// <summary>
    /// Each row fails a different condition for the other banner: the player is not Japanese, has
    /// cleared only 10 stages, or the object has the name rsAppBanner.
    /// </summary>
    [Theory]
    [InlineData("en", 20, "appBanner", "app_banner_en")]
    [InlineData("ja", 10, "appBanner", "app_banner_ja")]
    [InlineData("ja", 20, "rsAppBanner", "app_banner_ja")]
    public void The_promotion_banner_shows_the_studio_apps_unless_a_japanese_player_is_well_into_the_game(
        string language, int cleared, string name, string picture)
    {
        UseLanguage(language);
        OpenTitle(cleared);
        var banner = _game.Find("canvasRoot/safeArea/appBanner");
        // Renamed while still hidden, so the new name is in place when the banner is first
        // activated and picks its content.
        banner.Name = name;

        // The banner chooses again at each activation, so one showing could pass by luck; forty
        // make a wrong choice very likely to appear.
        for (var showing = 0; showing < 40; showing++)
        {
            banner.SetActive(true);
            Assert.Equal(AppBanner.BannerType.PumoloApp, banner.GetComponent<AppBanner>()!.bannerType);
            Assert.Equal(picture, banner.GetComponent<Image>()!.Sprite!.Name);
            banner.SetActive(false);
        }
        banner.SetActive(true);
        banner.GetComponent<Button>()!.Click();
        Assert.Equal([LinkSettings.developerPageUrl], _links.Opened);
    }

    [Fact]
    public void A_japanese_player_past_stage_ten_sometimes_sees_the_sticker_set_and_its_link()
    {
        UseLanguage("ja");
        OpenTitle(11);
        var banner = _game.Find("canvasRoot/safeArea/appBanner");

        var kinds = new HashSet<AppBanner.BannerType>();
        // Stops once both kinds have appeared. The limit of 200 turns a kind that never appears
        // into a failed count instead of an endless loop.
        for (var showing = 0; showing < 200 && kinds.Count < 2; showing++)
        {
            banner.SetActive(true);
            var app = banner.GetComponent<AppBanner>()!;
            kinds.Add(app.bannerType);
            if (app.bannerType == AppBanner.BannerType.Line)
            {
                Assert.Equal("sticker_banner", banner.GetComponent<Image>()!.Sprite!.Name);
                banner.GetComponent<Button>()!.Click();
                // Only the newest address is compared, because earlier showings may have added the
                // same link already.
                Assert.Equal(LinkSettings.stickerPageUrl, _links.Opened[^1]);
            }
            banner.SetActive(false);
        }
        Assert.Equal(2, kinds.Count);
    }

    /// <summary>
    /// Replaces the whole platform description, so call it before OpenTitle for the title to load
    /// in this language.
    /// </summary>
    private void UseLanguage(string language) =>
        _game.Runtime.Services.Set(new PlatformInfo(language, "Linux", RunningPlatform.Desktop));

    private sealed class LinkProbe : ILinkOpener
    {
        public List<string> Opened { get; } = new();

        public bool Open(string url)
        {
            Opened.Add(url);
            return true;
        }
    }
}
