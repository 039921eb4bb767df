/*
 * Runs the store against paths that hold something other than a plain save. Place builds an
 * obstacle, OpenWithin opens the store under a time limit, and the tests check that the obstacle
 * is renamed to a .corrupt- name, that the backup or an empty store takes over, and that saving
 * works afterwards. Further tests cover encodings with a mark and writes blocked at the .tmp path.
 * The obstacles rely on mkfifo and on devices under /dev, so the tests need a Unix-like system.
 */
using System.Diagnostics;
using System.Text;

namespace HatHero.Engine.Tests.Storage;

/// <summary>
/// What can stand at the store's path besides a good file: folders, links, pipes, devices, files written with a
/// byte-order mark, and a folder the store cannot write into.
/// </summary>
public sealed partial class KeyValueStoreTests
{
    /// <summary>Opens the store on a worker so that a blocking open fails the test instead of hanging it.</summary>
    KeyValueStore OpenWithin(TimeSpan limit)
    {
        var clock = Stopwatch.StartNew();
        var opening = Task.Run(() => new KeyValueStore(path));
        // The wait runs 4 seconds past the limit, so a slow open is reported with its time by the
        // next check, and only one that does not return in 5 seconds counts as blocked.
        Assert.True(opening.Wait(limit + TimeSpan.FromSeconds(4)), "opening the store blocked");
        Assert.True(clock.Elapsed < limit, $"opening took {clock.Elapsed}");
        return opening.Result;
    }

    static void MakeFifo(string at)
    {
        // Opening a named pipe for reading normally waits until something opens it for writing,
        // which is the hang that OpenWithin turns into a failure.
        using var mkfifo = Process.Start(new ProcessStartInfo("mkfifo", at) { UseShellExecute = false })!;
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    /// <summary>Puts something that is not a readable save at the store's path.</summary>
    void Place(string kind)
    {
        switch (kind)
        {
            case "folder":
                // The inner folder makes the obstacle non-empty, so a delete that is not recursive
                // could not clear it.
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            case "link to a folder":
                Directory.CreateDirectory(folder.File("elsewhere"));
                File.CreateSymbolicLink(path, folder.File("elsewhere"));
                break;
            case "named pipe":
                MakeFifo(path);
                break;
            case "link to a device":
                // This device never reaches an end, so reading it as a file would go on without
                // limit.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "link to a link to a device":
                // With two hops, the first link's direct target is just another link; the device
                // shows only when the whole chain is followed.
                File.CreateSymbolicLink(folder.File("hop"), "/dev/urandom");
                File.CreateSymbolicLink(path, folder.File("hop"));
                break;
            case "link to nothing":
                // The target is never created: the path is taken, but opening it finds no file.
                File.CreateSymbolicLink(path, folder.File("gone"));
                break;
            case "link in a loop":
                // Each link points at the other, so following them never arrives anywhere. A link
                // may be made before its target exists, which allows this order.
                File.CreateSymbolicLink(folder.File("round"), path);
                File.CreateSymbolicLink(path, folder.File("round"));
                break;
            default:
                throw new ArgumentException(kind);
        }
    }

    public static TheoryData<string> NotAFile => new()
    {
        "folder", "link to a folder", "named pipe", "link to a device", "link to a link to a device", "link to nothing", "link in a loop",
    };

    /// <summary>
    /// Lists every kind of entry, since what was moved aside may be a folder, a link or a pipe and
    /// not only a file.
    /// </summary>
    static string[] Aside(string dir) => Directory.EnumerateFileSystemEntries(dir, "save.json.corrupt-*").ToArray();

    [Theory]
    [MemberData(nameof(NotAFile))]
    public void Something_else_at_the_path_is_moved_aside_and_the_backup_is_read(string kind)
    {
        Save(s => s.SetInt("coins", 10));
        Save(s => s.SetInt("coins", 20)); // the backup holds 10
        // Frees the path for the obstacle and leaves the backup in place.
        File.Delete(path);
        Place(kind);

        var store = OpenWithin(TimeSpan.FromSeconds(1));

        Assert.Equal(10, store.GetInt("coins"));
        Assert.Contains("restored the backup", Assert.Single(log.At(LogLevel.Warning)));
        Assert.Single(Aside(folder.Path));
        // LinkTarget looks at the link itself, so a link whose target cannot be reached would
        // still be noticed.
        Assert.False(Path.Exists(path) || new FileInfo(path).LinkTarget is not null, "the path is free again");
        // The next flush writes a good file in its place.
        store.Flush();
        Assert.Equal(10, new KeyValueStore(path).GetInt("coins"));
        Assert.Equal(0, store.FailedWrites);
    }

    [Theory]
    [MemberData(nameof(NotAFile))]
    public void Something_else_at_the_path_without_a_backup_gives_an_empty_store_that_saves(string kind)
    {
        Place(kind);

        var store = OpenWithin(TimeSpan.FromSeconds(1));

        Assert.False(store.HasKey("coins"));
        Assert.Single(log.At(LogLevel.Warning));
        Assert.Single(Aside(folder.Path));
        store.SetInt("coins", 3);
        store.Flush();
        Assert.Equal(3, new KeyValueStore(path).GetInt("coins"));
    }

    [Fact]
    public void A_link_to_a_good_file_is_read_through()
    {
        var real = folder.File("real.json");
        var store = new KeyValueStore(real);
        store.SetInt("coins", 7);
        store.Flush();
        // A link alone is no reason to move the entry aside: with a regular file behind it, the
        // store reads it and logs nothing.
        File.CreateSymbolicLink(path, real);

        Assert.Equal(7, new KeyValueStore(path).GetInt("coins"));
        Assert.Empty(log.Problems);
    }

    /// <summary>
    /// The true that ends each constructor call makes GetPreamble return the mark. The UTF-32
    /// little-endian mark FF FE 00 00 begins with the UTF-16 little-endian mark FF FE, so a reader
    /// has to tell them apart by the longer one.
    /// </summary>
    public static TheoryData<string, Encoding> Marked => new()
    {
        { "UTF-8", new UTF8Encoding(true) },
        { "UTF-16 little-endian", new UnicodeEncoding(false, true) },
        { "UTF-16 big-endian", new UnicodeEncoding(true, true) },
        { "UTF-32 little-endian", new UTF32Encoding(false, true) },
    };

    [Theory]
    [MemberData(nameof(Marked))]
    public void A_file_with_a_byte_order_mark_reads_as_it_says(string what, Encoding encoding)
    {
        const string json = "{\"version\":1,\"ints\":{\"coins\":42},\"strings\":{\"hat\":\"모자 😀\"}}";
        // GetBytes does not write the mark, so it is put in front by hand.
        File.WriteAllBytes(path, encoding.GetPreamble().Concat(encoding.GetBytes(json)).ToArray());

        var store = new KeyValueStore(path);

        Assert.Equal(42, store.GetInt("coins"));
        Assert.Equal("모자 😀", store.GetString("hat"));
        Assert.Empty(log.Problems);
        // The file was accepted where it stands and not moved aside.
        Assert.True(File.Exists(path), what);
    }

    public static TheoryData<string, string> WriteBlockers => new()
    {
        { "a folder in the temporary file's place", "" },
        { "a full disk (the temporary file is a link to /dev/full)", "No space left on device" },
    };

    [Theory]
    [MemberData(nameof(WriteBlockers))]
    public void A_write_that_fails_is_counted_and_logged_with_its_reason_and_the_file_on_disk_stays_good(string blocker, string reason)
    {
        Save(s => s.SetInt("coins", 10));
        var good = File.ReadAllBytes(path);
        // The row's label picks the blocker. A folder stops the temporary file from being opened
        // for writing, while /dev/full can be opened and fails when data is written.
        if (blocker.StartsWith("a folder", StringComparison.Ordinal)) Directory.CreateDirectory(Path.Combine(path + ".tmp", "inside"));
        else File.CreateSymbolicLink(path + ".tmp", "/dev/full");
        // Opening reads only the save itself, so the blocked .tmp path matters first at the flush.
        var store = new KeyValueStore(path);
        store.SetInt("coins", 11);

        store.Flush();

        Assert.Equal(1, store.FailedWrites);
        // The change stays pending, so a later flush can try again.
        Assert.True(store.HasUnsavedChanges);
        var error = Assert.Single(log.At(LogLevel.Error));
        Assert.StartsWith($"Could not save {path}: ", error);
        Assert.Contains(reason, error);
        Assert.Equal(good, File.ReadAllBytes(path));
        // A new store reads 10 from the disk, while the one that failed still holds 11 in memory.
        Assert.Equal(10, new KeyValueStore(path).GetInt("coins"));
        Assert.Equal(11, store.GetInt("coins"));
    }

    [Fact]
    public void A_failed_write_is_counted_logged_once_and_leaves_the_file_on_disk_as_it_was()
    {
        Save(s => s.SetInt("coins", 10));
        var good = File.ReadAllBytes(path);
        // A folder where the temporary file goes: no write can succeed, whoever runs the test.
        Directory.CreateDirectory(Path.Combine(path + ".tmp", "inside"));
        var store = new KeyValueStore(path);

        // Each pass fails once: the counter reaches 5, but the run of failures is logged a single
        // time.
        for (int i = 1; i <= 5; i++)
        {
            store.SetInt("coins", 10 + i);
            store.Flush();
        }

        Assert.Equal(5, store.FailedWrites);
        Assert.Single(log.At(LogLevel.Error));
        Assert.Equal(good, File.ReadAllBytes(path));
        Assert.Equal(15, store.GetInt("coins"));

        // Once the way is clear the next flush writes everything and says so.
        Directory.Delete(path + ".tmp", true);
        store.Flush();
        Assert.Equal(15, new KeyValueStore(path).GetInt("coins"));
        // A successful write does not reset the counter; it covers the store's whole life.
        Assert.Equal(5, store.FailedWrites);
        Assert.Contains(log.At(LogLevel.Info), l => l.Contains("again", StringComparison.Ordinal));
    }
}
