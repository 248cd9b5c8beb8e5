/*
 * Converts between the words of one scripted event and an InputEvent. Parse walks the words with a
 * Words cursor, picks the event kind from the first word, lets the cursor convert the arguments,
 * and ends by checking that nothing is left over. Format goes the other way and refuses values
 * that Parse could not read back. Bad script text raises FormatException, which InputScript.Parse
 * turns into a message with source and line; an event that cannot be written raises an argument
 * exception.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace PumloTruck.Platform.Input;

/// <summary>
/// The text of one event after its frame number: "key down Right", "click 960 540", "pad up 0",
/// "tilt 0.3 0.1", "screenshot shot.png", "quit". Reading and writing live together so they cannot drift apart.
/// </summary>
internal static class InputEventSyntax
{
    /// <summary>
    /// Names match in any case. None is left out, so a script cannot name it, matching KeyName's
    /// refusal to write it.
    /// </summary>
    private static readonly Dictionary<string, Key> s_keys =
        Enum.GetValues<Key>().Where(k => k != Key.None).ToDictionary(k => k.ToString(), StringComparer.OrdinalIgnoreCase);

    /// <summary>Reads one event from its words; throws <see cref="FormatException"/> saying what is wrong.</summary>
    internal static InputEvent Parse(int frame, IReadOnlyList<string> words)
    {
        var reader = new Words(words);
        var verb = reader.Next("an event");
        var e = verb.ToLowerInvariant() switch
        {
            "key" => reader.Next("down or up after 'key'").ToLowerInvariant() switch
            {
                "down" => new InputEvent(frame, InputEventKind.KeyDown) { Key = reader.Key() },
                "up" => new InputEvent(frame, InputEventKind.KeyUp) { Key = reader.Key() },
                var other => throw new FormatException($"expected down or up after 'key', found '{other}'"),
            },
            "pad" => reader.Next("down or up after 'pad'").ToLowerInvariant() switch
            {
                "down" => new InputEvent(frame, InputEventKind.PadDown) { Button = reader.Button() },
                "up" => new InputEvent(frame, InputEventKind.PadUp) { Button = reader.Button() },
                var other => throw new FormatException($"expected down or up after 'pad', found '{other}'"),
            },
            "click" => Point(frame, InputEventKind.Click, reader),
            "press" => Point(frame, InputEventKind.Press, reader),
            "release" => Point(frame, InputEventKind.Release, reader),
            "tilt" => Point(frame, InputEventKind.Tilt, reader),
            "screenshot" => new InputEvent(frame, InputEventKind.Screenshot) { Path = reader.Next("a file name after 'screenshot'") },
            "quit" => new InputEvent(frame, InputEventKind.Quit),
            _ => throw new FormatException($"unknown event '{verb}' (key, click, press, release, pad, tilt, screenshot, quit)"),
        };
        // Leftover words are an error: "quit now" fails with "unexpected 'now' after the quit
        // event".
        reader.End(verb);
        return e;
    }

    /// <summary>The event's text without its frame; throws when the event cannot be written back readably.</summary>
    internal static string Format(InputEvent e) => e.Kind switch
    {
        InputEventKind.KeyDown => "key down " + KeyName(e.Key),
        InputEventKind.KeyUp => "key up " + KeyName(e.Key),
        InputEventKind.PadDown => "pad down " + ButtonText(e.Button),
        InputEventKind.PadUp => "pad up " + ButtonText(e.Button),
        InputEventKind.Click => "click " + Pair(e),
        InputEventKind.Press => "press " + Pair(e),
        InputEventKind.Release => "release " + Pair(e),
        InputEventKind.Tilt => "tilt " + Pair(e),
        InputEventKind.Screenshot => "screenshot " + PathText(e.Path),
        InputEventKind.Quit => "quit",
        _ => throw new ArgumentOutOfRangeException(nameof(e), e.Kind, "unknown event kind"),
    };

    /// <summary>
    /// The initialisers run in written order and each takes the next word, so "960 540" gives X 960
    /// and Y 540; swapping them would swap the coordinates.
    /// </summary>
    private static InputEvent Point(int frame, InputEventKind kind, Words reader) =>
        new(frame, kind) { X = reader.Number("x"), Y = reader.Number("y") };

    /// <summary>
    /// An undefined enum value would print as a bare number, which the key lookup in Parse does not
    /// know.
    /// </summary>
    private static string KeyName(Key key) =>
        key != Key.None && Enum.IsDefined(key) ? key.ToString() : throw new ArgumentException($"key {key} has no name in scripts");

    /// <summary>
    /// Parse accepts digits only, so a minus sign could not be read back.
    /// </summary>
    private static string ButtonText(int button) =>
        button >= 0 ? button.ToString(CultureInfo.InvariantCulture) : throw new ArgumentException($"pad button {button} is negative");

    // Shortest text that reads back as the same float.
    private static string Pair(InputEvent e) =>
        FloatText(e.X) + " " + FloatText(e.Y);

    /// <summary>
    /// NaN and infinities are refused because Number rejects them on reading. The invariant culture
    /// keeps the decimal point a dot whatever the machine's locale.
    /// </summary>
    private static string FloatText(float v) =>
        float.IsFinite(v) ? v.ToString("R", CultureInfo.InvariantCulture) : throw new ArgumentException($"{v} cannot be scripted");

    /// <summary>True when the text reads back as one word of a script line.</summary>
    internal static bool IsWord([NotNullWhen(true)] string? text) =>
        !string.IsNullOrEmpty(text) && text != "/" && !text.Any(c => char.IsWhiteSpace(c) || c == '#');

    /// <summary>
    /// A path must survive as one word: "my shot.png" would read back as two, and "a#b.png" would
    /// lose everything from the '#' as a comment.
    /// </summary>
    private static string PathText(string? path) =>
        IsWord(path)
            ? path
            : throw new ArgumentException($"screenshot path '{path}' cannot be scripted (empty, or holds spaces or '#')");

    /// <summary>The words of one event, taken in order, with messages that say what was expected.</summary>
    private sealed class Words(IReadOnlyList<string> words)
    {
        /// <summary>
        /// Index of the next unread word; Next alone moves it, so words are used once and in order.
        /// </summary>
        private int _at;

        internal string Next(string expected) =>
            _at < words.Count ? words[_at++] : throw new FormatException($"missing {expected}");

        internal Key Key()
        {
            var name = Next("a key name");
            return s_keys.TryGetValue(name, out var key) ? key : throw new FormatException($"unknown key '{name}'");
        }

        internal int Button()
        {
            var text = Next("a pad button number");
            // NumberStyles.None allows digits only: "+1", "-1" and "1.5" fail, as does a number
            // too large for int.
            return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n)
                ? n : throw new FormatException($"pad button must be a whole number >= 0, found '{text}'");
        }

        internal float Number(string what)
        {
            var text = Next($"a number for {what}");
            // Signs, decimals and exponents are accepted, so "1e3" is 1000. The finite check
            // catches "NaN", "Infinity" and overflow such as "1e99", which parses to infinity.
            return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v)
                ? v : throw new FormatException($"{what} must be a number, found '{text}'");
        }

        internal void End(string verb)
        {
            if (_at < words.Count) throw new FormatException($"unexpected '{words[_at]}' after the {verb} event");
        }
    }
}
