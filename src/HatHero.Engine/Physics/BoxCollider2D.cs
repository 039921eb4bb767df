/*
 * Describes a rectangle to the physics code as one convex quad, its corners taken from size and
 * offset and mapped through the caller's matrix; a changed size marks the shape dirty.
 */
using System.Numerics;

namespace HatHero.Engine;

/// <summary>A rectangle of <see cref="size"/> centred at the offset.</summary>
public sealed class BoxCollider2D : Collider2D
{
    Vector2 sizeValue = Vector2.One;

    public Vector2 size
    {
        get => sizeValue;
        set
        {
            if (sizeValue == value) return;
            sizeValue = value;
            shapeDirty = true;
        }
    }

    internal override int Describe(in Matrix3x2 toFrame, Span<ConvexShape> pieces)
    {
        // Abs makes a size of (-2, 1) give the same corners as (2, 1).
        var h = Vector2.Abs(sizeValue) * 0.5f;
        var o = offset;
        pieces[0] = ConvexShape.Quad(
            Affine.Apply(toFrame, o + new Vector2(-h.X, -h.Y)),
            Affine.Apply(toFrame, o + new Vector2(h.X, -h.Y)),
            Affine.Apply(toFrame, o + new Vector2(h.X, h.Y)),
            Affine.Apply(toFrame, o + new Vector2(-h.X, h.Y)));
        return 1;
    }
}
