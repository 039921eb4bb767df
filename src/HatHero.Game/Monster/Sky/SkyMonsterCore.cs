using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// What the sky monsters of the flown stage do alike: health, bar and damage numbers, the spawn-in layer change, the
/// hit-stun that always throws them toward +x, death by damage (reported, sound, effect, maybe a coin) and by the
/// countdown's end (silent), contact damage to the player and the exit through a "Wall", which releases the live count
/// once and removes the monster without reward. They never turn. The named classes give their behaviour on the active
/// layer, their decisions and what else they end when they die.
/// </summary>
public abstract class SkyMonsterCore : Behaviour, IEnemyTarget, ITimedDeath
{
    public int hp = 3;
    public float moveSpeed = 1f;
    public float Dropcoin = 0.5f;
    protected Rigidbody2D? rigid;
    public Animator? anim;
    public int currenHP;
    public float monsterWeight = 10f;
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
    /// <summary>Set once the monster has left through a wall: it is on its way out and counts for nothing more.</summary>
    bool exited;

    /// <summary>True once the monster has died or left.</summary>
    public bool IsGone => isDestroyed || exited;

    /// <summary>True for the classes that decide their moves ("Think", first 2 s after creation).</summary>
    protected virtual bool Thinks => true;

    /// <summary>One frame of the class's behaviour, on the active layer and out of hit-stun.</summary>
    protected abstract void Behave();

    /// <summary>The class's decision, scheduled by name as "Think".</summary>
    protected virtual void Think() { }

    /// <summary>What else the class ends at either kind of death, right after the death animation is set.</summary>
    protected virtual void OnDeath() { }

    /// <summary>Further contact handling of the class, after the wall and the player.</summary>
    protected virtual void OnTouch(Collider2D other) { }

    /// <summary>The trigger a hit and a wall exit fire; none for the monsters that show neither.</summary>
    protected virtual string? HurtTrigger => "MDmg";

    /// <summary>Whether a hit throws the monster toward +x at <see cref="monsterWeight"/>.</summary>
    protected virtual bool PushedByHits => true;

    /// <summary>What the class starts as it comes onto the active layer.</summary>
    protected virtual void OnSpawnIn() { }

    /// <summary>What the class does as its hit-stun ends, after it has stopped.</summary>
    protected virtual void OnStunEnd() { }

    protected override void Awake()
    {
        rigid = GetComponent<Rigidbody2D>();
        anim = GetComponent<Animator>();
        monEFF = GetComponentInChildren<MonEFF>();
        MonsterKit.SetFill(hpBarFilled, 1, 1);
        currenHP = hp;
        if (Thinks) Invoke(nameof(Think), 2f);
    }

    protected override void OnEnable() => Invoke(nameof(OffSpawn), SPNLayerChange);

    void OffSpawn()
    {
        if (IsGone) return;
        gameObject.layer = GameLayers.Monster;
        OnSpawnIn();
    }

    protected override void Update()
    {
        if (!isDestroyed) DeathCheck();
        if (DMG || IsGone || gameObject.layer != GameLayers.Monster) return;
        Behave();
    }

    public void TakeDamage(int damage)
    {
        if (IsGone) return;
        MonsterKit.ShowDamage(hudDamageText, hudpos, transform, damage);
        hp -= damage;
        if (HurtTrigger is { } hurt) Trigger(hurt);
        DMG = true;
        if (PushedByHits && rigid.IsAlive()) rigid.velocity = new Vector2(monsterWeight, 0f);
        MonsterKit.SetFill(hpBarFilled, hp, currenHP);
        MonsterKit.ShowBar(hpBarBg);
        Invoke(nameof(OffDMG), 0.5f);
    }

    void OffDMG()
    {
        DMG = false;
        Stop();
        OnStunEnd();
    }

    void DeathCheck()
    {
        if (hp > 0) return;
        isDestroyed = true;
        MonsterKit.ReportKill();
        MonsterKit.Play(BaseSfx.MonsterDie);
        End();
        MonsterKit.MaybeDropCoin(coinTemplate, Dropcoin, transform.position);
    }

    /// <summary>Ends the monster at once: no sound, no kill, no coin, no change to the live count.</summary>
    public void TimeMonDeath()
    {
        if (exited) return;
        isDestroyed = true;
        End();
    }

    void End()
    {
        MonsterKit.Die(this, rigid, anim, monEFF);
        OnDeath();
    }

    /// <summary>Fires the spawn animation; the spawner calls it right after placing the monster.</summary>
    public void MonSpawnAnimation() => Trigger("MSpawn");

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (IsGone) return;
        if (other.CompareTag("Wall"))
        {
            LeaveThroughWall();
            return;
        }
        if (other.CompareTag("Player"))
        {
            Stop();
            MonsterKit.HurtTaggedPlayer(other, damageAmount);
        }
        OnTouch(other);
    }

    /// <summary>Out through the stage's edge: the live count goes down once, and the monster goes at once, unrewarded.</summary>
    void LeaveThroughWall()
    {
        exited = true;
        var gm = FindObjectOfType<GameManager>();
        if (gm is not null) gm.JustDistroyMonsterCount();
        if (HurtTrigger is { } hurt) Trigger(hurt);
        Stop();
        CancelInvoke();
        OnDeath();
        Destroy(gameObject);
    }

    protected void Stop()
    {
        if (rigid.IsAlive()) rigid.velocity = Vector2.Zero;
    }

    /// <summary>Flies toward -x at the monster's speed, keeping its vertical speed.</summary>
    protected void FlyLeft()
    {
        if (rigid.IsAlive()) rigid.velocity = new Vector2(-moveSpeed, rigid.velocityY);
        SetBool("MMov", true);
    }

    protected void Trigger(string name)
    {
        if (anim.IsAlive()) anim.SetTrigger(name);
    }

    protected void SetBool(string name, bool value)
    {
        if (anim.IsAlive()) anim.SetBool(name, value);
    }

    /// <summary>The next decision, 1 to 2 s from now.</summary>
    protected void ThinkAgain() => Invoke(nameof(Think), Rng.Range(1f, 2f));
}
