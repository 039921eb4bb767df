using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The life every wave and practice monster shares: health and its bar, the damage numbers over the head, the effect
/// child, and the death by damage (reported, sound, the fall, maybe a coin). The cores above it give the moves, what
/// a kill reports and how the body falls.
/// </summary>
public abstract class MonsterLifeCore : Behaviour
{
    public int hp = 3;
    public int currenHP;
    public float Dropcoin = 0.5f;
    public int damageAmount = 1;
    protected Rigidbody2D? rigid;
    public Animator? anim;
    public Prefab? hudDamageText;
    public Transform? hudpos;
    public GameObject? hpBarBg;
    public Image? hpBarFilled;
    public Prefab? coinTemplate;
    protected bool isDestroyed;
    protected MonEFF? monEFF;

    protected override void Awake()
    {
        rigid = GetComponent<Rigidbody2D>();
        anim = GetComponent<Animator>();
        monEFF = GetComponentInChildren<MonEFF>();
        MonsterKit.SetFill(hpBarFilled, 1, 1);
        currenHP = hp;
    }

    /// <summary>Who hears of a kill; the run manager by default.</summary>
    protected virtual void ReportKill() => MonsterKit.ReportKill();

    /// <summary>The body's end once its death is decided: the death animation, the effect and what the class ends with it.</summary>
    protected abstract void Fall();

    /// <summary>A hit shown: the number over the head, the health it costs on the bar, and the hurt trigger if any.</summary>
    protected void ShowHit(int damage, string? trigger)
    {
        MonsterKit.ShowDamage(hudDamageText, hudpos, transform, damage);
        hp -= damage;
        if (trigger is not null && anim.IsAlive()) anim.SetTrigger(trigger);
        MonsterKit.SetFill(hpBarFilled, hp, currenHP);
        MonsterKit.ShowBar(hpBarBg);
    }

    /// <summary>Dies once health is gone: the kill is reported, the death sound plays, the body falls, a coin may drop.</summary>
    protected void DeathCheck()
    {
        if (hp > 0) return;
        isDestroyed = true;
        ReportKill();
        MonsterKit.Play(BaseSfx.MonsterDie);
        Fall();
        MonsterKit.MaybeDropCoin(coinTemplate, Dropcoin, transform.position);
    }
}
