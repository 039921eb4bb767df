/*
 * Supplies two disposable helpers for tests, one owning a scratch directory and one recording what
 * the static Log raises through its Written event, with Dispose ending the directory or the
 * subscription.
 */
namespace HatHero.Engine.Tests;

/// <summary>A fresh folder under the system temp folder, removed afterwards.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        // The Guid gives each instance its own folder, so tests running side by side do not meet;
        // System.IO is spelled out because the Path property hides the class name.
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "hathero-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>
    /// Ordinal sorting fixes the order, which GetFiles leaves open; files in subfolders are not
    /// listed.
    /// </summary>
    public string[] Names() => Directory.GetFiles(Path).Select(System.IO.Path.GetFileName).OrderBy(n => n, StringComparer.Ordinal).ToArray()!;

    public void Dispose()
    {
        try { Directory.Delete(Path, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}

/// <summary>Collects log lines while alive.</summary>
public sealed class LogCapture : IDisposable
{
    public readonly List<(LogLevel Level, string Text)> Lines = new();

    public LogCapture()
    {
        Log.ToConsole = false;
        Log.Written += OnWritten;
    }

    void OnWritten(LogLevel level, string text)
    {
        lock (Lines) Lines.Add((level, text));
    }

    public int Count(LogLevel level, string containing)
    {
        lock (Lines) return Lines.Count(l => l.Level == level && l.Text.Contains(containing));
    }

    /// <summary>Warnings and errors logged so far.</summary>
    public IReadOnlyList<string> Problems
    {
        // ToArray copies under the lock, so a caller can enumerate the result while further lines
        // arrive.
        get { lock (Lines) return Lines.Where(l => l.Level != LogLevel.Info).Select(l => l.Text).ToArray(); }
    }

    /// <summary>Warnings and errors containing the fragment.</summary>
    public int Count(string fragment) => Problems.Count(l => l.Contains(fragment, StringComparison.Ordinal));

    public string[] At(LogLevel level)
    {
        lock (Lines) return Lines.Where(l => l.Level == level).Select(l => l.Text).ToArray();
    }

    public void Dispose() => Log.Written -= OnWritten;
}
