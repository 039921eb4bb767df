using System.Numerics;

namespace HatHero.Engine;

/// <summary>One point of a collision; <see cref="normal"/> points from <see cref="collider"/> toward <see cref="otherCollider"/>.</summary>
public readonly struct ContactPoint2D
{
    internal ContactPoint2D(Vector2 point, Vector2 normal, Vector2 relativeVelocity, Collider2D collider, Collider2D otherCollider)
    {
        this.point = point;
        this.normal = normal;
        this.relativeVelocity = relativeVelocity;
        this.collider = collider;
        this.otherCollider = otherCollider;
    }

    /// <summary>World position of the point.</summary>
    public Vector2 point { get; }

    /// <summary>Unit surface normal, pointing toward the receiving side.</summary>
    public Vector2 normal { get; }

    public Vector2 relativeVelocity { get; }

    /// <summary>The other collider.</summary>
    public Collider2D collider { get; }

    /// <summary>The receiving side's collider.</summary>
    public Collider2D otherCollider { get; }
}
