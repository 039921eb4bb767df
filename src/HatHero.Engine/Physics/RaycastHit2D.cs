using System.Numerics;

namespace HatHero.Engine;

/// <summary>What a ray struck; converts to true when it struck something.</summary>
public readonly struct RaycastHit2D
{
    internal RaycastHit2D(Collider2D collider, Vector2 point, Vector2 normal, float distance, float fraction)
    {
        this.collider = collider;
        this.point = point;
        this.normal = normal;
        this.distance = distance;
        this.fraction = fraction;
    }

    /// <summary>The collider struck, or null.</summary>
    public Collider2D? collider { get; }

    /// <summary>World point where the ray met the surface (the origin when it started inside).</summary>
    public Vector2 point { get; }

    /// <summary>Surface normal at the point (the reversed ray direction when it started inside).</summary>
    public Vector2 normal { get; }

    /// <summary>Distance from the origin to the point.</summary>
    public float distance { get; }

    /// <summary>The distance as a fraction of the ray's length.</summary>
    public float fraction { get; }

    public Rigidbody2D? rigidbody => collider?.attachedRigidbody;

    /// <summary>The struck object's transform: its rigid body's, or the collider's when static.</summary>
    public Transform? transform => collider is null ? null : (rigidbody?.transform ?? collider.transform);

    public static implicit operator bool(RaycastHit2D hit) => hit.collider is not null;
}
