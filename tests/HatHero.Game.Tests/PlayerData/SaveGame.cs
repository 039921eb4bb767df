using System.Globalization;
using HatHero.Engine;

namespace HatHero.Game.Tests;

/// <summary>
/// A headless game whose boot scene holds a <see cref="PlayerData"/>, on a virtual UTC clock, with the shared store
/// opened on a file in a fresh temporary folder. <see cref="Relaunch"/> ends the game and starts another one on a
/// store reopened from the same path.
/// </summary>
internal sealed class SaveGame : IDisposable
{
    public static readonly DateTime Start = new(2025, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>A value no operation writes to "Coins"; it survives only when nothing saved the record.</summary>
    const int UnsavedMark = -123456789;

    public SaveGame()
    {
        Folder = Path.Combine(Path.GetTempPath(), "hathero-save-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        Store = new KeyValueStore(StorePath);
    }

    public string Folder { get; }

    public string StorePath => Path.Combine(Folder, "save.json");

    public KeyValueStore Store { get; private set; }

    public HeadlessGame Game => game ?? throw new InvalidOperationException("Not launched");

    HeadlessGame? game;

    /// <summary>Sets editor fields of the boot scene's record before it wakes.</summary>
    public Action<PlayerData>? Configure { get; set; }

    /// <summary>Puts a <see cref="UIStateData"/> into the boot scene.</summary>
    public bool WithUIState { get; set; }

    /// <summary>The record built by the scene "WithCopy", a second copy of the record.</summary>
    public PlayerData? Copy { get; private set; }

    public PlayerData Data => PlayerData.instance ?? throw new InvalidOperationException("No live PlayerData");

    public UIStateData? UIState => Game.Find<UIStateData>();

    public DateTime Now => Game.UtcNow;

    /// <summary>Starts a game at <paramref name="now"/> and runs its first frame (creation, start, one update).</summary>
    public PlayerData Launch(DateTime? now = null)
    {
        game?.Dispose();
        game = new HeadlessGame(new HeadlessGameOptions
        {
            DataDirectory = Folder,
            UtcNow = now ?? Start,
            StartScene = "Boot",
            Setup = Register,
        });
        game.RunFrame();
        return Data;
    }

    /// <summary>Quits, reopens the store from its file and launches again <paramref name="after"/> later.</summary>
    public PlayerData Relaunch(TimeSpan after = default)
    {
        var now = Now + after;
        game!.Dispose();
        game = null;
        // Everything must have reached the file: the relaunch reads only what is on disk.
        Assert.True(File.Exists(StorePath), "the save file was never written");
        Store = new KeyValueStore(StorePath);
        return Launch(now);
    }

    public void Frame(int frames = 1) => Game.RunFrames(frames);

    public void Advance(TimeSpan by) => Game.AdvanceClock(by);

    public void AdvanceSeconds(double seconds) => Game.AdvanceClock(TimeSpan.FromSeconds(seconds));

    public void LoadScene(string name)
    {
        SceneManager.LoadScene(name);
        Game.RunFrame();
    }

    /// <summary>Stores the moment of the last refill as the record writes it.</summary>
    public void StoreLastRefill(DateTime moment) => Store.SetString("LastPowerIncreaseTime", moment.Ticks.ToString(CultureInfo.InvariantCulture));

    public DateTime StoredLastRefill => new(long.Parse(Store.GetString("LastPowerIncreaseTime", "0"), CultureInfo.InvariantCulture), DateTimeKind.Utc);

    /// <summary>Marks the stored record so that <see cref="Saved"/> tells whether a save happened since.</summary>
    public void MarkUnsaved() => Store.SetInt("Coins", UnsavedMark);

    public bool Saved => Store.GetInt("Coins", UnsavedMark) != UnsavedMark;

    void Register(GameLoop loop)
    {
        KeyValueStore.Shared = Store;
        loop.Scenes.Register("Boot", _ =>
        {
            var data = new GameObject("PlayerData").AddComponent<PlayerData>();
            Configure?.Invoke(data);
            if (WithUIState) new GameObject("UIState").AddComponent<UIStateData>();
        });
        loop.Scenes.Register("Other", _ => new GameObject("Other"));
        loop.Scenes.Register("WithCopy", _ => Copy = new GameObject("PlayerData").AddComponent<PlayerData>());
    }

    public void Dispose()
    {
        game?.Dispose();
        game = null;
        KeyValueStore.Shared = new KeyValueStore(null);
        try { Directory.Delete(Folder, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}

/// <summary>Collects log lines while alive (lines may come from any thread).</summary>
internal sealed class LogCapture : IDisposable
{
    public readonly List<(LogLevel Level, string Text)> Lines = new();

    public LogCapture() => Log.Written += OnWritten;

    /// <summary>Raised for every line as it is written.</summary>
    public event Action<string>? Seen;

    void OnWritten(LogLevel level, string text)
    {
        lock (Lines) Lines.Add((level, text));
        Seen?.Invoke(text);
    }

    /// <summary>Lines of any level starting with the prefix.</summary>
    public int Starting(string prefix)
    {
        lock (Lines) return Lines.Count(l => l.Text.StartsWith(prefix, StringComparison.Ordinal));
    }

    public bool Has(LogLevel level, string text) => Lines.Contains((level, text));

    public bool Any(LogLevel level) => Lines.Exists(l => l.Level == level);

    public void Dispose() => Log.Written -= OnWritten;
}
