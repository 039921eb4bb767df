namespace HatHero.Engine;

/// <summary>The game's text by table and key, in every locale. Read it with <see cref="Localization.Get"/>.</summary>
public static class StringTables
{
    static readonly Dictionary<(string Table, string Key), string?[]> Entries = new();

    /// <summary>Keys asked for but missing, already logged.</summary>
    internal static readonly HashSet<(string Table, string Key)> Reported = new();

    /// <summary>Adds or replaces an entry; an empty or null translation falls back to English.</summary>
    public static void Add(string table, string key, string en, string? ko)
    {
        ArgumentNullException.ThrowIfNull(table);
        ArgumentNullException.ThrowIfNull(key);
        Entries[(table, key)] = new[] { en, ko };
    }

    public static bool Contains(string table, string key) => Entries.ContainsKey((table, key));

    /// <summary>Forgets every entry (tests).</summary>
    public static void Clear()
    {
        Entries.Clear();
        Reported.Clear();
    }

    internal static bool TryGet(string table, string key, out string?[] texts) => Entries.TryGetValue((table, key), out texts!);
}
