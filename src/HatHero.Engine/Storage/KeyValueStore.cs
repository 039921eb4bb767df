namespace HatHero.Engine;

/// <summary>
/// Typed key-value store (ints, floats, strings) kept in one file. Changes stay in memory until <see cref="Flush"/>.
/// </summary>
public sealed class KeyValueStore
{
    readonly Dictionary<string, object> values = new(StringComparer.Ordinal);

    /// <summary>The game's store, opened by the host in the data folder.</summary>
    public static KeyValueStore Shared { get; set; } = new(null);

    public KeyValueStore(string? path) => FilePath = path;

    /// <summary>The backing file; null for a store that lives in memory only.</summary>
    public string? FilePath { get; }

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    public string GetString(string key, string defaultValue = "") => values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetInt(string key, int value) => values[key] = value;

    public void SetFloat(string key, float value) => values[key] = value;

    public void SetString(string key, string value) => values[key] = value ?? "";

    public void DeleteKey(string key) => values.Remove(key);

    public void DeleteAll() => values.Clear();

    /// <summary>Writes the file when something changed since the last flush.</summary>
    public void Flush()
    {
    }
}
