/*
 * Exercises the integer settings store against real files in a temporary directory, plus the two
 * helpers that move a damaged file aside and choose the default directory. Most tests put
 * settings.json, its .bak and its .tmp into a chosen state, construct a store over them, then
 * compare Snapshot, the files left behind and the logged warnings. A restart is played by
 * constructing another store over the same directory, so what the second one reads must have come
 * from disk.
 */
using PumloTruck.Platform.Diagnostics;
using PumloTruck.Platform.Storage;

namespace PumloTruck.Platform.Tests.Storage;

public sealed class SettingsStoreTests : IDisposable
{
    /// <summary>
    /// xUnit constructs the class anew for each test case, so the GUID gives every case its own
    /// directory. The same unique path is what MyWarnings filters the shared log by. Nothing is
    /// created here; Put or the store does that.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "pumlo-settings-" + Guid.NewGuid().ToString("N"));

    private string Json => Path.Combine(_dir, "settings.json");
    private string Bak => Json + ".bak";
    private string Tmp => Json + ".tmp";

    public void Dispose()
    {
        // Cases that never touch the disk leave no directory to delete. The resulting
        // DirectoryNotFoundException is an IOException, so it is swallowed here too.
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    /// <summary>Log lines about this test's files only: the log is shared by every test in the process.</summary>
    private string[] MyWarnings() => Log.Lines.Where(l => l.Contains(_dir, StringComparison.Ordinal)).ToArray();

    /// <summary>
    /// GetFiles throws when the directory is missing, so call this only after Put or a store has
    /// created it.
    /// </summary>
    private string[] CorruptCopies() => Directory.GetFiles(_dir, "settings.json.corrupt-*");

    /// <summary>
    /// A null text leaves the file absent but still creates the directory, while an empty string
    /// writes an empty file. The crash cases depend on that difference between "gone" and "empty".
    /// </summary>
    private void Put(string path, string? text)
    {
        Directory.CreateDirectory(_dir);
        if (text != null) File.WriteAllText(path, text);
    }

    /// <summary>
    /// Pairs are joined in enumeration order, so comparing the text checks key order as well as
    /// values. An empty snapshot gives an empty string.
    /// </summary>
    private static string Describe(IReadOnlyDictionary<string, int> values) => string.Join(",", values.Select(kv => $"{kv.Key}={kv.Value}"));

    [Fact]
    public void First_run_has_no_keys_and_reads_defaults_without_writing_or_warning()
    {
        // Neither level exists yet, so the directory check below proves that missing parents are
        // created too.
        var store = new SettingsStore(Path.Combine(_dir, "nested", "deeper"));

        Assert.Equal(0, store.GetInt("clearN"));
        Assert.Equal(1, store.GetInt("isSoundN", 1));
        Assert.False(store.HasKey("star1"));
        Assert.Empty(store.Snapshot());
        Assert.True(Directory.Exists(Path.Combine(_dir, "nested", "deeper")));
        Assert.False(File.Exists(store.FilePath));
        Assert.Empty(MyWarnings());
    }

    [Fact]
    public void Values_survive_into_a_new_instance_in_a_sorted_indented_file_with_the_previous_one_as_backup()
    {
        var first = new SettingsStore(_dir);
        first.SetInt("star2", 3);
        first.SetInt("clearN", 2);
        first.SetInt("isSoundN", 0);
        first.SetInt("min", int.MinValue);
        first.SetInt("max", int.MaxValue);
        // Writing clearN a second time makes the last two saved states differ: 2 before this call,
        // 3 after it. The backup check below relies on that.
        first.SetInt("clearN", 3);

        var second = new SettingsStore(_dir);

        Assert.Equal(3, second.GetInt("clearN"));
        Assert.Equal(0, second.GetInt("isSoundN", 1));
        Assert.Equal(int.MinValue, second.GetInt("min"));
        Assert.Equal(int.MaxValue, second.GetInt("max"));
        Assert.Equal(["clearN", "isSoundN", "max", "min", "star2"], second.Snapshot().Keys);
        Assert.Equal(Path.Combine(_dir, "settings.json"), second.FilePath);
        // The keys were set in the order star2, clearN, isSoundN, min, max, so this text also
        // proves sorting. Line endings are normalised because the file may use those of the
        // running system.
        Assert.Equal(
            "{\n  \"clearN\": 3,\n  \"isSoundN\": 0,\n  \"max\": 2147483647,\n  \"min\": -2147483648,\n  \"star2\": 3\n}\n",
            File.ReadAllText(Json).ReplaceLineEndings("\n"));
        // The backup is the file as it stood before the last SetInt, which is why it still has
        // clearN at 2.
        Assert.Contains("\"clearN\": 2", File.ReadAllText(Bak));
        Assert.False(File.Exists(Tmp));
    }

    [Fact]
    public void Hand_edited_file_with_comments_and_trailing_commas_is_read()
    {
        Put(Json, "// cleared everything\n{ \"clearN\": 20, /* sound off */ \"isSoundN\": 0, }\n");

        var store = new SettingsStore(_dir);

        Assert.Equal("clearN=20,isSoundN=0", Describe(store.Snapshot()));
        Assert.Empty(MyWarnings());
    }

    // The files a crash can leave behind at each point of a write, and what the next start must see.
    // A leftover .tmp is a write whose SetInt never returned, so settings.json still wins over it.
    [Theory]
    [InlineData("crash while writing the temp file", "{\"a\": 1}", "{\"a\": 1, \"b\"", null, "a=1")]
    [InlineData("crash after flushing the temp file", "{\"a\": 1}", "{\"a\": 1, \"b\": 2}", "{}", "a=1")]
    [InlineData("crash while copying the backup", "{\"a\": 1}", "{\"a\": 2}", "{\"a\"", "a=1")]
    [InlineData("settings.json gone, backup left", null, null, "{\"a\": 1}", "a=1")]
    [InlineData("settings.json truncated, backup sound", "{\"a\": 2, \"b\"", null, "{\"a\": 1}", "a=1")]
    [InlineData("settings.json empty, backup sound", "", null, "{\"a\": 1}", "a=1")]
    [InlineData("first write never finished", null, "{\"a\": 1}", null, "")]
    public void A_crash_at_any_point_leaves_a_complete_file_and_later_writes_keep_it(
        string point, string? json, string? tmp, string? bak, string expected)
    {
        // A null column means that file does not exist when the store starts.
        Put(Json, json);
        Put(Tmp, tmp);
        Put(Bak, bak);

        var store = new SettingsStore(_dir);
        Assert.True(expected == Describe(store.Snapshot()), point);
        // The leftover temp file must be gone once the store has started, whether its content was
        // complete or cut short.
        Assert.False(File.Exists(Tmp), point);

        // Recovery must also hold for the next save: the reopened store has to show the recovered
        // values together with the new one.
        store.SetInt("z", 9);
        var reopened = new SettingsStore(_dir);
        // Dropping the empty part makes the "first write never finished" row expect "z=9" instead
        // of ",z=9". Elsewhere z sorts after a, giving "a=1,z=9".
        Assert.Equal(string.Join(",", new[] { expected, "z=9" }.Where(s => s.Length > 0)), Describe(reopened.Snapshot()));
    }

    /// <summary>
    /// The number rows mark the edges of what is accepted: 2147483648 is one above int.MaxValue,
    /// and 3e2 is refused for its notation although it equals 300. In the last row the valid "ok"
    /// comes first, so a reader that kept values as it went would fail the empty snapshot check.
    /// </summary>
    [Theory]
    [InlineData("garbage", "not valid JSON")]
    [InlineData("", "not valid JSON")]
    [InlineData("{\"a\": 1", "not valid JSON")]
    [InlineData("[1, 2]", "expected a JSON object")]
    [InlineData("{\"a\": \"3\"}", "\"a\" is not a 32-bit integer")]
    [InlineData("{\"a\": 1.5}", "\"a\" is not a 32-bit integer")]
    [InlineData("{\"a\": 3e2}", "\"a\" is not a 32-bit integer")]
    [InlineData("{\"a\": 2147483648}", "\"a\" is not a 32-bit integer")]
    [InlineData("{\"a\": null}", "\"a\" is not a 32-bit integer")]
    [InlineData("{\"a\": true}", "\"a\" is not a 32-bit integer")]
    [InlineData("{\"a\": {\"b\": 1}}", "\"a\" is not a 32-bit integer")]
    [InlineData("{\"ok\": 4, \"a\": [1]}", "\"a\" is not a 32-bit integer")]
    public void A_damaged_file_is_kept_aside_whole_with_one_warning_and_defaults_are_used(string content, string reason)
    {
        Put(Json, content);

        var store = new SettingsStore(_dir);

        // Even the sound values of a partly bad file are dropped: nothing in it is trusted.
        Assert.Empty(store.Snapshot());
        // Assert.Single returns the one match, so the path found on disk can be compared with the
        // one named in the warning.
        var aside = Assert.Single(CorruptCopies());
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.False(File.Exists(Json));
        var warning = Assert.Single(MyWarnings());
        Assert.StartsWith("warning: settings: " + Json, warning);
        Assert.Contains(reason, warning);
        Assert.Contains("moved to " + aside, warning);
        Assert.Contains("starting from defaults", warning);
    }

    [Fact]
    public void A_damaged_file_falls_back_to_the_backup_and_says_so_in_the_same_warning()
    {
        Put(Json, "\0\0\0\0");
        // Unlike the cases above, a readable backup exists here, so the damaged main file must not
        // lead to defaults. Its two keys give the "2 values" expected in the warning.
        Put(Bak, "{\"clearN\": 6, \"star1\": 3}");

        var store = new SettingsStore(_dir);

        Assert.Equal("clearN=6,star1=3", Describe(store.Snapshot()));
        var warning = Assert.Single(MyWarnings());
        Assert.Contains("using 2 values from " + Bak, warning);
    }

    [Fact]
    public void Damaged_file_and_damaged_backup_give_defaults_with_one_warning()
    {
        Put(Json, "nope");
        Put(Bak, "nope either");

        var store = new SettingsStore(_dir);

        Assert.Empty(store.Snapshot());
        // Two files are bad, yet one line must report both.
        var warning = Assert.Single(MyWarnings());
        Assert.Contains("backup " + Bak + " is unusable too", warning);
    }

    [Fact]
    public void Setting_aside_never_replaces_an_earlier_copy()
    {
        // All three calls get the same time, which forces a name collision: the first copy has no
        // suffix, the next ones take -2 and -3.
        var when = new DateTime(2025, 12, 23, 0, 18, 0, DateTimeKind.Utc);
        var copies = new List<string?>();
        foreach (var content in new[] { "first", "second", "third" })
        {
            // MoveAside takes the file away, so each round has to write it again.
            Put(Json, content);
            copies.Add(SettingsFile.MoveAside(Json, when, out _));
        }

        Assert.Equal([Json + ".corrupt-20251223T001800Z", Json + ".corrupt-20251223T001800Z-2", Json + ".corrupt-20251223T001800Z-3"], copies);
        Assert.Equal(["first", "second", "third"], copies.Select(c => File.ReadAllText(c!)));
    }

    [Fact]
    public void An_unusable_directory_warns_once_and_keeps_values_in_memory()
    {
        // A regular file stands where a parent directory is needed, so the settings directory
        // cannot be created beneath it.
        Put(Path.Combine(_dir, "blocker"), "a file where the settings directory should be");
        var store = new SettingsStore(Path.Combine(_dir, "blocker", "settings"));

        store.SetInt("clearN", 4);
        store.SetInt("star4", 2);

        Assert.Equal(4, store.GetInt("clearN"));
        Assert.Equal(2, store.GetInt("star4"));
        // Construction and two SetInt calls all meet the unusable directory, but only one warning
        // may appear in total.
        var warning = Assert.Single(MyWarnings());
        Assert.StartsWith("warning: settings: ", warning);
        Assert.Contains("kept in memory", warning);
    }

    /// <summary>
    /// A relative XDG path is ignored, and MacOS ignores even an absolute one. Empty home or
    /// appData counts as missing: Windows without appData goes to the program's settings folder
    /// even though a home is given.
    /// </summary>
    [Theory]
    [InlineData(SettingsDirectory.Family.Linux, "/xdg", "/home/p", "", "/xdg/pumlo-truck")]
    [InlineData(SettingsDirectory.Family.Linux, null, "/home/p", "", "/home/p/.config/pumlo-truck")]
    [InlineData(SettingsDirectory.Family.Linux, "relative/xdg", "/home/p", "", "/home/p/.config/pumlo-truck")]
    [InlineData(SettingsDirectory.Family.Linux, null, "", "", "/opt/pumlo/settings")]
    [InlineData(SettingsDirectory.Family.Windows, null, "/home/p", "/roaming", "/roaming/PumloTruck")]
    [InlineData(SettingsDirectory.Family.Windows, null, "/home/p", "", "/opt/pumlo/settings")]
    [InlineData(SettingsDirectory.Family.MacOS, "/xdg", "/Users/p", "", "/Users/p/Library/Application Support/PumloTruck")]
    [InlineData(SettingsDirectory.Family.MacOS, null, "", "", "/opt/pumlo/settings")]
    public void The_default_directory_follows_each_system_and_falls_back_beside_the_program(
        SettingsDirectory.Family family, string? xdg, string home, string appData, string expected)
    {
        // The system family and its paths are passed in, not read from the machine, so every row
        // runs on any system. Separators are unified below because the result may use those of the
        // running one.
        var resolved = SettingsDirectory.Resolve(family, xdg, home, appData, "/opt/pumlo");
        Assert.Equal(expected.Replace('/', Path.DirectorySeparatorChar), resolved.Replace('/', Path.DirectorySeparatorChar));
    }
}
