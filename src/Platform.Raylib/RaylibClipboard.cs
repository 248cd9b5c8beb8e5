using PumloTruck.Platform.Diagnostics;
using PumloTruck.Platform.Services;

namespace PumloTruck.Platform.Raylib;

/// <summary>The system clipboard through raylib; usable while the game window is open.</summary>
public sealed class RaylibClipboard : IClipboard
{
    public void SetText(string text)
    {
        if (!Raylib_cs.Raylib.IsWindowReady())
        {
            Log.Warn("clipboard: no window is open; the text was not copied");
            return;
        }
        Raylib_cs.Raylib.SetClipboardText(text);
    }
}
