using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text;
using SkiaSharp;

namespace PumloTruck.Content.Art;

/// <summary>
/// Looks through the installed fonts (fontconfig's list and the usual font folders) for a file whose glyphs
/// cover a text. Bold sans faces are tried first, since every picture of ours uses that look.
/// </summary>
public sealed class FontFinder : IFontFinder
{
    private static readonly Lazy<FontFinder> s_system = new(() => new FontFinder(SystemFontFiles()));
    private static readonly Lazy<string?> s_defaultUiFont = new(FindDefaultUiFont);

    private readonly IReadOnlyList<string> _candidates;
    private readonly ConcurrentDictionary<string, SKTypeface?> _faces = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, string?> _answers = new(StringComparer.Ordinal);

    /// <summary>A finder over the given font files; they are tried best-looking first.</summary>
    public FontFinder(IEnumerable<string> fontFiles)
    {
        _candidates = fontFiles
            .Where(IsFontFile)
            .Distinct(StringComparer.Ordinal)
            .OrderByDescending(Score)
            .ThenBy(p => p, StringComparer.Ordinal)
            .ToArray();
    }

    /// <summary>The finder over this machine's fonts, scanned once per process.</summary>
    public static FontFinder Installed => s_system.Value;

    /// <summary>
    /// A bold sans .ttf/.otf for text drawn at run time (the window's text renderer cannot read collections),
    /// or null when the machine has no such font.
    /// </summary>
    public static string? DefaultUiFont => s_defaultUiFont.Value;

    /// <summary>Every candidate file, best first.</summary>
    public IReadOnlyList<string> Candidates => _candidates;

    public bool TryFindFor(string text, out string path)
    {
        var found = _answers.GetOrAdd(text, t => _candidates.FirstOrDefault(file => Covers(file, t)));
        path = found ?? "";
        return found != null;
    }

    private bool Covers(string file, string text)
    {
        var face = _faces.GetOrAdd(file, Load);
        if (face == null) return false;
        foreach (var rune in text.EnumerateRunes())
        {
            if (Rune.IsWhiteSpace(rune) || Rune.IsControl(rune)) continue;
            if (!face.ContainsGlyph(rune.Value)) return false;
        }
        return true;
    }

    private static SKTypeface? Load(string file)
    {
        try
        {
            return SKTypeface.FromFile(file);
        }
        catch (Exception)
        {
            // A broken or unreadable font is simply not a candidate.
            return null;
        }
    }

    private static string? FindDefaultUiFont()
    {
        var loadable = new FontFinder(Installed.Candidates.Where(p => !p.EndsWith(".ttc", StringComparison.OrdinalIgnoreCase)));
        return loadable.TryFindFor("Pumlo Truck 0123456789!?", out var path) ? path : null;
    }

    private static bool IsFontFile(string path) =>
        path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase)
        || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase)
        || path.EndsWith(".ttc", StringComparison.OrdinalIgnoreCase);

    /// <summary>Higher for the chunky, upright sans faces that suit a casual game's pictures.</summary>
    private static int Score(string path)
    {
        var name = Path.GetFileNameWithoutExtension(path).ToLowerInvariant();
        var score = 0;
        if (name.Contains("bold") || name.Contains("heavy") || name.Contains("black")) score += 8;
        if (name.Contains("sans") || name.Contains("gothic") || name.Contains("arial") || name.Contains("helvet")) score += 4;
        if (name.Contains("rounded") || name.Contains("maru")) score += 2;
        if (name.Contains("serif") && !name.Contains("sans")) score -= 6;
        if (name.Contains("mono") || name.Contains("code")) score -= 6;
        if (name.Contains("italic") || name.Contains("oblique")) score -= 6;
        if (name.Contains("light") || name.Contains("thin") || name.Contains("condensed")) score -= 3;
        if (name.Contains("math") || name.Contains("symbol") || name.Contains("emoji")) score -= 10;
        return score;
    }

    /// <summary>fontconfig's list when it is installed, plus every font file in the usual folders.</summary>
    private static IEnumerable<string> SystemFontFiles() => FontconfigFiles().Concat(FolderFiles());

    private static IEnumerable<string> FontconfigFiles()
    {
        var output = "";
        try
        {
            var start = new ProcessStartInfo("fc-list")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("--format");
            start.ArgumentList.Add("%{file}\n");
            using var process = Process.Start(start);
            if (process == null) return [];
            output = process.StandardOutput.ReadToEnd();
            process.WaitForExit(5000);
        }
        catch (Exception)
        {
            // No fontconfig (Windows, macOS, a bare container): the folder scan still runs.
            return [];
        }
        return output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Where(File.Exists);
    }

    private static IEnumerable<string> FolderFiles()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var windows = Environment.GetFolderPath(Environment.SpecialFolder.Windows);
        string[] folders =
        [
            "/usr/share/fonts", "/usr/local/share/fonts",
            home.Length > 0 ? Path.Combine(home, ".fonts") : "",
            home.Length > 0 ? Path.Combine(home, ".local", "share", "fonts") : "",
            windows.Length > 0 ? Path.Combine(windows, "Fonts") : @"C:\Windows\Fonts",
            "/System/Library/Fonts", "/Library/Fonts",
            home.Length > 0 ? Path.Combine(home, "Library", "Fonts") : "",
        ];
        foreach (var folder in folders)
        {
            if (folder.Length == 0 || !Directory.Exists(folder)) continue;
            string[] files;
            try
            {
                files = Directory.GetFiles(folder, "*", SearchOption.AllDirectories);
            }
            catch (Exception)
            {
                continue;
            }
            foreach (var file in files) yield return file;
        }
    }
}
