using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// A walking monster: wanders left and right at random, chases the player along the ground inside its detection band
/// and hurts the player by touching it. It turns at "GroundWall" markers and goes 0.5 s after its death.
/// </summary>
public class Monster : Behaviour, IEnemyTarget, ITimedDeath
{
    const float BandHeight = 3f;

    public int hp = 3;
    public float chaseRange = 5f;
    public float moveSpeed = 1f;
    public float atkSpeed = 2f;
    public float Dropcoin = 0.5f;
    Rigidbody2D? rigid;
    public Animator? anim;
    public int nextMove;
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

    void OffSpawn() => gameObject.layer = MonsterKit.ActiveLayer;

    protected override void Update()
    {
        if (!isDestroyed) DeathCheck();
        if (gameObject.layer != MonsterKit.ActiveLayer) return;
        if (!DMG)
        {
            if (isChasing) Chase();
            else Wander();
        }
        Detect();
    }

    void Wander()
    {
        if (rigid.IsAlive()) rigid.velocity = new Vector2(moveSpeed * nextMove, rigid.velocityY);
        bool walking = nextMove != 0;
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
        if (rigid.IsAlive()) rigid.velocity = new Vector2(d.X * atkSpeed, rigid.velocityY);
        if ((d.X < 0f && !facingRight) || (d.X > 0f && facingRight)) Flip();
    }

    void Detect()
    {
        var player = MonsterKit.Player();
        bool inBand = false;
        if (player is not null)
        {
            var p = player.transform.position;
            var m = transform.position;
            inBand = MathF.Abs(p.Y - m.Y) < BandHeight && MathF.Abs(p.X - m.X) <= chaseRange;
        }
        if (inBand)
        {
            isChasing = true;
            MonstateRetrun = false;
            CancelInvoke(nameof(Think));
            return;
        }
        isChasing = false;
        if (MonstateRetrun) return;
        nextMove = 0;
        MonstateRetrun = true;
        if (anim.IsAlive()) anim.SetBool("MATK", false);
        if (rigid.IsAlive()) rigid.velocity = Vector2.Zero;
        Invoke(nameof(Think), 1f);
    }

    void Think()
    {
        nextMove = Rng.Range(-1, 2);
        if ((nextMove == 1 && facingRight) || (nextMove == -1 && !facingRight)) Flip();
        Invoke(nameof(Think), Rng.Range(2f, 3f));
    }

    void Flip()
    {
        facingRight = !facingRight;
        MonsterKit.Mirror(transform, hpBarBg);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag("GroundWall")) return;
        nextMove = 0;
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
        MonsterKit.Die(this, rigid, anim, monEFF);
        MonsterKit.MaybeDropCoin(coinTemplate, Dropcoin, transform.position);
    }

    /// <summary>Ends the monster at once: no sound, no kill, no coin, no change to the live count.</summary>
    public void TimeMonDeath()
    {
        isDestroyed = true;
        MonsterKit.Die(this, rigid, anim, monEFF);
    }

    /// <summary>Fires the spawn animation; the spawner calls it right after placing the monster.</summary>
    public void MonSpawnAnimation()
    {
        if (anim.IsAlive()) anim.SetTrigger("MSpawn");
    }
}
