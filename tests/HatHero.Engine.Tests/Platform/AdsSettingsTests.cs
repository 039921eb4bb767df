/*
 * Checks how AdsSettings.Load turns a JSON file into settings. A missing or malformed file yields
 * the defaults, while a readable one is taken value by value, so one bad entry does not spoil the
 * rest. The log capture tells the cases apart: silence for a missing file, one problem for a
 * malformed one, and one for each rejected entry. The last test goes through a whole game instead
 * of calling Load.
 */
namespace HatHero.Engine.Tests.Platform;

public sealed class AdsSettingsTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void A_missing_file_gives_the_defaults_without_a_complaint()
    {
        Assert.Equal(new AdsSettings(), AdsSettings.Load(folder.File(AdsSettings.FileName)));
        Assert.Empty(log.Problems);
    }

    /// <summary>
    /// The last two rows are valid JSON whose root is not an object, and they are treated like
    /// broken text.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("\"EEA\"")]
    public void A_malformed_file_gives_the_defaults_and_is_logged(string content)
    {
        File.WriteAllText(folder.File(AdsSettings.FileName), content);
        Assert.Equal(new AdsSettings(), AdsSettings.Load(folder.File(AdsSettings.FileName)));
        Assert.Single(log.Problems);
    }

    [Fact]
    public void Good_values_are_read_and_each_bad_one_keeps_its_default()
    {
        File.WriteAllText(folder.File(AdsSettings.FileName), """
            {
              "rewardedAdUnitId": "unit-r", "interstitialAdUnitId": "",
              "debugGeography": "notEEA", "deviceRegion": "Mars",
              "rewardedFill": 0, "interstitialFill": 1.5,
              "loadSeconds": 0.25, "countdownSeconds": -3,
              "consentUpdateFails": true, "expirySeconds": "soon", "extra": 1
            }
            """);
        var s = AdsSettings.Load(folder.File(AdsSettings.FileName));
        var d = new AdsSettings();
        Assert.Equal("unit-r", s.RewardedAdUnitId);
        Assert.Equal(ConsentGeography.NotEEA, s.DebugGeography);
        // Zero is a valid fill at the edge of the range and must not be mistaken for a missing
        // value.
        Assert.Equal(0f, s.RewardedFill);
        Assert.Equal(0.25f, s.LoadSeconds);
        Assert.True(s.ConsentUpdateFails);
        Assert.Equal(d.InterstitialAdUnitId, s.InterstitialAdUnitId);
        Assert.Equal(d.DeviceRegion, s.DeviceRegion);
        Assert.Equal(d.InterstitialFill, s.InterstitialFill);
        Assert.Equal(d.CountdownSeconds, s.CountdownSeconds);
        Assert.Equal(d.ExpirySeconds, s.ExpirySeconds);
        // Five values are rejected: the empty unit id, the unknown region, the fill above 1, the
        // negative countdown and the text given for a number. The unknown key "extra" makes six.
        Assert.Equal(6, log.Problems.Count);
    }

    [Fact]
    public void A_game_reads_the_settings_from_its_data_folder()
    {
        File.WriteAllText(folder.File(AdsSettings.FileName), """{ "loadSeconds": 4 }""");
        // No Setup hook is passed, since one that assigned AdNetwork.Settings would hide what was
        // read from the file.
        using var game = new HeadlessGame(new HeadlessGameOptions { DataDirectory = folder.Path });
        Assert.Equal(4f, AdNetwork.Settings.LoadSeconds);
    }
}
