/*
 * Steps a GameFixture one frame at a time with simulated keys, then checks which highlight frames
 * are lit, what the KeyController has selected and which scene, pause or setting follows.
 * StartStage, OpenMenu, ReachResult and StartTitle each bring the game to a known screen; Press
 * and Repeat then feed the keys, and Lit and LitFrames read the result. Selection numbers start at
 * 1, with 0 for nothing selected yet. Whether frames are shown at all hangs on the static
 * KeyController.isViewSelect, so a test on the result screen has to use a key before the result
 * begins.
 */
using PumloTruck.Game.Tests.Support;
using PumloTruck.Platform.Data;
using PumloTruck.Platform.Diagnostics;
using PumloTruck.Platform.Input;
using PumloTruck.Platform.Scenes;
using PumloTruck.Platform.Services;
using PumloTruck.Platform.UI;

namespace PumloTruck.Game.Tests.Navigation;

/// <summary>Every screen driven from the arrow keys and Return: highlight frames and the operations they run.</summary>
public sealed class KeyNavigationTests : IDisposable
{
    private const string Safe = "canvasRoot/safeArea/";
    private const string Menu = Safe + "menuBase";
    private const string Help = Safe + "helpBase";

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each theory row plays in its
    /// own fixture, which Dispose ends.
    /// </summary>
    private readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looked up afresh on each read, because loading a scene replaces the camera; a stored
    /// controller would go on describing the scene that was left.
    /// </summary>
    private KeyController Keys => _game.Find("Main Camera").GetComponent<KeyController>()!;

    /// <summary>Each key pressed and let go in turn; a key counts on the frame it first appears.</summary>
    private void Press(params Key[] keys)
    {
        foreach (var key in keys)
        {
            _game.Input.KeysHeld.Add(key);
            _game.Step();
            // The frame with nothing held separates the presses. Without it, Right followed by
            // Right would look like one long hold and count once.
            _game.Input.KeysHeld.Clear();
            _game.Step();
        }
    }

    /// <summary>
    /// Zero times is allowed and presses nothing, which the callers use when the wanted item is
    /// already highlighted.
    /// </summary>
    private void Repeat(Key key, int times) => Press([.. Enumerable.Repeat(key, times)]);

    /// <summary>
    /// Reads the image's own Enabled flag, not whether its window is open, so a frame can be
    /// checked after its window has closed, as the help test does.
    /// </summary>
    private bool Lit(string path) => _game.Find(path).GetComponent<Image>()!.Enabled;

    /// <summary>Which of the numbered frames <paramref name="prefix"/>1.. are lit.</summary>
    private int[] LitFrames(string prefix, int count) => [.. Enumerable.Range(1, count).Where(n => Lit(prefix + n))];

    /// <summary>
    /// The name decides two things: what a retry reloads and what "next" leads to (game3 to game4).
    /// Only "game20" is built as the last stage. The step runs one frame of the new scene before a
    /// key arrives.
    /// </summary>
    private void StartStage(string name = "game3")
    {
        _game.LoadJson(StageFixture.Json(isLastStage: name == "game20"), name);
        _game.Step();
    }

    /// <summary>A fixture stage to stand in for a stage scene that a button loads.</summary>
    private void Provide(string name)
    {
        // The stage text is loaded in the callback, when the scene is asked for, so this must run
        // before the key press that triggers the load.
        var loader = _game.Runtime.Services.Get<SceneLoader>();
        _game.Runtime.Scenes.Register(name, scene => loader.LoadText(scene, StageFixture.Json(), name + ".json"));
    }

    // ---- stage play ----

    [Fact]
    public void The_first_press_marks_keys_in_use_and_down_does_nothing_in_a_stage()
    {
        StartStage();
        Assert.False(KeyController.isViewSelect);

        // Down is the one arrow with no move here, so it shows that the flag is set by the press
        // itself and not by a selection.
        Press(Key.Down);

        Assert.True(KeyController.isViewSelect);
        Assert.Empty(LitFrames(Safe + "SelectArea", 2));
        Assert.Equal(0, Keys.selectPlayngN);
    }

    /// <summary>
    /// The first Up, Right or Left selects the menu button, 1. With the retry button hidden a
    /// second Right has nowhere to go and stays on 1; with it shown, Right, Right, Right, Left runs
    /// 1, 2, 2, 1.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { Key.Up }, 1)]
    [InlineData(false, new[] { Key.Right, Key.Right }, 1)]
    [InlineData(true, new[] { Key.Right, Key.Right }, 2)]
    [InlineData(true, new[] { Key.Right, Key.Right, Key.Right, Key.Left }, 1)]
    [InlineData(true, new[] { Key.Left }, 1)]
    public void During_play_the_arrows_move_between_the_menu_and_the_retry_button(bool retryShown, Key[] keys, int selected)
    {
        StartStage();
        if (retryShown) _game.Find("sceneManager").SendMessage("view_retryBtn");

        Press(keys);

        Assert.Equal(selected, Keys.selectPlayngN);
        // Comparing the whole list shows both that the selected frame is lit and that the other
        // one is dark.
        Assert.Equal([selected], LitFrames(Safe + "SelectArea", 2));
    }

    [Fact]
    public void During_play_Return_does_nothing_before_a_selection_then_opens_the_menu_or_retries()
    {
        StartStage();
        Press(Key.Return);
        Assert.False(_game.Find(Menu).ActiveSelf);

        Press(Key.Up, Key.Return);
        Assert.True(_game.Find(Menu).ActiveSelf);
        // A time scale of 0 is the pause. Frames still step and keys still count during it, which
        // the menu tests depend on.
        Assert.Equal(0, _game.Runtime.Time.TimeScale);
        Assert.Equal("menuOpen", Keys.selectMode);
        Assert.Equal([1], LitFrames(Menu + "/SelectArea", 5));

        // Starts again because the first stage is now paused under its menu. Right twice passes
        // the menu button and lands on retry.
        StartStage();
        _game.Find("sceneManager").SendMessage("view_retryBtn");
        var before = _game.Scene;
        Press(Key.Right, Key.Right, Key.Return);
        // Retry loads the same scene name, so only a different scene object proves that a reload
        // took place.
        Assert.NotSame(before, _game.Scene);
        Assert.Equal("game3", _game.Scene.Name);
    }

    // ---- stage menu and help ----

    /// <summary>The menu opened with the keys from the menu button.</summary>
    private void OpenMenu()
    {
        // Leaves the stage paused with item 1 highlighted, which is where the tests below start
        // counting their moves.
        StartStage();
        Press(Key.Up, Key.Return);
    }

    /// <summary>
    /// From item 1, six Rights run 2, 3, 4, 5, 5, 5, and Right, Right, Left runs 2, 3, 2. The
    /// highlight does not wrap round.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.Right }, 2)]
    [InlineData(new[] { Key.Right, Key.Right, Key.Right, Key.Right, Key.Right, Key.Right }, 5)]
    [InlineData(new[] { Key.Left }, 1)]
    [InlineData(new[] { Key.Right, Key.Right, Key.Left }, 2)]
    public void In_the_menu_the_arrows_move_the_highlight_and_stop_at_the_ends(Key[] keys, int item)
    {
        OpenMenu();
        Press(keys);
        Assert.Equal(item, Keys.selectMenuN);
        Assert.Equal([item], LitFrames(Menu + "/SelectArea", 5));
    }

    [Theory]
    [InlineData(1, "title")]
    [InlineData(2, "game3")]
    public void Return_on_the_menu_s_title_and_retry_items_leaves_the_stage_unpaused(int item, string scene)
    {
        OpenMenu();
        var before = _game.Scene;
        // Item 1 is highlighted on opening, so title takes no move and retry takes one.
        Repeat(Key.Right, item - 1);
        Press(Key.Return);
        Assert.NotSame(before, _game.Scene);
        Assert.Equal(scene, _game.Scene.Name);
        // The time scale is read from the runtime, not the scene, so leaving by the menu has to
        // bring it back to 1 for the scene that follows.
        Assert.Equal(1, _game.Runtime.Time.TimeScale);
    }

    [Fact]
    public void Return_on_the_menu_s_sound_item_toggles_the_sound_and_on_close_ends_the_menu()
    {
        OpenMenu();
        // Two moves from item 1 reach sound, 3; the two further down go on to close, 5.
        Repeat(Key.Right, 2);
        Press(Key.Return);
        Assert.False(Index.isSound);
        // The default of 1 makes a missing setting fail here, so a 0 proves that the choice was
        // stored.
        Assert.Equal(0, _game.Runtime.Settings.GetInt("isSoundN", 1));
        Assert.True(_game.Find(Menu).ActiveSelf);

        Repeat(Key.Right, 2);
        Press(Key.Return);
        Assert.False(_game.Find(Menu).ActiveSelf);
        Assert.Equal(1, _game.Runtime.Time.TimeScale);
        Assert.Equal("", Keys.selectMode);
    }

    [Fact]
    public void Help_from_the_menu_highlights_its_OK_and_Return_goes_back_to_the_menu()
    {
        OpenMenu();
        Repeat(Key.Right, 3);
        Press(Key.Return);
        Assert.True(_game.Find(Help).ActiveSelf);
        Assert.True(Lit(Help + "/SelectAreaOk"));
        Assert.Equal("helpOpen", Keys.selectMode);

        // Left has no place to go in the help window. It must not move the menu's highlight behind
        // it either, which is why the item is still 4 at the end.
        Press(Key.Left, Key.Return);
        Assert.False(_game.Find(Help).ActiveSelf);
        Assert.False(Lit(Help + "/SelectAreaOk"));
        Assert.True(_game.Find(Menu).ActiveSelf);
        Assert.Equal("menuOpen", Keys.selectMode);
        Assert.Equal(4, Keys.selectMenuN);
    }

    [Fact]
    public void A_menu_opened_by_touch_follows_the_arrows_but_takes_Return_only_once_keys_opened_it()
    {
        StartStage();
        _game.Find("Main Camera").GetComponent<TouchGame>()!.touch_menu();
        // Four moves put the highlight on close, the item where an accepted Return would show: the
        // menu would be gone.
        Repeat(Key.Right, 4);
        Press(Key.Return);
        Assert.Equal([5], LitFrames(Menu + "/SelectArea", 5));
        Assert.True(_game.Find(Menu).ActiveSelf);
    }

    // ---- result and ending ----

    /// <summary>Keys in use, then the goal: the sequence runs until its buttons are offered.</summary>
    private void ReachResult(string stage, string message, float seconds)
    {
        StartStage(stage);
        // Marks keys as in use without selecting anything in play. Skipping it would leave the
        // result without frames, as for a touch player.
        Press(Key.Down);
        _game.Find("sceneManager").SendMessage(message);
        _game.StepSeconds(seconds);
    }

    /// <summary>
    /// The first two buttons sit in the left group and the rest in the centre: 2 gives
    /// cvRsLeft/SelectArea2, 3 gives cvRsCenter/SelectArea3.
    /// </summary>
    private static string ResultFrame(int n) => Safe + (n <= 2 ? "cvRsLeft" : "cvRsCenter") + "/SelectArea" + n;

    /// <summary>
    /// LitFrames cannot serve here, because the part of the path before the number changes between
    /// buttons 2 and 3.
    /// </summary>
    private int[] LitResultFrames(int count) => [.. Enumerable.Range(1, count).Where(n => Lit(ResultFrame(n)))];

    /// <summary>
    /// The highlight starts at 5, so Right stays there and four Lefts run 4, 3, 2, 1. A fifth Left
    /// stays on 1, and Right then gives 2.
    /// </summary>
    [Theory]
    [InlineData(new Key[0], 5)]
    [InlineData(new[] { Key.Right }, 5)]
    [InlineData(new[] { Key.Left }, 4)]
    [InlineData(new[] { Key.Left, Key.Left, Key.Left, Key.Left }, 1)]
    [InlineData(new[] { Key.Left, Key.Left, Key.Left, Key.Left, Key.Left, Key.Right }, 2)]
    public void The_result_starts_on_next_and_the_arrows_move_over_its_five_buttons(Key[] keys, int selected)
    {
        ReachResult("game3", "start_result", 1.4f);
        // Contains on a list compares whole entries, so the logged text must match exactly, with
        // its words run together as here.
        Assert.Contains("resultLen 5selectresultN 5", Log.Lines);
        Press(keys);
        Assert.Equal(selected, Keys.selectresultN);
        Assert.Equal([selected], LitResultFrames(5));
    }

    [Theory]
    [InlineData(1, "share: Pumlo Truck  [Android]")]
    [InlineData(2, "share: Pumlo Truck https://play.google.com/")]
    [InlineData(3, "scene: title")]
    [InlineData(4, "scene: game3")]
    [InlineData(5, "scene: game4")]
    public void Return_runs_the_highlighted_result_button(int button, string logged)
    {
        // Replaced before the stage loads, so the share rows see Android whatever machine runs the
        // test.
        _game.Runtime.Services.Set(new PlatformInfo("en", "Linux 6.8.0-45-generic", RunningPlatform.Android));
        Provide("game4");
        ReachResult("game3", "start_result", 1.4f);
        // Counts back from the highlighted button 5: button 3 takes two Lefts, button 5 none.
        Repeat(Key.Left, 5 - button);
        // Only entries logged after this point count, so an earlier mention of game3 cannot
        // satisfy the row for button 4.
        var from = Log.Lines.Count;

        Press(Key.Return);

        // Keys in use: the select and next buttons load at once, without the interstitial.
        Assert.Contains(Log.Lines.Skip(from), line => line.StartsWith(logged, StringComparison.Ordinal));
    }

    /// <summary>
    /// The ending has no next stage, so 4 is its right end: from 3, two Rights run 4, 4 and three
    /// Lefts run 2, 1, 1.
    /// </summary>
    [Theory]
    [InlineData(new Key[0], 3)]
    [InlineData(new[] { Key.Right, Key.Right }, 4)]
    [InlineData(new[] { Key.Left, Key.Left, Key.Left }, 1)]
    public void The_ending_starts_on_the_stage_select_and_offers_four_buttons(Key[] keys, int selected)
    {
        ReachResult("game20", "start_ending", 13.6f);
        Press(keys);
        Assert.Equal(selected, Keys.selectresultN);
        Assert.Equal([selected], LitResultFrames(4));
        Assert.False(Lit(ResultFrame(5)));
    }

    [Fact]
    public void A_player_who_only_touched_never_gets_result_frames_nor_result_keys()
    {
        StartStage();
        _game.Find("sceneManager").SendMessage("start_result");
        _game.StepSeconds(1.4f);
        // These are the first keys of the test and come after the result has begun, too late to
        // bring up its frames. Return on a live button would have changed the scene.
        Press(Key.Left, Key.Return);
        Assert.Empty(LitResultFrames(5));
        Assert.Equal("game3", _game.Scene.Name);
        Assert.False(Keys.isResultBtn);
    }

    // ---- stage 1's start window ----

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Stage_one_s_start_window_takes_only_Return_and_highlights_OK_for_a_player_on_keys(bool keysUsedBefore)
    {
        // Set before the load because the window's highlight is already checked after the first
        // frame. The flag is static, so it carries over from one scene to the next.
        KeyController.isViewSelect = keysUsedBefore;
        _game.Load("game1");
        _game.Step();
        var window = _game.Find(Safe + "startWin");
        Assert.True(window.ActiveSelf);
        Assert.Equal(keysUsedBefore, Lit(Safe + "startWin/SelectAreaOk"));

        // The arrows must neither light a play button behind the window nor end the pause.
        Press(Key.Up, Key.Right);
        Assert.Empty(LitFrames(Safe + "SelectArea", 2));
        Assert.Equal(0, _game.Runtime.Time.TimeScale);

        Press(Key.Return);
        Assert.False(window.ActiveSelf);
        Assert.Equal(1, _game.Runtime.Time.TimeScale);
        // Up working again shows that closing the window handed the keys back to play.
        Press(Key.Up);
        Assert.Equal([1], LitFrames(Safe + "SelectArea", 2));
    }

    [Fact]
    public void A_start_window_closed_by_touch_leaves_the_keys_to_play()
    {
        _game.Load("game1");
        _game.Step();
        _game.Find("sceneManager").GetComponent<WinStart>()!.touch_startWin_ok();
        Press(Key.Up, Key.Return);
        Assert.True(_game.Find(Menu).ActiveSelf);
        // This pause comes from the menu just opened, not from the start window that was closed by
        // touch.
        Assert.Equal(0, _game.Runtime.Time.TimeScale);
    }

    [Fact]
    public void The_remote_s_select_button_confirms_like_Return()
    {
        _game.Load("game1");
        _game.Step();
        // Pad buttons are held in a set apart from the keys. One frame is enough, as the press
        // counts when it first appears.
        _game.Input.PadButtonsHeld.Add(0);
        _game.Step();
        Assert.False(_game.Find(Safe + "startWin").ActiveSelf);
        Assert.True(KeyController.isViewSelect);
    }

    // ---- title ----

    private const string StageFrame = Safe + "scrollPanel/btnBox/SelectArea";

    /// <summary>
    /// Progress and the last played stage go in before the load, so that they are in place when the
    /// title starts.
    /// </summary>
    private void StartTitle(int clearN, int lastPlayed)
    {
        _game.Runtime.Settings.SetInt("clearN", clearN);
        Index.nowGameStageN = lastPlayed;
        _game.Load("title");
        _game.Step();
    }

    /// <summary>
    /// The choice is held between 1 and the stage after the last cleared: 3 cleared with 12 last
    /// played gives 4, and 0 with 0 gives 1. In these rows the scroll is the selected stage less 3,
    /// held to 0..14: stage 9 gives 6, stage 20 gives 14 instead of 17, stage 1 gives 0.
    /// </summary>
    [Theory]
    [InlineData(4, 5, new[] { Key.Right }, 5, 2)]
    [InlineData(20, 19, new[] { Key.Right, Key.Right }, 20, 14)]
    [InlineData(20, 9, new[] { Key.Down }, 9, 6)]
    [InlineData(3, 12, new[] { Key.Down }, 4, 1)]
    [InlineData(0, 0, new[] { Key.Left }, 1, 0)]
    [InlineData(7, 2, new[] { Key.Left, Key.Left }, 1, 0)]
    public void The_title_selects_stages_up_to_the_one_after_the_last_cleared_and_scrolls_to_it(
        int clearN, int lastPlayed, Key[] keys, int selected, int scrollFourteenths)
    {
        StartTitle(clearN, lastPlayed);
        Press(keys);
        // Lets the scroll arrive before its position is read.
        _game.StepSeconds(0.35f);
        Assert.Equal(selected, Keys.selectStageN);
        Assert.Equal([selected], LitFrames(StageFrame, 20));
        Assert.Equal(scrollFourteenths / 14f, _game.Find(Safe + "scrollPanel").GetComponent<ScrollPanel>()!.NormalizedPosition, 3);
    }

    [Fact]
    public void Return_on_the_title_does_nothing_before_a_selection_then_starts_the_selected_stage()
    {
        Provide("game3");
        StartTitle(4, 2);
        Press(Key.Return);
        Assert.Equal("title", _game.Scene.Name);

        // Down selects the last played stage, 2, and Right moves on to 3, which is open because 4
        // are cleared.
        Press(Key.Down, Key.Right, Key.Return);
        Assert.Equal("game3", _game.Scene.Name);
    }

    [Fact]
    public void Up_on_the_title_selects_the_menu_button_and_Return_walks_its_menu()
    {
        StartTitle(4, 2);
        // Up only reaches the menu button from a selected stage here, and the stage's own frame
        // must go dark.
        Press(Key.Down, Key.Up);
        Assert.True(Lit(Safe + "SelectAreaMenu"));
        Assert.Empty(LitFrames(StageFrame, 20));

        Press(Key.Return);
        Assert.True(_game.Find(Menu).ActiveSelf);
        // The title's menu has three items, sound, help and close, so its numbers differ from
        // those of the stage menu.
        Assert.Equal([1], LitFrames(Menu + "/SelectArea", 3));

        Press(Key.Return);
        Assert.False(Index.isSound);

        Press(Key.Right, Key.Return);
        Assert.True(_game.Find(Help).ActiveSelf);
        Assert.True(Lit(Help + "/SelectAreaOk"));
        Press(Key.Return);
        Assert.False(_game.Find(Help).ActiveSelf);
        Assert.Equal("menuOpen", Keys.selectMode);

        // Closing help leaves the highlight on item 2, so three Rights run 3, 3, 3.
        Repeat(Key.Right, 3);
        Assert.Equal([3], LitFrames(Menu + "/SelectArea", 3));
        Press(Key.Return);
        Assert.False(_game.Find(Menu).ActiveSelf);
        Assert.Equal("menu", Keys.selectMode);
        Assert.Contains("メニューあり ヘルプなし", Log.Lines);
    }
}
