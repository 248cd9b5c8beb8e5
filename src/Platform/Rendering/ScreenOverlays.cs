using System.Numerics;
using PumloTruck.Platform.Scenes;

namespace PumloTruck.Platform.Rendering;

/// <summary>
/// The overlays drawn over the whole game (ads, consent dialog, toasts), kept in the run's services so they
/// outlive scene loads. Drawn lowest order first; the pointer goes to the highest order first.
/// </summary>
public sealed class ScreenOverlays
{
    private readonly List<IScreenOverlay> _overlays = new();

    /// <summary>The run's overlay list, created on first use.</summary>
    public static ScreenOverlays Of(GameRuntime runtime)
    {
        var overlays = runtime.Services.TryGet<ScreenOverlays>();
        if (overlays == null)
        {
            overlays = new ScreenOverlays();
            runtime.Services.Set(overlays);
        }
        return overlays;
    }

    public int Count => _overlays.Count;

    public void Add(IScreenOverlay overlay)
    {
        if (!_overlays.Contains(overlay)) _overlays.Add(overlay);
    }

    public void Remove(IScreenOverlay overlay) => _overlays.Remove(overlay);

    public void Draw(IGraphics graphics)
    {
        // Stable: equal orders draw in the order they were added.
        foreach (var overlay in _overlays.OrderBy(o => o.Order).ToArray()) overlay.Draw(graphics);
    }

    /// <summary>Offers a pointer press or release to the overlays, topmost first; true when one took it.</summary>
    public bool HandlePointer(Vector2 screenPosition, bool pressed)
    {
        foreach (var overlay in _overlays.OrderByDescending(o => o.Order).ToArray())
            if (overlay.HandlePointer(screenPosition, pressed)) return true;
        return false;
    }
}
