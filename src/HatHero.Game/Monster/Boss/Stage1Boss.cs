using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The stage-1 boss, the plain chasing boss: it runs at the player, attacks with its club showing the attack's hit
/// box, throws a boulder and calls rocks down through the stage-1 spawners. It dispatches every frame, its runs and
/// attacks cancel its pending thoughts, and it begins ready to attack.
/// </summary>
public class Stage1Boss : ChasingBossCore
{
    public Stage1Boss()
    {
        BosATK = true;
        BosSkill1 = true;
        BosSkill2 = true;
    }

    protected override bool DispatchOnStep => false;

    protected override bool AttackHidesCollider => true;

    protected override void Dispatch()
    {
        if (BosMov) BossMove();
        else if (BosATK) BossATK();
        else if (BosSkill1) BossSkill1();
        else if (BosSkill2) BossSkill2();
    }

    protected override void Think()
    {
        if (isAtkMoving) return;
        int draw = Rng.Range(0, 5);
        BosMov = draw == 1;
        BosATK = draw == 2;
        BosSkill1 = draw == 3;
        BosSkill2 = draw == 4;
        ThinkAgain();
    }

    void BossMove() => RunAction("BosMOV", 1.5f, "BossMoveCancel", 2f, cancelThink: true);

    void BossATK()
    {
        ShowAttackCollider(true);
        RunAction("BosATK", 1f, "BossATKCancel", 2f, cancelThink: true);
    }

    void BossSkill1()
    {
        CancelInvoke(nameof(Think));
        Trigger("BosSKL1");
        isAtkMoving = true;
        Skill1ing(() => PoolMonsterSt1.instance.IsAlive() ? PoolMonsterSt1.instance.GetSkill1() : null);
        BosSkill1 = false;
        Invoke(nameof(BossAction), 2f);
    }

    void BossSkill2()
    {
        CancelInvoke(nameof(Think));
        Trigger("BosSKL2");
        isAtkMoving = true;
        AskSpawners<SpawnerSt1, SpawnerHardSt1, WaveSpawner>(s => s.BossSkill2Play());
        BosSkill2 = false;
        Invoke(nameof(BossAction), 4f);
    }

    void BossAction() => EndAction();

    protected override void OnTriggerEnter2D(Collider2D other) => MTurn(other);

    protected override void OnCollisionEnter2D(Collision2D collision) => HurtOnContact(collision.gameObject);
}
