namespace HatHero.Engine;

/// <summary>
/// Runs the real frame loop without a window, a GPU or a sound card, on a virtual clock (tests and benchmarks).
/// </summary>
public sealed partial class HeadlessGame : IDisposable
{
    DateTime utcNow;
    readonly bool ownsDataDirectory;

    public HeadlessGame(HeadlessGameOptions? options = null)
    {
        Options = options ?? new HeadlessGameOptions();
        Log.ToConsole = false;
        DataDirectory = Options.DataDirectory ?? Path.Combine(Path.GetTempPath(), "hathero-test-" + Guid.NewGuid().ToString("N"));
        ownsDataDirectory = Options.DataDirectory is null;
        Directory.CreateDirectory(DataDirectory);
        utcNow = Options.UtcNow ?? DateTime.UtcNow;
        if (Options.UtcNow is not null) Clock.Use(() => utcNow); else Clock.UseSystem();
        Rng.Seed(Options.Seed);
        Loop = new GameLoop { RethrowExceptions = Options.RethrowExceptions };
        Engine.Install(Loop, DataDirectory, headless: true);
        Options.Setup?.Invoke(Loop);
        if (Options.StartScene is not null) Loop.Scenes.LoadScene(Options.StartScene);
    }

    public HeadlessGameOptions Options { get; }

    public GameLoop Loop { get; }

    public string DataDirectory { get; }

    public float FrameDelta => 1f / Options.FramesPerSecond;

    public string ActiveScene => Loop.Scenes.ActiveScene.name;

    public DateTime UtcNow => utcNow;

    /// <summary>Moves the virtual UTC clock forward (only when the options fixed a starting moment).</summary>
    public void AdvanceClock(TimeSpan by) => utcNow += by;

    public void SetClock(DateTime moment) => utcNow = moment;

    public void RunFrame() => RunFrameWith(FrameDelta);

    public void RunFrames(int frames)
    {
        for (int i = 0; i < frames; i++) RunFrame();
    }

    /// <summary>Runs frames covering this much real time.</summary>
    public void RunSeconds(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds * Options.FramesPerSecond - 1e-4f);
        RunFrames(frames);
    }

    /// <summary>Runs frames until the condition holds; false when <paramref name="maxSeconds"/> of real time ran out first.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        int frames = (int)MathF.Ceiling(maxSeconds * Options.FramesPerSecond);
        for (int i = 0; i < frames; i++)
        {
            if (condition()) return true;
            RunFrame();
        }
        return condition();
    }

    void RunFrameWith(float delta)
    {
        BeforeFrame();
        Loop.Frame(delta);
        AfterFrame();
    }

    partial void BeforeFrame();
    partial void AfterFrame();

    public T? Find<T>() where T : Component => GameLoop.Current.Index.FindFirst<T>();

    /// <summary>An object by name, inactive ones included.</summary>
    public GameObject? FindObject(string name) => GameObject.FindIncludingInactive(name);

    public void Dispose()
    {
        Loop.Dispose();
        Engine.Shutdown(Loop);
        Clock.UseSystem();
        if (ownsDataDirectory)
        {
            try { Directory.Delete(DataDirectory, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }
}
