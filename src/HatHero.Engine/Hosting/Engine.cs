namespace HatHero.Engine;

/// <summary>Wires the engine's services onto a new loop; both hosts call this before the game's own setup.</summary>
public static class Engine
{
    public const string SaveFileName = "save.json";

    public static void Install(GameLoop loop, string dataDirectory, bool headless)
    {
        Log.OpenFile(Path.Combine(dataDirectory, "hathero.log"));
        // Headless games record what they play; a windowed host sets its own output.
        if (headless) loop.Audio.Output = new RecordingAudioOutput();
        LocalizationSettings.Install(loop);
        EventSystem.Install(loop);
        loop.Store = new KeyValueStore(Path.Combine(dataDirectory, SaveFileName));
        loop.Preferences = new SharedPreferences(Path.Combine(dataDirectory, SharedPreferences.FileName));
        AdNetwork.Install(loop, dataDirectory);
        // The desktop host attaches a gamepad's rumble after this; a headless game never rumbles by itself.
        if (headless) loop.Vibrator.Rumble = null;
        loop.Physics = new PhysicsWorld();
    }

    /// <summary>Writes what the game's stores hold and closes the log; the loop may already be disposed.</summary>
    public static void Shutdown(GameLoop loop)
    {
        loop.Store.Flush();
        loop.Preferences.Flush();
        Log.CloseFile();
    }
}
