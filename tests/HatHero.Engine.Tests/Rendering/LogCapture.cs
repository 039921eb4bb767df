/*
 * Listens to the static Log.Written event from construction until Dispose, so an instance left
 * undisposed would go on collecting what other tests log.
 */
namespace HatHero.Engine.Tests.Rendering;

/// <summary>Collects warnings and errors logged while it is alive.</summary>
public sealed class LogCapture : IDisposable
{
    readonly List<string> lines = new();

    public LogCapture() => Log.Written += OnWritten;

    public IReadOnlyList<string> Problems
    {
        // Returns a copy, so a caller can walk it while another thread logs.
        get { lock (lines) return lines.ToArray(); }
    }

    public int Count(string fragment) => Problems.Count(l => l.Contains(fragment, StringComparison.Ordinal));

    void OnWritten(LogLevel level, string message)
    {
        if (level == LogLevel.Info) return;
        lock (lines) lines.Add(message);
    }

    public void Dispose() => Log.Written -= OnWritten;
}
