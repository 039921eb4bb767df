using HatHero.Engine;

namespace HatHero.Game;

/// <summary>A stage pool that hands out wave monsters by kind.</summary>
public interface IWavePool
{
    /// <summary>How many monster kinds the pool has templates for.</summary>
    int MonsterKinds { get; }

    GameObject? GetMonster(int index);
}
