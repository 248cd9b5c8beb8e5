/*
 * Pins down the replay script format by feeding small texts to InputScript.Parse and comparing the
 * events, headers and error messages that come out. Further tests go the other way: a Recorder
 * collects events, ToScript and Serialize turn them into text, and Parse must give the same script
 * back. Expected events are built by hand and compared with Assert.Equal, so the tests rely on
 * InputEvent comparing by value. The tests share no state, except that the culture test changes
 * the current culture and has to restore it.
 */
using System.Globalization;
using PumloTruck.Platform.Input;

namespace PumloTruck.Platform.Tests.Input;

public sealed class InputScriptTests
{
    /// <summary>
    /// Assert.Single fails unless the line gives exactly one event, so a parser that emitted extras
    /// could not pass unnoticed. "t.txt" is only the source name used in messages; Parse reads the
    /// text it is given.
    /// </summary>
    private static InputEvent Only(string line) => Assert.Single(InputScript.Parse(line, "t.txt").Events);

    /// <summary>
    /// The rows also fix the loose parts of the syntax: key words and key names ignore case, runs
    /// of spaces or tabs separate words, and a trailing # comment is dropped. Coordinates may be
    /// fractional or negative, as in "300.5 200" and "300 -2".
    /// </summary>
    public static TheoryData<string, InputEvent> EveryKind => new()
    {
        { "0 key down Right", new InputEvent(0, InputEventKind.KeyDown) { Key = Key.Right } },
        { "95   key up right", new InputEvent(95, InputEventKind.KeyUp) { Key = Key.Right } },
        { "7 KEY Down NUM1", new InputEvent(7, InputEventKind.KeyDown) { Key = Key.Num1 } },
        { "120 click 960 540", new InputEvent(120, InputEventKind.Click) { X = 960, Y = 540 } },
        { "121 press 300.5 200", new InputEvent(121, InputEventKind.Press) { X = 300.5f, Y = 200 } },
        { "121 release 300 -2", new InputEvent(121, InputEventKind.Release) { X = 300, Y = -2 } },
        { "130 pad down 0", new InputEvent(130, InputEventKind.PadDown) { Button = 0 } },
        { "130 pad up 3", new InputEvent(130, InputEventKind.PadUp) { Button = 3 } },
        { "140 tilt 0.3 -0.1", new InputEvent(140, InputEventKind.Tilt) { X = 0.3f, Y = -0.1f } },
        { "200 screenshot out/shot.png", new InputEvent(200, InputEventKind.Screenshot) { Path = "out/shot.png" } },
        { "300 quit", new InputEvent(300, InputEventKind.Quit) },
        { "\t300\tquit   # and done", new InputEvent(300, InputEventKind.Quit) },
    };

    [Theory]
    [MemberData(nameof(EveryKind))]
    public void Reads_every_kind_of_event(string line, InputEvent expected) => Assert.Equal(expected, Only(line));

    [Fact]
    public void Slash_separates_events_of_one_frame_in_their_written_order()
    {
        // The frame number is written once per line and carries over the slashes, so "130 pad down
        // 0 / pad up 0 / quit" gives three events at frame 130.
        var script = InputScript.Parse("121 press 300 200 / release 300 200\n130 pad down 0 / pad up 0 / quit", "t.txt");

        // The pad events set no Button here and still equal the parsed "pad down 0", because an
        // unset Button is 0. The order matters: a release sorted before its press would change
        // what the replay does.
        Assert.Equal(
            [
                new InputEvent(121, InputEventKind.Press) { X = 300, Y = 200 },
                new InputEvent(121, InputEventKind.Release) { X = 300, Y = 200 },
                new InputEvent(130, InputEventKind.PadDown),
                new InputEvent(130, InputEventKind.PadUp),
                new InputEvent(130, InputEventKind.Quit),
            ],
            script.Events);
    }

    [Fact]
    public void Reads_headers_skips_prose_and_orders_events_by_frame_keeping_same_frame_order()
    {
        // Mixes \r\n with bare \n, and puts frame 95 before frame 0, so both line splitting and
        // sorting are exercised. A header needs the # at the start of the line and a known word
        // after it: "# this replay..." is plain prose, and "# scene not-a-header" behind an event
        // is a trailing comment.
        const string text =
            "# scene game7\r\n" +
            "# expect stars 3\r\n" +
            "# expect time 41\r\n" +
            "# this replay pushes right, then waits\r\n" +
            "\r\n" +
            "95 key up Right    # let go\r\n" +
            "0 key down Right\r\n" +
            "95 key down Left # scene not-a-header\r\n" +
            "   # indented comment\n" +
            "300 quit\n";

        var script = InputScript.Parse(text, "t.txt");

        Assert.Equal("game7", script.Scene);
        Assert.Equal(new Dictionary<string, string> { ["stars"] = "3", ["time"] = "41" }, script.Expectations);
        // Ordering by frame has to be stable. The two events at 95 keep their written order, up
        // before down, which an unstable sort such as List.Sort would not guarantee.
        Assert.Equal([0, 95, 95, 300], script.Events.Select(e => e.Frame));
        Assert.Equal([InputEventKind.KeyUp, InputEventKind.KeyDown], script.EventsAt(95).Select(e => e.Kind));
        Assert.Empty(script.EventsAt(96));
        Assert.Equal(300, script.LastFrame);
    }

    [Fact]
    public void A_script_without_events_or_headers_is_empty()
    {
        var script = InputScript.Parse("# nothing to do\n\n", "t.txt");

        Assert.Null(script.Scene);
        Assert.Empty(script.Expectations);
        Assert.Empty(script.Events);
        // With no events LastFrame is -1, one below the lowest legal frame, so it cannot be
        // confused with a script whose last event is at frame 0.
        Assert.Equal(-1, script.LastFrame);
    }

    [Theory]
    [InlineData("0 quit\n5 jump", 2, "unknown event 'jump'")]
    [InlineData("0 key down Shift", 1, "unknown key 'Shift'")]
    [InlineData("0 key down None", 1, "unknown key 'None'")]
    [InlineData("0 key down 3", 1, "unknown key '3'")]
    [InlineData("0 key down Left,Right", 1, "unknown key 'Left,Right'")]
    [InlineData("0 key down", 1, "missing a key name")]
    [InlineData("0 key sideways Left", 1, "expected down or up after 'key'")]
    [InlineData("\n\n0 click 960", 3, "missing a number for y")]
    [InlineData("0 click x 540", 1, "x must be a number, found 'x'")]
    [InlineData("0 tilt 0,3 0.1", 1, "x must be a number, found '0,3'")]
    [InlineData("0 tilt NaN 0", 1, "x must be a number")]
    [InlineData("0 pad down", 1, "missing a pad button number")]
    [InlineData("0 pad down -1", 1, "pad button must be a whole number >= 0")]
    [InlineData("0 screenshot", 1, "missing a file name")]
    [InlineData("0 quit now", 1, "unexpected 'now' after the quit event")]
    [InlineData("0 click 1 2 3", 1, "unexpected '3' after the click event")]
    [InlineData("# c\n-5 quit", 2, "negative frame -5")]
    [InlineData("1.5 quit", 1, "expected a frame number at the start of the line, found '1.5'")]
    [InlineData("quit", 1, "expected a frame number")]
    [InlineData("4", 1, "missing an event after frame 4")]
    [InlineData("4 quit /", 1, "missing an event around '/'")]
    [InlineData("4 quit / / quit", 1, "missing an event around '/'")]
    [InlineData("# scene game1\n# scene game2", 2, "the scene is given twice")]
    [InlineData("# expect stars 1\n# expect stars 2", 2, "'expect stars' is given twice")]
    public void A_bad_line_names_the_source_the_line_and_what_is_wrong(string text, int line, string message)
    {
        var e = Assert.Throws<InputScriptException>(() => InputScript.Parse(text, "replays/game3.txt"));

        // The prefix is source, colon, line, colon, so the source name passed to Parse has to
        // reach the message unchanged.
        Assert.StartsWith($"replays/game3.txt:{line}: ", e.Message);
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void Numbers_read_and_write_the_same_whatever_the_user_culture()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // German uses a comma for decimals and a point for digit groups. Parsing with the
            // current culture would misread "0.25", and writing with it would give "0,25", which
            // the parser refuses.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            var script = InputScript.Parse("140 tilt 0.25 1.5", "t.txt");

            Assert.Equal(new InputEvent(140, InputEventKind.Tilt) { X = 0.25f, Y = 1.5f }, Assert.Single(script.Events));
            // The expected text ends in a bare \n, so the output must not depend on the platform's
            // newline either.
            Assert.Equal("140 tilt 0.25 1.5\n", script.Serialize());
        }
        finally
        {
            // Restored in finally so that a failed assertion does not leave the German culture set
            // for code that runs later on the same thread.
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void A_recording_serializes_to_text_that_parses_back_to_the_same_script()
    {
        // Events are added out of frame order, 3 then 0 then 3, and come out as 0, 3, 3. The
        // floats are chosen to be awkward: 1e-7f is normally written with an exponent, and
        // 959.3333f needs enough digits to read back as the same float.
        var recorder = new InputScript.Recorder();
        recorder.Add(new InputEvent(3, InputEventKind.KeyDown) { Key = Key.Escape });
        recorder.Add(new InputEvent(0, InputEventKind.Tilt) { X = 0.1f, Y = 1e-7f });
        recorder.Add(new InputEvent(3, InputEventKind.KeyUp) { Key = Key.Escape });
        recorder.Add(new InputEvent(10, InputEventKind.Press) { X = 959.3333f, Y = 0 });
        recorder.Add(new InputEvent(11, InputEventKind.Release) { X = 960, Y = 540.25f });
        recorder.Add(new InputEvent(12, InputEventKind.Click) { X = -1, Y = 1080 });
        recorder.Add(new InputEvent(20, InputEventKind.PadDown) { Button = 0 });
        recorder.Add(new InputEvent(21, InputEventKind.PadUp) { Button = 12 });
        recorder.Add(new InputEvent(30, InputEventKind.Screenshot) { Path = "/tmp/shots/end.png" });
        recorder.Add(new InputEvent(31, InputEventKind.Quit));
        var recorded = recorder.ToScript("game12");

        var text = recorded.Serialize();
        var back = InputScript.Parse(text, "recorded.txt");

        Assert.Equal("game12", back.Scene);
        Assert.Equal(recorded.Events, back.Events);
        Assert.Equal([0, 3, 3, 10, 11, 12, 20, 21, 30, 31], back.Events.Select(e => e.Frame));
        // Index 1 is the first of the two events at frame 3. It must still be the key down, since
        // that was recorded before the key up.
        Assert.Equal(InputEventKind.KeyDown, back.Events[1].Kind);
        // Writing the parsed script again must give identical text, so loading and saving a
        // recording does not alter it.
        Assert.Equal(text, back.Serialize());
    }

    [Fact]
    public void Headers_survive_a_round_trip()
    {
        var script = InputScript.Parse("# scene game7\n# expect stars 3\n0 key down Right\n", "t.txt");

        // Serialize has to write the scene and expect lines as real headers; if they were lost or
        // written as prose, Scene and Expectations would differ after the second parse.
        var back = InputScript.Parse(script.Serialize(), "again.txt");

        Assert.Equal(script.Scene, back.Scene);
        Assert.Equal(script.Expectations, back.Expectations);
        Assert.Equal(script.Events, back.Events);
    }

    /// <summary>
    /// A space would split the path into two words, a # would start a comment, and an empty path
    /// would leave the screenshot event without its file name.
    /// </summary>
    [Theory]
    [InlineData("has space.png")]
    [InlineData("hash#.png")]
    [InlineData("")]
    public void The_recorder_refuses_a_screenshot_path_that_could_not_be_read_back(string path)
    {
        var recorder = new InputScript.Recorder();
        // The refusal comes from Add itself, so a bad path is reported where it is recorded and
        // not later when the script is written or replayed.
        Assert.Throws<ArgumentException>(() => recorder.Add(new InputEvent(0, InputEventKind.Screenshot) { Path = path }));
    }

    [Fact]
    public void Loading_a_missing_file_fails_with_its_path()
    {
        // The fresh Guid makes it practically certain that no such file exists.
        var path = Path.Combine(Path.GetTempPath(), "pumlo-missing-" + Guid.NewGuid().ToString("N") + ".txt");

        // Load must turn the file system's failure into an InputScriptException, so callers handle
        // one exception type for both unreadable and malformed scripts.
        var e = Assert.Throws<InputScriptException>(() => InputScript.Load(path));

        Assert.StartsWith(path + ": cannot read", e.Message);
    }
}
