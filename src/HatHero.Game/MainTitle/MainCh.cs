using HatHero.Engine;

namespace HatHero.Game;

/// <summary>The main menu's character, which wears the equipped hat (its skeleton sits on the same object).</summary>
public class MainCh : Behaviour
{
}
