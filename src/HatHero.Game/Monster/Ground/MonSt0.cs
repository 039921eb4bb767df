using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The tutorial's practice monster, placed in the scene: it never moves or hunts; every few seconds it may play its
/// action for 3 s. Hits always land, even while it dies.
/// </summary>
public class MonSt0 : MonsterLifeCore, IEnemyTarget
{
    const float ActionTime = 3f;

    public int nextMove;
    bool monAction;

    protected override void Awake()
    {
        base.Awake();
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
        ShowHit(damage, "MDmg");
        CancelInvoke(nameof(Think));
        Invoke(nameof(Think), 0.5f);
    }

    /// <summary>The tutorial counts its practice monsters down.</summary>
    protected override void ReportKill()
    {
        var tutorial = TutorialManager.gm;
        if (tutorial.IsAlive()) tutorial.DecreaseMonsterCount();
    }

    // The practice monster is never pushed, so its body is left as it is.
    protected override void Fall() => MonsterKit.Die(this, null, anim, monEFF);
}
