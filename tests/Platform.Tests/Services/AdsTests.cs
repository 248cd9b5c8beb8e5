/*
 * Runs the advertising service through its banner and interstitial flows in success, failure,
 * headless and windowed settings. Requests return before anything is delivered; results arrive as
 * callbacks while frames are stepped, and the fixture notes each one with its frame number.
 * Drawing and presses go through the screen overlays, so those tests read recorded rectangles and
 * send pointer positions for a 1920 by 1080 screen. Loading runs on real time and the headless
 * card's closing on game time, which is why some tests change the time scale.
 */
using System.Numerics;
using PumloTruck.Platform.Rendering;
using PumloTruck.Platform.Services;
using PumloTruck.Platform.Tests.Support;

namespace PumloTruck.Platform.Tests.Services;

public sealed class AdsTests
{
    /// <summary>What the game's ad rules do: initialise then create and load a banner; request an interstitial and show it once loaded.</summary>
    private static void PlayTheAdRules(ServicesFixture f)
    {
        var ads = f.T.Runtime.Services.Get<IAdsService>();
        ads.Initialize(() =>
        {
            f.Note("initialized");
            // The banner is requested only once initialisation has been reported, so its load ends
            // after that of the interstitial, which was requested earlier. When ads are off this
            // callback does not come, and no banner entry appears.
            var banner = ads.CreateBanner(ads.Units.Banner(testMode: true));
            banner.OnBannerAdLoaded += () => f.Note("banner loaded");
            banner.OnBannerAdLoadFailed += e => f.Note("banner failed");
            banner.LoadAd();
        });
        // Requested outside the initialise callback, so its outcome is reported even when
        // initialisation is not.
        ads.LoadInterstitial(ads.Units.Interstitial(testMode: true), (ad, error) =>
        {
            // A null ad marks a failed load, and the reason is then in error.
            if (ad == null)
            {
                f.Note("interstitial failed: " + error);
                return;
            }
            f.Note("interstitial loaded");
            ad.OnAdFullScreenContentOpened += () => f.Note("opened");
            ad.OnAdImpressionRecorded += () => f.Note("impression");
            ad.OnAdFullScreenContentClosed += () => f.Note("closed");
            ad.OnAdFullScreenContentFailed += e => f.Note("show failed");
            // Shown after the handlers are attached, so the opening events have listeners.
            if (ad.CanShowAd()) ad.Show();
        });
    }

    [Theory]
    [InlineData(AdsMode.House, "initialized|interstitial loaded|banner loaded|opened|impression|closed")]
    [InlineData(AdsMode.Off, "interstitial failed: ads are off on this run")]
    [InlineData(AdsMode.FailLoad, "initialized|interstitial failed: no house interstitial for unit house-test-interstitial (fail-load mode)|banner failed")]
    [InlineData(AdsMode.FailShow, "initialized|interstitial loaded|banner loaded|show failed")]
    public void Each_ads_mode_reaches_the_events_the_rules_expect_later_on_the_main_loop(AdsMode mode, string expected)
    {
        using var f = new ServicesFixture(new ServiceOptions { Ads = mode });
        PlayTheAdRules(f);
        Assert.Empty(f.Journal);                         // nothing is delivered inside the request
        // Long enough for the 0.5 s load and the 2 s the card stays open.
        f.T.StepSeconds(4);
        Assert.Equal(expected.Split('|'), f.Journal);
        if (mode == AdsMode.House)
        {
            // Loads take half a second of real time; the headless card closes itself 2 s of game time after opening.
            var loadedFrame = f.Frames[f.Journal.IndexOf("interstitial loaded")];
            // At 60 frames a second, 0.5 s is 30 frames and 2 s is 120; the upper bounds leave
            // room for delivery a frame or two later.
            Assert.InRange(loadedFrame, 30, 31);          // requested before frame 1, at 0 s
            Assert.InRange(f.Frames[f.Journal.IndexOf("closed")] - loadedFrame, 120, 122);
        }
    }

    [Fact]
    public void The_banner_is_a_strip_at_the_bottom_that_hides_and_shows_and_takes_presses_on_it()
    {
        using var f = new ServicesFixture(new ServiceOptions());
        var banner = f.Services.Ads.CreateBanner(f.Services.Ads.Units.BannerTest);
        banner.LoadAd();
        // Slightly more than the half second a load takes.
        f.T.StepSeconds(0.6f);
        Assert.True(banner.HasAd && banner.IsVisible);

        var overlays = ScreenOverlays.Of(f.T.Runtime);
        var graphics = new Rendering.RecordingGraphics(1920, 1080);
        overlays.Draw(graphics);
        var strip = Assert.Single(graphics.FilledRects);
        Assert.Equal(1080, strip.Bottom, 1);
        Assert.Equal(1920, strip.Width, 1);
        Assert.Single(graphics.Texts, t => t.StartsWith("Pumlo Truck", StringComparison.Ordinal));
        // The y axis grows downwards, so 1060 lies on the strip that ends at 1080, while 500 is
        // above it and is left to the game.
        Assert.True(overlays.HandlePointer(new Vector2(960, 1060), pressed: true));
        Assert.False(overlays.HandlePointer(new Vector2(960, 500), pressed: true));

        // A hidden banner must stop both drawing and taking presses, or it would block the game
        // invisibly.
        banner.Hide();
        graphics = new Rendering.RecordingGraphics(1920, 1080);
        overlays.Draw(graphics);
        Assert.Empty(graphics.FilledRects);
        Assert.False(overlays.HandlePointer(new Vector2(960, 1060), pressed: true));
        banner.Show();
        banner.Destroy();
        // Destroying a visible banner also removes its overlay.
        Assert.Equal(0, overlays.Count);
    }

    [Fact]
    public void In_a_window_the_card_waits_for_its_close_button_and_loads_finish_while_the_game_is_paused()
    {
        using var f = new ServicesFixture(new ServiceOptions { Headless = false });
        // Stopping game time shows that loading depends on real time alone.
        f.T.Runtime.Time.TimeScale = 0;
        IInterstitialAd? ad = null;
        f.Services.Ads.LoadInterstitial("house-test-interstitial", (a, _) => ad = a);
        f.T.StepSeconds(0.6f);
        Assert.NotNull(ad);
        // Game time must run again, otherwise the five seconds below would not show that a
        // windowed card stays open past the 2 s at which a headless one closes.
        f.T.Runtime.Time.TimeScale = 1;

        ad.OnAdClicked += () => f.Note("clicked");
        ad.OnAdFullScreenContentClosed += () => f.Note("closed");
        ad.Show();
        f.T.StepSeconds(5);
        Assert.Empty(f.Journal);

        var overlays = ScreenOverlays.Of(f.T.Runtime);
        // Computed for the same screen size as the presses, so the points stay on target if the
        // layout moves.
        var (card, close) = ((HouseInterstitial)ad).Layout(1920, 1080);
        Assert.True(overlays.HandlePointer(new Vector2(card.X + 200, card.Y + card.Height / 2), pressed: true));
        Assert.True(overlays.HandlePointer(new Vector2(5, 5), pressed: true));   // the card covers everything
        Assert.True(overlays.HandlePointer(new Vector2(close.X + close.Width / 2, close.Y + close.Height / 2), pressed: true));
        // The click and the close are delivered in a frame, not inside HandlePointer.
        f.T.Step();
        Assert.Equal(["clicked", "closed"], f.Journal);
        // An interstitial is used up by being shown; another showing needs a new load.
        Assert.False(ad.CanShowAd());
        Assert.Equal(0, overlays.Count);
    }

    [Fact]
    public void An_interstitial_requested_in_one_scene_arrives_in_the_next()
    {
        using var f = new ServicesFixture(new ServiceOptions());
        f.Services.Ads.LoadInterstitial("house-test-interstitial", (ad, _) => f.Note(ad != null ? "loaded" : "failed"));
        // Three frames are 0.05 s, far short of the 0.5 s load, so the request is still pending
        // when the scene changes.
        f.T.Step(3);
        f.T.Load(_ => { });
        f.T.StepSeconds(1);
        Assert.Equal(["loaded"], f.Journal);
    }
}
