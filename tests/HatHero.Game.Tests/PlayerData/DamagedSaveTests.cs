/*
 * Puts a broken, oddly encoded or out-of-range save on disk and starts the game on it through the
 * title scene. Each test prepares the file in a temporary folder, calls StartThroughTheTitle or
 * starts a FrontGame directly, and then compares the PlayerData record, the captured log and the
 * files left in the folder. WriteGoodSave has to run before Damage, since it is what creates the
 * backup the game falls back on. The later tests use readable files and check single values:
 * limits, values that must pass unchanged, and star records.
 */
using System.Diagnostics;
using System.Text;
using HatHero.Engine;
using HatHero.Game.Tests.Front;

namespace HatHero.Game.Tests;

/// <summary>
/// A save damaged or replaced on disk, met by the real start: the title scene opens the store and wakes the record.
/// Whatever the file holds, the game comes up at once and without an exception, sets the file aside and plays on the
/// backup when there is one; values no play can produce are read as the nearest valid ones.
/// </summary>
[Trait("Persistence", "Damaged")]
public sealed class DamagedSaveTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each case gets a folder of its own and
    /// finds no files from another.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "hathero-damaged-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Capturing begins with the instance, before a game starts, so warnings logged while the store
    /// opens are caught too.
    /// </summary>
    readonly LogCapture log = new();

    public DamagedSaveTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        log.Dispose();
        // The shared store is static and may still point into this folder, so it is replaced by
        // one without a path before the folder is deleted. A folder that can't be deleted doesn't
        // fail the test.
        KeyValueStore.Shared = new KeyValueStore(null);
        try { Directory.Delete(folder, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    string SavePath => Path.Combine(folder, HatHero.Engine.Engine.SaveFileName);

    /// <summary>Writes a good record holding <paramref name="coins"/> twice, so that the backup holds it too.</summary>
    void WriteGoodSave(int coins)
    {
        // The second round opens the store anew and its flush leaves the first round's file as the
        // backup. The Write value goes from 0 to 1, so the two rounds differ.
        for (int i = 0; i < 2; i++)
        {
            var store = new KeyValueStore(SavePath);
            store.SetInt("Coins", coins);
            store.SetInt("PlayerLV", 4);
            // A last refill at tick 0 makes a refill due at the next start, and that refill saves
            // the record again.
            store.SetString("LastPowerIncreaseTime", "0");
            store.SetInt("Write", i);
            store.Flush();
        }
    }

    /// <summary>Starts the game through its title and plays to the main menu; fails when the start takes a second.</summary>
    FrontGame StartThroughTheTitle()
    {
        // Only the start is timed, not the walk to the menu. Slow handling of a huge file or a
        // huge stored count would show up here. The caller disposes the returned game.
        var clock = Stopwatch.StartNew();
        var front = new FrontGame(dataDirectory: folder).Started();
        var started = clock.Elapsed;
        Assert.True(started < TimeSpan.FromSeconds(1), $"the start took {started}");
        Assert.True(PlayerData.instance.IsAlive(), "the record woke");
        front.RunToTapStart();
        front.Game.Click("TapStartObject");
        Assert.True(front.Game.RunUntil(() => front.Active == "MainMenu", 3f), "the main menu came");
        return front;
    }

    /// <summary>
    /// A nonzero exit code fails the test at once, so a pipe that was not created can't be mistaken
    /// for a passing case. The mkfifo program needs a Unix system, as does the device path below.
    /// </summary>
    static void Run(string program, string argument)
    {
        using var p = Process.Start(new ProcessStartInfo(program, argument) { UseShellExecute = false })!;
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }

    static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>Replaces the good save with something no store can read.</summary>
    void Damage(string kind)
    {
        // Does nothing when no save exists, so the tests without a backup can call this too. The
        // path must be free before a folder, link or pipe can take it; the backup is a separate
        // file and stays.
        File.Delete(SavePath);
        switch (kind)
        {
            case "invalid UTF-8 in a text":
                // The JSON around the text is whole, so only the bytes can fail: 0xC3 announces a
                // second byte that 0x28 can't be, and 0xA0 and 0xA1 can't start a character.
                File.WriteAllBytes(SavePath, Utf8("{\"version\":1,\"ints\":{\"Coins\":5},\"strings\":{\"EquippedHeadItem\":\"")
                    .Concat(new byte[] { 0xC3, 0x28, 0xA0, 0xA1 }).Concat(Utf8("\"}}")).ToArray());
                break;
            case "larger than 1 MB":
                // Valid JSON followed by 1,048,576 spaces, so the size is the only ground for
                // refusing it.
                File.WriteAllBytes(SavePath, Utf8("{\"ints\":{\"Coins\":5}}" + new string(' ', 1024 * 1024)));
                break;
            case "a folder":
                // Makes the save path itself a folder, and one that is not empty.
                Directory.CreateDirectory(Path.Combine(SavePath, "inside"));
                break;
            case "a link to a folder":
                Directory.CreateDirectory(Path.Combine(folder, "elsewhere"));
                File.CreateSymbolicLink(SavePath, Path.Combine(folder, "elsewhere"));
                break;
            case "a named pipe":
                // Opening a pipe for reading normally waits for a writer, and none ever comes
                // here.
                Run("mkfifo", SavePath);
                break;
            case "a link to a device":
                // This device never reaches an end, so reading it to the end would never finish.
                File.CreateSymbolicLink(SavePath, "/dev/zero");
                break;
            default:
                // A label in Damages that matches no case fails loudly here.
                throw new ArgumentException(kind);
        }
    }

    public static TheoryData<string> Damages => new()
    {
        "invalid UTF-8 in a text", "larger than 1 MB", "a folder", "a link to a folder", "a named pipe", "a link to a device",
    };

    /// <summary>
    /// Folders are listed as well as files, because what is set aside may be a folder or a link.
    /// </summary>
    string[] Aside() => Directory.EnumerateFileSystemEntries(folder, HatHero.Engine.Engine.SaveFileName + ".corrupt-*").ToArray();

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_save_is_set_aside_and_the_game_plays_on_its_backup(string kind)
    {
        WriteGoodSave(777);
        Damage(kind);

        using var front = StartThroughTheTitle();

        Assert.Equal(777, PlayerData.instance!.coins);
        Assert.Equal(4, PlayerData.instance.playerLV);
        Assert.Single(Aside());
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("restored the backup", StringComparison.Ordinal));
        // The start's refill saved the record: a good file stands where the damaged one was.
        Assert.True(File.Exists(SavePath));
        // Reads through a new store, so the value comes from the file on disk and not from the
        // running game's memory.
        Assert.Equal(777, new KeyValueStore(SavePath).GetInt("Coins"));
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_save_without_a_backup_starts_a_fresh_game_that_saves(string kind)
    {
        Damage(kind);

        using var front = StartThroughTheTitle();

        // 200 coins is the starting amount, not the 5 written in some of the damaged files:
        // nothing is salvaged from them.
        Assert.Equal(200, PlayerData.instance!.coins);
        Assert.Single(Aside());
        Assert.Equal(0, KeyValueStore.Shared.FailedWrites);
        Assert.Equal(30, new KeyValueStore(SavePath).GetInt("StagePower"));
    }

    public static TheoryData<string, Encoding> Marked => new()
    {
        { "UTF-8", new UTF8Encoding(true) },
        { "UTF-16", new UnicodeEncoding(false, true) },
        { "UTF-16 big-endian", new UnicodeEncoding(true, true) },
    };

    [Theory]
    [MemberData(nameof(Marked))]
    public void A_save_written_with_a_byte_order_mark_is_read_as_it_is(string what, Encoding encoding)
    {
        const string json = "{\"version\":1,\"ints\":{\"Coins\":4321,\"PlayerLV\":3},\"strings\":{\"EquippedHeadItem\":\"viking\"}}";
        // GetBytes never writes the mark itself, so the preamble is put in front by hand.
        File.WriteAllBytes(SavePath, encoding.GetPreamble().Concat(encoding.GetBytes(json)).ToArray());

        using var front = StartThroughTheTitle();

        Assert.Equal(4321, PlayerData.instance!.coins);
        Assert.Equal(3, PlayerData.instance.playerLV);
        Assert.Equal("viking", PlayerData.instance.equippedHeadItem);
        Assert.Empty(Aside());
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("unreadable", StringComparison.Ordinal));
        Assert.True(File.Exists(SavePath), what);
    }

    /// <summary>A stored value, the field it reaches once loaded, and what play can have: the value the record holds.</summary>
    public static TheoryData<string, object, string, object> OutOfRange => new()
    {
        { "Coins", -5, nameof(PlayerData.coins), 0 },
        { "PlayerLV", 0, nameof(PlayerData.playerLV), 1 },
        { "PlayerLV", int.MinValue, nameof(PlayerData.playerLV), 1 },
        { "StagePower", -40, nameof(PlayerData.StagePower), 0 },
        { "PlayerHP", 0, nameof(PlayerData.playerHP), 5 },
        { "PlayerHP", -3, nameof(PlayerData.playerHP), 5 },
        { "PlayerEXP", float.NaN, nameof(PlayerData.playerEXP), 0f },
        { "PlayerEXP", float.PositiveInfinity, nameof(PlayerData.playerEXP), 0f },
        { "playerMoveSpeed", float.NaN, nameof(PlayerData.playerMoveSpeed), 8f },
        { "HandItemSpeed", float.NegativeInfinity, nameof(PlayerData.HandItemSpeed), 10f },
        { "HandItemRange", float.PositiveInfinity, nameof(PlayerData.HandItemRange), 3f },
        { "HandItemDelay", float.NaN, nameof(PlayerData.HandItemDelay), 0f },
        { "SkillTime", float.NaN, nameof(PlayerData.skillTime), 5f },
        { "CurrentStageIndex", 7, nameof(PlayerData.currentStageIndex), 0 },
        { "CurrentStageIndex", -1, nameof(PlayerData.currentStageIndex), 0 },
        { "CurrentHardStageIndex", 6, nameof(PlayerData.currentHardStageIndex), 0 },
        { "CurrentHardStageIndex", int.MaxValue, nameof(PlayerData.currentHardStageIndex), 0 },
    };

    /// <summary>The last refill a moment ago: the start adds no power.</summary>
    static string RefilledJustNow => DateTime.UtcNow.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// The type of the boxed value picks the setter. Anything but an int must be a boxed float, or
    /// the cast throws.
    /// </summary>
    static void Put(KeyValueStore store, string key, object value)
    {
        if (value is int i) store.SetInt(key, i);
        else store.SetFloat(key, (float)value);
    }

    /// <summary>
    /// The value read is not always the closest in number: a CurrentStageIndex of 7 becomes 0, not
    /// 6, and a PlayerHP of 0 becomes 5. Coins of -5 do go to 0, the lower limit.
    /// </summary>
    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void A_value_no_play_can_produce_is_read_as_the_nearest_valid_one_with_one_log_line(string key, object stored, string field, object expected)
    {
        var store = new KeyValueStore(SavePath);
        Put(store, key, stored);
        // Without a fresh refill time the start would add power, and a StagePower of -40 could not
        // be seen to become 0.
        store.SetString("LastPowerIncreaseTime", RefilledJustNow);
        store.Flush();

        using var front = StartThroughTheTitle();

        // The field is found by name and compared as an object, so expected values in the table
        // need the field's own type: 0 for an int, 0f for a float.
        Assert.Equal(expected, typeof(PlayerData).GetField(field)!.GetValue(PlayerData.instance));
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning && l.Text.StartsWith($"Stored {key} ", StringComparison.Ordinal));
    }

    /// <summary>
    /// Mostly the edges next to the refused values: index 6 is the last accepted for normal stages
    /// and 5 for hard ones, while the table above has 7 and 6 refused.
    /// </summary>
    public static TheoryData<string, object, string> WithinPlay => new()
    {
        { "Coins", int.MaxValue, nameof(PlayerData.coins) },
        { "Coins", 0, nameof(PlayerData.coins) },
        { "StagePower", 65, nameof(PlayerData.StagePower) }, // ads add power with no ceiling
        { "StagePower", 0, nameof(PlayerData.StagePower) },
        { "PlayerLV", 1, nameof(PlayerData.playerLV) },
        { "PlayerEXP", -0f, nameof(PlayerData.playerEXP) },
        { "HandItemRange", float.MaxValue, nameof(PlayerData.HandItemRange) },
        { "CurrentStageIndex", 6, nameof(PlayerData.currentStageIndex) },
        { "CurrentHardStageIndex", 5, nameof(PlayerData.currentHardStageIndex) },
        { "PlayerHP", 1, nameof(PlayerData.playerHP) },
    };

    [Theory]
    [MemberData(nameof(WithinPlay))]
    public void A_value_play_can_produce_is_read_as_stored(string key, object stored, string field)
    {
        var store = new KeyValueStore(SavePath);
        Put(store, key, stored);
        store.SetString("LastPowerIncreaseTime", RefilledJustNow);
        store.Flush();

        using var front = new FrontGame(dataDirectory: folder).Started();

        Assert.Equal(stored, typeof(PlayerData).GetField(field)!.GetValue(PlayerData.instance));
        // Looks for any line of this kind, not just one for the tested key, so the rest of the
        // record must load without correction too.
        Assert.DoesNotContain(log.Lines, l => l.Text.StartsWith("Stored ", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(int.MaxValue)]
    [InlineData(1_000_000)]
    [InlineData(-1)]
    public void A_huge_or_negative_star_record_count_reads_at_most_one_record_per_stage(int count)
    {
        var store = new KeyValueStore(SavePath);
        store.SetInt("StageCount", count);
        store.SetInt("HardStageCount", count);
        // Nine records of each kind are more than the 7 normal and 6 hard stages, so the limit has
        // to come from the number of stages and not from the data running out.
        for (int i = 0; i < 9; i++)
        {
            store.SetString($"Stage_{i}_Key", $"Stage_{i}");
            store.SetInt($"Stage_{i}_StarCount", 2);
            store.SetString($"Stage_Hard{i}_Key", $"Stage_Hard{i}");
            store.SetInt($"Stage_Hard{i}_HardStarCount", 1);
        }
        store.Flush();

        using var front = StartThroughTheTitle();

        var data = PlayerData.instance!;
        // A negative count reads nothing, even though records are there. With int.MaxValue the
        // one-second limit on the start also rules out looping over the whole count.
        Assert.Equal(count < 0 ? 0 : 7, data.stageStarCounts.Count);
        Assert.Equal(count < 0 ? 0 : 6, data.HardstageStarCounts.Count);
        Assert.Single(log.Lines, l => l.Text.StartsWith("Stored StageCount ", StringComparison.Ordinal));
        Assert.Single(log.Lines, l => l.Text.StartsWith("Stored HardStageCount ", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(4, 3)]
    [InlineData(int.MaxValue, 3)]
    [InlineData(-1, 0)]
    public void A_star_count_outside_nought_to_three_is_brought_within(int stored, int read)
    {
        var store = new KeyValueStore(SavePath);
        store.SetInt("StageCount", 2);
        // Slot 0 holds Stage_1, so slot number and stage name differ: the stars are looked up by
        // name, while the log line names the slot.
        store.SetString("Stage_0_Key", "Stage_1");
        store.SetInt("Stage_0_StarCount", stored);
        store.SetString("Stage_1_Key", "Stage_2");
        // Three is the upper limit itself and must come through unchanged beside the corrected
        // neighbour.
        store.SetInt("Stage_1_StarCount", 3);
        store.SetInt("HardStageCount", 1);
        store.SetString("Stage_Hard0_Key", "Stage_Hard3");
        store.SetInt("Stage_Hard0_HardStarCount", stored);
        store.Flush();

        using var front = StartThroughTheTitle();

        Assert.Equal(read, PlayerData.instance!.GetStarCount("Stage_1"));
        Assert.Equal(3, PlayerData.instance.GetStarCount("Stage_2"));
        Assert.Equal(read, PlayerData.instance.GetHardStarCount("Stage_Hard3"));
        Assert.Single(log.Lines, l => l.Text.StartsWith("Stored Stage_0_StarCount ", StringComparison.Ordinal));
        Assert.Single(log.Lines, l => l.Text.StartsWith("Stored Stage_Hard0_HardStarCount ", StringComparison.Ordinal));
    }
}
