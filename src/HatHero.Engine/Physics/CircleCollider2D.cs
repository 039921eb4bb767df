using System.Numerics;

namespace HatHero.Engine;

/// <summary>A circle of <see cref="radius"/> centred at the offset; scaled by the larger of the two axis scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    float radiusValue = 0.5f;

    public float radius
    {
        get => radiusValue;
        set
        {
            if (radiusValue == value) return;
            radiusValue = value;
            shapeDirty = true;
        }
    }

    internal override int Describe(in Matrix3x2 toFrame, Span<ConvexShape> pieces)
    {
        float scale = MathF.Max(Affine.XAxis(toFrame).Length(), Affine.YAxis(toFrame).Length());
        pieces[0] = ConvexShape.Circle(Affine.Apply(toFrame, offset), MathF.Abs(radiusValue) * scale);
        return 1;
    }
}
