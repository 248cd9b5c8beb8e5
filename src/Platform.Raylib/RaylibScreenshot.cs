using PumloTruck.Platform.Diagnostics;
using Raylib_cs;

namespace PumloTruck.Platform.Raylib;

/// <summary>Saves what is on the back buffer as a PNG (TakeScreenshot would drop the file's directory).</summary>
internal static class RaylibScreenshot
{
    /// <summary>Call after the frame is drawn and before EndDrawing swaps it away.</summary>
    public static bool Save(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var directory = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(directory)) Directory.CreateDirectory(directory);
        var image = Raylib_cs.Raylib.LoadImageFromScreen();
        try
        {
            var ok = Raylib_cs.Raylib.ExportImage(image, path);
            if (ok) Log.Info($"screenshot: {path}");
            else Log.Error($"screenshot: could not write {path}");
            return ok;
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }
}
