using System.Text;

namespace ThiefTown.Platform.Engine;

public enum LogLevel { Debug, Info, Warning, Error }

/// <summary>One log line as written: level and text (exceptions carry their stack trace in the text).</summary>
public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>
/// The one log of the program: console and a file in the data folder. Lines keep the system's own
/// texts word for word. Tests capture lines with <see cref="Capture"/>.
/// </summary>
public static class Log
{
    private static readonly object _lock = new();
    private static StreamWriter? _file;
    private static List<LogEntry>? _captured;

    /// <summary>Lowest level written to the console and the file.</summary>
    public static LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    /// <summary>When false nothing goes to the console (tests keep their output quiet).</summary>
    public static bool ConsoleEnabled { get; set; } = true;

    /// <summary>Raised for every line at any level, on the thread that logged it.</summary>
    public static event Action<LogEntry>? Written;

    /// <summary>Whether a line of <paramref name="level"/> reaches anyone (the outputs, a listener, a capture): a caller can skip building it.</summary>
    public static bool IsHeard(LogLevel level) => level >= MinimumLevel || Written is not null || _captured is not null;

    /// <summary>Starts writing to a log file (replacing the previous run's file).</summary>
    public static void OpenFile(string path)
    {
        lock (_lock)
        {
            _file?.Dispose();
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            _file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read), new UTF8Encoding(false))
            {
                AutoFlush = true,
            };
        }
    }

    public static void CloseFile()
    {
        lock (_lock)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    /// <summary>Starts recording every line; returns the live list.</summary>
    public static List<LogEntry> Capture()
    {
        lock (_lock)
        {
            _captured = new List<LogEntry>();
            return _captured;
        }
    }

    public static void StopCapture()
    {
        lock (_lock) _captured = null;
    }

    public static void Debug(string message) => Write(LogLevel.Debug, message);
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception ex, string? context = null) =>
        Write(LogLevel.Error, context is null ? ex.ToString() : context + ": " + ex);

    public static void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message);
        Record(entry);
        var handlers = Written;
        if (handlers is null) return;
        // A listener that throws must not take the logging caller (often an error guard) down with it.
        foreach (Action<LogEntry> handler in handlers.GetInvocationList())
        {
            try { handler(entry); }
            catch (Exception ex) { Record(new LogEntry(LogLevel.Error, "Log.Written listener failed: " + ex)); }
        }
    }

    private static void Record(LogEntry entry)
    {
        var (level, message) = (entry.Level, entry.Message);
        lock (_lock)
        {
            _captured?.Add(entry);
            if (level >= MinimumLevel)
            {
                string line = level switch
                {
                    LogLevel.Debug => "[debug] ",
                    LogLevel.Info => "[info] ",
                    LogLevel.Warning => "[warn] ",
                    _ => "[error] ",
                } + message;
                if (ConsoleEnabled)
                {
#pragma warning disable RS0030 // the log is the one writer to the console
                    if (level >= LogLevel.Warning) Console.Error.WriteLine(line);
                    else Console.WriteLine(line);
#pragma warning restore RS0030
                }
                try { _file?.WriteLine(WallClock.Now.ToString("HH:mm:ss.fff ") + line); }
                catch (IOException) { }
            }
        }
    }
}
