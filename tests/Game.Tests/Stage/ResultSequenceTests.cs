/*
 * Times the steps that follow the goal, for an ordinary stage and for the last one. A test loads a
 * fixture stage, steps once so that it starts, sets the earned stars, then has Watch send the
 * message and step frames while it notes when each named condition first holds. AssertAt compares
 * those times with the expected schedule. The star count must be set after the first step, because
 * the stage start resets it to 0.
 */
using PumloTruck.Platform.Scenes;
using PumloTruck.Game.Tests.Support;

namespace PumloTruck.Game.Tests.Stage;

/// <summary>The result and ending sequences, step by step in game time from the goal message.</summary>
public sealed class ResultSequenceTests : IDisposable
{
    private readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    private GameObject Result => _game.Find("result");

    /// <summary>Runs frames from the goal message and notes the first time (since it) each check holds.</summary>
    private Dictionary<string, float> Watch(string message, float seconds, Dictionary<string, Func<bool>> checks)
    {
        // Maps a step's name to seconds since the message. A step that never came true has no
        // entry.
        var seen = new Dictionary<string, float>();
        var start = _game.Runtime.Time.FrameTime;
        _game.Find("sceneManager").SendMessage(message);
        // A name already noted is not checked again, so the first time stays even if the condition
        // later turns false.
        void Look()
        {
            foreach (var (name, check) in checks)
                if (!seen.ContainsKey(name) && check()) seen[name] = _game.Runtime.Time.FrameTime - start;
        }
        // Looking once before any frame runs catches what the message does immediately; those
        // steps get time 0.
        Look();
        for (var t = 0f; t < seconds; t += GameFixture.Frame)
        {
            _game.Step();
            Look();
        }
        return seen;
    }

    /// <summary>
    /// Counts plays on the effect player since recording began, so a condition such as "at least 2"
    /// marks the second star's sound.
    /// </summary>
    private int Plays(string clip) => _game.PlayedFrom("sound/se").Count(c => c == clip);

    private static void AssertAt(float expected, Dictionary<string, float> seen, string step)
    {
        // Gives the missing step's name in the failure; the lookup below would only report a
        // missing key.
        Assert.True(seen.ContainsKey(step), $"{step} never happened");
        // A wait ends on the first frame after it elapsed: at most a frame late, never early.
        Assert.InRange(seen[step], expected - 1e-3f, expected + GameFixture.Frame + 1e-3f);
    }

    [Fact]
    public void Result_steps_run_at_their_times_and_store_the_progress_at_once()
    {
        _game.LoadJson(StageFixture.Json(), "game4");
        _game.Sounds();
        _game.Step();
        Index.nowGameStarN = 3;
        // Four seconds cover the last expected step at 3.7. The numbers in the names give the
        // order of the steps and are not read by the code.
        var seen = Watch("start_result", 4f, new()
        {
            ["0 result shown"] = () => Result.ActiveSelf && Plays("s1_0") == 1,
            ["0 progress stored"] = () => _game.Runtime.Settings.GetInt("clearN") == 4 && _game.Runtime.Settings.GetInt("star4") == 3,
            ["1 caption drops"] = () => Result.FindChild("tx_clear")!.Transform.LocalRotation < 179f,
            ["2 stars"] = () => Result.FindChild("starBig1")!.ActiveSelf,
            ["3 centre buttons"] = () => _game.Find("canvasRoot/safeArea/cvRsCenter").ActiveSelf,
            ["4 share buttons"] = () => _game.Find("canvasRoot/safeArea/cvRsLeft").ActiveSelf,
            ["5 first star"] = () => Plays("s4_1") >= 1,
            ["6 second star"] = () => Plays("s4_1") >= 2,
            ["7 third star"] = () => Plays("s4_1") >= 3,
            ["8 companion talks"] = () => Plays("v1_3") == 1,
        });
        AssertAt(0f, seen, "0 result shown");
        // Saving must not wait for the display: clearN and star4 are already written when the
        // message returns, so a player who leaves early keeps the result.
        AssertAt(0f, seen, "0 progress stored");
        AssertAt(0.7f, seen, "1 caption drops");
        AssertAt(1.0f, seen, "2 stars");
        AssertAt(1.05f, seen, "3 centre buttons");
        AssertAt(1.1f, seen, "4 share buttons");
        AssertAt(1.3f, seen, "5 first star");
        AssertAt(1.6f, seen, "6 second star");
        AssertAt(1.9f, seen, "7 third star");
        AssertAt(3.7f, seen, "8 companion talks");
        // Play is over once the result runs, so the in-play flag must be off.
        Assert.False(GameCamera.isGaming1);
        Assert.True(Result.FindChild("starBig3")!.GetComponent<PumloTruck.Platform.Animation.Animator>()!.GetBool("isGet"));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(5, 3)]
    public void Only_earned_stars_are_revealed(int earned, int revealed)
    {
        _game.LoadJson(StageFixture.Json(), "game3");
        _game.Sounds();
        _game.Step();
        Index.nowGameStarN = earned;
        // No conditions are needed here; Watch only sends the message and runs 4 seconds, well
        // past the third star at 1.9.
        Watch("start_result", 4f, new());
        // The display stops at three stars: 5 earned reveal 3, in sound and in lit animators
        // alike, while the stored value below remains 5.
        Assert.Equal(revealed, Plays("s4_1"));
        var lit = new[] { "starBig1", "starBig2", "starBig3" }
            .Count(s => Result.FindChild(s)!.GetComponent<PumloTruck.Platform.Animation.Animator>()!.GetBool("isGet"));
        Assert.Equal(revealed, lit);
        Assert.Equal(earned, _game.Runtime.Settings.GetInt("star3"));
    }

    [Fact]
    public void Ending_steps_run_through_thirteen_and_a_half_seconds_without_a_next_button()
    {
        _game.LoadJson(StageFixture.Json(isLastStage: true), "game20");
        _game.Sounds();
        _game.Step();
        Index.nowGameStarN = 1;
        var office = Result.FindChild("result_office0")!;
        // The slide is measured on result_office0, so both offices are switched on before the
        // sequence starts.
        office.SetActive(true);
        Result.FindChild("result_office1")!.SetActive(true);
        // Fourteen seconds leave half a second after the last step at 13.5. Unlike the normal
        // result, the centre buttons come near the end, at 13.2 and not at 1.05.
        var seen = Watch("start_ending", 14f, new()
        {
            ["0 ending shown"] = () => Result.ActiveSelf && Plays("s1_1") == 1,
            ["1 offices slide"] = () => office.Transform.LocalPosition.X < OfficeStart(office) - 0.01f,
            ["2 stars"] = () => Result.FindChild("starBig1")!.ActiveSelf,
            ["4 share buttons"] = () => _game.Find("canvasRoot/safeArea/cvRsLeft").ActiveSelf,
            ["5 first star"] = () => Plays("s4_1") >= 1,
            ["8 background stops"] = () => !Result.GetComponent<BgResult>()!.isScroll && GameCamera.resultModeN == 2,
            ["9 thanks"] = () => Result.FindChild("tx_thsnks")!.ActiveSelf,
            ["10 centre buttons"] = () => _game.Find("canvasRoot/safeArea/cvRsCenter").ActiveSelf,
            ["11 promotion"] = () => _game.Find("canvasRoot/safeArea/rsAppBanner").ActiveSelf,
        });
        AssertAt(0f, seen, "0 ending shown");
        AssertAt(0.7f, seen, "1 offices slide");
        AssertAt(1.0f, seen, "2 stars");
        AssertAt(1.1f, seen, "4 share buttons");
        AssertAt(1.3f, seen, "5 first star");
        AssertAt(9.7f, seen, "8 background stops");
        AssertAt(11.6f, seen, "9 thanks");
        AssertAt(13.2f, seen, "10 centre buttons");
        AssertAt(13.5f, seen, "11 promotion");
        // The companion's line belongs to the normal result and must not be heard in the ending.
        Assert.Equal(0, Plays("v1_3"));
        Assert.Equal(1, Plays("s4_1"));
    }

    /// <summary>
    /// Filled by the first check, which Watch makes right after the message. That check compares
    /// the position with itself less 0.01 and is false, so the step is noted only once the office
    /// has moved left by more than 0.01.
    /// </summary>
    private float? _officeStart;

    private float OfficeStart(GameObject office) => _officeStart ??= office.Transform.LocalPosition.X;
}
