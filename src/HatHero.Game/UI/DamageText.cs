using HatHero.Engine;

namespace HatHero.Game;

/// <summary>A rising, fading damage number (interface stub; the player work fills it in).</summary>
public class DamageText : Behaviour
{
    public int damage;
}
