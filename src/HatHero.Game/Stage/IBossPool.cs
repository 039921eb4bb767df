using HatHero.Engine;

namespace HatHero.Game;

/// <summary>A stage pool that hands out the stage's boss and the objects of the boss's skill-2 routine.</summary>
public interface IBossPool
{
    GameObject? GetBoss();

    GameObject? GetSkill2();
}
