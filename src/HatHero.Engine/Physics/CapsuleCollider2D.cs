using System.Numerics;

namespace HatHero.Engine;

/// <summary>
/// A capsule filling a <see cref="size"/> box: two half circles joined by a rectangle along <see cref="direction"/>.
/// When the box is not longer than it is wide along that axis, the capsule is a circle.
/// </summary>
public sealed class CapsuleCollider2D : Collider2D
{
    Vector2 sizeValue = new(0.5f, 1f);
    CapsuleDirection2D directionValue = CapsuleDirection2D.Vertical;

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

    public CapsuleDirection2D direction
    {
        get => directionValue;
        set
        {
            if (directionValue == value) return;
            directionValue = value;
            shapeDirty = true;
        }
    }

    internal override int Describe(in Matrix3x2 toFrame, Span<ConvexShape> pieces)
    {
        var xAxis = Affine.XAxis(toFrame);
        var yAxis = Affine.YAxis(toFrame);
        var scaled = new Vector2(MathF.Abs(sizeValue.X) * xAxis.Length(), MathF.Abs(sizeValue.Y) * yAxis.Length());
        var ux = Affine.Unit(xAxis, Vector2.UnitX);
        var uy = Affine.Unit(yAxis, Vector2.UnitY);
        var centre = Affine.Apply(toFrame, offset);
        return directionValue == CapsuleDirection2D.Vertical
            ? Capsule.Describe(centre, uy, ux, scaled.X * 0.5f, scaled.Y * 0.5f, pieces)
            : Capsule.Describe(centre, ux, uy, scaled.Y * 0.5f, scaled.X * 0.5f, pieces);
    }
}

/// <summary>Capsule geometry shared by the collider and the capsule query.</summary>
internal static class Capsule
{
    /// <summary>
    /// Pieces of a capsule with its long axis along <paramref name="axis"/>, half width <paramref name="radius"/> and
    /// half length <paramref name="halfLength"/> (end caps included).
    /// </summary>
    public static int Describe(Vector2 centre, Vector2 axis, Vector2 across, float radius, float halfLength, Span<ConvexShape> pieces)
    {
        float segment = halfLength - radius;
        if (segment <= 1e-5f)
        {
            pieces[0] = ConvexShape.Circle(centre, MathF.Max(radius, halfLength));
            return 1;
        }
        var a = axis * segment;
        var r = across * radius;
        pieces[0] = ConvexShape.Quad(centre - a - r, centre - a + r, centre + a + r, centre + a - r);
        pieces[1] = ConvexShape.Circle(centre + a, radius);
        pieces[2] = ConvexShape.Circle(centre - a, radius);
        return 3;
    }
}
