using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The stage-5 boss's first phase: it stands, charges and returns, and calls its summons through the stage-5
/// spawners. It starts with the whole boss budget and ends when the budget reaches the second phase's share, handing
/// the fight on a second later.
/// </summary>
public class Stage5p1Boss : StandingPhaseCore
{
    int hp_p2;

    protected override int EndAt => hp_p2;

    protected override float RemoveAfterDeath => Stage5Phase.HandOverRemoval;

    protected override void Awake()
    {
        base.Awake();
        var gm = FindObjectOfType<GameManager>();
        if (gm is not null) hp_p2 = gm.BossHP_p2;
    }

    /// <summary>The phase's end is no death: the run manager hears nothing.</summary>
    protected override void ReportDeath() { }

    protected override void OnDeath() => Invoke(nameof(BosReSpawn), Stage5Phase.HandOverDelay);

    void BosReSpawn() => Stage5Phase.AskSpawners(s => s.Bosp2Spawn());

    protected override void Think()
    {
        // Draw 2 sets both summons: the first runs at the next dispatch, the second at the one after.
        int draw = Rng.Range(0, 5);
        BosATK = draw == 1;
        BosSkill1 = draw == 2;
        BosSkill2 = draw is 2 or 3;
        BosSkill3 = draw == 4;
        ThinkAgain();
    }
}
