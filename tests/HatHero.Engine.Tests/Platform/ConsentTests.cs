/*
 * Walks through the consent flow: an update decides whether the device needs a form, the form
 * collects an answer, and the answer lands in shared preferences. NewGame swaps the running game
 * for a fresh one on the same data folder, so calling it twice in a test plays the part of
 * restarting the app. Update then has to succeed before a form can be shown. Both answer through
 * callbacks, so frames must run before a result is read.
 */
namespace HatHero.Engine.Tests.Platform;

public sealed class ConsentTests : IDisposable
{
    readonly TempFolder folder = new();
    /// <summary>
    /// Null until NewGame runs, so each test calls that first; Dispose relies on it too.
    /// </summary>
    HeadlessGame game = null!;

    public void Dispose()
    {
        game.Dispose();
        folder.Dispose();
    }

    void NewGame(AdsSettings settings)
    {
        // The old game goes first because its shutdown writes the preferences that the next one
        // reads from the same folder. On the first call there is nothing to dispose.
        game?.Dispose();
        game = new HeadlessGame(new HeadlessGameOptions { DataDirectory = folder.Path, Setup = _ => AdNetwork.Settings = settings });
        game.RunFrame();
    }

    /// <summary>
    /// Returns null when the update succeeded. The separate flag is needed because a null fault
    /// alone could not be told from no answer yet.
    /// </summary>
    AdFault? Update(ConsentRequest request)
    {
        bool answered = false;
        AdFault? fault = null;
        ConsentService.RequestInfoUpdate(request, f => { fault = f; answered = true; });
        Assert.True(game.RunUntil(() => answered, 3f));
        return fault;
    }

    static ConsentRequest Debug(ConsentGeography region, params string[] devices)
        => new() { DebugSettings = new ConsentDebugSettings { DebugGeography = region, TestDeviceHashedIds = devices.ToList() } };

    /// <summary>
    /// A debug region counts only when the device's own id is in the list, and Disabled falls back
    /// to the real region. So "debug EEA, other device" outside the EEA stays NotRequired, and
    /// "debug off, this device" inside it stays Required.
    /// </summary>
    public static TheoryData<string, ConsentGeography, ConsentStatus> Regions => new()
    {
        // request, device's own region, status after the update
        { "plain", ConsentGeography.NotEEA, ConsentStatus.NotRequired },
        { "plain", ConsentGeography.EEA, ConsentStatus.Required },
        { "debug EEA, this device", ConsentGeography.NotEEA, ConsentStatus.Required },
        { "debug EEA, other device", ConsentGeography.NotEEA, ConsentStatus.NotRequired },
        { "debug off, this device", ConsentGeography.EEA, ConsentStatus.Required },
        { "debug outside, this device", ConsentGeography.EEA, ConsentStatus.NotRequired },
    };

    [Theory]
    [MemberData(nameof(Regions))]
    public void The_update_places_the_device_by_its_debug_settings_or_its_region(string request, ConsentGeography own, ConsentStatus expected)
    {
        // "me" is the id that the debug requests below either list or leave out.
        NewGame(new AdsSettings { DeviceRegion = own, DeviceHashedId = "me" });
        var r = request switch
        {
            "plain" => new ConsentRequest(),
            "debug EEA, this device" => Debug(ConsentGeography.EEA, "other", "me"),
            "debug EEA, other device" => Debug(ConsentGeography.EEA, "other"),
            "debug off, this device" => Debug(ConsentGeography.Disabled, "me"),
            _ => Debug(ConsentGeography.NotEEA, "me"),
        };
        Assert.Null(Update(r));
        Assert.Equal(expected, ConsentService.Status);
        Assert.Equal(expected == ConsentStatus.NotRequired, ConsentService.CanRequestAds());
        // The default of -1 separates a stored 0 from a key that was never written.
        if (expected == ConsentStatus.NotRequired) Assert.Equal(0, SharedPreferences.Shared.GetInt("IABTCF_gdprApplies", -1));
    }

    /// <summary>
    /// The purposes string holds one digit for each of eleven purposes, all 1 after consent and all
    /// 0 after refusal.
    /// </summary>
    [Theory]
    [InlineData(true, "11111111111", '1')]
    [InlineData(false, "00000000000", '0')]
    public void The_form_is_a_modal_dialog_whose_answer_is_kept_with_the_framework_keys(bool consent, string purposes, char vendor755)
    {
        NewGame(new AdsSettings { DeviceRegion = ConsentGeography.EEA });
        Assert.Null(Update(new ConsentRequest()));
        bool answered = false;
        ConsentService.LoadAndShowFormIfRequired(f => { Assert.Null(f); answered = true; });
        game.RunFrame();
        var form = AdNetworkSimulation.ConsentForm();
        Assert.NotNull(form);
        Assert.True(ConsentService.IsFormShowing);
        // While the required form is unanswered, ads stay blocked. Either answer lifts that,
        // refusal included, as the check after the click shows.
        Assert.False(ConsentService.CanRequestAds());

        game.Click(consent ? form!.ConsentButton.name : form!.RefuseButton.name);
        Assert.True(game.RunUntil(() => answered, 1f));
        Assert.Null(AdNetworkSimulation.ConsentForm());
        Assert.True(ConsentService.CanRequestAds());
        var prefs = SharedPreferences.Shared;
        Assert.Equal(1, prefs.GetInt("IABTCF_gdprApplies"));
        Assert.Equal(purposes, prefs.GetString("IABTCF_PurposeConsents"));
        var vendors = prefs.GetString("IABTCF_VendorConsents");
        // Vendor ids count from 1, so vendor 755 sits at index 754. A string too short to reach it
        // means no consent for that vendor.
        Assert.Equal(vendor755, vendors.Length >= 755 ? vendors[754] : '0');

        // The choice outlives the game: the next start needs no form.
        NewGame(new AdsSettings { DeviceRegion = ConsentGeography.EEA });
        Assert.Null(Update(new ConsentRequest()));
        // Obtained, not Required, although the region is the same: the stored answer was found
        // again.
        Assert.Equal(ConsentStatus.Obtained, ConsentService.Status);
    }

    [Fact]
    public void No_form_is_shown_when_none_is_required_and_a_reset_asks_again_at_the_next_start()
    {
        NewGame(new AdsSettings { DeviceRegion = ConsentGeography.EEA });
        Update(new ConsentRequest());
        ConsentService.LoadAndShowFormIfRequired(_ => { });
        game.RunFrame();
        // Answers the form directly, without a click, as only the stored result matters here.
        AdNetworkSimulation.ConsentForm()!.Answer(true);
        game.RunFrame();

        bool answered = false;
        // With consent already obtained, the callback must still fire, without a fault and without
        // a form, or a caller waiting for it would hang.
        ConsentService.LoadAndShowFormIfRequired(f => { Assert.Null(f); answered = true; });
        game.RunFrame();
        Assert.True(answered);
        Assert.Null(AdNetworkSimulation.ConsentForm());

        ConsentService.Reset();
        // Reset removes the stored keys and blocks ads within the running game; only the new game
        // and its update bring the status back to Required.
        Assert.False(SharedPreferences.Shared.Contains("IABTCF_PurposeConsents"));
        Assert.False(ConsentService.CanRequestAds());
        NewGame(new AdsSettings { DeviceRegion = ConsentGeography.EEA });
        Update(new ConsentRequest());
        Assert.Equal(ConsentStatus.Required, ConsentService.Status);
    }

    [Fact]
    public void The_form_before_an_update_and_a_failing_update_answer_with_errors()
    {
        NewGame(new AdsSettings { ConsentUpdateFails = true });
        AdFault? early = null;
        // No update has run, so the form request must come back with a fault instead of staying
        // silent.
        ConsentService.LoadAndShowFormIfRequired(f => early = f);
        game.RunFrame();
        Assert.NotNull(early);
        Assert.Equal(AdFault.NetworkError, Update(new ConsentRequest())!.Code);
        Assert.False(ConsentService.CanRequestAds());
    }
}
