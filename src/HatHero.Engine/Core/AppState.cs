namespace HatHero.Engine;

/// <summary>One game's application settings and its quit request, which <see cref="Application"/> shows.</summary>
public sealed class AppState
{
    public int targetFrameRate { get; set; } = 60;
    public bool IsQuitRequested { get; private set; }
    public bool isMobilePlatform { get; set; }

    public event Action? QuitRequested;

    public void Quit()
    {
        if (IsQuitRequested) return;
        IsQuitRequested = true;
        Log.Info("Application quit requested");
        QuitRequested?.Invoke();
    }
}

/// <summary>One game's window size in pixels as the host last reported it, which <see cref="Screen"/> shows.</summary>
public sealed class ScreenSize
{
    public int width { get; set; } = 1920;
    public int height { get; set; } = 1080;
}
