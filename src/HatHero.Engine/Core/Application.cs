namespace HatHero.Engine;

/// <summary>The application settings the game may touch; all but the version belong to the current game.</summary>
public static class Application
{
    /// <summary>The build's version, the same for every game in the process.</summary>
    public static string version { get; set; } = "1.0.0";

    public static int targetFrameRate
    {
        get => GameLoop.Current.App.targetFrameRate;
        set => GameLoop.Current.App.targetFrameRate = value;
    }

    public static bool IsQuitRequested => GameLoop.Current.App.IsQuitRequested;

    /// <summary>The game runs on a touch-screen device (its on-screen controls are its only controls); false on a desktop.</summary>
    public static bool isMobilePlatform
    {
        get => GameLoop.Current.App.isMobilePlatform;
        set => GameLoop.Current.App.isMobilePlatform = value;
    }

    public static event Action? QuitRequested
    {
        add => GameLoop.Current.App.QuitRequested += value;
        remove => GameLoop.Current.App.QuitRequested -= value;
    }

    public static void Quit() => GameLoop.Current.App.Quit();
}

/// <summary>The current game's window size in pixels as the host last reported it.</summary>
public static class Screen
{
    public static int width
    {
        get => GameLoop.Current.Display.width;
        set => GameLoop.Current.Display.width = value;
    }

    public static int height
    {
        get => GameLoop.Current.Display.height;
        set => GameLoop.Current.Display.height = value;
    }
}
