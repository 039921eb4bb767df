using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>The walking player and its stage pieces (stub; the player work fills it in).</summary>
public static class PlayerTemplate
{
    /// <summary>Builds the player object (tag "Player", layer 3) at a world position.</summary>
    public static GameObject Create(Vector3 position)
    {
        var go = new GameObject("Player") { tag = "Player", layer = 3 };
        go.transform.position = position;
        go.AddComponent<PlayerHP>();
        return go;
    }

    /// <summary>Adds the damage dispatcher, the player locator and anything else a walked stage needs once.</summary>
    public static void CreateStageServices(GameObject player)
    {
        new GameObject("PlayerMonDMG").AddComponent<PlayerMonDMG>();
        var holder = new GameObject("PlayerPosition").AddComponent<PlayerPosition>();
        holder.Player = player;
    }

    /// <summary>On-screen controls (stick bottom left; jump, dash, attack, skill bottom right) on a HUD canvas.</summary>
    public static void CreateControls(Transform canvas) { }

    /// <summary>HUD pieces owned by the player's health and kills: hearts top left, kill count under the coins.</summary>
    public static void CreateHudPieces(Transform hudRoot) { }

    /// <summary>Makes the stage camera follow the player inside the given bounds.</summary>
    public static void AttachCamera(GameObject camera, GameObject player, Vector2 minPosition, Vector2 maxPosition) { }
}
