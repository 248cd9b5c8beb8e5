using PumloTruck.Platform.Diagnostics;

namespace PumloTruck.Platform.Storage;

/// <summary>
/// The stored settings: 32-bit integers by string key, kept in <c>settings.json</c> in one directory.
/// Every <see cref="SetInt"/> rewrites the file atomically, keeping the previous one as <c>settings.json.bak</c>.
/// A damaged file is set aside and the backup (or nothing) is used; disk trouble never stops the game.
/// </summary>
public sealed class SettingsStore
{
    private readonly SortedDictionary<string, int> _values = new(StringComparer.Ordinal);
    private readonly string _backupPath;
    private readonly string _tempPath;
    private bool _persist = true;
    private bool _warnedWrite;

    /// <summary>Opens the store in <paramref name="directory"/>, creating the directory when needed.</summary>
    public SettingsStore(string directory)
    {
        ArgumentException.ThrowIfNullOrEmpty(directory);
        Directory = Path.GetFullPath(directory);
        FilePath = Path.Combine(Directory, "settings.json");
        _backupPath = FilePath + ".bak";
        _tempPath = FilePath + ".tmp";
        try
        {
            System.IO.Directory.CreateDirectory(Directory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            WarnWriteOnce($"cannot create {Directory} ({e.Message})");
            return;
        }
        Load();
    }

    /// <summary>The per-user settings directory of this system; see <see cref="SettingsDirectory"/>.</summary>
    public static string DefaultDirectory() => SettingsDirectory.ForCurrentUser();

    public string Directory { get; }

    /// <summary>The full path of <c>settings.json</c>.</summary>
    public string FilePath { get; }

    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out var v) ? v : defaultValue;

    /// <summary>Stores the value and writes the file at once.</summary>
    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _values[key] = value;
        Save();
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>A copy of every stored key and value, in ordinal key order.</summary>
    public IReadOnlyDictionary<string, int> Snapshot() => new SortedDictionary<string, int>(_values, StringComparer.Ordinal);

    private void Load()
    {
        // A leftover temp file is a write that never finished: the call that made it did not return,
        // so settings.json (or its backup) still holds everything that was written.
        TryDelete(_tempPath);

        if (!File.Exists(FilePath))
        {
            if (File.Exists(_backupPath)) Log.Warn($"settings: {FilePath} is missing; {FromBackup()}");
            return;
        }

        var read = SettingsFile.Read(FilePath);
        if (read.Values != null)
        {
            Fill(read.Values);
            return;
        }

        var aside = SettingsFile.MoveAside(FilePath, DateTime.UtcNow, out var moveError);
        if (aside == null)
        {
            // Writing over a file we could neither read nor move would destroy it: stay in memory instead.
            _persist = false;
            Log.Warn($"settings: {FilePath} is unusable ({read.Error}) and could not be moved aside ({moveError}); " +
                     $"it is left untouched and settings are kept in memory only; {FromBackup()}");
            return;
        }
        Log.Warn($"settings: {FilePath} is unusable ({read.Error}); moved to {aside}; {FromBackup()}");
    }

    /// <summary>Loads the backup if it is sound and says what happened, for the one warning of a bad load.</summary>
    private string FromBackup()
    {
        if (!File.Exists(_backupPath)) return "no backup, starting from defaults";
        var backup = SettingsFile.Read(_backupPath);
        if (backup.Values == null) return $"backup {_backupPath} is unusable too ({backup.Error}), starting from defaults";
        Fill(backup.Values);
        return $"using {backup.Values.Count} values from {_backupPath}";
    }

    private void Fill(IReadOnlyDictionary<string, int> values)
    {
        foreach (var (key, value) in values) _values[key] = value;
    }

    private void Save()
    {
        if (!_persist) return;
        try
        {
            AtomicFile.Write(FilePath, SettingsFile.Format(_values), _tempPath, _backupPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(_tempPath);
            WarnWriteOnce($"cannot write {FilePath} ({e.Message})");
        }
    }

    private void WarnWriteOnce(string what)
    {
        if (_warnedWrite) return;
        _warnedWrite = true;
        Log.Warn($"settings: {what}; settings are kept in memory for this run");
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
