/*
 * Checks that a hat upgrade plays its sound once through the audio manager, and that the upgrade
 * itself works when no manager is alive.
 */
namespace HatHero.Game.Tests.Sound;

public class UpgradeSoundTests
{
    [Fact]
    public void A_successful_hat_upgrade_plays_the_upgrade_sound_and_a_refused_one_does_not()
    {
        using var sound = new SoundGame(channels: 2, withPlayerData: true);
        var data = PlayerData.instance!;
        data.coins = 30;

        Assert.True(data.UpgradeHeadItem(0));
        // The second call is refused, so the single play counted below belongs to the first.
        Assert.False(data.UpgradeHeadItem(0));

        Assert.Equal(1, sound.Output.PlayCount("UI_Upgrade"));
        Assert.Contains("UI_Upgrade", SoundGame.Playing(sound.UI));
    }

    [Fact]
    public void Without_the_sound_service_an_upgrade_still_succeeds()
    {
        using var save = new SaveGame();
        var data = save.Launch();
        data.coins = 30;

        Assert.Null(AudioManager.instance);
        Assert.True(data.UpgradeHeadItem(0));
        Assert.Equal(1, data.GetUpgradeCount(0));
    }
}
