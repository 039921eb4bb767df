namespace HatHero.Engine;

/// <summary>
/// The phone's shared preferences: a small store in a file of its own ("shared_prefs.json" in the data folder),
/// read by key as ints and strings. Writes stay in memory until <see cref="Flush"/> (the host flushes at shutdown).
/// </summary>
public sealed class SharedPreferences
{
    public const string FileName = "shared_prefs.json";

    readonly KeyValueStore store;

    /// <summary>The current game's preferences (<see cref="GameLoop.Preferences"/>), opened by the host in the data folder.</summary>
    public static SharedPreferences Shared
    {
        get => GameLoop.Current.Preferences;
        set => GameLoop.Current.Preferences = value;
    }

    /// <summary>Opens the preferences file at <paramref name="path"/> (null: in memory only).</summary>
    public SharedPreferences(string? path) => store = new KeyValueStore(path);

    public string? FilePath => store.FilePath;

    public bool Contains(string key) => store.HasKey(key);

    public int GetInt(string key, int defaultValue = 0) => store.GetInt(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => store.GetString(key, defaultValue);

    public void SetInt(string key, int value) => store.SetInt(key, value);

    public void SetString(string key, string value) => store.SetString(key, value);

    public void Remove(string key) => store.DeleteKey(key);

    public void Clear() => store.DeleteAll();

    /// <summary>Writes the file when something changed since the last flush.</summary>
    public void Flush() => store.Flush();
}
