using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The tutorial's boss: it stands where the spawner put it and has one action, a 3-second animation that each decision
/// may start; a hit shows on it and makes it decide again half a second later. It has no hit flash and reports to the
/// tutorial's run manager; without one, the report is skipped and the rest of a hit or a death happens.
/// </summary>
public class Stage0Boss : BossCore
{
    const float ActionTime = 3f;
    const float ThinkAfterHit = 0.5f;

    bool monAction;

    protected override Color? FlashTint => null;

    protected override int? StartHp() => FindObjectOfType<TutorialManager>()?.BossHP;

    protected override void ReportHit(int damage)
    {
        var run = TutorialManager.gm;
        if (run.IsAlive()) run.BossHPbarFillUI(damage);
    }

    protected override void ReportDeath()
    {
        var run = TutorialManager.gm;
        if (run.IsAlive()) run.BossDeath();
    }

    protected override void Update()
    {
        if (!isDestroyed) DeathMon();
        if (gameObject.layer == GameLayers.Monster && monAction) MonAction();
    }

    protected override void Think()
    {
        monAction = Rng.Range(0, 2) == 0;
        Invoke(nameof(Think), Rng.Range(2f, 3f));
    }

    void MonAction()
    {
        if (anim.IsAlive()) anim.SetBool("MAction", true);
        monAction = false;
        Invoke(nameof(MonActionEXIT), ActionTime);
    }

    void MonActionEXIT()
    {
        if (anim.IsAlive()) anim.SetBool("MAction", false);
    }

    protected override void AfterHit()
    {
        if (anim.IsAlive()) anim.SetTrigger("MDmg");
        CancelInvoke(nameof(Think));
        Invoke(nameof(Think), ThinkAfterHit);
    }

    protected override void OnCollisionEnter2D(Collision2D collision) => HurtOnContact(collision.gameObject);
}
