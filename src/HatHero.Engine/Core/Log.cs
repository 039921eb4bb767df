/*
 * Adds a prefix for warnings and errors, then writes the line to the console and the open log file
 * under one lock, so lines from several threads do not mix. Listeners of Written are called
 * afterwards.
 */
namespace HatHero.Engine;

/// <summary>Plain UTF-8 log lines to the console and, once opened, to a log file.</summary>
public static class Log
{
    static readonly object Gate = new();
    static StreamWriter? file;

    /// <summary>Raised for every line (level, text); tests listen here.</summary>
    public static event Action<LogLevel, string>? Written;

    /// <summary>Set false to keep the console quiet (tests, benchmarks).</summary>
    public static bool ToConsole { get; set; } = true;

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warn(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void OpenFile(string path)
    {
        lock (Gate)
        {
            try
            {
                // The previous file is closed first. If opening fails, no file is set and logging
                // goes on without one; the failure goes straight to the error console.
                file?.Dispose();
                file = LogFile.Open(path);
            }
            catch (Exception e)
            {
                file = null;
                Console.Error.WriteLine($"[log] cannot open {path}: {e.Message}");
            }
        }
    }

    public static void CloseFile()
    {
        lock (Gate) { file?.Dispose(); file = null; }
    }

    static void Write(LogLevel level, string message)
    {
        var line = level switch
        {
            LogLevel.Warning => "[warn] " + message,
            LogLevel.Error => "[error] " + message,
            _ => message,
        };
        lock (Gate)
        {
            if (ToConsole)
            {
                if (level == LogLevel.Error) Console.Error.WriteLine(line); else Console.Out.WriteLine(line);
            }
            // Just the file line carries a UTC time. A failed write loses that line instead of
            // throwing into the code that logged.
            try { file?.WriteLine($"{DateTime.UtcNow:yyyy-MM-dd HH:mm:ss.fff} {line}"); } catch (IOException) { }
        }
        // Raised outside the lock, so a slow listener does not hold up other threads; it gets the
        // message without prefix.
        Written?.Invoke(level, message);
    }
}

public enum LogLevel { Info, Warning, Error }
