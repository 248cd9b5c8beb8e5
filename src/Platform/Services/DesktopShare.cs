using PumloTruck.Platform.Diagnostics;
using PumloTruck.Platform.Rendering;
using PumloTruck.Platform.Scenes;

namespace PumloTruck.Platform.Services;

/// <summary>
/// The desktop has no share sheet: the text (and link, on its own line) goes to the clipboard and a toast says
/// so for two seconds. Every share is logged as "share: " with the text and link, which is what tests read.
/// </summary>
public sealed class DesktopShare : IShareService
{
    public const float ToastSeconds = 2f;

    private readonly GameRuntime _runtime;
    private readonly MainLoop _loop;
    private readonly IClipboard? _clipboard;
    private Toast? _toast;

    internal DesktopShare(GameRuntime runtime, MainLoop loop, IClipboard? clipboard)
    {
        _runtime = runtime;
        _loop = loop;
        _clipboard = clipboard;
    }

    /// <summary>The toast on screen, if any.</summary>
    public string? ToastText => _toast?.Text;

    public void Share(string text, string? link = null, string? imagePath = null)
    {
        Log.Info("share: " + text + (string.IsNullOrEmpty(link) ? "" : " " + link));
        string message;
        if (_clipboard != null)
        {
            try
            {
                _clipboard.SetText(string.IsNullOrEmpty(link) ? text : text + "\n" + link);
                message = "Copied to the clipboard";
            }
            catch (Exception e) when (e is InvalidOperationException or IOException)
            {
                Log.Warn("share: the clipboard refused the text: " + e.Message);
                message = "Could not copy to the clipboard";
            }
        }
        else message = "Nothing to share with here";
        ShowToast(message);
    }

    private void ShowToast(string message)
    {
        var overlays = ScreenOverlays.Of(_runtime);
        if (_toast != null) overlays.Remove(_toast);
        var toast = new Toast(_runtime.Assets.Sprites, message);
        _toast = toast;
        overlays.Add(toast);
        // Real seconds: a toast shown from a paused menu must still go away.
        _loop.After(ToastSeconds, DelayClock.Unscaled, () =>
        {
            overlays.Remove(toast);
            if (_toast == toast) _toast = null;
        });
    }
}
