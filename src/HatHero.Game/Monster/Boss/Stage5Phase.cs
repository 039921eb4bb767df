using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// What the stage-5 boss's three phases share beyond the boss pattern: their lighter hit tint, the hand-over timings
/// and the calls into the stage-5 spawners of both modes.
/// </summary>
internal static class Stage5Phase
{
    /// <summary>The phases' hit flash tint.</summary>
    public static readonly Color Tint = new(0.7f, 0.7f, 0.7f, 1f);
    /// <summary>Seconds from a phase's end to its asking for the next phase.</summary>
    public const float HandOverDelay = 1f;
    /// <summary>Seconds from a phase's end to its removal: a second after the hand-over.</summary>
    public const float HandOverRemoval = 2f;
    /// <summary>Seconds from the last phase's death to its removal.</summary>
    public const float DeathRemoval = 1f;

    /// <summary>Calls the first normal stage-5 spawner, then the first hard one, each one found.</summary>
    public static void AskSpawners(Action<Stage5SpawnerCore> call)
    {
        var normal = EngineObject.FindObjectOfType<SpawnerSt5>();
        if (normal is not null) call(normal);
        var hard = EngineObject.FindObjectOfType<SpawnerHardSt5>();
        if (hard is not null) call(hard);
    }

    /// <summary>The three skill-3 routines, all on one spawner before the next is searched.</summary>
    public static void Skill3() => AskSpawners(s =>
    {
        s.BosSk3_1Play();
        s.BosSk3_2Play();
        s.BosSk3_3Play();
    });
}
