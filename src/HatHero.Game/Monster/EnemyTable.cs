namespace HatHero.Game;

/// <summary>What the player's damage dispatcher may do with an enemy class.</summary>
[Flags]
public enum EnemyRole
{
    None = 0,
    /// <summary>Hit by thrown attacks and skill ticks through the ground-monster call.</summary>
    Ground = 1,
    /// <summary>Hit through the sky-monster call.</summary>
    Sky = 2,
    /// <summary>Hit through the boss call.</summary>
    Boss = 4,
    /// <summary>Takes parry damage.</summary>
    Parry = 8,
    /// <summary>Ended at the countdown's end and at the clear.</summary>
    TimeDeath = 16,
}

/// <summary>An enemy component the player can hurt.</summary>
public interface IEnemyTarget
{
    void TakeDamage(int damage);
}

/// <summary>A monster that the countdown's end can end at once.</summary>
public interface ITimedDeath
{
    void TimeMonDeath();
}

/// <summary>
/// The enemy classes in dispatch order, one row each. The dispatcher looks components up by these exact types,
/// so adding an enemy class is one row here.
/// </summary>
public static class EnemyTable
{
    static readonly List<(Type Type, EnemyRole Roles)> rows = new()
    {
        // Ground monsters (the tutorial's practice monster is never ended by the countdown).
        (typeof(MonSt0), EnemyRole.Ground | EnemyRole.Parry),
        (typeof(Monster), EnemyRole.Ground | EnemyRole.Parry | EnemyRole.TimeDeath),
        (typeof(MonsterThrow), EnemyRole.Ground | EnemyRole.Parry | EnemyRole.TimeDeath),
        (typeof(MonsterFly), EnemyRole.Ground | EnemyRole.Parry | EnemyRole.TimeDeath),
        // Sky monsters: never parried.
        (typeof(SkyMonsterNomal), EnemyRole.Sky | EnemyRole.TimeDeath),
        (typeof(SkyMonsterThrow), EnemyRole.Sky | EnemyRole.TimeDeath),
        (typeof(SkyMonsterBullet), EnemyRole.Sky | EnemyRole.TimeDeath),
        (typeof(SkyMonsterLaizer), EnemyRole.Sky | EnemyRole.TimeDeath),
        // The stage-5 boss's summons: never parried.
        (typeof(SkMonFollow), EnemyRole.Sky | EnemyRole.TimeDeath),
        (typeof(SkMonNomal), EnemyRole.Sky | EnemyRole.TimeDeath),
        (typeof(SkMonSpin), EnemyRole.Sky | EnemyRole.TimeDeath),
        // Bosses: never ended by the countdown; the parry hurts those of the walked stages.
        (typeof(Stage0Boss), EnemyRole.Boss | EnemyRole.Parry),
        (typeof(Stage1Boss), EnemyRole.Boss | EnemyRole.Parry),
        (typeof(Stage2Boss), EnemyRole.Boss | EnemyRole.Parry),
        (typeof(Stage3Boss), EnemyRole.Boss),
        (typeof(Stage4Boss), EnemyRole.Boss | EnemyRole.Parry),
        (typeof(Stage5p1Boss), EnemyRole.Boss),
        (typeof(Stage5p2Boss), EnemyRole.Boss),
        (typeof(Stage5p3Boss), EnemyRole.Boss),
    };

    public static IReadOnlyList<(Type Type, EnemyRole Roles)> Rows => rows;

    /// <summary>Adds a row at run time (test doubles).</summary>
    public static void Add(Type type, EnemyRole roles)
    {
        if (!typeof(IEnemyTarget).IsAssignableFrom(type)) throw new ArgumentException($"{type.Name} is no enemy target");
        rows.RemoveAll(r => r.Type == type);
        rows.Add((type, roles));
        Changed?.Invoke();
    }

    public static void Remove(Type type)
    {
        rows.RemoveAll(r => r.Type == type);
        Changed?.Invoke();
    }

    /// <summary>Raised when rows change so cached per-role lists refresh.</summary>
    public static event Action? Changed;
}
