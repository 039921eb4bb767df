using System.Numerics;

namespace HatHero.Engine;

/// <summary>The skins every skeleton can wear, by name.</summary>
public static class SkeletonSkins
{
    static readonly object Gate = new();
    static readonly Dictionary<string, SkeletonSkin> skins = new(StringComparer.Ordinal);

    /// <summary>Adds a skin, or replaces the one of the same name (skeletons wearing the old one keep it until re-skinned).</summary>
    public static SkeletonSkin Register(string name, Sprite? hat, Vector2 offset)
    {
        var skin = new SkeletonSkin(name, hat, offset);
        lock (Gate) skins[name] = skin;
        return skin;
    }

    public static SkeletonSkin? Find(string name)
    {
        lock (Gate) return skins.GetValueOrDefault(name);
    }

    public static bool Contains(string name)
    {
        lock (Gate) return skins.ContainsKey(name);
    }

    public static IReadOnlyCollection<string> Names
    {
        get { lock (Gate) return skins.Keys.ToArray(); }
    }

    /// <summary>Forgets every skin (tests).</summary>
    internal static void Clear()
    {
        lock (Gate) skins.Clear();
    }
}
