using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// What the stage-5 boss's summoned monsters share, beyond the sky monsters' life: they count themselves on the run
/// manager as they are made, take no decisions, fire no hurt animation and are not thrown by hits unless their class
/// says so. The named summons give their moves and shots.
/// </summary>
public abstract class SummonCore : SkyMonsterCore
{
    protected override bool Thinks => false;

    protected override string? HurtTrigger => null;

    protected override bool PushedByHits => false;

    protected override void Awake()
    {
        base.Awake();
        var gm = FindObjectOfType<GameManager>();
        if (gm is not null) gm.IncreaseMonsterCount();
    }

    protected override void Behave() { }
}
