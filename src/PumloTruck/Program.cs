/*
 * Starts the program: the first argument decides between a tool command and playing the game, and
 * the result becomes the process exit code. Errors in usage, content, input scripts or scene names
 * are caught in Main, printed as a short message and turned into code 2. Play returns 1 when the
 * runtime collected errors and 0 otherwise.
 */
using PumloTruck.Platform.Data;
using PumloTruck.Platform.Diagnostics;
using PumloTruck.Platform.Input;

namespace PumloTruck;

public static class Program
{
    public static int Main(string[] args)
    {
        try
        {
            // No arguments at all, or a first one starting with "--", means play. For a command,
            // the name is cut off and the rest is handed on.
            return args.Length > 0 && !args[0].StartsWith("--", StringComparison.Ordinal)
                ? RunCommand(args[0], args[1..])
                : Play(CommandLine.Parse(args));
        }
        catch (UsageException e)
        {
            Console.Error.WriteLine($"PumloTruck: {e.Message}");
            Console.Error.WriteLine("try: PumloTruck --help is not an option; see the README for the command line");
            return 2;
        }
        catch (Exception e) when (e is ContentException or InputScriptException or Platform.Scenes.SceneNotFoundException)
        {
            // Broken game data or scripts: one clear line naming the file and place, not a stack trace.
            Console.Error.WriteLine($"PumloTruck: {e.Message}");
            return 2;
        }
        finally
        {
            Log.CloseFile();
        }
    }

    /// <summary>
    /// The art and sounds patterns match only the exact pair of option and value, so a missing
    /// value or an extra argument ends in the usage error.
    /// </summary>
    private static int RunCommand(string command, string[] rest) => command switch
    {
        "verify" => Tools.VerifyCommand.Run(rest),
        "check-picture" => Tools.PictureCheck.Run(rest),
        "bench" => Tools.BenchCommand.Run(rest),
        "art" => rest is ["--sheet", var sheet] ? Content.Art.ArtCommand.Run(sheet) : throw new UsageException("usage: PumloTruck art --sheet FILE.png"),
        "sounds" => rest is ["--out", var dir] ? Content.Audio.SoundsCommand.Run(dir) : throw new UsageException("usage: PumloTruck sounds --out DIR"),
        _ => throw new UsageException($"unknown command '{command}'"),
    };

    private static int Play(LaunchOptions options)
    {
        // The log is opened first so that it is ready while the script and content load.
        if (options.LogPath != null) Log.OpenFile(options.LogPath);
        // Loaded before the host options are built, because the script may name the first scene,
        // which counts only when the command line names none.
        var script = options.InputPath != null ? InputScript.Load(options.InputPath) : null;
        var runtime = GameSetup.Create(options);
        var host = new Platform.Headless.HostOptions
        {
            FirstScene = GameSetup.FirstScene(options, script?.Scene),
            Frames = options.Frames,
            Script = script,
            RecordPath = options.RecordPath,
            ScreenshotPath = options.ScreenshotPath,
            WindowWidth = options.WindowWidth,
            WindowHeight = options.WindowHeight,
            Fullscreen = options.Fullscreen,
            Debug = options.Debug,
        };
        if (options.Headless)
            Platform.Headless.HeadlessHost.Run(runtime, host);
        else
            WindowLauncher.Run(runtime, host, options);
        // Written after the host has returned, so the dump shows the state at the end of the run.
        if (options.DumpStatePath != null) StateDump.Write(runtime, options.DumpStatePath);
        return runtime.Errors.Count == 0 ? 0 : 1;
    }
}
