using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The stage-1 boss's falling hazard: it appears at a spawner point, strikes an object on the player's layer once or
/// breaks on the ground, and goes 0.3 s after its first contact with anything. One that touches nothing stays.
/// </summary>
public class BossSkill2 : HazardCore
{
    public int damageAmount = 1;

    /// <summary>Fires the appearance; the spawner calls it right after placing the hazard.</summary>
    public void BossSkill2Spn()
    {
        if (anim.IsAlive()) anim.SetTrigger("Spn");
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var touched = other.gameObject;
        StruckOnPlayerLayer(touched, damageAmount, "DisT");
        if (OnLayer(touched, "Ground")) Impact("DisT");
        ExitAfterImpact();
    }
}
