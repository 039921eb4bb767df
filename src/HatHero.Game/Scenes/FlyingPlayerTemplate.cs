using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The flying player of the flown stages: the player object riding its cloud (tag "Player", layer 3) with its flying
/// body, its hat, its health and the flight, and the stage pieces it brings: the services, the hat applier of the
/// flown stages and its on-screen controls (a stick for the four directions and the skill button).
/// </summary>
public static class FlyingPlayerTemplate
{
    static readonly Vector2 BodySize = new(0.6f, 0.9f);

    /// <summary>Builds the flying player with the bottom of its cloud at <paramref name="position"/>.</summary>
    public static GameObject Create(Vector3 position)
    {
        PlayerLook.EnsureReady();
        var go = new GameObject(PlayerTemplate.PlayerName) { tag = "Player", layer = GameLayers.Player };
        go.transform.position = position;

        var body = go.AddComponent<SpriteRenderer>();
        body.sortingOrder = PlayerTemplate.SortingOrder;
        body.sprite = PlayerLook.Picture("Player/FlyIdle");
        go.AddComponent<Animator>().runtimeAnimatorController = PlayerLook.FlyBody;

        // Moved only by the velocities the flight sets.
        var rigid = go.AddComponent<Rigidbody2D>();
        rigid.gravityScale = 0f;
        rigid.freezeRotation = true;
        var box = go.AddComponent<CapsuleCollider2D>();
        box.size = BodySize;
        box.offset = new Vector2(0f, BodySize.Y / 2f + 0.05f);

        PlayerTemplate.WearHat(go, body);

        var flyer = go.AddComponent<PlayerFlyController>();
        flyer.atkingPoint = PlayerTemplate.Point(go, "AtkingPoint", new Vector2(0.6f, 0.5f));
        flyer.skillingPoint = PlayerTemplate.Point(go, "SkillingPoint", new Vector2(0f, 0.5f));

        PlayerTemplate.AddHealth(go, 0.6f);
        return go;
    }

    /// <summary>The stage services with the flown stages' hat applier.</summary>
    public static void CreateStageServices(GameObject player)
    {
        PlayerTemplate.CreatePlayerServices(player);
        new GameObject("HeadItem").AddComponent<HeadItemStageFly>();
    }
}
