using System.Collections;
using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The flown stage's boss: it neither turns nor chases but stays where the spawner put it; every 2 to 3 s it idles,
/// charges left and comes back to its start, or has the stage-3 spawners carry out one of its two skills (its first
/// skill runs their strike routine, its second their summons). It hurts by trigger contact.
/// </summary>
public class Stage3Boss : BossCore
{
    /// <summary>A dead stage-3 boss goes this long after its death.</summary>
    const float Removal = 0.5f;
    const float ChargeDelay = 0.5f;
    const float DashTime = 0.5f;
    const float ReturnTime = 1f;
    const float DashFactor = 4f;
    const float ReturnFactor = 2f;
    const float AttackLength = 3f;
    static readonly WaitForSeconds ChargeWait = new(ChargeDelay);

    bool BosATK;
    bool BosSkill1;
    bool BosSkill2;
    bool isAttacking;

    public Stage3Boss() => moveSpeed = 5f;

    /// <summary>True from the start of a charge until its end call.</summary>
    public bool IsAttacking => isAttacking;

    protected override float RemoveAfterDeath => Removal;

    protected override void Update()
    {
        if (!isDestroyed) DeathMon();
        if (!CanAct || isAttacking) return;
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
        Invoke(nameof(Think), Rng.Range(2f, 3f));
    }

    void BossATK()
    {
        if (isAttacking) return;
        isAttacking = true;
        Trigger("BosATK0");
        BosATK = false;
        StartCoroutine(DelayedMoveAndReturn());
        CancelInvoke(nameof(Think));
    }

    IEnumerator DelayedMoveAndReturn()
    {
        yield return ChargeWait;
        StartCoroutine(MoveAndReturn());
        Invoke(nameof(AtkEnd), AttackLength);
    }

    /// <summary>Dashes left for half a second, comes back at half the speed for a second and lands exactly on its start.</summary>
    IEnumerator MoveAndReturn()
    {
        var start = transform.position;
        float end = Time.time + DashTime;
        while (Time.time < end)
        {
            SetVelocityX(-moveSpeed * DashFactor);
            yield return null;
        }
        end = Time.time + ReturnTime;
        while (Time.time < end)
        {
            SetVelocityX(moveSpeed * ReturnFactor);
            yield return null;
        }
        if (rigid.IsAlive()) rigid.velocity = Vector2.Zero;
        transform.position = new Vector3(start.X, start.Y, 0f);
    }

    void SetVelocityX(float x)
    {
        if (rigid.IsAlive()) rigid.velocity = new Vector2(x, rigid.velocityY);
    }

    void AtkEnd()
    {
        isAttacking = false;
        Invoke(nameof(Think), 0.5f);
    }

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

    void Trigger(string name)
    {
        if (anim.IsAlive()) anim.SetTrigger(name);
    }

    protected override void OnTriggerEnter2D(Collider2D other) => HurtOnContact(other.gameObject);
}
