using PumloTruck.Content.Art;
using PumloTruck.Platform.Headless;
using PumloTruck.Platform.Raylib;
using PumloTruck.Platform.Scenes;

namespace PumloTruck;

/// <summary>Opens the game window (raylib) and runs the loop until the window closes.</summary>
internal static class WindowLauncher
{
    public static void Run(GameRuntime runtime, HostOptions options) =>
        WindowHost.Run(runtime, options, new WindowHostSetup
        {
            UiFontFile = FontFinder.DefaultUiFont,
            FontFileFor = TextFonts.FileFor,
        });

    /// <summary>Fonts for texts the UI font cannot show; raylib reads single-font files only, not collections.</summary>
    private static class TextFonts
    {
        private static readonly Lazy<FontFinder> s_loadable = new(() =>
            new FontFinder(FontFinder.Installed.Candidates.Where(p => !p.EndsWith(".ttc", StringComparison.OrdinalIgnoreCase))));

        public static string? FileFor(string text) => s_loadable.Value.TryFindFor(text, out var path) ? path : null;
    }
}
