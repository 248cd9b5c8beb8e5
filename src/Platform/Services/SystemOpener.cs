using System.Diagnostics;
using System.Runtime.InteropServices;

namespace PumloTruck.Platform.Services;

/// <summary>Starts a program; tests replace it to see what would have been started.</summary>
public interface IProcessStarter
{
    void Start(ProcessStartInfo start);
}

/// <summary>
/// How a link reaches the system's opener: the program and the link as its one argument, never through a
/// shell, so nothing in a link is ever read as a command.
/// </summary>
public static class SystemOpener
{
    public static ProcessStartInfo For(string url) => For(url, Current());

    public static ProcessStartInfo For(string url, OSPlatform os)
    {
        var start = new ProcessStartInfo { UseShellExecute = false, CreateNoWindow = true };
        if (os == OSPlatform.Windows)
        {
            // explorer.exe mangles some query strings; the URL protocol handler takes the link as it is.
            start.FileName = "rundll32";
            start.ArgumentList.Add("url.dll,FileProtocolHandler");
        }
        else start.FileName = os == OSPlatform.OSX ? "open" : "xdg-open";
        start.ArgumentList.Add(url);
        return start;
    }

    private static OSPlatform Current() =>
        OperatingSystem.IsWindows() ? OSPlatform.Windows : OperatingSystem.IsMacOS() ? OSPlatform.OSX : OSPlatform.Linux;
}

/// <summary>Starts the process for real and lets it run on its own.</summary>
public sealed class ProcessStarter : IProcessStarter
{
    public void Start(ProcessStartInfo start) => Process.Start(start)?.Dispose();
}
