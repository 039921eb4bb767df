using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// A sky monster that, at random, flies toward -x for at most 2 s, hovers, or stops and switches its laser on for
/// 0.7 s. The laser is a child area whose player contacts are the monster's own, so it hurts as the body does; it goes
/// out when the monster dies or leaves.
/// </summary>
public class SkyMonsterLaizer : SkyMonsterCore
{
    const float LaserTime = 0.7f;
    const float FlightEnd = 2f;

    bool monMove;
    public int nextMove;
    /// <summary>The laser's hit area, inactive except while lasing.</summary>
    public GameObject? MonATKCollier;
    bool monSkill;

    /// <summary>True while the laser area is on.</summary>
    public bool Lasing => MonATKCollier.IsAlive() && MonATKCollier.activeSelf;

    protected override void Think()
    {
        nextMove = Rng.Range(-1, 2);
        monMove = nextMove == -1;
        monSkill = nextMove == 1;
        ThinkAgain();
    }

    protected override void Behave()
    {
        if (monMove)
        {
            FlyLeft();
            Invoke(nameof(ExitMove), FlightEnd);
        }
        else if (monSkill)
        {
            Stop();
            Trigger("MATK0");
            monSkill = false;
            if (MonATKCollier.IsAlive()) MonATKCollier.SetActive(true);
            Invoke(nameof(ExitSkills), LaserTime);
        }
    }

    void ExitMove()
    {
        Stop();
        monMove = false;
        SetBool("MMov", false);
    }

    void ExitSkills()
    {
        if (MonATKCollier.IsAlive()) MonATKCollier.SetActive(false);
    }

    /// <summary>A dying or leaving monster's laser goes out at once.</summary>
    protected override void OnDeath()
    {
        SetBool("MATK", false);
        ExitSkills();
    }
}
