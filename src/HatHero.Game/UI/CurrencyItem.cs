using HatHero.Engine;

namespace HatHero.Game;

/// <summary>A dropped coin (interface stub; the player work fills it in).</summary>
public class CurrencyItem : Behaviour
{
}
