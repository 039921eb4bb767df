using HatHero.Engine;

namespace HatHero.Game;

/// <summary>Which stage table a scene belongs to.</summary>
public enum StageMode
{
    Normal,
    Hard,
}

/// <summary>
/// Everything one stage scene is: its name, stage number, mode and index, whether it is walked or flown, where things
/// stand, how it looks, the run manager's numbers, the pool's templates and the spawner it carries. The builders
/// read nothing else, so a new stage is a new record and its art.
/// </summary>
public sealed record StageRecord
{
    public required string SceneName { get; init; }
    /// <summary>The stage's number, which names its pool and spawner classes (1 for "stage1" and "stageHard1").</summary>
    public required int Stage { get; init; }
    public StageMode Mode { get; init; } = StageMode.Normal;
    /// <summary>The scene's index in its mode's scene table (the stage selection's index).</summary>
    public required int Index { get; init; }
    /// <summary>Flown stages have no ground: the player flies and the monsters come from the sky.</summary>
    public bool Flown { get; init; }
    public required StageLayout Layout { get; init; }
    /// <summary>The rectangle the camera's centre stays in while it follows the player.</summary>
    public StageCamera Camera { get; init; } = StageCamera.Walked;
    public required StageLook Look { get; init; }
    public required StageRun Run { get; init; }
    /// <summary>The stage's pool and its templates; null for a stage without one.</summary>
    public StagePool? Pool { get; init; }
    /// <summary>Adds the stage's spawner to an object; null for a stage without one.</summary>
    public Func<GameObject, IStageSpawner>? Spawner { get; init; }
    /// <summary>Adds the stage's run manager to an object; the builder then gives it the run numbers.</summary>
    public Func<GameObject, StageRecord, StageRunCore> RunManager { get; init; } = StageScenes.AddGameManager;
    /// <summary>Whether a slab covers the boss's entrance until the countdown's end opens it.</summary>
    public bool BossSlab { get; init; } = true;
    /// <summary>What only this stage holds, added once the rest stands: given the run manager and the world.</summary>
    public Action<StageRunCore, Transform>? Furnish { get; init; }
    /// <summary>How the stage's player is made and which HUD pieces and controls it brings.</summary>
    public StagePlayer Player { get; init; } = StagePlayer.Walking;

    public bool Hard => Mode == StageMode.Hard;
}

/// <summary>The run manager's numbers for one stage scene, and the spawner's interval.</summary>
public sealed record StageRun
{
    /// <summary>Countdown length in seconds.</summary>
    public required float ClearTime { get; init; }
    public required int BossHP { get; init; }
    /// <summary>Stage 5's phase thresholds.</summary>
    public int BossHP_p2 { get; init; }
    public int BossHP_p3 { get; init; }
    public required int MaxMonsterCount { get; init; }
    public required int BosscoinsAdd { get; init; }
    public required int BonuscoinsAdd { get; init; }
    public required int Star1 { get; init; }
    public required int Star2 { get; init; }
    public required int Star3 { get; init; }
    /// <summary>Seconds between the spawner's attempts.</summary>
    public float SpawnInterval { get; init; } = 1f;
}

/// <summary>Adds one of the game's components to an object: the record's spawner and pool slots take these.</summary>
public static class StageParts
{
    public static T Add<T>(GameObject go) where T : Component, new() => go.AddComponent<T>();
}
