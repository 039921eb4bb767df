using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The flown stage's boss: it neither turns nor chases but stays where the spawner put it; every 2 to 3 s it idles,
/// charges left and comes back to its start, or has the stage-3 spawners carry out one of its two skills (its first
/// skill runs their strike routine, its second their summons). It hurts by trigger contact.
/// </summary>
public class Stage3Boss : ChargingBossCore
{
    /// <summary>A dead stage-3 boss goes this long after its death.</summary>
    const float Removal = 0.5f;
    /// <summary>Seconds from the dash's start to the attack's end.</summary>
    const float AttackLength = 3f;

    bool BosSkill1;
    bool BosSkill2;

    public Stage3Boss() => moveSpeed = 5f;

    protected override float RemoveAfterDeath => Removal;

    protected override void Dispatch()
    {
        if (BosATK) BossATK();
        else if (BosSkill1) BossSkill1();
        else if (BosSkill2) BossSkill2();
    }

    protected override void Think()
    {
        int draw = Rng.Range(0, 4);
        BosATK = draw == 0;
        BosSkill1 = draw == 1;
        BosSkill2 = draw == 2;
        ThinkAgain();
    }

    /// <summary>The attack fires its trigger once; nothing is held through it.</summary>
    protected override void AttackBegins() => Trigger("BosATK0");

    /// <summary>The attack's end is counted from the dash's start.</summary>
    protected override void ChargeStarts() => Invoke(nameof(AtkEnd), AttackLength);

    protected override void ReturnEnded() { }

    /// <summary>The boss's first skill: the spawners' strike routine.</summary>
    void BossSkill1()
    {
        Trigger("BosSKL1");
        AskSpawners<SpawnerSt3, SpawnerHardSt3, Stage3WaveSpawner>(s => s.BossSkill2Play());
        BosSkill1 = false;
    }

    /// <summary>The boss's second skill: the spawners' summons.</summary>
    void BossSkill2()
    {
        Trigger("BosSKL2");
        AskSpawners<SpawnerSt3, SpawnerHardSt3, Stage3WaveSpawner>(s => s.BossSkill1Play());
        BosSkill2 = false;
    }
}
