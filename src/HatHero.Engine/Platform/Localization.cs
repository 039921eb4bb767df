namespace HatHero.Engine;

/// <summary>Looks up the game's text in the selected locale.</summary>
public static class Localization
{
    /// <summary>
    /// False when the host has no font that can draw Hangul: Korean text then falls back to English. The host sets it
    /// once at start-up (and logs why).
    /// </summary>
    public static bool HangulAvailable { get; set; } = true;

    /// <summary>The text in the selected locale, else in English, else the key itself (an unknown key is logged once).</summary>
    public static string Get(string table, string key)
    {
        table ??= "";
        key ??= "";
        if (!StringTables.TryGet(table, key, out var texts))
        {
            if (StringTables.Reported.Add((table, key))) Log.Warn($"No text for '{key}' in table '{table}'");
            return key;
        }
        var locale = LocalizationSettings.SelectedLocale;
        if (!HangulAvailable && locale.Index == LocalizationSettings.Korean.Index) locale = LocalizationSettings.English;
        var wanted = texts[locale.Index];
        if (!string.IsNullOrEmpty(wanted)) return wanted;
        var english = texts[LocalizationSettings.English.Index];
        return string.IsNullOrEmpty(english) ? key : english;
    }
}
