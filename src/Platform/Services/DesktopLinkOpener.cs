using System.ComponentModel;
using PumloTruck.Platform.Diagnostics;

namespace PumloTruck.Platform.Services;

/// <summary>
/// Opens http and https links with the system opener. Store links ("market://details?id=...") have no
/// handler on a desktop, so they are rewritten to the store's web page (https://play.google.com/store/apps/...).
/// Every other scheme is refused with a log line. Headless runs log the link instead of opening it.
/// </summary>
public sealed class DesktopLinkOpener : ILinkOpener
{
    private const string StoreWeb = "https://play.google.com/store/";
    private readonly bool _headless;
    private readonly IProcessStarter _starter;

    public DesktopLinkOpener(bool headless, IProcessStarter? starter = null)
    {
        _headless = headless;
        _starter = starter ?? new ProcessStarter();
    }

    public bool Open(string url)
    {
        var target = Resolve(url);
        if (target == null)
        {
            Log.Info($"link: refused '{url}' (only http, https and market links are opened)");
            return false;
        }
        if (_headless)
        {
            Log.Info($"link: {target} (not opened in a headless run)");
            return true;
        }
        Log.Info($"link: {target}");
        try
        {
            _starter.Start(SystemOpener.For(target));
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warn($"link: the system opener could not be started: {e.Message}");
            return false;
        }
    }

    /// <summary>The link as it will be opened, or null when it is refused.</summary>
    public static string? Resolve(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return null;
        switch (uri.Scheme)
        {
            case "http" or "https":
                return string.IsNullOrEmpty(uri.Host) ? null : uri.AbsoluteUri;
            case "market":
                // market://details?id=X and market://dev?id=X live under /store/apps/ on the web; search under /store/.
                const string prefix = "market://";
                if (url.Length <= prefix.Length || !url.StartsWith(prefix, StringComparison.Ordinal)) return null;
                var rest = url[prefix.Length..];
                var web = rest.StartsWith("search", StringComparison.Ordinal) ? StoreWeb + rest : StoreWeb + "apps/" + rest;
                return Uri.TryCreate(web, UriKind.Absolute, out var rewritten) ? rewritten.AbsoluteUri : null;
            default:
                return null;
        }
    }
}
