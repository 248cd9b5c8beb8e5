/*
 * Covers how a stage starts, pauses, counts its starts and retries, and saves progress. The tests
 * load a fixture scene as "game" plus a number, step once to let it start, then drive the
 * controller by message or direct call. Results are read from the static Index and GameCamera
 * values, from the objects on screen and from the stored settings, which last across scene loads
 * within a test.
 */
using PumloTruck.Game.Tests.Support;

namespace PumloTruck.Game.Tests.Stage;

public sealed class StageControllerTests : IDisposable
{
    private readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looked up on each use, because loading a stage again replaces the scene and with it the
    /// controller.
    /// </summary>
    private ScGame Controller => _game.Find("sceneManager").GetComponent<ScGame>()!;

    [Fact]
    public void The_stage_number_comes_from_the_scene_name_before_anything_starts_and_play_begins()
    {
        // Leftovers from an earlier stage: 7 must move to prevGameStageN while the scene loads,
        // and the 2 stars must be cleared by the first step.
        Index.nowGameStageN = 7;
        Index.nowGameStarN = 2;
        _game.LoadJson(StageFixture.Json(), "game12");
        Assert.Equal(12, Index.nowGameStageN);
        Assert.Equal(7, Index.prevGameStageN);
        _game.Step();
        Assert.True(GameCamera.isGaming1 && GameCamera.isGaming2);
        Assert.Equal(0, Index.nowGameStarN);
        Assert.True(_game.Find("canvasRoot/safeArea/btnMenu").ActiveSelf);
        Assert.False(_game.Find("result").ActiveSelf);
    }

    [Fact]
    public void Interstitial_cadence_on_a_fresh_install_and_across_retries()
    {
        // Starts: 1st stores 1, 2nd stores 2 and prepares, 3rd wraps to 0 or 1.
        var stored = new List<int>();
        // Each pass is a fresh start of stage 1, not a retry, since end_stage is not called in
        // between.
        for (var start = 0; start < 3; start++)
        {
            _game.LoadJson(StageFixture.Json(), "game1");
            _game.Step();
            stored.Add(_game.Runtime.Settings.GetInt("stageCntN"));
        }
        Assert.Equal(1, stored[0]);
        Assert.Equal(2, stored[1]);
        Assert.InRange(stored[2], 0, 1);
        Assert.True(BannerController.isSetInterstitial);
        Assert.Contains("インタースティシャル広告:準備", PumloTruck.Platform.Diagnostics.Log.Lines);

        // Retries count only every fourth time in a run: the 3rd and the 7th. A counted start always changes
        // the stored counter (n → n + 1, or 2 → 0 or 1 when it wraps).
        var counted = new List<bool>();
        for (var retry = 1; retry <= 7; retry++)
        {
            // Read before the stage ends, so the comparison spans the whole retry. Loading after
            // end_stage is what makes the start count as a retry, and that start clears isRetry
            // again.
            var was = _game.Runtime.Settings.GetInt("stageCntN");
            Controller.end_stage();
            _game.LoadJson(StageFixture.Json(), "game1");
            _game.Step();
            counted.Add(_game.Runtime.Settings.GetInt("stageCntN") != was);
            Assert.False(Index.isRetry);
        }
        Assert.Equal(new[] { false, false, true, false, false, false, true }, counted);
        // Seven retries in a cycle of four leave the counter at 3.
        Assert.Equal(3, Index.retryCntN);
    }

    [Fact]
    public void Menu_pauses_the_game_and_the_retry_button_shows_only_in_play()
    {
        _game.LoadJson(StageFixture.Json(), "game2");
        _game.Step();
        _game.Find("sceneManager").SendMessage("start_menu");
        Assert.Equal(0, _game.Runtime.Time.TimeScale);
        Assert.True(_game.Find("canvasRoot/safeArea/menuBase").ActiveSelf);
        _game.Find("sceneManager").SendMessage("end_menu");
        Assert.Equal(1, _game.Runtime.Time.TimeScale);

        _game.Find("sceneManager").SendMessage("view_retryBtn");
        Assert.True(ScGame.isRetryBtnView);
        Assert.True(_game.Find("canvasRoot/safeArea/btnRetry").ActiveSelf);
        // Clears the button shown above; otherwise the last check would see the old state and not
        // the refusal outside play.
        Controller.end_retryBtn();
        GameCamera.isGaming1 = false;
        _game.Find("sceneManager").SendMessage("view_retryBtn");
        Assert.False(ScGame.isRetryBtnView);
    }

    [Theory]
    [InlineData(5, 1, 3, 7, 7)]    // fewer stars than stored: stored stay
    [InlineData(3, 3, 0, 7, 7)]    // a lower stage than cleared: clearN stays
    [InlineData(4, 2, 1, 2, 4)]
    public void Progress_never_goes_down(int stage, int stars, int storedStars, int storedClear, int expectedClear)
    {
        // Stored values go in before the load, but the earned stars only after the step, since the
        // stage start sets them to 0. In the last row stage 4 with 2 stars raises clearN from 2 to
        // 4 and star4 from 1 to 2.
        _game.Runtime.Settings.SetInt("clearN", storedClear);
        _game.Runtime.Settings.SetInt("star" + stage, storedStars);
        _game.LoadJson(StageFixture.Json(), "game" + stage);
        _game.Step();
        Index.nowGameStarN = stars;
        Controller.save_result();
        Assert.Equal(expectedClear, _game.Runtime.Settings.GetInt("clearN"));
        Assert.Equal(Math.Max(stars, storedStars), _game.Runtime.Settings.GetInt("star" + stage));
    }
}
