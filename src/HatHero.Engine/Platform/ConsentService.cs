namespace HatHero.Engine;

/// <summary>
/// The simulated user-consent component. An update places the device in a region (the debug geography of the
/// request's debug settings when they list this device, else the device's own region); inside the regulation's
/// region with no stored choice the form is required. The form is a real dialog (<see cref="ConsentDialog"/>); the
/// choice is kept in the shared preferences with the consent framework keys. Answers come on the worker thread.
/// </summary>
public static class ConsentService
{
    /// <summary>The component's own record of the player's choice, in the shared preferences.</summary>
    internal const string StatusKey = "ConsentService_Status";

    static readonly object Gate = new();
    static ConsentStatus status;
    static bool formShowing;

    public static ConsentStatus Status
    {
        get { lock (Gate) return status; }
    }

    /// <summary>Ads may be requested: a choice is stored, or none is needed.</summary>
    public static bool CanRequestAds()
    {
        lock (Gate) return status is ConsentStatus.Obtained or ConsentStatus.NotRequired;
    }

    /// <summary>The form is on screen.</summary>
    public static bool IsFormShowing
    {
        get { lock (Gate) return formShowing; }
    }

    /// <summary>Asks where the device stands; <paramref name="answer"/> is called once with an error or null.</summary>
    public static void RequestInfoUpdate(ConsentRequest request, Action<AdFault?> answer)
    {
        ArgumentNullException.ThrowIfNull(answer);
        var settings = AdNetwork.Settings;
        var region = RegionFor(request, settings);
        AdNetwork.After(settings.AnswerSeconds, () =>
        {
            if (request is null) { answer(new AdFault(AdFault.InvalidRequest, "No consent request.")); return; }
            if (settings.ConsentUpdateFails) { answer(new AdFault(AdFault.NetworkError, "The consent server could not be reached.")); return; }
            var prefs = SharedPreferences.Shared;
            lock (Gate)
            {
                if (region == ConsentGeography.EEA)
                    status = prefs.GetInt(StatusKey) == (int)ConsentStatus.Obtained ? ConsentStatus.Obtained : ConsentStatus.Required;
                else
                    status = ConsentStatus.NotRequired;
            }
            if (region != ConsentGeography.EEA) ConsentRecord.WriteNotApplies(prefs);
            answer(null);
        });
    }

    /// <summary>Shows the form when it is required; <paramref name="answer"/> is called once the player has chosen, or at once.</summary>
    public static void LoadAndShowFormIfRequired(Action<AdFault?> answer)
    {
        ArgumentNullException.ThrowIfNull(answer);
        AdFault? fault = null;
        bool show = false;
        lock (Gate)
        {
            if (status == ConsentStatus.Unknown) fault = new AdFault(AdFault.InvalidRequest, "Consent information has not been updated.");
            else if (formShowing) fault = new AdFault(AdFault.InternalError, "A consent form is already on screen.");
            else if (status == ConsentStatus.Required) show = formShowing = true;
        }
        if (!show)
        {
            AdNetwork.After(0f, () => answer(fault));
            return;
        }
        AdNetwork.OnMainThread(() => ConsentDialog.Create(consented => Chosen(consented, answer)));
    }

    /// <summary>Forgets the stored choice and the consent framework keys; the next update decides afresh.</summary>
    public static void Reset()
    {
        var prefs = SharedPreferences.Shared;
        lock (Gate) status = ConsentStatus.Unknown;
        prefs.Remove(StatusKey);
        ConsentRecord.Clear(prefs);
        Log.Info("Consent reset");
    }

    static void Chosen(bool consented, Action<AdFault?> answer)
    {
        var prefs = SharedPreferences.Shared;
        ConsentRecord.WriteChoice(prefs, consented);
        prefs.SetInt(StatusKey, (int)ConsentStatus.Obtained);
        prefs.Flush();
        lock (Gate)
        {
            status = ConsentStatus.Obtained;
            formShowing = false;
        }
        AdNetwork.After(0f, () => answer(null));
    }

    static ConsentGeography RegionFor(ConsentRequest? request, AdsSettings settings)
    {
        var debug = request?.DebugSettings;
        if (debug is not null && debug.DebugGeography != ConsentGeography.Disabled && debug.TestDeviceHashedIds.Contains(settings.DeviceHashedId))
            return debug.DebugGeography;
        return settings.DeviceRegion == ConsentGeography.EEA ? ConsentGeography.EEA : ConsentGeography.NotEEA;
    }

    /// <summary>A new game (a new start of the application): nothing answered yet, the stored choice kept.</summary>
    internal static void Install()
    {
        lock (Gate)
        {
            status = ConsentStatus.Unknown;
            formShowing = false;
        }
    }
}
