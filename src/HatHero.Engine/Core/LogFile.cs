using System.Text;

namespace HatHero.Engine;

/// <summary>
/// Opens the log file for appending. What stands at the path holding nothing (an empty file, a named pipe, a link to
/// a device or to an empty file) is replaced by a new empty file first: opening a pipe to write waits for a reader,
/// which would hold up the start, and a device would swallow the log. A log with lines in it is kept and added to.
/// </summary>
internal static class LogFile
{
    public static StreamWriter Open(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var entry = new FileInfo(path);
        if (entry.Exists && HoldsNothing(entry)) entry.Delete();
        return new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite), new UTF8Encoding(false)) { AutoFlush = true };
    }

    /// <summary>Pipes, sockets and devices report no size, like an empty file; a link is judged by its final target.</summary>
    static bool HoldsNothing(FileInfo entry)
    {
        if (entry.LinkTarget is null) return entry.Length == 0;
        var target = entry.ResolveLinkTarget(returnFinalTarget: true);
        if (target is null || Directory.Exists(target.FullName)) return false;
        var file = new FileInfo(target.FullName);
        return !file.Exists || file.Length == 0;
    }
}
