using HatHero.Engine;

namespace HatHero.Game;

/// <summary>The holder through which ground monsters find the player (interface stub; the player work fills it in).</summary>
public class PlayerPosition : Behaviour
{
    public GameObject? Player;

    public static PlayerPosition Instance => FindObjectOfType<PlayerPosition>() ?? new GameObject("PlayerPosition").AddComponent<PlayerPosition>();
}
