namespace HatHero.Engine;

/// <summary>Wires the engine's services onto a new loop; both hosts call this before the game's own setup.</summary>
public static class Engine
{
    public const string SaveFileName = "save.json";

    public static void Install(GameLoop loop, string dataDirectory, bool headless)
    {
        Log.OpenFile(Path.Combine(dataDirectory, "hathero.log"));
        AudioSystem.Install(headless);
        LocalizationSettings.Install(loop);
        EventSystem.Install(loop);
        KeyValueStore.Shared = new KeyValueStore(Path.Combine(dataDirectory, SaveFileName));
        SharedPreferences.Shared = new SharedPreferences(Path.Combine(dataDirectory, SharedPreferences.FileName));
        AdNetwork.Install(loop, dataDirectory);
        // The desktop host attaches a gamepad's rumble after this; a headless game never rumbles by itself.
        if (headless) Vibration.Rumble = null;
        loop.Physics = new PhysicsWorld();
    }

    public static void Shutdown()
    {
        KeyValueStore.Shared.Flush();
        SharedPreferences.Shared.Flush();
        Log.CloseFile();
    }
}
