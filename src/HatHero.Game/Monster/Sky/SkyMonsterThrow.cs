using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>A sky monster that hops, flies toward -x, hovers, or stops and throws a projectile straight toward -x.</summary>
public class SkyMonsterThrow : SkyHopperCore
{
    public float SkillSpeed = 10f;

    protected override void Attack()
    {
        Trigger("MATK0");
        var shot = PlaceProjectile(pool => pool.GetMonSkill());
        if (shot?.GetComponent<Rigidbody2D>() is { } body) body.velocity = new Vector2(-SkillSpeed, 0f);
    }
}
