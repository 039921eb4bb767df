using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// A boss's thrown projectile: it flies on the boss's push, strikes an object on the player's layer once and
/// vanishes at once on that or on a wall. It also goes when it falls out of the stage and 8 s after its first frame
/// at the latest, so a throw that meets nothing does not fly on for ever.
/// </summary>
public class BossSkill1 : HazardCore
{
    const float MaxLife = 8f;
    /// <summary>Below this height the projectile has left the stage.</summary>
    public float lowestY = -10f;
    public int damageAmount = 1;

    protected override float Lifetime => MaxLife;

    protected override void Update()
    {
        base.Update();
        if (transform.position.Y < lowestY) Destroy(gameObject);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var touched = other.gameObject;
        if (VanishedOnPlayerLayer(touched, damageAmount)) return;
        if (OnLayer(touched, "Wall"))
        {
            Impact();
            Destroy(gameObject);
        }
    }
}
