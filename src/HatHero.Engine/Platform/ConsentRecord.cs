namespace HatHero.Engine;

/// <summary>
/// The consent framework values the consent component leaves in the shared preferences ("IABTCF_" keys): whether the
/// regulation applies, and the purpose and vendor bit strings (character n is '1' when number n is granted).
/// </summary>
internal static class ConsentRecord
{
    internal const string GdprApplies = "IABTCF_gdprApplies";
    internal const string PurposeConsents = "IABTCF_PurposeConsents";
    internal const string VendorConsents = "IABTCF_VendorConsents";
    internal const string VendorLegitimateInterests = "IABTCF_VendorLegitimateInterests";
    internal const string PurposeLegitimateInterests = "IABTCF_PurposeLegitimateInterests";
    internal const string AddtlConsent = "IABTCF_AddtlConsent";

    const int Purposes = 11;
    const int Vendors = 1200;
    /// <summary>The vendors this network works with; the ads network itself among them.</summary>
    static readonly int[] Partners = { 1, 21, 50, 52, 755, 793 };
    /// <summary>Purposes the network claims by legitimate interest when the player does not object.</summary>
    static readonly int[] InterestPurposes = { 2, 7, 9, 10 };

    static readonly string[] Keys = { GdprApplies, PurposeConsents, VendorConsents, VendorLegitimateInterests, PurposeLegitimateInterests, AddtlConsent };

    /// <summary>Outside the region: only the flag, 0.</summary>
    internal static void WriteNotApplies(SharedPreferences prefs)
    {
        Clear(prefs);
        prefs.SetInt(GdprApplies, 0);
        prefs.Flush();
    }

    /// <summary>The player's answer on the form: everything granted, or nothing.</summary>
    internal static void WriteChoice(SharedPreferences prefs, bool consented)
    {
        prefs.SetInt(GdprApplies, 1);
        prefs.SetString(PurposeConsents, consented ? new string('1', Purposes) : new string('0', Purposes));
        prefs.SetString(VendorConsents, consented ? Bits(Vendors, Partners) : "");
        prefs.SetString(VendorLegitimateInterests, consented ? Bits(Vendors, Partners) : "");
        prefs.SetString(PurposeLegitimateInterests, consented ? Bits(Purposes, InterestPurposes) : new string('0', Purposes));
        prefs.SetString(AddtlConsent, consented ? "2~89.2253.2878~dv." : "2~~dv.");
        prefs.Flush();
    }

    internal static void Clear(SharedPreferences prefs)
    {
        foreach (var key in Keys) prefs.Remove(key);
        prefs.Flush();
    }

    static string Bits(int length, int[] granted)
    {
        var chars = new char[length];
        Array.Fill(chars, '0');
        foreach (var n in granted) if (n >= 1 && n <= length) chars[n - 1] = '1';
        return new string(chars);
    }
}
