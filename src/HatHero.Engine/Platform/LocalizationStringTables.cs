namespace HatHero.Engine;

/// <summary>The game's text by table and key, in every locale. Read it with <see cref="Localization.Get"/>.</summary>
public static class StringTables
{
    static readonly Dictionary<(string Table, string Key), string?[]> Entries = new();

    /// <summary>Which entry a text is, in any locale (the first entry added with it).</summary>
    static readonly Dictionary<string, (string Table, string Key)> ByText = new(StringComparer.Ordinal);

    /// <summary>Keys asked for but missing, already logged.</summary>
    internal static readonly HashSet<(string Table, string Key)> Reported = new();

    /// <summary>Adds or replaces an entry; an empty or null translation falls back to English.</summary>
    public static void Add(string table, string key, string en, string? ko)
    {
        ArgumentNullException.ThrowIfNull(table);
        ArgumentNullException.ThrowIfNull(key);
        Entries[(table, key)] = new[] { en, ko };
        foreach (var text in new[] { en, ko })
            if (!string.IsNullOrEmpty(text)) ByText.TryAdd(text, (table, key));
    }

    public static bool Contains(string table, string key) => Entries.ContainsKey((table, key));

    /// <summary>The entry that has <paramref name="text"/> as one of its translations.</summary>
    public static bool TryFind(string text, out string table, out string key)
    {
        if (!string.IsNullOrEmpty(text) && ByText.TryGetValue(text, out var entry))
        {
            (table, key) = entry;
            return true;
        }
        table = key = "";
        return false;
    }

    /// <summary>Forgets every entry (tests).</summary>
    public static void Clear()
    {
        Entries.Clear();
        ByText.Clear();
        Reported.Clear();
    }

    internal static bool TryGet(string table, string key, out string?[] texts) => Entries.TryGetValue((table, key), out texts!);
}
