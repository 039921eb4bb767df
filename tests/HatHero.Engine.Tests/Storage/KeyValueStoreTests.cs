/*
 * Exercises a key-value store that keeps ints, floats and strings in a JSON file. Save opens a
 * store, changes it and flushes; Reopen builds a new instance, so what it returns comes from the
 * disk and not from memory. A flush writes path.tmp, then puts it in place of the save and keeps
 * the previous file as path.bak. Opening falls back to that backup when the save is missing or
 * bad, and renames bad files to a .corrupt- name. Each test has its own temporary folder, log
 * capture and frozen clock.
 */
using System.Text;

namespace HatHero.Engine.Tests.Storage;

public sealed partial class KeyValueStoreTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly LogCapture log = new();
    readonly string path;

    public KeyValueStoreTests()
    {
        path = folder.File("save.json");
        // Freezes the time, so files moved aside within one test are moved at the same moment and
        // could compete for a name.
        Clock.Use(() => new DateTime(2024, 5, 6, 7, 8, 9, DateTimeKind.Utc));
    }

    public void Dispose()
    {
        // The clock override and the log subscription are static and would otherwise leak into
        // later tests.
        Clock.UseSystem();
        log.Dispose();
        folder.Dispose();
    }

    KeyValueStore Reopen() => new(path);

    /// <summary>
    /// Calling this twice also creates a backup: the second flush keeps the first content as
    /// path.bak.
    /// </summary>
    void Save(Action<KeyValueStore> fill)
    {
        var store = Reopen();
        fill(store);
        store.Flush();
    }

    /// <summary>
    /// Holds bit patterns and not floats, because comparing floats hides differences: -0f equals
    /// 0f, and a NaN's payload is not compared.
    /// </summary>
    public static TheoryData<uint> FloatBits => new()
    {
        BitConverter.SingleToUInt32Bits(10.1f),
        BitConverter.SingleToUInt32Bits(0.1f),
        BitConverter.SingleToUInt32Bits(1f / 3f),
        BitConverter.SingleToUInt32Bits(float.Epsilon),
        BitConverter.SingleToUInt32Bits(1e-38f),        // subnormal
        BitConverter.SingleToUInt32Bits(float.MaxValue),
        BitConverter.SingleToUInt32Bits(float.MinValue),
        BitConverter.SingleToUInt32Bits(float.PositiveInfinity),
        BitConverter.SingleToUInt32Bits(float.NegativeInfinity),
        0x00000000u,                                    // +0
        0x80000000u,                                    // -0
        BitConverter.SingleToUInt32Bits(float.NaN),
        0x7FC00001u,                                    // NaN with a payload
        0xFFFFFFFFu,
    };

    [Theory]
    [MemberData(nameof(FloatBits))]
    public void Floats_round_trip_bit_for_bit(uint bits)
    {
        var value = BitConverter.UInt32BitsToSingle(bits);
        Save(s => s.SetFloat("f", value));

        // The default is none of the tested values, so a key that was lost cannot pass as a good
        // round trip.
        var back = Reopen().GetFloat("f", 12345f);

        Assert.Equal(bits, BitConverter.SingleToUInt32Bits(back));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void Ints_round_trip(int value)
    {
        Save(s => s.SetInt("i", value));
        // The default 42 differs from each input; with 0 as the default, a lost 0 would go
        // unnoticed.
        Assert.Equal(value, Reopen().GetInt("i", 42));
    }

    /// <summary>
    /// Covers text that JSON must escape, combining and invisible characters, a surrogate pair, and
    /// text that is itself JSON and must not be read as structure.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("plain")]
    [InlineData("한국어 모자")]
    [InlineData("😀 \u00e9\u0301 \u200b")]
    [InlineData("quote \" backslash \\ slash / tab \t newline \n nul \0 bell \u0007")]
    [InlineData("</script><!-- & ' >")]
    [InlineData("{\"ints\":{\"x\":1}}")]
    public void Strings_round_trip(string value)
    {
        Save(s => s.SetString("s", value));
        Assert.Equal(value, Reopen().GetString("s", "default"));
    }

    [Fact]
    public void Keys_of_any_text_round_trip_and_stay_distinct()
    {
        // Some keys differ only in case, and others equal the names of the file's own sections,
        // which must not clash with them.
        string[] keys = { "Coin", "coin", "", "모자.0", "a\"b", "ints", "floats", "version" };
        Save(s =>
        {
            for (int i = 0; i < keys.Length; i++) s.SetInt(keys[i], i);
        });

        var store = Reopen();
        for (int i = 0; i < keys.Length; i++) Assert.Equal(i, store.GetInt(keys[i], -1));
    }

    [Fact]
    public void Types_are_kept_and_a_mismatched_getter_returns_its_default()
    {
        Save(s =>
        {
            s.SetInt("i", 3);
            s.SetFloat("f", 2.5f);
            s.SetString("s", "7");
        });

        var store = Reopen();
        // Numbers are not converted between types: asking for an int where a float is stored gives
        // the default.
        Assert.Equal(-1, store.GetInt("f", -1));
        Assert.Equal(-1, store.GetInt("s", -1));
        Assert.Equal(-1f, store.GetFloat("i", -1f));
        Assert.Equal(-1f, store.GetFloat("s", -1f));
        Assert.Equal("d", store.GetString("i", "d"));
        Assert.Equal("d", store.GetString("f", "d"));
        // HasKey looks at the key alone, whatever the type of its value.
        Assert.True(store.HasKey("f"));
        Assert.False(store.HasKey("missing"));
        Assert.Equal(9, store.GetInt("missing", 9));
    }

    [Fact]
    public void Setting_another_type_replaces_the_value()
    {
        Save(s =>
        {
            s.SetInt("k", 3);
            s.SetString("k", "three");
        });

        var store = Reopen();
        Assert.Equal("three", store.GetString("k"));
        // A key has one value across all types, so the string has pushed the int out and the
        // getter falls back to 0.
        Assert.Equal(0, store.GetInt("k"));
    }

    [Fact]
    public void Changes_reach_the_file_only_on_flush()
    {
        Save(s => s.SetInt("coins", 1));
        var store = Reopen();
        store.SetInt("coins", 2);

        // A second instance still reads 1 from the disk while the first holds 2 in memory.
        Assert.Equal(1, Reopen().GetInt("coins"));
        store.Flush();
        Assert.Equal(2, Reopen().GetInt("coins"));
    }

    [Fact]
    public void DeleteKey_and_DeleteAll_are_persisted_by_flush()
    {
        Save(s =>
        {
            s.SetInt("a", 1);
            s.SetFloat("b", 2f);
            s.SetString("c", "3");
        });

        var store = Reopen();
        store.DeleteKey("a");
        store.Flush();
        var afterDelete = Reopen();
        Assert.False(afterDelete.HasKey("a"));
        Assert.True(afterDelete.HasKey("b"));

        store.DeleteAll();
        // Deletion shows in memory at once; the flush only carries it to the file.
        Assert.False(store.HasKey("b"));
        store.Flush();
        var afterClear = Reopen();
        Assert.False(afterClear.HasKey("b"));
        Assert.False(afterClear.HasKey("c"));
    }

    [Fact]
    public void A_missing_file_is_an_empty_store_without_a_warning()
    {
        var store = Reopen();

        Assert.False(store.HasKey("anything"));
        Assert.Empty(log.At(LogLevel.Warning));
        store.Flush();
        Assert.Empty(folder.Names()); // nothing changed, so nothing written
    }

    [Fact]
    public void Flush_writes_nothing_when_nothing_changed()
    {
        Save(s =>
        {
            s.SetInt("i", 5);
            s.SetFloat("f", -0f);
            s.SetString("s", "x");
        });
        Save(s => s.SetInt("i", 6)); // now a backup exists too
        // With a time far in the past, even a rewrite with identical bytes would show up as a
        // newer time.
        var old = new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        File.SetLastWriteTimeUtc(path, old);
        File.SetLastWriteTimeUtc(path + ".bak", old);
        var contents = File.ReadAllBytes(path);
        var backup = File.ReadAllBytes(path + ".bak");

        var store = Reopen();
        store.Flush();
        // Writes of the values already held, and deletes of absent keys, change nothing.
        store.SetInt("i", 6);
        store.SetFloat("f", -0f);
        store.SetString("s", "x");
        store.DeleteKey("absent");
        Assert.False(store.HasUnsavedChanges);
        store.Flush();
        store.Flush();

        Assert.Equal(old, File.GetLastWriteTimeUtc(path));
        Assert.Equal(old, File.GetLastWriteTimeUtc(path + ".bak"));
        Assert.Equal(contents, File.ReadAllBytes(path));
        Assert.Equal(backup, File.ReadAllBytes(path + ".bak"));
        Assert.Equal(new[] { "save.json", "save.json.bak" }, folder.Names());
    }

    [Fact]
    public void A_float_change_of_sign_alone_is_a_change()
    {
        Save(s => s.SetFloat("f", 0f));
        var store = Reopen();
        // 0f == -0f is true, so the store has to compare bits to notice this change. The expected
        // pattern 0x80000000 has only the sign bit set.
        store.SetFloat("f", -0f);
        Assert.True(store.HasUnsavedChanges);
        store.Flush();
        Assert.Equal(0x80000000u, BitConverter.SingleToUInt32Bits(Reopen().GetFloat("f", 1f)));
    }

    [Fact]
    public void Each_flush_keeps_the_previous_file_as_the_backup()
    {
        Save(s => s.SetInt("gen", 1));
        Save(s => s.SetInt("gen", 2));
        Save(s => s.SetInt("gen", 3));

        Assert.Equal(3, Reopen().GetInt("gen"));
        // The backup has the same format, so it can be opened as a store itself. It holds
        // generation 2, and generation 1 is gone.
        Assert.Equal(2, new KeyValueStore(path + ".bak").GetInt("gen"));
        Assert.Equal(new[] { "save.json", "save.json.bak" }, folder.Names());
    }

    /// <summary>
    /// Each file must be refused as a whole. Besides damaged bytes there are rows of well-formed
    /// JSON with the wrong shape, such as "null", an array, or 1.5 where an int belongs.
    /// </summary>
    public static TheoryData<string, byte[]> BadFiles => new()
    {
        { "empty", Array.Empty<byte>() },
        { "garbage", new byte[] { 0xFF, 0xFE, 0x00, 0x13, 0x37, 0xC3, 0x28, 0x7B } },
        { "text", Encoding.UTF8.GetBytes("this is not a save file") },
        { "truncated", Encoding.UTF8.GetBytes("{\"version\":1,\"ints\":{\"coins\":12") },
        { "null", Encoding.UTF8.GetBytes("null") },
        { "array", Encoding.UTF8.GetBytes("[1,2,3]") },
        { "wrong int", Encoding.UTF8.GetBytes("{\"ints\":{\"coins\":\"twelve\"}}") },
        { "fractional int", Encoding.UTF8.GetBytes("{\"ints\":{\"coins\":1.5}}") },
        { "bad float", Encoding.UTF8.GetBytes("{\"floats\":{\"v\":\"0xZZ\"}}") },
        { "section not an object", Encoding.UTF8.GetBytes("{\"strings\":[\"a\"]}") },
        { "zeros", new byte[64] },
        { "invalid UTF-8 in a text", Utf8Then("{\"strings\":{\"hat\":\"", new byte[] { 0xC3, 0x28 }, "\"}}") },
        { "invalid UTF-8 in a key", Utf8Then("{\"ints\":{\"", new byte[] { 0xFF }, "\":1}}") },
        { "escaped lone surrogate", Encoding.UTF8.GetBytes("{\"strings\":{\"hat\":\"\\ud800\"}}") },
        { "UTF-16 mark before an odd byte count", new byte[] { 0xFF, 0xFE, 0x7B, 0x00, 0x7D } },
        { "UTF-16 mark before a lone surrogate", new byte[] { 0xFF, 0xFE, 0x00, 0xD8, 0x7B, 0x00 } },
        { "larger than a store file may be", Oversized() },
    };

    /// <summary>
    /// Places raw bytes, which a C# string could not carry, inside JSON that is otherwise valid;
    /// only the head and tail are encoded.
    /// </summary>
    static byte[] Utf8Then(string head, byte[] middle, string tail)
        => Encoding.UTF8.GetBytes(head).Concat(middle).Concat(Encoding.UTF8.GetBytes(tail)).ToArray();

    /// <summary>A well-formed file padded with spaces past the size limit: refused for its size alone.</summary>
    static byte[] Oversized()
    {
        var json = Encoding.UTF8.GetBytes("{\"ints\":{\"coins\":30}}");
        var bytes = new byte[KeyValueStore.MaxFileBytes + 1];
        // JSON allows trailing spaces, so without the size check this file would load and give 30
        // coins, which neither test expects.
        Array.Fill(bytes, (byte)' ');
        json.CopyTo(bytes, 0);
        return bytes;
    }

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_falls_back_to_the_backup_and_is_kept_aside(string what, byte[] bad)
    {
        Save(s => s.SetInt("coins", 10));
        Save(s => s.SetInt("coins", 20)); // backup holds 10
        File.WriteAllBytes(path, bad);

        var store = Reopen();

        // The value falls back by one flush: 20 went with the bad file.
        Assert.Equal(10, store.GetInt("coins"));
        var warning = Assert.Single(log.At(LogLevel.Warning));
        Assert.Contains("backup", warning);
        var aside = Assert.Single(folder.Names(), n => n.StartsWith("save.json.corrupt-", StringComparison.Ordinal));
        // The bad file is kept byte for byte, so its content can still be examined.
        Assert.Equal(bad, File.ReadAllBytes(folder.File(aside)));
        // It was moved and not copied, which leaves the path free.
        Assert.False(File.Exists(path), what);

        // The next flush puts a good main file back without losing the backup's data.
        store.Flush();
        Assert.Equal(10, Reopen().GetInt("coins"));
    }

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_without_a_backup_starts_empty(string what, byte[] bad)
    {
        File.WriteAllBytes(path, bad);

        var store = Reopen();

        // The truncated and the oversized file do contain a coins entry, so this also shows that
        // nothing is salvaged from a refused file.
        Assert.False(store.HasKey("coins"), what);
        Assert.Single(log.At(LogLevel.Warning));
        Assert.Single(folder.Names(), n => n.StartsWith("save.json.corrupt-", StringComparison.Ordinal));
        store.SetInt("coins", 1);
        store.Flush();
        Assert.Equal(1, Reopen().GetInt("coins"));
    }

    [Fact]
    public void A_truncated_copy_of_a_real_file_is_treated_as_corrupt()
    {
        Save(s =>
        {
            for (int i = 0; i < 50; i++) s.SetString("item" + i, new string('x', i));
        });
        var full = File.ReadAllBytes(path);
        // A single Save leaves no backup, and File.Delete accepts a missing file; the call makes
        // certain that recovery has nothing to fall back on.
        File.Delete(path + ".bak");
        // Half of the bytes leaves the JSON unclosed.
        File.WriteAllBytes(path, full[..(full.Length / 2)]);

        var store = Reopen();

        Assert.False(store.HasKey("item0"));
        Assert.Single(log.At(LogLevel.Warning));
    }

    [Fact]
    public void Both_files_bad_start_empty_and_both_are_kept_aside()
    {
        Save(s => s.SetInt("coins", 1));
        Save(s => s.SetInt("coins", 2));
        File.WriteAllText(path, "{");
        File.WriteAllText(path + ".bak", "");

        var store = Reopen();

        Assert.False(store.HasKey("coins"));
        // One warning covers the whole recovery, although two files are moved aside.
        Assert.Single(log.At(LogLevel.Warning));
        Assert.Equal(2, folder.Names().Count(n => n.Contains(".corrupt-", StringComparison.Ordinal)));
    }

    [Fact]
    public void Repeated_corruption_at_the_same_moment_keeps_every_bad_file()
    {
        File.WriteAllText(path, "first");
        // Opening alone moves the bad file aside, which frees the path for the second one.
        _ = Reopen();
        File.WriteAllText(path, "second");
        _ = Reopen();

        var aside = folder.Names().Where(n => n.Contains(".corrupt-", StringComparison.Ordinal)).Select(n => File.ReadAllText(folder.File(n)));
        // Sorted by content, so the check does not depend on how the moved files are named or
        // listed.
        Assert.Equal(new[] { "first", "second" }, aside.OrderBy(t => t, StringComparer.Ordinal));
    }

    /// <summary>
    /// Ordinary write errors are caught by Flush and logged. This type has to pass through it, so a
    /// test can stop a flush halfway.
    /// </summary>
    sealed class SimulatedCrash : Exception { }

    [Fact]
    public void A_crash_between_write_and_rename_leaves_the_old_content()
    {
        Save(s => s.SetInt("coins", 1));
        var store = Reopen();
        store.SetInt("coins", 2);
        // The hook runs once the temporary file is written and before it replaces the save, so
        // throwing here leaves the disk as a process dying at that point would.
        store.BeforeReplace = () => throw new SimulatedCrash();

        Assert.Throws<SimulatedCrash>(store.Flush);

        Assert.True(File.Exists(path + ".tmp"), "the new content was written to the temporary file");
        var reopened = Reopen();
        Assert.Equal(1, reopened.GetInt("coins"));
        // A leftover temporary file is no sign of damage, so opening stays silent.
        Assert.Empty(log.At(LogLevel.Warning));

        // The leftover temporary file does not get in the way of the next flush.
        reopened.SetInt("coins", 3);
        reopened.Flush();
        Assert.Equal(3, Reopen().GetInt("coins"));
        // The flush wrote over the leftover and then moved it into place, so none remains.
        Assert.False(File.Exists(path + ".tmp"));
    }

    [Fact]
    public void A_crash_during_the_first_ever_flush_leaves_an_empty_store()
    {
        var store = Reopen();
        store.SetInt("coins", 2);
        store.BeforeReplace = () => throw new SimulatedCrash();

        Assert.Throws<SimulatedCrash>(store.Flush);

        // The temporary file already holds the coins, but it never took the save's place, so it
        // does not count.
        Assert.False(Reopen().HasKey("coins"));
    }

    [Fact]
    public void A_half_written_temporary_file_is_ignored()
    {
        Save(s => s.SetInt("coins", 1));
        // The text breaks off inside a key, as an interrupted write might leave it.
        File.WriteAllText(path + ".tmp", "{\"version\":1,\"ints\":{\"coi");

        Assert.Equal(1, Reopen().GetInt("coins"));
        Assert.Empty(log.At(LogLevel.Warning));
    }

    [Fact]
    public void A_missing_main_file_next_to_a_backup_and_a_half_written_temporary_file_gives_the_backup()
    {
        Save(s => s.SetInt("coins", 1));
        Save(s => s.SetInt("coins", 2));
        // Leaves the backup with 1 coin as the only good file.
        File.Delete(path);
        File.WriteAllText(path + ".tmp", "{\"ints\":{\"coins\":");

        var store = Reopen();

        Assert.Equal(1, store.GetInt("coins"));
        // Without any backup, a missing save is a normal first start and logs nothing. Here the
        // backup shows that a save once existed, so its loss is reported.
        Assert.Contains("missing", Assert.Single(log.At(LogLevel.Warning)));
        // No setter was called, so a store restored from the backup must count as changed for this
        // flush to write the file.
        store.Flush();
        Assert.True(File.Exists(path));
        Assert.Equal(1, Reopen().GetInt("coins"));
    }

    [Fact]
    public void Every_state_seen_during_a_flush_reads_as_the_old_or_the_new_content()
    {
        Save(s => s.SetString("who", "old"));
        var store = Reopen();
        store.SetString("who", "new");
        var seen = new List<string>();
        // Opens a second store in the middle of the flush: the new content is in the temporary
        // file, but the path must still give "old".
        store.BeforeReplace = () => seen.Add(new KeyValueStore(path).GetString("who"));
        store.Flush();
        seen.Add(Reopen().GetString("who"));

        Assert.Equal(new[] { "old", "new" }, seen);
        Assert.Empty(log.At(LogLevel.Warning));
    }

    [Fact]
    public void A_failed_flush_logs_an_error_keeps_the_changes_and_retries()
    {
        // A plain file stands where the parent folder should be, so nothing can be created below
        // it, whatever rights the test runs with.
        var blocker = folder.File("blocked");
        File.WriteAllText(blocker, "a file where a folder should be");
        var store = new KeyValueStore(Path.Combine(blocker, "save.json"));
        store.SetInt("coins", 5);

        store.Flush();

        Assert.Single(log.At(LogLevel.Error));
        // The value stays in memory and marked as unsaved, so another flush would try again.
        Assert.True(store.HasUnsavedChanges);
        Assert.Equal(5, store.GetInt("coins"));
    }

    [Fact]
    public void An_in_memory_store_flushes_to_nowhere()
    {
        // A null path keeps the store in memory only, and Flush has to accept that without an
        // error.
        var store = new KeyValueStore(null);
        store.SetInt("a", 1);
        store.Flush();

        Assert.Null(store.FilePath);
        Assert.Equal(1, store.GetInt("a"));
    }

    [Fact]
    public void The_file_is_readable_json()
    {
        Save(s =>
        {
            s.SetFloat("volume", 0.5f);
            s.SetString("name", "모자");
        });

        var text = File.ReadAllText(path, Encoding.UTF8);
        // Floats are written as quoted text, which leaves room for infinities and NaN that a JSON
        // number cannot express.
        Assert.Contains("\"volume\": \"0.5\"", text);
        Assert.Contains("모자", text);
    }
}
