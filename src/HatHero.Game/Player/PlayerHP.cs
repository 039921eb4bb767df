using HatHero.Engine;

namespace HatHero.Game;

/// <summary>The player's health operations (interface stub; the player work fills it in).</summary>
public class PlayerHP : Behaviour
{
    public void MonTakeDamage(int damage) { }
    public void PlayerSpawn() { }
    public bool IsDead() => false;
}
