using HatHero.Engine;

namespace HatHero.Game;

/// <summary>The holder through which the ground monsters find the player object.</summary>
public class PlayerPosition : Behaviour
{
    static PlayerPosition? instance;
    GameObject? player;

    /// <summary>The player object; null when none was set or it is gone.</summary>
    public GameObject? Player
    {
        get => player.IsAlive() ? player : null;
        set => player = value;
    }

    /// <summary>The remembered holder, else the scene's first one, else a new empty one (which has no player).</summary>
    public static PlayerPosition Instance
    {
        get
        {
            if (instance.IsAlive()) return instance;
            instance = FindObjectOfType<PlayerPosition>() ?? new GameObject("PlayerPosition").AddComponent<PlayerPosition>();
            return instance;
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }
}
