namespace PumloTruck.Platform.Storage;

/// <summary>
/// Replaces a file so that a crash at any point leaves either the old or the new file complete:
/// write a temp file, flush it to disk, keep the current file as the backup, then rename over it.
/// </summary>
internal static class AtomicFile
{
    internal static void Write(string path, string text, string tempPath, string backupPath)
    {
        using (var stream = new FileStream(tempPath, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            var bytes = System.Text.Encoding.UTF8.GetBytes(text);
            stream.Write(bytes);
            // Without this the rename can reach the disk before the data, leaving an empty file after a power cut.
            stream.Flush(flushToDisk: true);
        }

        if (!File.Exists(path))
        {
            File.Move(tempPath, path, overwrite: false);
        }
        else if (OperatingSystem.IsWindows())
        {
            // File.Move over an existing file is not atomic on Windows; Replace is, and keeps the backup too.
            File.Replace(tempPath, path, backupPath, ignoreMetadataErrors: true);
        }
        else
        {
            // Copy rather than move to the backup, so that settings.json exists at every instant.
            File.Copy(path, backupPath, overwrite: true);
            File.Move(tempPath, path, overwrite: true);
        }
    }
}
