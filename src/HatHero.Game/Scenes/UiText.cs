using System.Globalization;
using System.Text.RegularExpressions;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The interface's own words in every language. Entries of <see cref="Table"/> are keyed by their English text, so a
/// label built with an English text that has an entry (in any table) follows the selected language without more
/// ado (<see cref="Follow"/>, called by <see cref="UiKit.Label"/>). An entry with places ("Set {0}") is a pattern:
/// a label built with a text it matches ("Set 3") follows the language with what filled the places kept (and
/// translated, where they are words of the table). <see cref="Compose"/> keeps any other made-up text in the
/// language; game code writing a text at run time translates it with <see cref="Tr"/> or <see cref="Format"/>.
/// </summary>
public static partial class UiText
{
    public const string Table = "Ui";

    /// <summary>Texts that read the same in every language ("Lv", "EXP").</summary>
    static readonly HashSet<string> Neutral = new(StringComparer.Ordinal);

    /// <summary>An English entry with places: what comes before the first place and after the last, and its matcher.</summary>
    sealed record Pattern(string En, string Prefix, string Suffix, Regex Matcher, int Places);

    static readonly Dictionary<string, Pattern> Patterns = new(StringComparer.Ordinal);
    static readonly Regex Place = new(@"\{(\d+)\}", RegexOptions.CultureInvariant);

    /// <summary>Every screen's words; both hosts add them with the scenes.</summary>
    public static void AddTexts()
    {
        AddLanguages();
        AddMenu();
        AddStage();
        AddStore();
    }

    static void Add(string en, string ko)
    {
        StringTables.Add(Table, en, en, ko);
        if (!Patterns.ContainsKey(en) && Place.IsMatch(en)) Patterns[en] = PatternOf(en);
    }

    static Pattern PatternOf(string en)
    {
        var places = Place.Matches(en);
        var regex = new System.Text.StringBuilder("^");
        int at = 0, count = 0;
        foreach (Match m in places)
        {
            regex.Append(Regex.Escape(en[at..m.Index])).Append("(?<p").Append(m.Groups[1].Value).Append(">.+?)");
            at = m.Index + m.Length;
            count = Math.Max(count, int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) + 1);
        }
        regex.Append(Regex.Escape(en[at..])).Append('$');
        var matcher = new Regex(regex.ToString(), RegexOptions.Singleline | RegexOptions.CultureInvariant);
        return new Pattern(en, en[..places[0].Index], en[at..], matcher, count);
    }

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
        if (StringTables.TryFind(text, out var table, out var key)) return Localize(label, table, key);
        foreach (var pattern in Patterns.Values)
        {
            if (!text.StartsWith(pattern.Prefix, StringComparison.Ordinal) || !text.EndsWith(pattern.Suffix, StringComparison.Ordinal)) continue;
            var m = pattern.Matcher.Match(text);
            if (!m.Success) continue;
            var filled = new string[pattern.Places];
            for (int i = 0; i < filled.Length; i++) filled[i] = m.Groups["p" + i.ToString(CultureInfo.InvariantCulture)].Value;
            return Compose(label, () => Fill(pattern.En, filled));
        }
        return label;
    }

    /// <summary>A pattern in the selected language, its places filled (words of the table translated too).</summary>
    static string Fill(string en, string[] filled)
    {
        var args = new object[filled.Length];
        for (int i = 0; i < filled.Length; i++)
            args[i] = StringTables.Contains(Table, filled[i]) ? Tr(filled[i]) : filled[i];
        return Format(en, args);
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
