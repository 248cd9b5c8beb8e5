using System.Globalization;
using System.Runtime.InteropServices;
using PumloTruck.Platform.Diagnostics;

namespace PumloTruck.Content.Art;

/// <summary>
/// Baked textures on disk as raw RGBA (faster to load than decoding PNG), one folder per content key.
/// Anything missing, short or failing its checksum counts as no cache at all.
/// </summary>
internal static class ArtCache
{
    private const string Format = "pumlo-art 1";
    private const string IndexFile = "index.txt";

    public static string DefaultDirectory()
    {
        string? root;
        if (OperatingSystem.IsWindows())
            root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        else
        {
            root = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
            if (string.IsNullOrEmpty(root))
            {
                var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
                root = string.IsNullOrEmpty(home) ? null : Path.Combine(home, ".cache");
            }
        }
        return string.IsNullOrEmpty(root)
            ? Path.Combine(AppContext.BaseDirectory, "art-cache")
            : Path.Combine(root, "pumlo-truck", "art");
    }

    public static byte[][]? TryLoad(string directory, string key, AtlasLayout layout)
    {
        var folder = Path.Combine(directory, key);
        try
        {
            var index = File.ReadAllLines(Path.Combine(folder, IndexFile));
            if (index.Length != layout.Textures.Count + 1 || index[0] != Format) return null;
            var pixels = new byte[layout.Textures.Count][];
            var ok = true;
            Parallel.For(0, layout.Textures.Count, i =>
            {
                var slot = layout.Textures[i];
                var fields = index[i + 1].Split(' ');
                if (fields.Length != 4 || fields[0] != slot.Name
                    || fields[1] != $"{slot.Width}x{slot.Height}")
                {
                    ok = false;
                    return;
                }
                var bytes = File.ReadAllBytes(Path.Combine(folder, FileName(i)));
                if (bytes.Length != slot.Width * slot.Height * 4
                    || Checksum(bytes).ToString("x16", CultureInfo.InvariantCulture) != fields[3])
                {
                    ok = false;
                    return;
                }
                pixels[i] = bytes;
            });
            return ok ? pixels : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or AggregateException)
        {
            return null;
        }
    }

    public static void Save(string directory, string key, AtlasLayout layout, byte[][] pixels)
    {
        var folder = Path.Combine(directory, key);
        var temp = folder + ".tmp" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture);
        try
        {
            if (Directory.Exists(temp)) Directory.Delete(temp, true);
            Directory.CreateDirectory(temp);
            var lines = new string[layout.Textures.Count + 1];
            lines[0] = Format;
            Parallel.For(0, layout.Textures.Count, i =>
            {
                var slot = layout.Textures[i];
                File.WriteAllBytes(Path.Combine(temp, FileName(i)), pixels[i]);
                lines[i + 1] = $"{slot.Name} {slot.Width}x{slot.Height} {FileName(i)} {Checksum(pixels[i]):x16}";
            });
            // The index goes last: a folder without one is never trusted.
            File.WriteAllLines(Path.Combine(temp, IndexFile), lines);
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
            Directory.Move(temp, folder);
            RemoveOthers(directory, key);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or AggregateException)
        {
            Log.Warn($"art cache not written to {folder}: {e.Message}");
            try { if (Directory.Exists(temp)) Directory.Delete(temp, true); } catch (IOException) { }
        }
    }

    /// <summary>Older bakes are dead weight once the content changed.</summary>
    private static void RemoveOthers(string directory, string key)
    {
        foreach (var old in Directory.GetDirectories(directory))
        {
            if (Path.GetFileName(old) == key || old.Contains(".tmp", StringComparison.Ordinal)) continue;
            try { Directory.Delete(old, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    private static string FileName(int texture) => $"tex{texture}.rgba";

    /// <summary>A quick 64-bit mix over the bytes: catches truncation and scribbles, not an adversary.</summary>
    internal static ulong Checksum(ReadOnlySpan<byte> bytes)
    {
        var words = MemoryMarshal.Cast<byte, ulong>(bytes);
        ulong h = 0x9E3779B97F4A7C15UL ^ (ulong)bytes.Length;
        foreach (var w in words) h = (h ^ w) * 0x100000001B3UL + (h >> 29);
        for (var i = words.Length * 8; i < bytes.Length; i++) h = (h ^ bytes[i]) * 0x100000001B3UL;
        return h;
    }
}
