using System.Globalization;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The interface's own words in every language. Entries of <see cref="Table"/> are keyed by their English text, so a
/// label built with an English text that has an entry (in any table) follows the selected language without more
/// ado (<see cref="Follow"/>, called by <see cref="UiKit.Label"/>); a text put together from words and numbers
/// follows it through <see cref="Compose"/>; game code writing a text at run time translates it with
/// <see cref="Tr"/> or <see cref="Format"/>.
/// </summary>
public static partial class UiText
{
    public const string Table = "Ui";

    /// <summary>Texts that read the same in every language ("Lv", "EXP").</summary>
    static readonly HashSet<string> Neutral = new(StringComparer.Ordinal);

    /// <summary>Every screen's words; both hosts add them with the scenes.</summary>
    public static void AddTexts()
    {
        AddLanguages();
        AddMenu();
        AddStage();
    }

    static void Add(string en, string ko) => StringTables.Add(Table, en, en, ko);

    static void Same(string text) => Neutral.Add(text);

    /// <summary>An English text in the selected language.</summary>
    public static string Tr(string en) => Localization.Get(Table, en);

    /// <summary>An English pattern ("Kills: {0}") in the selected language, filled in.</summary>
    public static string Format(string en, params object[] args) => string.Format(CultureInfo.InvariantCulture, Tr(en), args);

    /// <summary>
    /// Lets a freshly built label follow the language when its text is one of the game's entries, or marks it as the
    /// same in every language when it is one of those.
    /// </summary>
    public static Text Follow(Text label)
    {
        var text = label.text;
        if (text.Length == 0) return label;
        if (Neutral.Contains(text)) return MarkNeutral(label);
        if (StringTables.TryFind(text, out var table, out var key)) Localize(label, table, key);
        return label;
    }

    /// <summary>Keeps a label on the entry <paramref name="key"/> of <paramref name="table"/>.</summary>
    public static Text Localize(Text label, string table, string key)
    {
        var l = label.gameObject.GetComponent<LocalizedText>() ?? label.gameObject.AddComponent<LocalizedText>();
        l.table = table;
        l.key = key;
        l.compose = null;
        l.Refresh();
        return label;
    }

    /// <summary>Keeps a label on what <paramref name="make"/> writes in the selected language.</summary>
    public static Text Compose(Text label, Func<string> make)
    {
        var l = label.gameObject.GetComponent<LocalizedText>() ?? label.gameObject.AddComponent<LocalizedText>();
        l.compose = make;
        l.Refresh();
        return label;
    }

    /// <summary>Marks a label as the same in every language (a version, a language's own name).</summary>
    public static Text MarkNeutral(Text label)
    {
        if (label.gameObject.GetComponent<LanguageNeutral>() is null) label.gameObject.AddComponent<LanguageNeutral>();
        return label;
    }
}
