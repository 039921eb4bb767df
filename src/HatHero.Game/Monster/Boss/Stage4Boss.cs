using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The stage-4 boss: a chasing boss with three skills: a tail slam whose short-lived hit box also makes the stage-4
/// spawners raise hazards at their points, a sliding projectile it places the way it faces, and a summons of monsters
/// through the spawners. Skills 1 and 2 share one cooldown. It dispatches every physics step, hurts by trigger
/// contact and lowers the hard-mode run manager's bar as well.
/// </summary>
public class Stage4Boss : ChasingBossCore
{
    bool BosSkill3;

    protected override bool DispatchOnStep => true;

    protected override void Dispatch()
    {
        if (BosMov) BossMove();
        else if (BosATK) BossATK();
        else if (BosSkill1) BossSkill1();
        else if (BosSkill2) BossSkill2();
        else if (BosSkill3) BossSkill3();
    }

    protected override void Think()
    {
        if (isAtkMoving) return;
        CancelInvoke(nameof(Think));
        switch (Rng.Range(0, 6))
        {
            case 0: BosATK = BosSkill1 = BosSkill2 = BosSkill3 = false; BosMov = true; break;
            case 1: BosMov = true; break;
            case 2: BosATK = true; break;
            case 3: if (!BosSkilling1) BosSkill1 = true; else BosMov = true; break;
            case 4: if (!BosSkilling1) BosSkill2 = true; else BosATK = true; break;
            // Only the summons' cooldown is asked here, so the slam can come while its own is set.
            default: if (!BosSkilling2) BosSkill3 = true; else BosSkill1 = true; break;
        }
        ThinkAgain();
    }

    void BossMove() => RunAction("BosMOV", 1f, "BossMoveCancel", 3f, cancelThink: false);

    void BossATK() => RunAction("BosATK", 1.5f, "BossATKCancel", 3f, cancelThink: false);

    void BossSkill1()
    {
        BosSkill1 = false;
        BosSkilling1 = true;
        if (rigid.IsAlive()) rigid.velocity = Vector2.Zero;
        Trigger("BosSKL1");
        Invoke(nameof(BosSkillColliderSET), 0.2f);
        Invoke(nameof(BosSkillColliderCncl), 0.3f);
        Invoke("Bossskill1CancelAction", 2f);
        Invoke("BossActionCancel", 2f);
    }

    void BossSkill2()
    {
        BosSkill2 = false;
        BosSkilling1 = true;
        Trigger("BosSKL2");
        PlaceSkill();
        Invoke("Bossskill1CancelAction", 4f);
        Invoke("BossActionCancel", 2f);
    }

    void BossSkill3()
    {
        BosSkill3 = false;
        BosSkilling2 = true;
        Trigger("BosSKL2");
        AskSpawners<SpawnerSt4, SpawnerHardSt4, Stage4WaveSpawner>(s => s.BossSkill2Play());
        Invoke("Bossskill2CancelAction", 10f);
        Invoke("BossActionCancel", 2f);
    }

    void BosSkillColliderSET()
    {
        ShowAttackCollider(true);
        AskSpawners<SpawnerSt4, SpawnerHardSt4, Stage4WaveSpawner>(s => s.BossSkill1Play());
    }

    void BosSkillColliderCncl() => ShowAttackCollider(false);

    /// <summary>Puts the sliding projectile at the skill point, mirrored the way the boss faces.</summary>
    void PlaceSkill()
    {
        var pool = PoolMonsterSt4.instance;
        var placed = pool.IsAlive() ? pool.GetSkill() : null;
        if (placed is null) return;
        var at = Skill1Point.IsAlive() ? Skill1Point.position : transform.position;
        placed.transform.position = new Vector3(at.X, at.Y, 0f);
        placed.transform.localScale = new Vector3(facingRight ? 1f : -1f, 1f, 0f);
    }

    /// <summary>Both run managers' bars: the stage's and, where the scene has one, the hard-mode manager's.</summary>
    protected override void ReportHit(int damage)
    {
        base.ReportHit(damage);
        var hard = FindObjectOfType<HardGameManager>();
        if (hard is not null) hard.BossHPbarFillUI(damage);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        MTurn(other);
        HurtOnContact(other.gameObject);
    }
}
