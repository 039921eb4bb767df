using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace HatHero.Engine;

/// <summary>
/// Typed key-value store (ints, floats, strings) kept in one JSON file. Changes stay in memory until <see cref="Flush"/>,
/// which replaces the file atomically and keeps the previous one as a backup. An unreadable file never throws: the
/// backup is tried, then the store starts empty, and the bad file is kept aside.
/// </summary>
public sealed class KeyValueStore
{
    const int FormatVersion = 1;

    /// <summary>A save is a few kilobytes; a file larger than this is not one and is not read.</summary>
    public const long MaxFileBytes = 1024 * 1024;

    readonly object gate = new();
    readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    bool dirty;

    /// <summary>The current game's store (<see cref="GameLoop.Store"/>), opened by the host in the data folder.</summary>
    public static KeyValueStore Shared
    {
        get => GameLoop.Current.Store;
        set => GameLoop.Current.Store = value;
    }

    /// <summary>Opens the store at <paramref name="path"/> (null: in memory only) and loads what it holds.</summary>
    public KeyValueStore(string? path)
    {
        FilePath = path is null ? null : Path.GetFullPath(path);
        if (FilePath is not null) Load();
    }

    /// <summary>The backing file; null for a store that lives in memory only.</summary>
    public string? FilePath { get; }

    /// <summary>The previous good file, kept by each flush.</summary>
    internal string? BackupPath => FilePath is null ? null : FilePath + ".bak";

    string TempPath => FilePath + ".tmp";

    /// <summary>True when something changed since the last load or flush.</summary>
    internal bool HasUnsavedChanges
    {
        get { lock (gate) return dirty; }
    }

    public bool HasKey(string key)
    {
        lock (gate) return values.ContainsKey(key);
    }

    /// <summary>The int under <paramref name="key"/>; the default when absent or when the key holds another type.</summary>
    public int GetInt(string key, int defaultValue = 0)
    {
        lock (gate) return values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        lock (gate) return values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;
    }

    public string GetString(string key, string defaultValue = "")
    {
        lock (gate) return values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
    }

    public void SetInt(string key, int value)
    {
        lock (gate)
        {
            if (values.TryGetValue(key, out var old) && old is int i && i == value) return;
            values[key] = value;
            dirty = true;
        }
    }

    public void SetFloat(string key, float value)
    {
        lock (gate)
        {
            if (values.TryGetValue(key, out var old) && old is float f && BitConverter.SingleToInt32Bits(f) == BitConverter.SingleToInt32Bits(value)) return;
            values[key] = value;
            dirty = true;
        }
    }

    public void SetString(string key, string value)
    {
        value ??= "";
        lock (gate)
        {
            if (values.TryGetValue(key, out var old) && old is string s && string.Equals(s, value, StringComparison.Ordinal)) return;
            values[key] = value;
            dirty = true;
        }
    }

    public void DeleteKey(string key)
    {
        lock (gate)
        {
            if (values.Remove(key)) dirty = true;
        }
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            if (values.Count == 0) return;
            values.Clear();
            dirty = true;
        }
    }

    /// <summary>
    /// Writes the file when something changed since the last flush: a temporary file in the same folder, synced to disk,
    /// then renamed over the old one, which becomes the backup. A failed write is logged, counted in
    /// <see cref="FailedWrites"/> and retried at the next flush.
    /// </summary>
    public void Flush()
    {
        if (FilePath is null) return;
        lock (gate)
        {
            if (!dirty) return;
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
                WriteSynced(TempPath, Serialize());
                BeforeReplace?.Invoke();
                if (File.Exists(FilePath)) File.Replace(TempPath, FilePath, BackupPath);
                else File.Move(TempPath, FilePath);
                dirty = false;
                if (lastWriteProblem is not null) Log.Info($"Saved {FilePath} again");
                lastWriteProblem = null;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Some screens save every frame: a failure is logged when it starts or its reason changes.
                if (e.Message != lastWriteProblem) Log.Error($"Could not save {FilePath}: {e.Message}");
                lastWriteProblem = e.Message;
                FailedWrites++;
                try { File.Delete(TempPath); } catch (Exception) { }
            }
        }
    }

    string? lastWriteProblem;

    /// <summary>Flushes that could not write the file since the store was opened; what was on disk stays as it was.</summary>
    public int FailedWrites { get; private set; }

    /// <summary>Runs between writing the temporary file and renaming it (tests stop the flush here).</summary>
    internal Action? BeforeReplace { get; set; }

    static void WriteSynced(string path, byte[] bytes)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    // Loading.

    void Load()
    {
        var path = FilePath!;
        var backup = BackupPath!;
        var problem = TryRead(path, out var main);
        if (problem is null)
        {
            Adopt(main!);
            return;
        }

        bool mainMissing = problem == StoreFile.Missing;
        var backupProblem = TryRead(backup, out var fromBackup);
        if (mainMissing && backupProblem == StoreFile.Missing) return; // first run

        var message = mainMissing ? $"Save file {path} is missing" : $"Save file {path} is unreadable ({problem})";
        if (!mainMissing) message += $", kept as {Path.GetFileName(MoveAside(path))}";
        if (backupProblem is null)
        {
            Adopt(fromBackup!);
            dirty = true; // the next flush puts a main file back
            message += "; restored the backup";
        }
        else
        {
            if (backupProblem != StoreFile.Missing) message += $"; the backup is unreadable too ({backupProblem}), kept as {Path.GetFileName(MoveAside(backup))}";
            message += "; starting with an empty store";
        }
        Log.Warn(message);
    }

    void Adopt(Dictionary<string, object> loaded)
    {
        values.Clear();
        foreach (var (k, v) in loaded) values[k] = v;
    }

    /// <summary>Reads and parses a store file; returns null on success, else what went wrong.</summary>
    static string? TryRead(string path, out Dictionary<string, object>? result)
    {
        result = null;
        var problem = StoreFile.Read(path, MaxFileBytes, out var bytes);
        if (problem is not null) return problem;
        try
        {
            result = Parse(bytes);
            return null;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or ArgumentException)
        {
            // Broken UTF-8 or UTF-16 inside a name or a text surfaces as an invalid operation of the JSON reader.
            return e.Message;
        }
    }

    /// <summary>Renames whatever is at <paramref name="path"/> (a file, a folder, a link, a pipe) out of the way.</summary>
    string MoveAside(string path)
    {
        var stamp = Clock.UtcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        var target = $"{path}.corrupt-{stamp}";
        for (int n = 2; Path.Exists(target) || new FileInfo(target).LinkTarget is not null; n++) target = $"{path}.corrupt-{stamp}-{n}";
        try
        {
            // A folder, or a link to one, is renamed as a folder; the rename moves a link itself, never its target.
            if (Directory.Exists(path)) Directory.Move(path, target);
            else File.Move(path, target);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not move {path} aside: {e.Message}");
        }
        return target;
    }

    // The file: { "version": 1, "ints": {..}, "floats": {..}, "strings": {..} }. Floats are written as round-trip
    // text, or as "0x" and their bits when the text would not give the same bits back (NaN payloads).

    byte[] Serialize()
    {
        var ints = new List<KeyValuePair<string, int>>();
        var floats = new List<KeyValuePair<string, float>>();
        var strings = new List<KeyValuePair<string, string>>();
        foreach (var (k, v) in values)
        {
            switch (v)
            {
                case int i: ints.Add(new(k, i)); break;
                case float f: floats.Add(new(k, f)); break;
                case string s: strings.Add(new(k, s)); break;
            }
        }
        ints.Sort((a, b) => string.CompareOrdinal(a.Key, b.Key));
        floats.Sort((a, b) => string.CompareOrdinal(a.Key, b.Key));
        strings.Sort((a, b) => string.CompareOrdinal(a.Key, b.Key));

        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            w.WriteStartObject();
            w.WriteNumber("version", FormatVersion);
            w.WriteStartObject("ints");
            foreach (var (k, v) in ints) w.WriteNumber(k, v);
            w.WriteEndObject();
            w.WriteStartObject("floats");
            foreach (var (k, v) in floats) w.WriteString(k, FloatText(v));
            w.WriteEndObject();
            w.WriteStartObject("strings");
            foreach (var (k, v) in strings) w.WriteString(k, v);
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }

    static Dictionary<string, object> Parse(byte[] bytes)
    {
        using var doc = JsonDocument.Parse(bytes);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("not a JSON object");
        var result = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var section in root.EnumerateObject())
        {
            switch (section.Name)
            {
                case "ints":
                    foreach (var p in Entries(section)) result[p.Name] = p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out var i) ? i : throw Bad(p, "an int");
                    break;
                case "floats":
                    foreach (var p in Entries(section)) result[p.Name] = ParseFloat(p.Value) ?? throw Bad(p, "a float");
                    break;
                case "strings":
                    foreach (var p in Entries(section)) result[p.Name] = p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString()! : throw Bad(p, "a string");
                    break;
            }
        }
        return result;
    }

    static JsonElement.ObjectEnumerator Entries(JsonProperty section)
        => section.Value.ValueKind == JsonValueKind.Object
            ? section.Value.EnumerateObject()
            : throw new FormatException($"'{section.Name}' is not an object");

    static FormatException Bad(JsonProperty p, string what) => new($"'{p.Name}' is not {what}");

    internal static string FloatText(float f)
    {
        var text = f.ToString("R", CultureInfo.InvariantCulture);
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var back)
            && BitConverter.SingleToInt32Bits(back) == BitConverter.SingleToInt32Bits(f)) return text;
        return "0x" + BitConverter.SingleToUInt32Bits(f).ToString("X8", CultureInfo.InvariantCulture);
    }

    static float? ParseFloat(JsonElement e)
    {
        if (e.ValueKind == JsonValueKind.Number) return e.TryGetSingle(out var n) ? n : null;
        if (e.ValueKind != JsonValueKind.String) return null;
        var text = e.GetString()!;
        if (text.StartsWith("0x", StringComparison.OrdinalIgnoreCase))
            return uint.TryParse(text.AsSpan(2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits)
                ? BitConverter.UInt32BitsToSingle(bits) : null;
        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : null;
    }
}
