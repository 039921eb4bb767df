using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// A stage pool's templates, slot by slot; each pool class takes the slots it has. Arrays of boss-skill objects are
/// interchangeable variants where the pool draws one, and a pool with a single template for a slot takes the first.
/// Stage 5's third skill has three parts, given in order.
/// </summary>
public sealed record StagePool
{
    /// <summary>Adds the stage's pool class to an object.</summary>
    public required Func<GameObject, IStagePool> Class { get; init; }

    /// <summary>Wave monsters by kind, in unlock order.</summary>
    public Prefab?[] Monsters { get; init; } = Array.Empty<Prefab?>();
    /// <summary>What the throwing and shooting monsters throw (their pool number's first and second projectile).</summary>
    public Prefab? MonSkill { get; init; }
    public Prefab? MonSkill2 { get; init; }
    /// <summary>Stage 5's turret bullet.</summary>
    public Prefab? Bullet { get; init; }

    public Prefab? Boss { get; init; }
    /// <summary>Stage 5's boss phases, first to third.</summary>
    public Prefab?[] BossPhases { get; init; } = Array.Empty<Prefab?>();
    /// <summary>Stage 5's boss shot.</summary>
    public Prefab? BossAttack { get; init; }
    public Prefab?[] BossSkill1 { get; init; } = Array.Empty<Prefab?>();
    public Prefab?[] BossSkill2 { get; init; } = Array.Empty<Prefab?>();
    public Prefab?[] BossSkill3 { get; init; } = Array.Empty<Prefab?>();
    public Prefab? BossSkill4 { get; init; }

    /// <summary>The first template of a slot, or none.</summary>
    public static Prefab? First(Prefab?[] slot) => slot.Length > 0 ? slot[0] : null;

    /// <summary>A slot's own copy, so each scene's pool holds its own array.</summary>
    public static Prefab?[] Copy(Prefab?[] slot) => (Prefab?[])slot.Clone();

    /// <summary>Entry <paramref name="index"/> of a slot, or none.</summary>
    public static Prefab? At(Prefab?[] slot, int index) => (uint)index < (uint)slot.Length ? slot[index] : null;
}
