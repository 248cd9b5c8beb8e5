using PumloTruck.Platform.Headless;
using PumloTruck.Platform.Scenes;

namespace PumloTruck;

/// <summary>Opens the game window (raylib) and runs the loop until the window closes.</summary>
internal static class WindowLauncher
{
    public static void Run(GameRuntime runtime, HostOptions options)
    {
        // The window backend lands with the renderer; until then a window run plays headless.
        HeadlessHost.Run(runtime, options);
    }
}
