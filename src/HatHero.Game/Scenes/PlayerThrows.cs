/*
 * Builds one prefab per hand item for each hand; PlayerTemplate gives both arrays to PoolPlayer as
 * its throw templates. Each prefab carries a callback to Fill, which assembles the sprite,
 * animation, body, hit circle and the throw script for that hand.
 */
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>The thrown hand attacks: a left-hand and a right-hand template per hand item, in hand item order.</summary>
internal static class PlayerThrows
{
    const float HitRadius = 0.22f;

    public static readonly Prefab?[] Left = Build(left: true);
    public static readonly Prefab?[] Right = Build(left: false);

    static Prefab?[] Build(bool left)
    {
        var items = ItemCatalogue.AtkItems;
        var templates = new Prefab?[items.Length];
        for (int i = 0; i < items.Length; i++)
        {
            // A local per pass, so each callback keeps its own name; capturing i would leave them
            // all reading items.Length.
            var item = items[i].Name;
            templates[i] = new Prefab((left ? "PlayerLATK_" : "PlayerRATK_") + item, go => Fill(go, item, left));
        }
        return templates;
    }

    static void Fill(GameObject go, string item, bool left)
    {
        var renderer = go.AddComponent<SpriteRenderer>();
        // 41 draws over the body and hat at 40 and under the hit flash at 42.
        renderer.sortingOrder = PlayerTemplate.SortingOrder + 1;
        renderer.sprite = PlayerLook.Picture("Player/Throws/" + item);
        go.AddComponent<Animator>().runtimeAnimatorController = PlayerLook.Throw(item);
        var rigid = go.AddComponent<Rigidbody2D>();
        rigid.gravityScale = 0f;
        rigid.freezeRotation = true;
        // The trigger gets its own child object, which the throw script holds through ATKCollider.
        var hit = new GameObject("ATKCollider", go.transform);
        var circle = hit.AddComponent<CircleCollider2D>();
        circle.radius = HitRadius;
        circle.isTrigger = true;
        PlayerThrow thrown = left ? go.AddComponent<PlayerLATK>() : go.AddComponent<PlayerRATK>();
        thrown.ATKCollider = hit;
    }
}
