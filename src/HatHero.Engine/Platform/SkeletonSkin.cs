using System.Numerics;

namespace HatHero.Engine;

/// <summary>A skin of the skeleton stand-in: the hat drawn on the body, placed relative to the body's origin.</summary>
public sealed class SkeletonSkin
{
    internal SkeletonSkin(string name, Sprite? hat, Vector2 hatOffset)
    {
        Name = name;
        Hat = hat;
        HatOffset = hatOffset;
    }

    public string Name { get; }

    /// <summary>The hat's sprite, or null for a bare head.</summary>
    public Sprite? Hat { get; }

    /// <summary>Where the hat's pivot sits, in world units from the skeleton object's origin.</summary>
    public Vector2 HatOffset { get; }

    public override string ToString() => Name;
}
