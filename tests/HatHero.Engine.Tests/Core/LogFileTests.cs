/*
 * Checks what LogFile.Open does with whatever already stands at the log's path. One theory puts an
 * entry of the given kind there, opens the log under a time limit, writes one line, then reads the
 * path back to see that it is a plain file holding the old text plus the new line. Each test
 * instance works in its own temporary folder, made by the constructor and deleted by Dispose.
 */
using System.Diagnostics;

namespace HatHero.Engine.Tests.Core;

/// <summary>The log opens without waiting whatever stands at its path, and a log with lines in it is added to.</summary>
public sealed class LogFileTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "hathero-log-" + Guid.NewGuid().ToString("N"));
    string LogPath => Path.Combine(folder, "hathero.log");

    public LogFileTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    [Theory]
    [InlineData("nothing", "")]
    [InlineData("empty file", "")]
    [InlineData("named pipe", "")]
    [InlineData("link to a device", "")]
    [InlineData("link to nothing", "")]
    [InlineData("log with lines", "earlier line\n")]
    public async Task The_log_opens_at_once_as_a_plain_file_and_keeps_what_it_held(string kind, string kept)
    {
        // "nothing" has no case, so the path stays free.
        switch (kind)
        {
            case "empty file": File.WriteAllText(LogPath, ""); break;
            case "named pipe":
                // Opening a pipe for writing normally blocks until a reader comes, and none does
                // here.
                using (var mkfifo = Process.Start(new ProcessStartInfo("mkfifo", LogPath) { UseShellExecute = false })!)
                {
                    mkfifo.WaitForExit();
                    Assert.Equal(0, mkfifo.ExitCode);
                }
                break;
            case "link to a device": File.CreateSymbolicLink(LogPath, "/dev/null"); break;
            case "link to nothing": File.CreateSymbolicLink(LogPath, Path.Combine(folder, "gone")); break;
            case "log with lines": File.WriteAllText(LogPath, kept); break;
        }

        // On a worker, so that an open that waits fails the test instead of hanging it.
        var opening = Task.Run(() => LogFile.Open(LogPath));
        var first = await Task.WhenAny(opening, Task.Delay(TimeSpan.FromSeconds(3)));
        Assert.True(first == opening, "opening the log waited");
        using (var writer = await opening) writer.WriteLine("new line");

        // A null LinkTarget shows that the link itself was replaced, not written through.
        var entry = new FileInfo(LogPath);
        Assert.Null(entry.LinkTarget);
        Assert.Equal(kept + "new line\n", File.ReadAllText(LogPath));
        // Following the dangling link would have created its target.
        Assert.False(File.Exists(Path.Combine(folder, "gone")));
    }
}
