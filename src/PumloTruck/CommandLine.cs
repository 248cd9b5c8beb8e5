/*
 * Turns the argument list of a play run into a LaunchOptions, or throws a UsageException that says
 * what is wrong. Parse walks the arguments once, and the small helpers below it check each value
 * as it is read, so a bad option stops the run before any game content is loaded. Paths to be read
 * are opened as a test, while paths to be written are taken as given.
 */
using System.Globalization;

namespace PumloTruck;

/// <summary>A command-line mistake: reported in one line, exit code 2.</summary>
public sealed class UsageException(string message) : Exception(message);

/// <summary>Reads the options of a play run (see the README for the list).</summary>
public static class CommandLine
{
    public const string Usage =
        "usage: PumloTruck [--scene NAME | --scene-file PATH] [--headless] [--frames N] [--input FILE] [--record FILE] " +
        "[--log FILE] [--log-sounds] [--dump-state FILE] [--screenshot FILE] [--settings-dir DIR] [--seed N] [--lang CODE] " +
        "[--platform desktop|android|iphone] [--ads house|off|fail-load|fail-show] [--consent ok|fail-update|fail-form] " +
        "[--windowed WxH | --fullscreen] [--debug]\n" +
        "       PumloTruck verify [DIR] | solve gameN | bench | art --sheet FILE.png | sounds --out DIR";

    private static readonly string[] s_platforms = ["desktop", "android", "iphone"];
    private static readonly string[] s_adsModes = ["house", "off", "fail-load", "fail-show"];
    private static readonly string[] s_consentModes = ["ok", "fail-update", "fail-form"];

    /// <summary>
    /// Starts from the defaults in LaunchOptions and overwrites what the arguments name. When an
    /// option is repeated, the last one wins.
    /// </summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var o = new LaunchOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Takes the argument after the option and moves the loop index past it, so the value
            // isn't read as an option itself. With "--frames 60", i goes from 0 to 1 here and the
            // loop carries on at 2. A following "--" word counts as a missing value, but a single
            // dash passes, so "--seed -5" works.
            string Value()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new UsageException($"{arg} needs a value");
                return args[++i];
            }
            switch (arg)
            {
                case "--scene": o.Scene = Value(); break;
                case "--scene-file": o.SceneFile = ReadableFile(arg, Value()); break;
                case "--headless": o.Headless = true; break;
                case "--frames": o.Frames = PositiveInt(arg, Value()); break;
                case "--input": o.InputPath = ReadableFile(arg, Value()); break;
                case "--record": o.RecordPath = Value(); break;
                case "--log": o.LogPath = Value(); break;
                case "--log-sounds": o.LogSounds = true; break;
                case "--dump-state": o.DumpStatePath = Value(); break;
                case "--screenshot": o.ScreenshotPath = Value(); break;
                case "--settings-dir": o.SettingsDir = Value(); break;
                case "--seed": o.Seed = Int(arg, Value()); break;
                case "--lang": o.Language = Value(); break;
                case "--platform": o.Platform = OneOf(arg, Value(), s_platforms); break;
                case "--ads": o.Ads = OneOf(arg, Value(), s_adsModes); break;
                case "--consent": o.Consent = OneOf(arg, Value(), s_consentModes); break;
                case "--windowed": (o.WindowWidth, o.WindowHeight) = Size(arg, Value()); break;
                case "--fullscreen": o.Fullscreen = true; break;
                case "--debug": o.Debug = true; break;
                default: throw new UsageException($"unknown option '{arg}'");
            }
        }
        // Checked after the loop so that the order of the two options doesn't matter.
        if (o.Scene != null && o.SceneFile != null) throw new UsageException("--scene and --scene-file cannot be used together");
        return o;
    }

    /// <summary>
    /// Opens the file and closes it at once, only to prove that it can be read, then returns the
    /// path unchanged. A missing file, a folder or a denied one becomes a usage error naming the
    /// option.
    /// </summary>
    private static string ReadableFile(string option, string path)
    {
        try
        {
            using var _ = File.OpenRead(path);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new UsageException($"{option}: cannot read '{path}': {e.Message}");
        }
    }

    /// <summary>
    /// Accepts a sign and surrounding spaces but no thousands separators, whatever the system's
    /// language. A number beyond the int range, such as 2147483648, fails to parse and gets the
    /// same message.
    /// </summary>
    private static int Int(string option, string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : throw new UsageException($"{option}: '{text}' is not a whole number");

    /// <summary>
    /// Int rejects text that isn't a number first; this then rejects zero and negative values.
    /// </summary>
    private static int PositiveInt(string option, string text)
    {
        var v = Int(option, text);
        return v > 0 ? v : throw new UsageException($"{option}: must be at least 1");
    }

    /// <summary>
    /// The comparison is exact, so "Android" is refused where "android" is accepted.
    /// </summary>
    private static string OneOf(string option, string text, string[] allowed) =>
        allowed.Contains(text) ? text : throw new UsageException($"{option}: '{text}' is not one of {string.Join(", ", allowed)}");

    private static (int, int) Size(string option, string text)
    {
        // "1280x720" splits into "1280" and "720" and gives (1280, 720). "1280x720x2" has three
        // parts and is refused, as is "300x200", whose width is below 320. Both sides may be at
        // most 16384.
        var parts = text.Split('x', 'X');
        if (parts.Length == 2 && int.TryParse(parts[0], CultureInfo.InvariantCulture, out var w) && int.TryParse(parts[1], CultureInfo.InvariantCulture, out var h)
            && w >= 320 && h >= 200 && w <= 16384 && h <= 16384)
            return (w, h);
        throw new UsageException($"{option}: '{text}' is not a size like 1280x720");
    }
}
