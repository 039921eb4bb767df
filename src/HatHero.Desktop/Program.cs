namespace HatHero.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        DesktopOptions options;
        try
        {
            options = DesktopOptions.Parse(args);
            if (options.ShowHelp)
            {
                Console.WriteLine(DesktopOptions.Usage);
                return 0;
            }
            options.PrepareDataDirectory();
            CheckScene(options);
        }
        catch (ArgumentException e)
        {
            // One line saying which option and why, then the usage; the window never opens.
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(DesktopOptions.Usage);
            return 2;
        }
        using var window = new GameWindowHost(options);
        window.Run();
        return window.ExitCode;
    }

    /// <summary>Registers the game's scenes on a loop of its own, only to see whether <c>--scene</c> names one.</summary>
    static void CheckScene(DesktopOptions options)
    {
        if (options.Scene is null) return;
        using var probe = new HatHero.Engine.GameLoop();
        HatHero.Game.GameContent.Install(probe);
        Dev.DemoScene.Register(probe);
        options.CheckScene(probe.Scenes);
    }
}
