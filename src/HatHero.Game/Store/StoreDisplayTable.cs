namespace HatHero.Game;

/// <summary>
/// The store's own entry order and the statistics it displays for an entry. It matches the catalogue except for
/// "beanie", which the store shows with 4 hit points and speed 8.0. Positions past a list give the fallback names
/// with zero statistics.
/// </summary>
public static class StoreDisplayTable
{
    public readonly record struct HatEntry(string Name, int Attack, int HitPoints, float Speed);

    public readonly record struct HandEntry(string Name, int Attack, float ThrowSpeed, float ThrowDelay);

    public static readonly HatEntry[] Hats =
    {
        new("beanie", 1, 4, 8.0f),
        new("bucket", 2, 4, 8.3f),
        new("baseball", 2, 5, 8.0f),
        new("cowboy", 4, 3, 9.0f),
        new("mushroom", 5, 4, 8.0f),
        new("safety", 3, 6, 8.0f),
        new("banana", 4, 5, 10.0f),
        new("chicken", 5, 6, 9.0f),
        new("univers", 4, 7, 8.0f),
        new("carrot", 4, 7, 8.5f),
        new("pig", 2, 4, 8.0f),
        new("cow", 1, 5, 8.2f),
        new("octopus", 3, 4, 8.5f),
        new("viking", 2, 5, 8.5f),
    };

    public static readonly HandEntry[] HandItems =
    {
        new("FireAtk", 2, 15f, 0.35f),
        new("WaterAtk", 3, 13f, 0.25f),
        new("ThunderAtk", 3, 15f, 0.2f),
        new("BlueAtk", 1, 13f, 0.3f),
        new("GreenAtk", 1, 14f, 0.25f),
    };

    public static readonly string[] Skills = { "typABlue", "typARed", "typAPuple", "typBYellow", "typBBlue" };

    public static readonly HatEntry HatFallback = new(ItemCatalogue.DefaultAtks, 0, 0, 0f);
    public static readonly HandEntry HandFallback = new(ItemCatalogue.DefaultAtks, 0, 0f, 0f);
    public const string SkillFallback = "defaultShild";

    public static HatEntry Hat(int position) => (uint)position < (uint)Hats.Length ? Hats[position] : HatFallback;

    public static HandEntry Hand(int position) => (uint)position < (uint)HandItems.Length ? HandItems[position] : HandFallback;

    public static string Skill(int position) => (uint)position < (uint)Skills.Length ? Skills[position] : SkillFallback;
}
