/*
 * Connects the built runtime to the raylib window host, supplying the fonts and sound it needs,
 * and leaves the loop to that host.
 */
using PumloTruck.Content.Art;
using PumloTruck.Platform.Audio;
using PumloTruck.Platform.Headless;
using PumloTruck.Platform.Raylib;
using PumloTruck.Platform.Scenes;

namespace PumloTruck;

/// <summary>Opens the game window (raylib) and runs the loop until the window closes.</summary>
internal static class WindowLauncher
{
    public static void Run(GameRuntime runtime, HostOptions options, LaunchOptions launch)
    {
        var fonts = FontFinder.Installed;
        // Font lookup and audio are passed as delegates, so the host decides when they run; a text
        // without a matching font yields null.
        WindowHost.Run(runtime, options, new WindowHostSetup
        {
            UiFontFile = FontFinder.DefaultUiFont,
            FontFileFor = text => fonts.TryFindFor(text, out var path) ? path : null,
            CreateAudio = () => AudioService.WithLog(new RaylibAudio(), launch.LogSounds),
            LogSounds = launch.LogSounds,
        });
    }
}
