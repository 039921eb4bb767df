using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// A flying monster of the walked stages: wanders in any direction at random, chases the player inside its range and
/// hurts it by touching it. It turns at "FlyBGWall" markers; its corpse falls.
/// </summary>
public class MonsterFly : Behaviour, IEnemyTarget, ITimedDeath
{
    const float ChaseFactor = 1.5f;
    const float CorpseGravity = 6f;

    public int hp = 3;
    public float chaseRange = 5f;
    public float moveSpeed = 1f;
    public float Dropcoin = 0.5f;
    Rigidbody2D? rigid;
    public Animator? anim;
    public int nextMoveH;
    public int nextMoveV;
    /// <summary>True while the body faces -x.</summary>
    bool facingRight = true;
    bool Mwalking;
    public Prefab? hudDamageText;
    public Transform? hudpos;
    public GameObject? hpBarBg;
    public Image? hpBarFilled;
    public int currenHP;
    public float monsterWeight = 10f;
    bool isDestroyed;
    bool DMG;
    public float SPNLayerChange = 2f;
    public int damageAmount = 1;
    public Prefab? coinTemplate;
    bool isChasing;
    bool MonstateRetrun;
    MonEFF? monEFF;

    protected override void Awake()
    {
        rigid = GetComponent<Rigidbody2D>();
        anim = GetComponent<Animator>();
        monEFF = GetComponentInChildren<MonEFF>();
        MonsterKit.SetFill(hpBarFilled, 1, 1);
        currenHP = hp;
        Invoke(nameof(Think), 2f);
    }

    protected override void OnEnable() => Invoke(nameof(OffSpawn), SPNLayerChange);

    void OffSpawn() => gameObject.layer = MonsterKit.FlyLayer;

    protected override void Update()
    {
        if (!isDestroyed) DeathCheck();
        if (gameObject.layer != MonsterKit.FlyLayer) return;
        if (!DMG)
        {
            if (isChasing) Chase();
            else Wander();
        }
        Detect();
    }

    void Wander()
    {
        if (rigid.IsAlive()) rigid.velocity = new Vector2(nextMoveH, nextMoveV) * moveSpeed;
        bool walking = nextMoveH != 0;
        if (walking == Mwalking) return;
        Mwalking = walking;
        if (anim.IsAlive()) anim.SetBool("MMov", walking);
    }

    void Chase()
    {
        if (anim.IsAlive()) anim.SetBool("MATK", true);
        var player = MonsterKit.Player();
        if (player is null) return;
        var d = MonsterKit.Toward(transform.position, player.transform.position);
        if (rigid.IsAlive()) rigid.velocity = d * moveSpeed * ChaseFactor;
        if ((d.X < 0f && !facingRight) || (d.X > 0f && facingRight)) Flip();
    }

    void Detect()
    {
        var player = MonsterKit.Player();
        bool inRange = false;
        if (player is not null)
        {
            var p = player.transform.position;
            var m = transform.position;
            inRange = new Vector2(p.X - m.X, p.Y - m.Y).Length() <= chaseRange;
        }
        if (inRange)
        {
            isChasing = true;
            MonstateRetrun = false;
            CancelInvoke(nameof(Think));
            return;
        }
        isChasing = false;
        if (MonstateRetrun) return;
        nextMoveH = 0;
        nextMoveV = 0;
        MonstateRetrun = true;
        if (anim.IsAlive()) anim.SetBool("MATK", false);
        if (rigid.IsAlive()) rigid.velocity = Vector2.Zero;
        Invoke(nameof(Think), 1f);
    }

    void Think()
    {
        nextMoveH = Rng.Range(-1, 2);
        nextMoveV = Rng.Range(-1, 2);
        if ((nextMoveH == 1 && facingRight) || (nextMoveH == -1 && !facingRight)) Flip();
        Invoke(nameof(Think), Rng.Range(2f, 3f));
    }

    void Flip()
    {
        facingRight = !facingRight;
        MonsterKit.Mirror(transform, hpBarBg);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag("FlyBGWall")) return;
        nextMoveH = 0;
        nextMoveV = 0;
        Invoke(nameof(Flip), 1f);
        CancelInvoke(nameof(Think));
        Invoke(nameof(Think), 3f);
    }

    protected override void OnCollisionEnter2D(Collision2D collision) => MonsterKit.HurtOnPlayerLayer(collision.gameObject, damageAmount);

    public void TakeDamage(int damage)
    {
        if (isDestroyed) return;
        MonsterKit.ShowDamage(hudDamageText, hudpos, transform, damage);
        hp -= damage;
        if (anim.IsAlive()) anim.SetTrigger("MDmg");
        DMG = true;
        MonsterKit.SetFill(hpBarFilled, hp, currenHP);
        MonsterKit.ShowBar(hpBarBg);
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

    void DeathCheck()
    {
        if (hp > 0) return;
        isDestroyed = true;
        MonsterKit.ReportKill();
        MonsterKit.Play(BaseSfx.MonsterDie);
        Fall();
        MonsterKit.Die(this, rigid, anim, monEFF);
        MonsterKit.MaybeDropCoin(coinTemplate, Dropcoin, transform.position);
    }

    /// <summary>Ends the monster at once: no sound, no kill, no coin, no change to the live count.</summary>
    public void TimeMonDeath()
    {
        isDestroyed = true;
        Fall();
        MonsterKit.Die(this, rigid, anim, monEFF);
    }

    void Fall()
    {
        if (rigid.IsAlive()) rigid.gravityScale = CorpseGravity;
    }

    /// <summary>Fires the spawn animation; the spawner calls it right after placing the monster.</summary>
    public void MonSpawnAnimation()
    {
        if (anim.IsAlive()) anim.SetTrigger("MSpawn");
    }
}
