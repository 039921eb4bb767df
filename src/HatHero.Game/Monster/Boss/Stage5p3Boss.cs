using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The stage-5 boss's last phase: it fights like the first with two more skills (the turrets, and a strike whose hit
/// box shows from 2 s to 3 s after it), starts with what is left of the boss budget and, at its death, tells the run
/// manager the boss is dead.
/// </summary>
public class Stage5p3Boss : StandingPhaseCore
{
    bool BosSkill4;
    bool BosSkill5;
    /// <summary>The skill-5 hit box, shown and hidden by the skill.</summary>
    public GameObject? Sk4Collider;

    protected override float RemoveAfterDeath => Stage5Phase.DeathRemoval;

    protected override void Think()
    {
        int draw = Rng.Range(0, 7);
        BosATK = draw == 1;
        BosSkill1 = draw == 2;
        BosSkill2 = draw == 3;
        BosSkill3 = draw == 4;
        BosSkill4 = draw == 5;
        BosSkill5 = draw == 6;
        ThinkAgain();
    }

    protected override void DispatchMore()
    {
        if (BosSkill4) BossSk4();
        else if (BosSkill5) BossSk5();
    }

    void BossSk4()
    {
        Trigger("BosSKL1");
        Stage5Phase.AskSpawners(s => s.BosSk4Play());
        BosSkill4 = false;
    }

    void BossSk5()
    {
        Trigger("BosSKL2");
        BosSkill5 = false;
        Invoke(nameof(BosSk4ColliderSET), 2f);
        Invoke(nameof(BosSk4ColliderCncl), 3f);
    }

    void BosSk4ColliderSET() => ShowSk4(true);

    void BosSk4ColliderCncl() => ShowSk4(false);

    void ShowSk4(bool shown)
    {
        if (Sk4Collider.IsAlive()) Sk4Collider.SetActive(shown);
    }
}
