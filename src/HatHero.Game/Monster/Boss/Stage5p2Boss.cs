using System.Collections;
using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The stage-5 boss's second phase, a drifting shooter: from its creation it drifts up and down toward a new random
/// height every half second and every <see cref="ATKDelay"/> s fires a shot toward -x, until it is removed. It starts
/// with the second phase's share of the budget and ends at the third phase's, handing the fight on a second later.
/// </summary>
public class Stage5p2Boss : BossCore
{
    /// <summary>Seconds between new drift targets.</summary>
    const float RetargetDelay = 0.5f;
    /// <summary>The push each shot gets toward -x.</summary>
    const float ShotImpulse = 15f;

    int hp_p3;
    bool BosSkill1;
    bool BosSkill2;
    /// <summary>Half the height of the drift band around y 0.</summary>
    public float MaxYPosition;
    Vector2 targetPosition;
    /// <summary>Seconds between shots.</summary>
    public float ATKDelay = 1f;
    /// <summary>Where the shots start.</summary>
    public Transform? atkingPoint;

    public Stage5p2Boss() => moveSpeed = 5f;

    protected override Color? FlashTint => Stage5Phase.Tint;

    protected override int EndAt => hp_p3;

    protected override float RemoveAfterDeath => Stage5Phase.HandOverRemoval;

    protected override int? StartHp() => FindObjectOfType<GameManager>()?.BossHP_p2;

    protected override void Awake()
    {
        base.Awake();
        StartCoroutine(AttackRoutine());
        StartCoroutine(MoveRoutine());
        var gm = FindObjectOfType<GameManager>();
        if (gm is not null) hp_p3 = gm.BossHP_p3;
    }

    protected override void ReportDeath() { }

    protected override void OnDeath() => Invoke(nameof(BosReSpawn), Stage5Phase.HandOverDelay);

    void BosReSpawn() => Stage5Phase.AskSpawners(s => s.Bosp3Spawn());

    protected override void Update()
    {
        if (!isDestroyed)
        {
            DeathMon();
            if (!isDestroyed) BosMov();
        }
        if (!CanAct) return;
        if (BosSkill1) BossSk1();
        else if (BosSkill2) BossSk2();
    }

    /// <summary>One step straight up or down toward the target's height, carried out at the next physics step.</summary>
    void BosMov()
    {
        if (!rigid.IsAlive()) return;
        // The transform, not the body: a phase just placed by the spawner has not reached its body's pose yet.
        var at = transform.position;
        var p = new Vector2(at.X, at.Y);
        var goal = new Vector2(p.X, targetPosition.Y);
        float step = moveSpeed * Time.fixedDeltaTime;
        var d = goal - p;
        float length = d.Length();
        rigid.MovePosition(length <= step || length == 0f ? goal : p + d / length * step);
    }

    IEnumerator MoveRoutine()
    {
        var wait = new WaitForSeconds(RetargetDelay);
        while (!isDestroyed)
        {
            SetRandomTargetPosition();
            yield return wait;
        }
    }

    void SetRandomTargetPosition()
    {
        targetPosition = new Vector2(transform.position.X, Rng.Range(-MaxYPosition, MaxYPosition));
    }

    /// <summary>Shoots until the object is gone, also after the phase has ended.</summary>
    IEnumerator AttackRoutine() => Stage5Shots.Every(() => ATKDelay, BossATK);

    /// <summary>One shot from <see cref="atkingPoint"/> toward -x; with no pool, or nothing handed out, none.</summary>
    void BossATK()
    {
        var pool = PoolMonsterSt5.instance;
        Stage5Shots.Fire(pool.IsAlive() ? pool.GetATK() : null, atkingPoint, transform, new Vector2(-ShotImpulse, 0f));
    }

    protected override void Think()
    {
        int draw = Rng.Range(0, 3);
        BosSkill1 = draw == 1;
        BosSkill2 = draw == 2;
        ThinkAgain();
    }

    void BossSk1()
    {
        Trigger("BosSKL1");
        Stage5Phase.AskSpawners(s => s.BosSk1Play());
        BosSkill1 = false;
    }

    void BossSk2()
    {
        Trigger("BosSKL1");
        Stage5Phase.AskSpawners(s => s.BosSk2Play());
        BosSkill2 = false;
    }

    protected override void OnTriggerEnter2D(Collider2D other) => HurtOnContact(other.gameObject);
}
