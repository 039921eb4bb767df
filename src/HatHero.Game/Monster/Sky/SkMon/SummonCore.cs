using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// What the stage-5 boss's summoned monsters share: they count themselves on the run manager as they are made, come
/// onto the active layer after <see cref="SPNLayerChange"/> s, show their bar and damage numbers when hit, die with a
/// report, a sound, the effect and maybe a coin, leave through a "Wall" releasing the count, hurt a collider tagged
/// "Player" they touch, and end at once at the countdown's end. The named summons give their moves and shots.
/// </summary>
public abstract class SummonCore : Behaviour, IEnemyTarget, ITimedDeath
{
    /// <summary>Seconds a hit keeps the summon stunned.</summary>
    public const float HitStun = 0.5f;

    public int hp = 3;
    public float moveSpeed = 1f;
    public float Dropcoin = 0.5f;
    protected Rigidbody2D? rigid;
    public Animator? anim;
    public int currenHP;
    public Prefab? hudDamageText;
    public Transform? hudpos;
    public GameObject? hpBarBg;
    public Image? hpBarFilled;
    protected bool isDestroyed;
    protected bool DMG;
    public float SPNLayerChange = 2f;
    public int damageAmount = 1;
    public Prefab? coinTemplate;
    MonEFF? monEFF;
    bool leftThroughWall;

    /// <summary>True once the summon has died, been ended or left.</summary>
    public bool IsDestroyed => isDestroyed;

    /// <summary>On the active layer and alive.</summary>
    protected bool Active => !isDestroyed && gameObject.layer == GameLayers.Monster;

    protected override void Awake()
    {
        rigid = GetComponent<Rigidbody2D>();
        anim = GetComponent<Animator>();
        monEFF = GetComponentInChildren<MonEFF>();
        var gm = FindObjectOfType<GameManager>();
        if (gm is not null) gm.IncreaseMonsterCount();
        MonsterKit.SetFill(hpBarFilled, 1, 1);
        currenHP = hp;
    }

    protected override void OnEnable() => Invoke(nameof(OffSpawn), SPNLayerChange);

    /// <summary>The spawn-in is over: the summon acts from now on, unless it has already ended.</summary>
    void OffSpawn()
    {
        if (isDestroyed) return;
        gameObject.layer = GameLayers.Monster;
        OnSpawnIn();
    }

    /// <summary>What the summon starts as it comes onto the active layer.</summary>
    protected virtual void OnSpawnIn() { }

    protected override void Update()
    {
        if (!isDestroyed) DeathCheck();
        Fly();
    }

    /// <summary>The summon's own move each frame, after the death check.</summary>
    protected virtual void Fly() { }

    public void TakeDamage(int damage)
    {
        if (isDestroyed) return;
        MonsterKit.ShowDamage(hudDamageText, hudpos, transform, damage);
        DMG = true;
        hp -= damage;
        MonsterKit.SetFill(hpBarFilled, hp, currenHP);
        MonsterKit.ShowBar(hpBarBg);
        Invoke(nameof(OffDMG), HitStun);
        OnHit();
    }

    /// <summary>What a hit does to the summon's course.</summary>
    protected virtual void OnHit() { }

    /// <summary>The stun is over.</summary>
    protected virtual void OffDMG()
    {
        DMG = false;
        Stop();
    }

    protected void Stop()
    {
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

    /// <summary>Ends the summon at once: no sound, no kill, no coin, no change to the live count.</summary>
    public void TimeMonDeath()
    {
        isDestroyed = true;
        MonsterKit.Die(this, rigid, anim, monEFF);
    }

    /// <summary>Fires the spawn animation; the spawner calls it right after placing the summon.</summary>
    public void MonSpawnAnimation()
    {
        if (anim.IsAlive()) anim.SetTrigger("MSpawn");
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        // A wall exit releases the count once, and only for a summon still in play: a dead one has been reported.
        if (other.CompareTag("Wall") && !isDestroyed && !leftThroughWall)
        {
            leftThroughWall = true;
            isDestroyed = true;
            var gm = FindObjectOfType<GameManager>();
            if (gm is not null) gm.JustDistroyMonsterCount();
            Stop();
            Destroy(gameObject);
            return;
        }
        if (leftThroughWall || !other.CompareTag("Player")) return;
        Stop();
        MonsterKit.HurtTaggedPlayer(other, damageAmount);
        OnPlayerTouched();
    }

    /// <summary>What the summon does after hurting the player it touched.</summary>
    protected virtual void OnPlayerTouched() { }
}
