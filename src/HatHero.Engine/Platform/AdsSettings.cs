using System.Globalization;
using System.Text.Json;

namespace HatHero.Engine;

/// <summary>
/// How the simulated ads network and consent component behave: ad unit ids, fill, timings and the regions. Read from
/// "ads_settings.json" in the data folder; a missing file gives the defaults, a malformed one (or a bad value in it)
/// is logged and the defaults stand for what could not be read.
/// </summary>
public sealed record AdsSettings
{
    public const string FileName = "ads_settings.json";

    public string RewardedAdUnitId { get; init; } = "sim-rewarded-0001";

    public string InterstitialAdUnitId { get; init; } = "sim-interstitial-0001";

    /// <summary>The test-device id a consent request's debug settings name.</summary>
    public string TestDeviceHashedId { get; init; } = "SIM-TEST-DEVICE-0001";

    /// <summary>This device's hashed id; debug settings apply only when they list it.</summary>
    public string DeviceHashedId { get; init; } = "SIM-TEST-DEVICE-0001";

    /// <summary>The region a request's debug settings put this device in.</summary>
    public ConsentGeography DebugGeography { get; init; } = ConsentGeography.EEA;

    /// <summary>Where the device really is, when no debug geography applies.</summary>
    public ConsentGeography DeviceRegion { get; init; } = ConsentGeography.NotEEA;

    /// <summary>Chance, 0 to 1, that a rewarded load brings an ad.</summary>
    public float RewardedFill { get; init; } = 1f;

    /// <summary>Chance, 0 to 1, that an interstitial load brings an ad.</summary>
    public float InterstitialFill { get; init; } = 1f;

    /// <summary>Real seconds a load takes to answer.</summary>
    public float LoadSeconds { get; init; } = 1.5f;

    /// <summary>Real seconds the consent update and the network start take to answer.</summary>
    public float AnswerSeconds { get; init; } = 0.3f;

    /// <summary>Real seconds an ad plays before its reward is earned and its close button counts as watched.</summary>
    public float CountdownSeconds { get; init; } = 5f;

    /// <summary>Real seconds a loaded ad stays showable.</summary>
    public float ExpirySeconds { get; init; } = 3600f;

    /// <summary>The consent update answers with an error (an unreachable consent server).</summary>
    public bool ConsentUpdateFails { get; init; }

    /// <summary>Reads the settings file; defaults for a missing file and for whatever cannot be read.</summary>
    public static AdsSettings Load(string path)
    {
        var settings = new AdsSettings();
        if (!File.Exists(path)) return settings;
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Ads settings {path} unreadable ({e.Message}); using the defaults");
            return settings;
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Warn($"Ads settings {path} is not a JSON object; using the defaults");
                return settings;
            }
            foreach (var p in doc.RootElement.EnumerateObject()) settings = Apply(settings, p, path);
        }
        return settings;
    }

    static AdsSettings Apply(AdsSettings s, JsonProperty p, string path)
    {
        var v = p.Value;
        switch (p.Name)
        {
            case "rewardedAdUnitId" when Text(v) is { } id: return s with { RewardedAdUnitId = id };
            case "interstitialAdUnitId" when Text(v) is { } id: return s with { InterstitialAdUnitId = id };
            case "testDeviceHashedId" when Text(v) is { } id: return s with { TestDeviceHashedId = id };
            case "deviceHashedId" when Text(v) is { } id: return s with { DeviceHashedId = id };
            case "debugGeography" when Region(v) is { } g: return s with { DebugGeography = g };
            case "deviceRegion" when Region(v) is { } g: return s with { DeviceRegion = g };
            case "rewardedFill" when Number(v, 0f, 1f) is { } f: return s with { RewardedFill = f };
            case "interstitialFill" when Number(v, 0f, 1f) is { } f: return s with { InterstitialFill = f };
            case "loadSeconds" when Number(v, 0f, 600f) is { } f: return s with { LoadSeconds = f };
            case "answerSeconds" when Number(v, 0f, 600f) is { } f: return s with { AnswerSeconds = f };
            case "countdownSeconds" when Number(v, 0f, 600f) is { } f: return s with { CountdownSeconds = f };
            case "expirySeconds" when Number(v, 0f, 1e7f) is { } f: return s with { ExpirySeconds = f };
            case "consentUpdateFails" when v.ValueKind is JsonValueKind.True or JsonValueKind.False:
                return s with { ConsentUpdateFails = v.GetBoolean() };
        }
        Log.Warn($"Ads settings {path}: '{p.Name}' = {v.GetRawText()} ignored");
        return s;
    }

    static string? Text(JsonElement v) => v.ValueKind == JsonValueKind.String && v.GetString() is { Length: > 0 } s ? s : null;

    static float? Number(JsonElement v, float min, float max)
        => v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out var d) && d >= min && d <= max ? (float)d : null;

    static ConsentGeography? Region(JsonElement v)
        => v.ValueKind == JsonValueKind.String && Enum.TryParse<ConsentGeography>(v.GetString(), true, out var g)
            && Enum.IsDefined(g) && !int.TryParse(v.GetString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out _)
            ? g : null;
}
