namespace HatHero.Game;

/// <summary>A left-hand throw.</summary>
public class PlayerLATK : PlayerThrow
{
}
