namespace HatHero.Engine;

/// <summary>Wires the engine's services onto a new loop; both hosts call this before the game's own setup.</summary>
public static class Engine
{
    public static void Install(GameLoop loop, string dataDirectory, bool headless)
    {
        Log.OpenFile(Path.Combine(dataDirectory, "hathero.log"));
        loop.Physics = new PhysicsWorld();
    }

    public static void Shutdown()
    {
        Log.CloseFile();
    }
}
