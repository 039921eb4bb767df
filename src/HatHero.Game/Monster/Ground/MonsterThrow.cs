using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// A throwing monster: stands and turns at random; with the player inside its band it strikes in 2 s melee bouts,
/// closes in once it has struck, and throws a projectile from its stage's pool every 5 s.
/// </summary>
public class MonsterThrow : Behaviour, IEnemyTarget, ITimedDeath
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
    public Prefab? hudDamageText;
    public Transform? hudpos;
    public GameObject? hpBarBg;
    public Image? hpBarFilled;
    int currenHP;
    public float monsterWeight = 10f;
    bool isDestroyed;
    bool DMG;
    public float SPNLayerChange = 2f;
    public int damageAmount = 1;
    public Prefab? coinTemplate;
    bool isChasing;
    bool MonstateRetrun;
    MonEFF? monEFF;
    public float throwSpeed = 4f;
    /// <summary>Which pool supplies the projectile: 1 stage 1's, 2 and 3 stage 2's two kinds, 4 stage 4's.</summary>
    public int poolnumber = 1;
    bool MonSkill1 = true;
    bool MonATK = true;
    bool MonATKMove;
    public Transform? SkillPoint;

    protected override void Awake()
    {
        rigid = GetComponent<Rigidbody2D>();
        anim = GetComponent<Animator>();
        monEFF = GetComponentInChildren<MonEFF>();
        MonsterKit.SetFill(hpBarFilled, 1, 1);
        currenHP = hp;
        Invoke(nameof(Think), 2f);
        Invoke(nameof(MonsATKCancel), 2f);
        Invoke(nameof(MonsSkillCancel), 3f);
    }

    protected override void OnEnable() => Invoke(nameof(OffSpawn), SPNLayerChange);

    void OffSpawn() => gameObject.layer = MonsterKit.ActiveLayer;

    protected override void Update()
    {
        if (!isDestroyed) DeathCheck();
        if (gameObject.layer != MonsterKit.ActiveLayer) return;
        Detect();
        if (!isChasing) return;
        ChooseAttack();
        Approach();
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

    void ChooseAttack()
    {
        if (Rng.Range(0, 2) == 1)
        {
            if (MonATK) return;
            if (anim.IsAlive()) anim.SetBool("MATK", true);
            MonATK = true;
            MonATKMove = true;
            Invoke(nameof(MonsATKCancel), 2f);
        }
        else
        {
            if (MonSkill1) return;
            if (anim.IsAlive()) anim.SetTrigger("MSkill");
            MonSkill1 = true;
            Skilling();
            Invoke(nameof(MonsSkillCancel), 5f);
        }
    }

    /// <summary>Closes in on the player, but only once the first melee bout has begun.</summary>
    void Approach()
    {
        if (!MonATKMove || DMG) return;
        var player = MonsterKit.Player();
        if (player is null) return;
        var d = MonsterKit.Toward(transform.position, player.transform.position);
        if (rigid.IsAlive()) rigid.velocity = new Vector2(d.X * atkSpeed, rigid.velocityY);
        if ((d.X < 0f && !facingRight) || (d.X > 0f && facingRight)) Flip();
    }

    void MonsATKCancel()
    {
        if (anim.IsAlive()) anim.SetBool("MATK", false);
        MonATK = false;
    }

    void MonsSkillCancel() => MonSkill1 = false;

    /// <summary>Throws one projectile from the pool <see cref="poolnumber"/> names, the way the monster faces.</summary>
    void Skilling()
    {
        var projectile = TakeProjectile();
        if (projectile is null) return;
        var at = SkillPoint.IsAlive() ? SkillPoint.position : transform.position;
        projectile.transform.position = new Vector3(at.X, at.Y, 0f);
        projectile.transform.localScale = facingRight ? new Vector3(-1f, 1f, 0f) : new Vector3(1f, 1f, 0f);
        if (projectile.GetComponent<Rigidbody2D>() is { } body)
            body.AddForce(new Vector2(facingRight ? -throwSpeed : throwSpeed, 0f), ForceMode2D.Impulse);
    }

    GameObject? TakeProjectile()
    {
        switch (poolnumber)
        {
            case 1: return PoolMonsterSt1.instance.IsAlive() ? PoolMonsterSt1.instance.GetMonSkill() : null;
            case 2: return PoolMonsterSt2.instance.IsAlive() ? PoolMonsterSt2.instance.GetMonSkill() : null;
            case 3: return PoolMonsterSt2.instance.IsAlive() ? PoolMonsterSt2.instance.GetMonSkill2() : null;
            case 4: return PoolMonsterSt4.instance.IsAlive() ? PoolMonsterSt4.instance.GetMonSkill() : null;
            default: return null;
        }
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
