/*
 * Checks how stored consent strings turn into permission for ads and for personalised ads. Each
 * string is a row of '0' and '1' characters in which position n, counted from one, answers for
 * purpose or vendor n. A grant by consent or by legitimate interest needs the bit of vendor 755 in
 * the matching vendor string. WithPrefs writes the preferences before the first query, because the
 * values are read once and then kept.
 */
using HatHero.Engine;

namespace HatHero.Game.Tests.ADmob;

public class CurrentGdprTests
{
    /// <summary>
    /// 754 zeros and then a one, so only position 755 is granted.
    /// </summary>
    static readonly string Vendor755 = new string('0', 754) + "1";
    static readonly string NoVendor = new string('0', 800);
    /// <summary>
    /// Every bit is granted, but the string ends one short of position 755, which must read as
    /// refused.
    /// </summary>
    static readonly string Short754 = new string('1', 754);

    public static TheoryData<string, string, string, string, bool, bool> Strings => new()
    {
        // purpose consents, vendor consents, purpose interests, vendor interests, ads allowed, personalised allowed
        { "1111111111", Vendor755, "", "", true, true },
        { "1111111111", NoVendor, "", "", false, false },
        { "1111111111", Short754, "", "", false, false },
        { "", "", "0100001011", Vendor755, true, false },            // 2, 7, 9, 10 by legitimate interest
        { "0100001011", Vendor755, "", "", true, false },            // the ad purposes by consent, not 1, 3, 4
        { "1111111100", Vendor755, "0000000011", Vendor755, true, true },   // 9 and 10 by interest, the rest by consent
        { "1111111100", Vendor755, "0000000011", NoVendor, false, false },  // the interest needs the vendor's interest bit
        { "111111111", Vendor755, "", "", false, false },            // shorter than purpose 10
        { "1101111111", Vendor755, "", "", true, false },            // purpose 3 refused: ads, but not personalised
        { "1011111111", Vendor755, "", "", false, false },           // purpose 2 refused: no ads
        { "", "", "", "", false, false },
    };

    [Theory]
    [MemberData(nameof(Strings))]
    public void Bit_strings_decide_ads_and_personalised_ads(string purposes, string vendors, string purposeLi, string vendorLi, bool ads, bool personal)
    {
        using var game = WithPrefs(p =>
        {
            p.SetString("IABTCF_PurposeConsents", purposes);
            p.SetString("IABTCF_VendorConsents", vendors);
            p.SetString("IABTCF_PurposeLegitimateInterests", purposeLi);
            p.SetString("IABTCF_VendorLegitimateInterests", vendorLi);
        });
        Assert.Equal(ads, CurrentGdpr.CanAdShow());
        Assert.Equal(personal, CurrentGdpr.CanShowPersonalizedAds());
    }

    /// <summary>
    /// Index 2 of "01" is its second character, a one. Index 3 is past the end, and 0 and -5 lie
    /// before the start, so they give false, as null does.
    /// </summary>
    [Theory]
    [InlineData("", 1, false)]
    [InlineData("1", 1, true)]
    [InlineData("01", 1, false)]
    [InlineData("01", 2, true)]
    [InlineData("01", 3, false)]
    [InlineData("1", 0, false)]
    [InlineData("1", -5, false)]
    [InlineData(null, 1, false)]
    public void HasAttribute_counts_from_one_and_never_reads_past_the_end(string? input, int index, bool expected)
        => Assert.Equal(expected, CurrentGdpr.HasAttribute(input, index));

    [Theory]
    // how "IABTCF_gdprApplies" is stored (null: absent), whether the regulation applies
    [InlineData(null, false)]
    [InlineData("int:0", false)]
    [InlineData("int:1", true)]
    [InlineData("int:2", false)]
    [InlineData("string:1", false)]
    public void The_applies_flag_is_true_only_for_a_stored_int_1(string? stored, bool on)
    {
        using var game = WithPrefs(p =>
        {
            // Returning without a write leaves the key absent, which must read as off.
            if (stored is null) return;
            var value = stored.Split(':')[1];
            // The stored type matters as much as the value: "string:1" writes the text "1", which
            // must not count as the number 1.
            if (stored.StartsWith("int", StringComparison.Ordinal)) p.SetInt("IABTCF_gdprApplies", int.Parse(value));
            else p.SetString("IABTCF_gdprApplies", value);
        });
        Assert.Equal(on, CurrentGdpr._isGdprOn);
        Assert.Equal(on, CurrentGdpr.IsGDPR());
    }

    [Fact]
    public void A_corrupt_preferences_file_reads_as_nothing_granted()
    {
        var folder = Path.Combine(Path.GetTempPath(), "hathero-gdpr-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        // The JSON is cut off in the middle of a value, so it can't be parsed; the game must still
        // start and grant nothing.
        File.WriteAllText(Path.Combine(folder, SharedPreferences.FileName), "{\"IABTCF_gdprApplies\": [tru");
        try
        {
            using var game = new HeadlessGame(new HeadlessGameOptions { DataDirectory = folder });
            Assert.False(CurrentGdpr._isGdprOn);
            Assert.False(CurrentGdpr.CanAdShow());
            Assert.Equal("", CurrentGdpr._partnerConsent);
            Assert.False(CurrentGdpr.IsPartnerConsent(null));
        }
        finally { Directory.Delete(folder, true); }
    }

    [Fact]
    public void The_values_are_read_once_a_start_so_a_later_consent_is_not_seen()
    {
        using var game = WithPrefs(p => p.SetString("IABTCF_AddtlConsent", "2~89~dv."));
        Assert.True(CurrentGdpr.IsPartnerConsent("89"));
        // Replaces 89 with 77 after the first query has read the values, so both answers below
        // must still come from the old string.
        SharedPreferences.Shared.SetString("IABTCF_AddtlConsent", "2~77~dv.");
        Assert.False(CurrentGdpr.IsPartnerConsent("77"));
        Assert.True(CurrentGdpr.IsPartnerConsent("89"));
    }

    static HeadlessGame WithPrefs(Action<SharedPreferences> fill)
    {
        // The game comes first and the fill second; a query made before the fill would fix the
        // answers without it. The caller disposes the game.
        var game = new HeadlessGame();
        fill(SharedPreferences.Shared);
        return game;
    }
}
