using System.Globalization;
using System.Text;

namespace PumloTruck.Platform.Input;

/// <summary>
/// Scripted input: one event per line ("120 click 960 540"), several per frame allowed, also on one line
/// separated by a lone "/" ("121 press 300 200 / release 300 200"). Frames count from the first frame of the run.
/// "#" starts a comment; the comments "# scene NAME" and "# expect KEY VALUE" are read as the replay's metadata.
/// </summary>
public sealed class InputScript
{
    private static readonly InputEvent[] s_none = [];
    private readonly Dictionary<int, InputEvent[]> _byFrame;

    private InputScript(string? scene, IReadOnlyDictionary<string, string> expectations, IEnumerable<InputEvent> events)
    {
        Scene = scene;
        Expectations = expectations;
        // OrderBy is stable: events of one frame keep the order they were written or recorded in.
        Events = events.OrderBy(e => e.Frame).ToArray();
        _byFrame = Events.GroupBy(e => e.Frame).ToDictionary(g => g.Key, g => g.ToArray());
        LastFrame = Events.Count == 0 ? -1 : Events[^1].Frame;
    }

    /// <summary>The scene to start in ("# scene game7"), or null.</summary>
    public string? Scene { get; }

    /// <summary>What a replay must reach besides the clear ("# expect stars 3" → "stars" → "3").</summary>
    public IReadOnlyDictionary<string, string> Expectations { get; }

    /// <summary>All events, by frame; same-frame events in script order.</summary>
    public IReadOnlyList<InputEvent> Events { get; }

    /// <summary>The frame of the last event, or -1 for a script without events.</summary>
    public int LastFrame { get; }

    public IEnumerable<InputEvent> EventsAt(int frame) => _byFrame.TryGetValue(frame, out var events) ? events : s_none;

    public static InputScript Load(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path, Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InputScriptException($"{path}: cannot read the input script ({e.Message})", e);
        }
        return Parse(text, path);
    }

    /// <summary>Reads a script; a bad line throws <see cref="InputScriptException"/> as "source:line: what is wrong".</summary>
    public static InputScript Parse(string text, string sourceName)
    {
        string? scene = null;
        var expectations = new SortedDictionary<string, string>(StringComparer.Ordinal);
        var events = new List<InputEvent>();
        var lines = text.ReplaceLineEndings("\n").Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            try
            {
                var hash = line.IndexOf('#');
                if (hash >= 0)
                {
                    // Metadata sits on comment lines of its own; a comment after an event is prose.
                    if (string.IsNullOrWhiteSpace(line[..hash])) ReadHeader(line[(hash + 1)..], ref scene, expectations);
                    line = line[..hash];
                }
                ReadEvents(line, events);
            }
            catch (FormatException e)
            {
                throw new InputScriptException($"{sourceName}:{i + 1}: {e.Message}", e);
            }
        }
        return new InputScript(scene, expectations, events);
    }

    /// <summary>The script as text that <see cref="Parse"/> reads back to the same script.</summary>
    public string Serialize()
    {
        var text = new StringBuilder();
        if (Scene != null) text.Append("# scene ").Append(Scene).Append('\n');
        foreach (var (key, value) in Expectations) text.Append("# expect ").Append(key).Append(' ').Append(value).Append('\n');
        foreach (var e in Events)
            text.Append(e.Frame.ToString(CultureInfo.InvariantCulture)).Append(' ').Append(InputEventSyntax.Format(e)).Append('\n');
        return text.ToString();
    }

    private static void ReadHeader(string comment, ref string? scene, SortedDictionary<string, string> expectations)
    {
        // Only comments of exactly these shapes are metadata; any other is prose ("# scene starts dark").
        var words = Split(comment);
        if (words is ["scene", var name])
        {
            if (scene != null) throw new FormatException($"the scene is given twice ('{scene}', then '{name}')");
            scene = name;
        }
        else if (words is ["expect", var key, var value])
        {
            if (!expectations.TryAdd(key, value)) throw new FormatException($"'expect {key}' is given twice");
        }
    }

    private static void ReadEvents(string line, List<InputEvent> events)
    {
        var words = Split(line);
        if (words.Length == 0) return;
        var frameText = words[0];
        if (!int.TryParse(frameText, NumberStyles.None, CultureInfo.InvariantCulture, out var frame))
        {
            throw new FormatException(int.TryParse(frameText, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) && n < 0
                ? $"negative frame {frameText}"
                : $"expected a frame number at the start of the line, found '{frameText}'");
        }
        var start = 1;
        for (var i = 1; i <= words.Length; i++)
        {
            if (i < words.Length && words[i] != "/") continue;
            if (i == start) throw new FormatException(i == 1 ? $"missing an event after frame {frame}" : "missing an event around '/'");
            events.Add(InputEventSyntax.Parse(frame, words[start..i]));
            start = i + 1;
        }
    }

    private static string[] Split(string text) =>
        text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>Collects the player's input during a run (--record) and turns it into a script.</summary>
    public sealed class Recorder
    {
        private readonly List<InputEvent> _events = new();

        public void Add(InputEvent e)
        {
            ArgumentNullException.ThrowIfNull(e);
            ArgumentOutOfRangeException.ThrowIfNegative(e.Frame);
            // Refuse now what Serialize could not write, rather than failing when the recording is saved.
            _ = InputEventSyntax.Format(e);
            _events.Add(e);
        }

        public InputScript ToScript(string? scene)
        {
            if (scene != null && !InputEventSyntax.IsWord(scene))
                throw new ArgumentException($"scene name '{scene}' cannot be written in a script", nameof(scene));
            return new InputScript(scene, new SortedDictionary<string, string>(StringComparer.Ordinal), _events);
        }
    }
}
