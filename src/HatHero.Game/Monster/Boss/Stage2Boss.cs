using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The stage-2 boss: a chasing boss with a second, faster attack, a thrown skill object and a summons of walkers
/// through the stage-2 spawners, each skill on a cooldown during which its draw picks an attack instead. It
/// dispatches every physics step and keeps thinking on its own rhythm during its skills.
/// </summary>
public class Stage2Boss : ChasingBossCore
{
    bool BosATK2;

    protected override bool DispatchOnStep => true;

    protected override void Dispatch()
    {
        if (BosMov) BossMove();
        else if (BosATK) BossATK();
        else if (BosATK2) BossATK2();
        else if (BosSkill1) BossSkill1();
        else if (BosSkill2) BossSkill2();
    }

    protected override void Think()
    {
        if (isAtkMoving) return;
        CancelInvoke(nameof(Think));
        switch (Rng.Range(0, 6))
        {
            case 0: BosMov = BosATK = BosATK2 = BosSkill1 = BosSkill2 = false; break;
            case 1: BosMov = true; break;
            case 2: BosATK = true; break;
            case 3: BosATK2 = true; break;
            case 4: if (!BosSkilling1) BosSkill1 = true; else BosATK2 = true; break;
            default: if (!BosSkilling2) BosSkill2 = true; else BosATK = true; break;
        }
        ThinkAgain();
    }

    void BossMove() => RunAction("BosMOV", 1.5f, "BossMoveCancel", 2f, cancelThink: false);

    void BossATK() => RunAction("BosATK", 1.5f, "BossATKCancel", 2f, cancelThink: false);

    void BossATK2() => RunAction("BosATK2", 2f, nameof(BossATK2Cancel), 2f, cancelThink: false);

    void BossATK2Cancel()
    {
        if (anim.IsAlive()) anim.SetBool("BosATK2", false);
        BosATK2 = false;
        EndAction();
    }

    void BossSkill1()
    {
        BosSkill1 = false;
        BosSkilling1 = true;
        Trigger("BosSKL1");
        Skill1ing(() => PoolMonsterSt2.instance.IsAlive() ? PoolMonsterSt2.instance.GetSkill1() : null);
        Invoke("Bossskill1CancelAction", 3f);
        Invoke("BossActionCancel", 2f);
    }

    void BossSkill2()
    {
        BosSkill2 = false;
        BosSkilling2 = true;
        Trigger("BosSKL2");
        AskSpawners<SpawnerSt2, SpawnerHardSt2, WaveSpawner>(s => s.BossSkill2Play());
        Invoke("Bossskill2CancelAction", 10f);
        Invoke("BossActionCancel", 2f);
    }

    protected override void OnTriggerEnter2D(Collider2D other) => MTurn(other);

    protected override void OnCollisionEnter2D(Collision2D collision) => HurtOnContact(collision.gameObject);
}
