using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The wave monsters' shared life: health, bar and damage numbers, the spawn-in layer change, the random turns, the
/// hunt and the return to wandering, knock-back, the turn markers, death and the countdown's end. The named monster
/// classes give their moves, their hunting range and step, and what more they do when they die.
/// </summary>
public abstract class GroundMonsterCore : MonsterLifeCore, IEnemyTarget, ITimedDeath
{
    const float BandHeight = 3f;

    public float chaseRange = 5f;
    public float moveSpeed = 1f;
    /// <summary>True while the body faces -x.</summary>
    protected bool facingRight = true;
    bool Mwalking;
    public float monsterWeight = 10f;
    protected bool DMG;
    public float SPNLayerChange = 2f;
    protected bool isChasing;
    bool MonstateRetrun;

    /// <summary>The layer the monster acts on once its spawn-in is over.</summary>
    protected virtual int ActLayer => GameLayers.Monster;

    /// <summary>The tag of the markers that turn the monster.</summary>
    protected virtual string TurnMarker => "GroundWall";

    /// <summary>The current wander move along x: -1, 0 or 1.</summary>
    protected abstract int HorizontalMove { get; }

    /// <summary>Picks the next random wander move.</summary>
    protected abstract void RollMove();

    /// <summary>Sets the wander move to standing still.</summary>
    protected abstract void StopMoving();

    /// <summary>The hunting velocity toward the player along the unit direction, given the body's current y velocity.</summary>
    protected abstract Vector2 ChaseVelocity(Vector2 toward, float velocityY);

    /// <summary>The wandering velocity, given the body's current y velocity.</summary>
    protected virtual Vector2 WanderVelocity(float velocityY) => new(moveSpeed * HorizontalMove, velocityY);

    /// <summary>Whether the player at <paramref name="player"/> is close enough to hunt.</summary>
    protected virtual bool InRange(Vector3 player, Vector3 self) =>
        MathF.Abs(player.Y - self.Y) < BandHeight && MathF.Abs(player.X - self.X) <= chaseRange;

    /// <summary>Runs just before the body is handed to its death, both when killed and at the countdown's end.</summary>
    protected virtual void OnDeath() { }

    protected override void Awake()
    {
        base.Awake();
        Invoke(nameof(Think), 2f);
    }

    protected override void OnEnable() => Invoke(nameof(OffSpawn), SPNLayerChange);

    void OffSpawn() => gameObject.layer = ActLayer;

    protected override void Update()
    {
        if (!isDestroyed) DeathCheck();
        if (gameObject.layer != ActLayer) return;
        Act();
    }

    /// <summary>One frame on the acting layer: hunt or wander unless knocked back, then look for the player.</summary>
    protected virtual void Act()
    {
        if (!DMG)
        {
            if (isChasing) Chase();
            else Wander();
        }
        Detect();
    }

    void Wander()
    {
        if (rigid.IsAlive()) rigid.velocity = WanderVelocity(rigid.velocityY);
        bool walking = HorizontalMove != 0;
        if (walking == Mwalking) return;
        Mwalking = walking;
        if (anim.IsAlive()) anim.SetBool("MMov", walking);
    }

    void Chase()
    {
        if (anim.IsAlive()) anim.SetBool("MATK", true);
        ChaseStep();
    }

    /// <summary>Moves toward the player and turns to face it.</summary>
    protected void ChaseStep()
    {
        var player = MonsterKit.Player();
        if (player is null) return;
        var d = MonsterKit.Toward(transform.position, player.transform.position);
        if (rigid.IsAlive()) rigid.velocity = ChaseVelocity(d, rigid.velocityY);
        if ((d.X < 0f && !facingRight) || (d.X > 0f && facingRight)) Flip();
    }

    /// <summary>Starts the hunt with the player in range; out of range, stops once and goes back to wandering in 1 s.</summary>
    protected void Detect()
    {
        var player = MonsterKit.Player();
        bool inRange = player is not null && InRange(player.transform.position, transform.position);
        if (inRange)
        {
            isChasing = true;
            MonstateRetrun = false;
            CancelInvoke(nameof(Think));
            return;
        }
        isChasing = false;
        if (MonstateRetrun) return;
        StopMoving();
        MonstateRetrun = true;
        if (anim.IsAlive()) anim.SetBool("MATK", false);
        if (rigid.IsAlive()) rigid.velocity = Vector2.Zero;
        Invoke(nameof(Think), 1f);
    }

    void Think()
    {
        RollMove();
        int move = HorizontalMove;
        if ((move == 1 && facingRight) || (move == -1 && !facingRight)) Flip();
        Invoke(nameof(Think), Rng.Range(2f, 3f));
    }

    protected void Flip()
    {
        facingRight = !facingRight;
        MonsterKit.Mirror(transform, hpBarBg);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag(TurnMarker)) return;
        StopMoving();
        Invoke(nameof(Flip), 1f);
        CancelInvoke(nameof(Think));
        Invoke(nameof(Think), 3f);
    }

    protected override void OnCollisionEnter2D(Collision2D collision) => MonsterKit.HurtOnPlayerLayer(collision.gameObject, damageAmount);

    public void TakeDamage(int damage)
    {
        if (isDestroyed) return;
        ShowHit(damage, "MDmg");
        DMG = true;
        if (rigid.IsAlive()) rigid.velocity = new Vector2(MonsterKit.KnockDirection(transform) * monsterWeight, 0f);
        CancelInvoke(nameof(Think));
        Invoke(nameof(OffDMG), 0.5f);
    }

    void OffDMG()
    {
        DMG = false;
        Invoke(nameof(Think), 0.5f);
        if (rigid.IsAlive()) rigid.velocity = Vector2.Zero;
    }

    protected override void Fall()
    {
        OnDeath();
        MonsterKit.Die(this, rigid, anim, monEFF);
    }

    /// <summary>Ends the monster at once: no sound, no kill, no coin, no change to the live count.</summary>
    public void TimeMonDeath()
    {
        isDestroyed = true;
        Fall();
    }

    /// <summary>Fires the spawn animation; the spawner calls it right after placing the monster.</summary>
    public void MonSpawnAnimation()
    {
        if (anim.IsAlive()) anim.SetTrigger("MSpawn");
    }
}
