namespace HatHero.Engine;

/// <summary>Looks up the game's text in the selected locale.</summary>
public static class Localization
{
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
        var wanted = texts[LocalizationSettings.SelectedLocale.Index];
        if (!string.IsNullOrEmpty(wanted)) return wanted;
        var english = texts[LocalizationSettings.English.Index];
        return string.IsNullOrEmpty(english) ? key : english;
    }
}
