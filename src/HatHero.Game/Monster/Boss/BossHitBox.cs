using HatHero.Engine;

namespace HatHero.Game;

/// <summary>A boss's attack hit box: while shown, it hurts an object on the player's layer that it touches.</summary>
public class BossHitBox : Behaviour
{
    public int damageAmount = 1;

    protected override void OnTriggerEnter2D(Collider2D other) => MonsterKit.HurtOnPlayerLayer(other.gameObject, damageAmount);
}
