using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// What the stage-5 boss's standing phases (the first and the last) share: the charge and return, the phases' hit
/// tint, and the three skills that call the stage-5 spawners for the chasing summons, the drifting summons and the
/// three skill-3 objects.
/// </summary>
public abstract class StandingPhaseCore : ChargingBossCore
{
    protected bool BosSkill1;
    protected bool BosSkill2;
    protected bool BosSkill3;

    protected StandingPhaseCore() => moveSpeed = 5f;

    protected override Color? FlashTint => Stage5Phase.Tint;

    /// <summary>An ended phase stands still while the next one fights.</summary>
    protected override bool HaltsAtEnd => true;

    /// <summary>Runs the chosen move: the charge, then the three shared skills in order, then the class's own.</summary>
    protected override void Dispatch()
    {
        if (BosATK) BossATK();
        else if (BosSkill1) BossSk1();
        else if (BosSkill2) BossSk2();
        else if (BosSkill3) BossSk3();
        else DispatchMore();
    }

    /// <summary>The class's own skills, when none of the shared moves was chosen.</summary>
    protected virtual void DispatchMore() { }

    protected void BossSk1()
    {
        Trigger("BosSKL1");
        Stage5Phase.AskSpawners(s => s.BosSk1Play());
        BosSkill1 = false;
    }

    protected void BossSk2()
    {
        Trigger("BosSKL1");
        Stage5Phase.AskSpawners(s => s.BosSk2Play());
        BosSkill2 = false;
    }

    protected void BossSk3()
    {
        Trigger("BosSKL3");
        Stage5Phase.Skill3();
        BosSkill3 = false;
    }
}
