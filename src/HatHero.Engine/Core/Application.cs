namespace HatHero.Engine;

/// <summary>Process-level settings the game may touch.</summary>
public static class Application
{
    public static string version { get; set; } = "1.0.0";
    public static int targetFrameRate { get; set; } = 60;
    public static bool IsQuitRequested { get; private set; }

    /// <summary>The game runs on a touch-screen device (its on-screen controls are its only controls); false on a desktop.</summary>
    public static bool isMobilePlatform { get; set; }

    public static event Action? QuitRequested;

    public static void Quit()
    {
        if (IsQuitRequested) return;
        IsQuitRequested = true;
        Log.Info("Application quit requested");
        QuitRequested?.Invoke();
    }

    internal static void Reset()
    {
        IsQuitRequested = false;
        targetFrameRate = 60;
        isMobilePlatform = false;
        QuitRequested = null;
    }
}

/// <summary>The window size in pixels as the host last reported it.</summary>
public static class Screen
{
    public static int width { get; set; } = 1920;
    public static int height { get; set; } = 1080;
}
