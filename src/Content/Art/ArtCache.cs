using System.Globalization;
using System.IO.Compression;
using PumloTruck.Platform.Diagnostics;

namespace PumloTruck.Content.Art;

/// <summary>
/// Baked textures on disk as zlib-packed RGBA, one folder per content key. The atlases are mostly empty space,
/// so they pack some thirty to one and inflate faster than PNG decodes; no decoder needed either.
/// zlib's own checksum, read through to the end of each file, catches damage: anything missing, short, unreadable
/// or failing it counts as no cache at all.
/// </summary>
internal static class ArtCache
{
    private const string Format = "pumlo-art 3";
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
                if (fields.Length != 3 || fields[0] != slot.Name
                    || fields[1] != $"{slot.Width}x{slot.Height}")
                {
                    ok = false;
                    return;
                }
                var bytes = Inflate(Path.Combine(folder, FileName(i)), slot.Width * slot.Height * 4);
                if (bytes == null)
                {
                    ok = false;
                    return;
                }
                pixels[i] = bytes;
            });
            return ok ? pixels : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or AggregateException)
        {
            return null;
        }
    }

    /// <summary>Exactly <paramref name="length"/> bytes, or null when the file holds more or fewer. Reading on to the end checks the trailer.</summary>
    private static byte[]? Inflate(string file, int length)
    {
        using var stream = new ZLibStream(new MemoryStream(File.ReadAllBytes(file)), CompressionMode.Decompress);
        var bytes = new byte[length];
        var read = stream.ReadAtLeast(bytes, length, throwOnEndOfStream: false);
        return read == length && stream.ReadByte() < 0 ? bytes : null;
    }

    private static void Deflate(string file, byte[] bytes)
    {
        using var output = File.Create(file);
        using var stream = new ZLibStream(output, CompressionLevel.Optimal);
        stream.Write(bytes);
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
                Deflate(Path.Combine(temp, FileName(i)), pixels[i]);
                lines[i + 1] = $"{slot.Name} {slot.Width}x{slot.Height} {FileName(i)}";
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

    private static string FileName(int texture) => $"tex{texture}.rgba.z";
}
