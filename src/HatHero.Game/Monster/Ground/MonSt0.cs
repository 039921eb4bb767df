using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The tutorial's practice monster, placed in the scene: it never moves or hunts; every few seconds it may play its
/// action for 3 s. Hits always land, even while it dies.
/// </summary>
public class MonSt0 : Behaviour, IEnemyTarget
{
    const float ActionTime = 3f;

    Rigidbody2D? rigid;
    public Animator? anim;
    public int hp = 3;
    public int currenHP;
    public Prefab? hudDamageText;
    public Transform? hudpos;
    public GameObject? hpBarBg;
    public Image? hpBarFilled;
    public int damageAmount = 1;
    bool isDestroyed;
    public Prefab? coinTemplate;
    public float Dropcoin = 0.5f;
    MonEFF? monEFF;
    public int nextMove;
    bool monAction;

    protected override void Awake()
    {
        rigid = GetComponent<Rigidbody2D>();
        anim = GetComponent<Animator>();
        monEFF = GetComponentInChildren<MonEFF>();
        MonsterKit.SetFill(hpBarFilled, 1, 1);
        currenHP = hp;
        Invoke(nameof(Think), 2f);
    }

    protected override void Update()
    {
        if (!isDestroyed) DeathCheck();
        if (gameObject.layer != GameLayers.Monster || !monAction) return;
        if (anim.IsAlive()) anim.SetBool("MAction", true);
        monAction = false;
        Invoke(nameof(MonActionEXIT), ActionTime);
    }

    void Think()
    {
        nextMove = Rng.Range(0, 2);
        monAction = nextMove == 0;
        Invoke(nameof(Think), Rng.Range(2f, 3f));
    }

    void MonActionEXIT()
    {
        if (anim.IsAlive()) anim.SetBool("MAction", false);
    }

    protected override void OnCollisionEnter2D(Collision2D collision) => MonsterKit.HurtOnPlayerLayer(collision.gameObject, damageAmount);

    public void TakeDamage(int damage)
    {
        MonsterKit.ShowDamage(hudDamageText, hudpos, transform, damage);
        hp -= damage;
        if (anim.IsAlive()) anim.SetTrigger("MDmg");
        MonsterKit.SetFill(hpBarFilled, hp, currenHP);
        MonsterKit.ShowBar(hpBarBg);
        CancelInvoke(nameof(Think));
        Invoke(nameof(Think), 0.5f);
    }

    void DeathCheck()
    {
        if (hp > 0) return;
        isDestroyed = true;
        var tutorial = TutorialManager.gm;
        if (tutorial.IsAlive()) tutorial.DecreaseMonsterCount();
        MonsterKit.Play(BaseSfx.MonsterDie);
        // The practice monster is never pushed, so its body is left as it is.
        MonsterKit.Die(this, null, anim, monEFF);
        MonsterKit.MaybeDropCoin(coinTemplate, Dropcoin, transform.position);
    }
}
