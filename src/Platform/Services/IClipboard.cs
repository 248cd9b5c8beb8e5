namespace PumloTruck.Platform.Services;

/// <summary>The system clipboard, as the window backend offers it (headless runs have none).</summary>
public interface IClipboard
{
    void SetText(string text);
}
