namespace PumloTruck.Platform.Diagnostics;

/// <summary>
/// The platform log: one line per entry to stderr and, when asked, to a file.
/// Tests read <see cref="Lines"/>, which keeps everything written in this process.
/// </summary>
public static class Log
{
    private static readonly object s_gate = new();
    private static readonly List<string> s_lines = new();
    private static TextWriter? s_file;
    private static bool s_stderr = true;

    /// <summary>Every line logged so far (thread-safe copy).</summary>
    public static IReadOnlyList<string> Lines
    {
        get { lock (s_gate) return s_lines.ToArray(); }
    }

    /// <summary>Sends entries to stderr (default on); tests turn it off to keep output readable.</summary>
    public static bool WriteToStderr
    {
        get => s_stderr;
        set => s_stderr = value;
    }

    public static void OpenFile(string path)
    {
        lock (s_gate)
        {
            s_file?.Dispose();
            s_file = new StreamWriter(path, append: false) { AutoFlush = true };
        }
    }

    public static void CloseFile()
    {
        lock (s_gate)
        {
            s_file?.Dispose();
            s_file = null;
        }
    }

    public static void Info(string message) => Write(message);
    public static void Warn(string message) => Write("warning: " + message);
    public static void Error(string message) => Write("error: " + message);

    /// <summary>Forgets the remembered lines (tests call this between cases).</summary>
    public static void ClearMemory()
    {
        lock (s_gate) s_lines.Clear();
    }

    private static void Write(string message)
    {
        // One entry is one line: embedded newlines would split it for anyone reading the log.
        var line = message.Replace('\n', ' ').Replace('\r', ' ');
        lock (s_gate)
        {
            s_lines.Add(line);
            if (s_stderr) Console.Error.WriteLine(line);
            s_file?.WriteLine(line);
        }
    }
}
