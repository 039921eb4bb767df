using System.Globalization;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The device's consent framework values, read once from the shared preferences at first use, and what they allow:
/// ads at all (<see cref="CanAdShow"/>) and personalised ads. Character n of a bit string (counted from 1) is '1'
/// when purpose or vendor n is granted. Missing or unreadable values count as nothing granted.
/// </summary>
public static class CurrentGdpr
{
    /// <summary>The ads network's vendor number in the framework's vendor list.</summary>
    const int NetworkVendor = 755;

    static readonly List<int> AdPurposes = new() { 2, 7, 9, 10 };
    static readonly List<int> PersonalPurposes = new() { 1, 3, 4 };

    /// <summary>The preferences the values were read from; a new game opens new ones, and they are read again.</summary>
    static SharedPreferences? readFrom;
    static bool isGdprOn;
    static string purposeConsent = "";
    static string vendorConsent = "";
    static string vendorLi = "";
    static string purposeLi = "";
    static string partnerConsent = "";

    public static bool _isGdprOn { get { Ensure(); return isGdprOn; } }
    public static string _purposeConsent { get { Ensure(); return purposeConsent; } }
    public static string _vendorConsent { get { Ensure(); return vendorConsent; } }
    public static string _vendorLi { get { Ensure(); return vendorLi; } }
    public static string _purposeLi { get { Ensure(); return purposeLi; } }
    public static string _partnerConsent { get { Ensure(); return partnerConsent; } }

    /// <summary>Each of purposes 2, 7, 9 and 10 is granted to the network by consent or by legitimate interest.</summary>
    public static bool CanAdShow()
    {
        bool hasVendorConsent = HasAttribute(_vendorConsent, NetworkVendor);
        bool hasVendorLi = HasAttribute(_vendorLi, NetworkVendor);
        return HasConsentOrLegitimateInterestFor(AdPurposes, _purposeConsent, _purposeLi, hasVendorConsent, hasVendorLi);
    }

    /// <summary>The network and purposes 1, 3 and 4 have consent, and ads may be shown at all.</summary>
    public static bool CanShowPersonalizedAds()
    {
        bool hasVendorConsent = HasAttribute(_vendorConsent, NetworkVendor);
        return HasConsentFor(PersonalPurposes, _purposeConsent, hasVendorConsent) && CanAdShow();
    }

    /// <summary>The character at <paramref name="index"/> (counted from 1) is '1'.</summary>
    public static bool HasAttribute(string? input, int index)
        => input is not null && index >= 1 && input.Length >= index && input[index - 1] == '1';

    public static bool HasConsentFor(List<int> purposes, string? purposeConsent, bool hasVendorConsent)
    {
        if (!hasVendorConsent) return false;
        foreach (var p in purposes)
            if (!HasAttribute(purposeConsent, p)) return false;
        return true;
    }

    public static bool HasConsentOrLegitimateInterestFor(List<int> purposes, string? purposeConsent, string? purposeLI,
        bool hasVendorConsent, bool hasVendorLI)
    {
        foreach (var p in purposes)
        {
            bool byInterest = HasAttribute(purposeLI, p) && hasVendorLI;
            bool byConsent = HasAttribute(purposeConsent, p) && hasVendorConsent;
            if (!byInterest && !byConsent) return false;
        }
        return true;
    }

    public static bool IsGDPR() => _isGdprOn;

    public static bool IsPartnerConsent(string? partnerID)
        => !string.IsNullOrEmpty(partnerID) && _partnerConsent.Contains(partnerID, StringComparison.Ordinal);

    /// <summary>Reads the six values from the shared preferences and logs them; defaults for whatever is missing.</summary>
    public static void SetData()
    {
        isGdprOn = false;
        purposeConsent = vendorConsent = vendorLi = purposeLi = partnerConsent = "";
        try
        {
            var prefs = SharedPreferences.Shared;
            isGdprOn = prefs.GetInt("IABTCF_gdprApplies", 0) == 1;
            purposeConsent = prefs.GetString("IABTCF_PurposeConsents", "") ?? "";
            vendorConsent = prefs.GetString("IABTCF_VendorConsents", "") ?? "";
            vendorLi = prefs.GetString("IABTCF_VendorLegitimateInterests", "") ?? "";
            purposeLi = prefs.GetString("IABTCF_PurposeLegitimateInterests", "") ?? "";
            partnerConsent = prefs.GetString("IABTCF_AddtlConsent", "") ?? "";
        }
        catch (Exception e)
        {
            Log.Warn($"Consent values unreadable ({e.GetType().Name}: {e.Message}); nothing is granted");
        }
        Log.Info("GDPR을 띄우는가? " + isGdprOn.ToString(CultureInfo.InvariantCulture));
        Log.Info("광고에 필요한 권한 동의: " + purposeConsent);
        Log.Info("벤더 동의: " + vendorConsent.Length.ToString(CultureInfo.InvariantCulture) + "자");
        Log.Info("파트너 네트워크 여부: " + partnerConsent);
    }

    /// <summary>The values are read again at the next use.</summary>
    internal static void Forget() => readFrom = null;

    // Once per start of the game: later changes to the preferences (a consent given later) are not seen.
    static void Ensure()
    {
        var prefs = SharedPreferences.Shared;
        if (ReferenceEquals(readFrom, prefs)) return;
        readFrom = prefs;
        SetData();
    }
}
