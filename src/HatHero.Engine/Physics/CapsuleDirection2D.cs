namespace HatHero.Engine;

/// <summary>The long axis of a capsule.</summary>
public enum CapsuleDirection2D
{
    Vertical,
    Horizontal,
}
