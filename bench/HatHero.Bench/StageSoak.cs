using System.Reflection;
using HatHero.Engine;
using HatHero.Game;

namespace HatHero.Bench;

/// <summary>
/// A long stay in one walked stage, headless: the real player is steered by random input (runs, jumps, dashes,
/// throws, skills) and kept alive, the countdown never runs out, and the managed heap can be read after a full
/// collection at any point. Shared by the soak mode of the benchmark and the heap test.
/// </summary>
internal sealed class StageSoak : IDisposable
{
    static readonly string[] Moves = { "MoveLeft", "MoveRight", "" };

    readonly Random random;
    readonly HeadlessGame game;
    string held = "";
    int framesToNextChoice;

    public StageSoak(string scene = "stage4", int seed = 7)
    {
        random = new Random(seed);
        game = new HeadlessGame(new HeadlessGameOptions
        {
            Seed = seed,
            StartScene = scene,
            Setup = loop =>
            {
                // Sound plays as on a machine without a device: the headless recording would keep every event.
                AudioSystem.Output = new NullAudioOutput();
                GameContent.Install(loop);
                // A stage leaves through these; the soak never does, but the stage expects them to be registered.
                if (!loop.Scenes.IsRegistered("MainMenu")) loop.Scenes.Register("MainMenu", _ => new GameObject("Menu"));
                if (!loop.Scenes.IsRegistered("LoadingScene")) loop.Scenes.Register("LoadingScene", _ => new GameObject("Loading"));
            },
        });
        game.RunFrame();
        Run = GameManager.gm ?? throw new InvalidOperationException($"{scene} has no run manager");
        // The countdown outlasts any soak: the waves go on and no boss comes.
        Run.stageClearTime = float.MaxValue / 4f;
        typeof(GameManager).GetMethod("SetPlayTime", BindingFlags.Instance | BindingFlags.NonPublic)?
            .Invoke(Run, new object[] { Run.stageClearTime });
    }

    public GameManager Run { get; }

    public int Frames { get; private set; }

    /// <summary>Times the player's health ran low and was filled again.</summary>
    public int Refills { get; private set; }

    /// <summary>Monsters killed so far (the run manager keeps the count to itself).</summary>
    public int Kills =>
        (int)(typeof(GameManager).BaseType!.GetProperty("KillCount", BindingFlags.Instance | BindingFlags.NonPublic)?.GetValue(Run) ?? -1);

    /// <summary>Game time played, in minutes at 60 frames a second.</summary>
    public double Minutes => Frames / 3600.0;

    /// <summary>Plays <paramref name="frames"/> frames of random input.</summary>
    public void Play(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Steer();
            // Kept alive: a hit still lands (and makes its numbers and sounds), but the health never runs out.
            if (Run.playerHP < 3)
            {
                Run.playerHP = 5;
                Refills++;
            }
            game.RunFrame();
            Frames++;
        }
    }

    void Steer()
    {
        if (--framesToNextChoice <= 0)
        {
            framesToNextChoice = random.Next(15, 90);
            if (held.Length > 0) game.Release(held);
            held = Moves[random.Next(Moves.Length)];
            if (held.Length > 0) game.Hold(held);
        }
        int roll = random.Next(1000);
        if (roll < 30) game.Tap("Jump");
        else if (roll < 90) game.Tap("Attack");
        else if (roll < 96) game.Tap("Dash");
        else if (roll < 98) game.Tap("Skill");
    }

    /// <summary>Bytes on the managed heap after full, compacting collections.</summary>
    public static long HeapAfterFullCollection()
    {
        for (int i = 0; i < 3; i++)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
        }
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    public void Dispose()
    {
        Time.timeScale = 1f;
        game.Dispose();
    }
}
