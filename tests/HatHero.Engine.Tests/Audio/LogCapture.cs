/*
 * Gathers what the static Log raises between construction and Dispose, adding under a lock so that
 * lines from several threads are kept, and counts them by level and substring.
 */
namespace HatHero.Engine.Tests.Audio;

/// <summary>Collects log lines while alive.</summary>
internal sealed class LogCapture : IDisposable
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

    public int Count(LogLevel level, string containing) => Lines.Count(l => l.Level == level && l.Text.Contains(containing));

    public void Dispose() => Log.Written -= OnWritten;
}
