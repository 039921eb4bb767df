using System.Collections;
using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// What every stage boss does alike: its creation (body, animator, death effect, the colour the hit flash restores,
/// its hit points from the run manager, the first "Think" 2 s later), the move onto the active layer after
/// <see cref="SPNLayerChange"/> s, the entry animation, damage intake with the damage number, the run manager's bar
/// and the hit flash, and the death that reports to the run manager, sounds once and removes the boss. The named
/// boss classes give their decisions (<see cref="Think"/>) and actions.
/// </summary>
public abstract class BossCore : Behaviour, IEnemyTarget
{
    /// <summary>The darkening tint of the hit flash.</summary>
    public static readonly Color HitTint = new(0.2549f, 0.2549f, 0.2549f, 1f);
    /// <summary>The flash's duration on every hit; it blinks three times in it.</summary>
    public const float FlashDuration = 0.3f;
    /// <summary>A dead boss goes this long after its death.</summary>
    public const float RemoveDelay = 0.333f;
    /// <summary>Seconds from creation to the first decision.</summary>
    public const float FirstThink = 2f;

    protected Rigidbody2D? rigid;
    public Animator? anim;
    public float moveSpeed = 1f;
    public int hp = 10;
    public Prefab? hudDamageText;
    public Transform? hudpos;
    /// <summary>The renderer whose colour the flash changes; its colour at creation is what the flash restores.</summary>
    SpriteRenderer? originalMaterial;
    Color restoreColor = Color.white;
    protected bool isDestroyed;
    public float SPNLayerChange = 2f;
    public int damageAmount = 1;
    MonEFF? monEFF;
    WaitForSeconds? flashStep;

    /// <summary>True once the boss has died: it takes no damage and acts no more.</summary>
    public bool IsDestroyed => isDestroyed;

    /// <summary>On the active layer and alive: the only state in which the boss acts.</summary>
    protected bool CanAct => !isDestroyed && gameObject.layer == GameLayers.Monster;

    /// <summary>The tint of the hit flash; none for a boss that does not flash.</summary>
    protected virtual Color? FlashTint => HitTint;

    /// <summary>Seconds from the death to the removal.</summary>
    protected virtual float RemoveAfterDeath => RemoveDelay;

    /// <summary>The hit points at or below which the boss's fight ends; 0 for a boss that fights to its death.</summary>
    protected virtual int EndAt => 0;

    /// <summary>The hit points the boss starts with, from its run manager; none keeps the template's.</summary>
    protected virtual int? StartHp() => FindObjectOfType<GameManager>()?.BossHP;

    /// <summary>A hit reported to the run manager's boss bar.</summary>
    protected virtual void ReportHit(int damage) => FindObjectOfType<GameManager>()?.BossHPbarFillUI(damage);

    /// <summary>The death reported to the run manager, which clears the stage a second later.</summary>
    protected virtual void ReportDeath() => FindObjectOfType<GameManager>()?.BossDeath();

    /// <summary>The decision, first called <see cref="FirstThink"/> s after creation.</summary>
    protected abstract void Think();

    protected override void Awake()
    {
        rigid = GetComponent<Rigidbody2D>();
        anim = GetComponent<Animator>();
        monEFF = GetComponentInChildren<MonEFF>();
        originalMaterial = GetComponent<SpriteRenderer>();
        if (originalMaterial.IsAlive()) restoreColor = originalMaterial.color;
        if (StartHp() is { } start) hp = start;
        Invoke(nameof(Think), FirstThink);
    }

    protected override void OnEnable() => Invoke(nameof(OffSpawn), SPNLayerChange);

    /// <summary>The entry is over: the boss acts from now on, unless it has already died.</summary>
    void OffSpawn()
    {
        if (isDestroyed) return;
        gameObject.layer = GameLayers.Monster;
    }

    /// <summary>Fires the entry animation; the spawner calls it right after placing the boss.</summary>
    public void BossSpawnAnimation()
    {
        if (anim.IsAlive()) anim.SetTrigger("BosSPWN");
    }

    public void TakeDamage(int damage)
    {
        if (isDestroyed) return;
        MonsterKit.ShowDamage(hudDamageText, hudpos, transform, damage);
        hp -= damage;
        ReportHit(damage);
        if (FlashTint is { } tint) StartCoroutine(FlashEffect(FlashDuration, tint));
        AfterHit();
    }

    /// <summary>What else a hit does, after the bar and the flash.</summary>
    protected virtual void AfterHit() { }

    /// <summary>Three blinks of the tint, each step an eighth of the duration; ends in the creation colour.</summary>
    IEnumerator FlashEffect(float duration, Color tint)
    {
        float step = duration * 0.125f;
        if (flashStep is null || flashStep.Seconds != step) flashStep = new WaitForSeconds(step);
        var wait = flashStep;
        for (int i = 0; i < 3; i++)
        {
            SetColor(tint);
            yield return wait;
            SetColor(restoreColor);
            yield return wait;
        }
    }

    void SetColor(Color color)
    {
        if (originalMaterial.IsAlive()) originalMaterial.color = color;
    }

    /// <summary>The death check, each frame while alive: at <see cref="EndAt"/> hit points or fewer the boss dies once.</summary>
    protected void DeathMon()
    {
        if (isDestroyed || hp > EndAt) return;
        isDestroyed = true;
        ReportDeath();
        MonsterKit.Play(BaseSfx.MonsterDie);
        if (anim.IsAlive()) anim.SetTrigger("BosDTH");
        if (monEFF.IsAlive()) monEFF.OnMonDieEFF();
        if (rigid.IsAlive()) rigid.velocity = Vector2.Zero;
        gameObject.layer = GameLayers.MonsterDead;
        OnDeath();
        Destroy(gameObject, RemoveAfterDeath);
    }

    protected void Trigger(string name)
    {
        if (anim.IsAlive()) anim.SetTrigger(name);
    }

    /// <summary>The next decision in [2, 3] s.</summary>
    protected void ThinkAgain() => Invoke(nameof(Think), Rng.Range(2f, 3f));

    /// <summary>What else the boss ends at its death.</summary>
    protected virtual void OnDeath() { }

    /// <summary>Calls the first spawner of the stage's normal class, then the first of its hard class, each one found.</summary>
    protected static void AskSpawners<TNormal, THard, TCommon>(Action<TCommon> call)
        where TNormal : Component, TCommon where THard : Component, TCommon
    {
        var normal = FindObjectOfType<TNormal>();
        if (normal is not null) call(normal);
        var hard = FindObjectOfType<THard>();
        if (hard is not null) call(hard);
    }

    /// <summary>Contact damage to an object on the player's layer, through its health.</summary>
    protected void HurtOnContact(GameObject touched) => MonsterKit.HurtOnPlayerLayer(touched, damageAmount);
}
