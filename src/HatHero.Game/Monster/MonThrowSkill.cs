using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// A projectile a monster throws: it flies on its thrower's push, strikes the player once, stops at a "Wall", passes
/// through the ground and goes 0.3 s after a strike or 5 s after its first frame when it strikes nothing.
/// </summary>
public class MonThrowSkill : HazardCore
{
    public int damageAmount = 1;
    public float AtkRange = 5f;

    protected override float Lifetime => AtkRange;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (StruckTaggedPlayer(other, damageAmount, "MonSkl")) ExitAfterImpact();
        // Independently of a strike: a player collider is never also a wall.
        if (other.CompareTag("Wall"))
        {
            Impact("MonSkl");
            ExitAfterImpact();
        }
    }
}
