namespace HatHero.Engine.Tests.Platform;

public sealed class PhoneBridgeTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly LogCapture log = new();

    public void Dispose()
    {
        Vibration.Rumble = null;
        log.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void Shared_preferences_keep_ints_and_strings_in_their_own_file()
    {
        var path = folder.File(SharedPreferences.FileName);
        var prefs = new SharedPreferences(path);
        prefs.SetInt("IABTCF_gdprApplies", 1);
        prefs.SetString("IABTCF_TCString", "CPabc");
        prefs.Flush();

        var back = new SharedPreferences(path);
        Assert.Equal(1, back.GetInt("IABTCF_gdprApplies", -1));
        Assert.Equal("CPabc", back.GetString("IABTCF_TCString"));
        // Reading a string entry as an int gives the caller's default rather than throwing.
        Assert.Equal(-1, back.GetInt("IABTCF_TCString", -1));
        Assert.Equal("none", back.GetString("absent", "none"));
        Assert.True(back.Contains("IABTCF_TCString"));

        back.Remove("IABTCF_TCString");
        // Removal and clearing reach the file through Flush too, which is why a new store is
        // opened after each.
        back.Flush();
        Assert.False(new SharedPreferences(path).Contains("IABTCF_TCString"));
        back.Clear();
        back.Flush();
        Assert.False(new SharedPreferences(path).Contains("IABTCF_gdprApplies"));
    }

    [Fact]
    public void Engine_install_opens_both_stores_in_the_data_folder_and_shutdown_flushes_them()
    {
        // Nothing calls Flush in this block; leaving it disposes the game, and that has to write
        // both files.
        using (var game = new HeadlessGame(new HeadlessGameOptions { DataDirectory = folder.Path }))
        {
            Assert.Equal(folder.File("save.json"), KeyValueStore.Shared.FilePath);
            Assert.Equal(folder.File("shared_prefs.json"), SharedPreferences.Shared.FilePath);
            KeyValueStore.Shared.SetInt("coins", 7);
            SharedPreferences.Shared.SetString("consent", "yes");
        }

        Assert.Equal(7, new KeyValueStore(folder.File("save.json")).GetInt("coins"));
        Assert.Equal("yes", new SharedPreferences(folder.File("shared_prefs.json")).GetString("consent"));

        // A second game on the same folder must load the saved values into the shared stores as it
        // starts.
        using (new HeadlessGame(new HeadlessGameOptions { DataDirectory = folder.Path }))
        {
            Assert.Equal(7, KeyValueStore.Shared.GetInt("coins"));
            Assert.Equal("yes", SharedPreferences.Shared.GetString("consent"));
        }
    }

    [Fact]
    public void Vibrate_rumbles_through_the_host_when_one_is_attached()
    {
        var rumbles = new List<long>();
        Vibration.Vibrate(100); // nobody attached: nothing happens
        Vibration.Rumble = rumbles.Add;

        Vibration.Vibrate(250);
        // Zero and negative durations are dropped before they reach the host, so only 250 and 40
        // are recorded.
        Vibration.Vibrate(0);
        Vibration.Vibrate(-5);
        Vibration.Vibrate(40);

        Assert.Equal(new long[] { 250, 40 }, rumbles);
    }

    [Fact]
    public void A_failing_rumble_is_logged_and_never_reaches_the_game()
    {
        Vibration.Rumble = _ => throw new InvalidOperationException("pad unplugged");

        Vibration.Vibrate(100);
        Vibration.Vibrate(100);

        // Both calls throw inside the handler, but just one warning is expected, so a broken pad
        // does not fill the log.
        Assert.Contains("pad unplugged", Assert.Single(log.At(LogLevel.Warning)));
    }

    [Fact]
    public void A_headless_game_starts_without_a_rumble()
    {
        // Attached before the game is made, so the null below shows that starting a headless game
        // removes an earlier handler.
        Vibration.Rumble = _ => { };
        using var game = new HeadlessGame();
        Assert.Null(Vibration.Rumble);
    }
}
