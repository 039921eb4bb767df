namespace HatHero.Game;

/// <summary>The stage-5 spawner of normal mode.</summary>
public class SpawnerSt5 : Stage5SpawnerCore
{
    static readonly SummonCounts counts = new(Sk1: (2, 5), Sk2: (2, 5), Sk3_1: (1, 2), Sk3_2: (1, 2), Sk3_3: (1, 2), Sk4: (2, 4));

    public override SummonCounts Counts => counts;
}
