using System.Text;

namespace HatHero.Engine;

/// <summary>
/// Reads a store file defensively: only a regular file (a link is followed to its final target), of bounded size,
/// opened only once its size says it is one. A named pipe or a device reports no size and is never opened, so it can
/// neither block the start nor read without end. A leading byte-order mark is accepted: the result is UTF-8.
/// </summary>
internal static class StoreFile
{
    /// <summary>What <see cref="Read"/> answers when there is nothing at the path.</summary>
    public const string Missing = "missing";

    /// <summary>Reads the file at <paramref name="path"/>; null on success, else what is wrong with it.</summary>
    public static string? Read(string path, long maxBytes, out byte[] utf8)
    {
        utf8 = Array.Empty<byte>();
        try
        {
            FileSystemInfo entry = new FileInfo(path);
            if (entry.LinkTarget is not null)
            {
                entry = entry.ResolveLinkTarget(returnFinalTarget: true) ?? entry;
                entry.Refresh();
                if (!entry.Exists && !Directory.Exists(entry.FullName)) return "a link to nothing";
            }
            else if (!entry.Exists)
            {
                return Directory.Exists(path) ? "a folder, not a file" : Missing;
            }
            if (Directory.Exists(entry.FullName)) return "a link to a folder, not a file";

            // Pipes, sockets and devices report no size: they are refused here, before anything opens them.
            long length = new FileInfo(entry.FullName).Length;
            if (length == 0) return "empty, or not a regular file";
            if (length > maxBytes) return $"{length} bytes, more than the {maxBytes} a store file may hold";

            var bytes = ReadAtMost(entry.FullName, maxBytes);
            if (bytes is null) return $"grew past {maxBytes} bytes while being read";
            utf8 = ToUtf8(bytes);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            return e.Message;
        }
    }

    /// <summary>The file's bytes, or null when it holds more than <paramref name="maxBytes"/>.</summary>
    static byte[]? ReadAtMost(string path, long maxBytes)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1, FileOptions.SequentialScan);
        var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int n;
        while ((n = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            buffer.Write(chunk, 0, n);
            if (buffer.Length > maxBytes) return null;
        }
        return buffer.ToArray();
    }

    /// <summary>
    /// The text as UTF-8 without a byte-order mark: a UTF-8 mark is dropped, UTF-16 and UTF-32 with a mark are
    /// converted (strictly: a broken sequence throws). Bytes without a mark are taken as they are.
    /// </summary>
    public static byte[] ToUtf8(byte[] bytes)
    {
        ReadOnlySpan<byte> b = bytes;
        Encoding? from = null;
        int mark = 0;
        if (b.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) return bytes[3..];
        if (b.StartsWith((ReadOnlySpan<byte>)[0xFF, 0xFE, 0x00, 0x00])) (from, mark) = (new UTF32Encoding(false, false, true), 4);
        else if (b.StartsWith((ReadOnlySpan<byte>)[0x00, 0x00, 0xFE, 0xFF])) (from, mark) = (new UTF32Encoding(true, false, true), 4);
        else if (b.StartsWith((ReadOnlySpan<byte>)[0xFF, 0xFE])) (from, mark) = (new UnicodeEncoding(false, false, true), 2);
        else if (b.StartsWith((ReadOnlySpan<byte>)[0xFE, 0xFF])) (from, mark) = (new UnicodeEncoding(true, false, true), 2);
        if (from is null) return bytes;
        return Encoding.UTF8.GetBytes(from.GetString(bytes, mark, bytes.Length - mark));
    }
}
