namespace HatHero.Game;

/// <summary>The stage-5 spawner of hard mode: more summons a skill.</summary>
public class SpawnerHardSt5 : Stage5SpawnerCore
{
    static readonly SummonCounts counts = new(Sk1: (3, 5), Sk2: (3, 5), Sk3_1: (1, 3), Sk3_2: (1, 2), Sk3_3: (1, 3), Sk4: (3, 5));

    public override SummonCounts Counts => counts;
}
