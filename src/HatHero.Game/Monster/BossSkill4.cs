using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The stage-3 boss's strike: a hit box that turns on 0.5 s after the strike's first frame and goes with the strike
/// at 1.5 s; while on it hurts a collider tagged "Player" once. The hit box is a child whose contacts reach this
/// component through the strike's body.
/// </summary>
public class BossSkill4 : HazardCore
{
    public int damageAmount = 1;
    /// <summary>The strike's hit box, inactive until "OnCollider".</summary>
    public GameObject? SkillCollier;

    protected override void Launch()
    {
        Invoke(nameof(OnCollider), 0.5f);
        Invoke(nameof(OnExit), 1.5f);
    }

    void OnCollider()
    {
        if (SkillCollier.IsAlive()) SkillCollier.SetActive(true);
    }

    public void OffCollider()
    {
        if (SkillCollier.IsAlive()) SkillCollier.SetActive(false);
    }

    protected override void OnDestroy() => OffCollider();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag("Player") || ATK) return;
        StrikeTagged(other, damageAmount);
        ATK = true;
    }
}
