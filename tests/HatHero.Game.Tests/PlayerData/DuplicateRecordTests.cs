/*
 * Guards the rule that one PlayerData record is live at a time. A second copy met in a scene must
 * remove itself without touching the store or the first record, and the static instance must be
 * empty once the game is disposed.
 */
using HatHero.Engine;

namespace HatHero.Game.Tests;

public class DuplicateRecordTests
{
    [Fact]
    public void Later_copy_destroys_itself_without_loading_refilling_or_saving()
    {
        using var save = new SaveGame();
        var data = save.Launch();
        int events = 0;
        data.OnPowerChanged += _ => events++;
        // Stored values a copy would load, refill and write back.
        save.Store.SetInt("StagePower", 10);
        save.Store.SetString("LastPowerIncreaseTime", "0");
        // Resets the saved mark, so a write by the copy would show.
        save.MarkUnsaved();

        save.LoadScene("WithCopy");

        var copy = save.Copy!;
        Assert.False(copy.IsAlive());
        Assert.Same(data, PlayerData.instance);
        Assert.True(data.IsAlive());
        // A loaded copy would have coins; zero shows it stopped before loading.
        Assert.Equal(0, copy.coins);
        Assert.Equal(0, copy.StagePower);
        Assert.Empty(copy.upgradeCounts);
        Assert.False(save.Saved);
        Assert.Equal(10, save.Store.GetInt("StagePower"));
        Assert.Equal("0", save.Store.GetString("LastPowerIncreaseTime"));
        Assert.Equal(0, events);
        Assert.Equal(30, data.StagePower);
    }

    [Fact]
    public void Instance_is_cleared_when_the_record_goes()
    {
        using var save = new SaveGame();
        save.Launch();
        save.Game.Dispose();

        Assert.Null(PlayerData.instance);
    }
}
