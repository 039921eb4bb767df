using HatHero.Engine;

namespace HatHero.Game;

/// <summary>The flown stages' player character, which wears the equipped hat (its skeleton sits on the same object).</summary>
public class PlayerFlyController : Behaviour
{
}
