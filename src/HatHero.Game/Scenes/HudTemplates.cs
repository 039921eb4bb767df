using HatHero.Engine;

namespace HatHero.Game;

/// <summary>Templates other content makes at run time: damage numbers and coins (stub; the player work fills it in).</summary>
public static class HudTemplates
{
    /// <summary>A floating damage number; set its DamageText.damage before its first frame.</summary>
    public static readonly Prefab DamageText = new("DamageText", go => go.AddComponent<DamageText>());

    /// <summary>A coin dropped by a ground monster.</summary>
    public static readonly Prefab Coin = new("Coin", go => go.AddComponent<CurrencyItem>());
}
