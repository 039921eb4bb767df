namespace HatHero.Game;

/// <summary>The fixed item tables: hats, hand attack items and skills in index order, upgrade costs and the store list.</summary>
internal static class ItemCatalogue
{
    public const string DefaultHeadItem = "defaultHeadItem";
    public const string DefaultAtks = "defaultAtks";
    public const string DefaultSkills = "defaultSkills";
    public const string DefaultSkin = "defaultSkin";

    /// <summary>Hat indices that the name search tries (and the length of the upgrade list).</summary>
    public const int HeadItemSlots = 100;
    public const int AtkItemSearchLimit = 20;
    public const int SkillSearchLimit = 20;

    /// <summary>Upgrades that raise a hat's damage; one more is sold but adds nothing.</summary>
    public const int MaxDamageUpgrades = 4;

    /// <summary>Statistics of the hat fallback row (indices past the table).</summary>
    public const int DefaultHeadDamage = 1;
    public const int DefaultHeadHitPoints = 5;
    public const float DefaultHeadMoveSpeed = 8f;

    public static readonly HeadItemRow[] HeadItems =
    {
        Hat("ballcap", 1, 4, 8.2f, UpgradeGroup.A, 0, "head/ballCap"),
        Hat("hood", 1, 5, 8.0f, UpgradeGroup.B, 0),
        Hat("pot", 1, 4, 8.0f, UpgradeGroup.A, 0),
        Hat("thief", 3, 6, 9.0f, UpgradeGroup.C, 0),
        Hat("stage1", 2, 5, 8.0f, UpgradeGroup.E, 0),
        Hat("beanie", 1, 5, 8.3f, UpgradeGroup.B, 300),
        Hat("Cup", 1, 4, 8.0f, UpgradeGroup.A, 0),
        Hat("univers", 4, 7, 8.0f, UpgradeGroup.D, 3000),
        Hat("baseball", 2, 5, 8.0f, UpgradeGroup.E, 600),
        Hat("safety", 3, 6, 8.0f, UpgradeGroup.C, 1500),
        Hat("chicken", 5, 6, 9.0f, UpgradeGroup.D, 3000),
        Hat("skull", 6, 5, 8.5f, UpgradeGroup.D, 0),
        Hat("paperbag", 2, 3, 8.0f, UpgradeGroup.A, 0),
        Hat("banana", 4, 5, 10.0f, UpgradeGroup.C, 1500),
        Hat("bucket", 2, 4, 8.3f, UpgradeGroup.B, 300),
        Hat("carrot", 4, 7, 8.5f, UpgradeGroup.D, 3000),
        Hat("mushroom", 5, 4, 8.0f, UpgradeGroup.C, 1500),
        Hat("pumpkin", 3, 4, 8.0f, UpgradeGroup.E, 0),
        Hat("cowboy", 4, 3, 9.0f, UpgradeGroup.E, 600),
        Hat("flyhat", 4, 5, 9.0f, UpgradeGroup.C, 0),
        Hat("pig", 2, 4, 8.0f, UpgradeGroup.B, 300),
        Hat("cow", 1, 5, 8.2f, UpgradeGroup.B, 300),
        Hat("octopus", 3, 4, 8.5f, UpgradeGroup.E, 600),
        Hat("viking", 2, 5, 8.5f, UpgradeGroup.E, 600),
    };

    public static readonly AtkItemRow[] AtkItems =
    {
        new("NomalAtk", 12f, 0.5f, 0, 0.2f, 0),
        new("FireAtk", 15f, 1.0f, 2, 0.35f, 1150),
        new("WaterAtk", 13f, 1.0f, 3, 0.25f, 1990),
        new("ThunderAtk", 15f, 1.0f, 3, 0.2f, 2920),
        new("BlueAtk", 13f, 0.9f, 1, 0.3f, 310),
        new("GreenAtk", 14f, 1.0f, 1, 0.25f, 600),
    };

    public static readonly SkillRow[] Skills =
    {
        new("typANomal", 10f, 1, 2, GameLayers.Player, true, 0),
        new("typABlue", 10f, 2, 4, GameLayers.Player, true, 670),
        new("typARed", 10f, 3, 6, GameLayers.Player, true, 1320),
        new("typAPuple", 10f, 4, 8, GameLayers.Player, true, 2130),
        new("typBNomal", 5f, 1, 0, GameLayers.PlayerInvincible, true, 0),
        new("typBYellow", 5f, 2, 0, GameLayers.PlayerInvincible, true, 1400),
        new("typBBlue", 5f, 3, 0, GameLayers.PlayerInvincible, true, 2510),
        new("typCNomal", 2f, 1, 0, GameLayers.PlayerInvincible, false, 0),
        new("typCThunder", 4f, 3, 1, GameLayers.PlayerInvincible, false, 0),
    };

    /// <summary>Cost of the next upgrade by group (A to E) and upgrades already bought (0 to 4).</summary>
    static readonly int[][] UpgradeCosts =
    {
        new[] { 30, 35, 40, 45, 50 },
        new[] { 35, 50, 70, 100, 145 },
        new[] { 50, 100, 150, 200, 300 },
        new[] { 65, 105, 185, 275, 370 },
        new[] { 40, 70, 90, 150, 250 },
    };

    /// <summary>The items the coin store sells, in the order the data reset clears their purchase flags.</summary>
    public static readonly string[] StoreItemNames =
    {
        "beanie", "bucket", "baseball", "cowboy", "pig", "cow", "octopus", "viking", "mushroom", "safety", "banana",
        "chicken", "univers", "carrot", "BlueAtk", "GreenAtk", "FireAtk", "WaterAtk", "ThunderAtk", "typABlue",
        "typARed", "typAPuple", "typBYellow", "typBBlue",
    };

    static HeadItemRow Hat(string name, int damage, int hitPoints, float speed, UpgradeGroup group, int price, string? skin = null)
        => new(name, damage, hitPoints, speed, group, price, skin ?? "head/" + name);

    /// <summary>Cost of the next upgrade of a hat that has <paramref name="upgrades"/>; 0 once it cannot go further.</summary>
    public static int UpgradeCost(int headItemIndex, int upgrades)
    {
        if ((uint)headItemIndex >= (uint)HeadItems.Length) return 0;
        var costs = UpgradeCosts[(int)HeadItems[headItemIndex].Group - 1];
        return (uint)upgrades < (uint)costs.Length ? costs[upgrades] : 0;
    }

    /// <summary>Skeleton skin that draws the hat; "defaultSkin" for a name outside the table.</summary>
    public static string SkinNameFor(string headItemName)
    {
        foreach (var row in HeadItems)
            if (row.Name == headItemName) return row.SkinName;
        return DefaultSkin;
    }

    public static int HeadItemPrice(string name)
    {
        foreach (var row in HeadItems)
            if (row.Name == name) return row.Price;
        return 0;
    }

    public static int AtkItemPrice(string name)
    {
        foreach (var row in AtkItems)
            if (row.Name == name) return row.Price;
        return 0;
    }

    public static int SkillPrice(string name)
    {
        foreach (var row in Skills)
            if (row.Name == name) return row.Price;
        return 0;
    }
}
