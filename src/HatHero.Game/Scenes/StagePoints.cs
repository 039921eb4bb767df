using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The points of the bosses' skill routines, one array per spawner field of that name: <c>BossSkill1</c> to
/// <c>BossSkill3</c> for stages 1 to 4, <c>BossSk1</c> to <c>BossSk4</c> for stage 5. A stage leaves empty what its
/// spawner has no field for. <typeparamref name="T"/> is a place in the layout, then the scene's point.
/// </summary>
public sealed record StageSkillPoints<T>
{
    public T[] BossSkill1 { get; init; } = Array.Empty<T>();
    public T[] BossSkill2 { get; init; } = Array.Empty<T>();
    public T[] BossSkill3 { get; init; } = Array.Empty<T>();
    public T[] BossSk1 { get; init; } = Array.Empty<T>();
    public T[] BossSk2 { get; init; } = Array.Empty<T>();
    public T[] BossSk3_1 { get; init; } = Array.Empty<T>();
    public T[] BossSk3_2 { get; init; } = Array.Empty<T>();
    public T[] BossSk3_3 { get; init; } = Array.Empty<T>();
    public T[] BossSk4 { get; init; } = Array.Empty<T>();

    /// <summary>Each array turned into another, given its field name.</summary>
    public StageSkillPoints<U> Map<U>(Func<string, T[], U[]> map) => new()
    {
        BossSkill1 = map(nameof(BossSkill1), BossSkill1),
        BossSkill2 = map(nameof(BossSkill2), BossSkill2),
        BossSkill3 = map(nameof(BossSkill3), BossSkill3),
        BossSk1 = map(nameof(BossSk1), BossSk1),
        BossSk2 = map(nameof(BossSk2), BossSk2),
        BossSk3_1 = map(nameof(BossSk3_1), BossSk3_1),
        BossSk3_2 = map(nameof(BossSk3_2), BossSk3_2),
        BossSk3_3 = map(nameof(BossSk3_3), BossSk3_3),
        BossSk4 = map(nameof(BossSk4), BossSk4),
    };
}

/// <summary>The scene's points that a spawner is given: where monsters come in, where the boss enters, the skill points.</summary>
public sealed record StagePoints
{
    public Transform[] Monsters { get; init; } = Array.Empty<Transform>();
    public Transform? Boss { get; init; }
    public StageSkillPoints<Transform> Skills { get; init; } = new();
}
