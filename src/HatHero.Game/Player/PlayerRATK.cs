namespace HatHero.Game;

/// <summary>A right-hand throw.</summary>
public class PlayerRATK : PlayerThrow
{
}
