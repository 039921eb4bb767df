using HatHero.Engine;

namespace HatHero.Game;

/// <summary>Templates other content makes at run time: damage numbers and coins.</summary>
public static class HudTemplates
{
    /// <summary>A floating damage number; set its DamageText.damage before its first frame.</summary>
    public static readonly Prefab DamageText = new("DamageText", go =>
    {
        var text = go.AddComponent<WorldText>();
        text.fontSize = 18f;
        text.color = Palette.White;
        text.outline = true;
        text.sortingOrder = PlayerTemplate.SortingOrder + 10;
        var number = go.AddComponent<DamageText>();
        number.text = text;
    });

    /// <summary>
    /// A coin dropped by a ground monster: a small solid body on the coin layer (23) that falls and rests on the
    /// ground, and a wider pickup trigger on the default layer that the player meets.
    /// </summary>
    public static readonly Prefab Coin = new("Coin", go =>
    {
        CoinBody(go, gravity: 2f, trigger: false);
        go.AddComponent<CurrencyItem>();
    });

    /// <summary>
    /// A coin's body on the coin layer (23): its spinning picture, a small body with the given gravity, and a wider
    /// pickup trigger on the default layer that the player meets.
    /// </summary>
    internal static void CoinBody(GameObject go, float gravity, bool trigger)
    {
        go.layer = GameLayers.Coin;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = PlayerLook.Picture("Player/Coin");
        renderer.sortingOrder = PlayerTemplate.SortingOrder - 2;
        go.AddComponent<Animator>().runtimeAnimatorController = PlayerLook.Coin;
        var rigid = go.AddComponent<Rigidbody2D>();
        rigid.gravityScale = gravity;
        rigid.freezeRotation = true;
        var body = go.AddComponent<CircleCollider2D>();
        body.radius = 0.15f;
        body.isTrigger = trigger;
        var pickup = new GameObject("Pickup", go.transform);
        var area = pickup.AddComponent<CircleCollider2D>();
        area.radius = 0.35f;
        area.isTrigger = true;
    }
}
