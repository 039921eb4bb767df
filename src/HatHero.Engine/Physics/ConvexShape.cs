using System.Numerics;

namespace HatHero.Engine;

/// <summary>One convex piece of a collider's outline in some frame: a circle, or a polygon of four corners.</summary>
internal struct ConvexShape
{
    public const int MaxPerCollider = 3;

    public bool IsCircle;
    public Vector2 Center;
    public float Radius;
    public Vector2 P0, P1, P2, P3;

    public static ConvexShape Circle(Vector2 center, float radius) => new() { IsCircle = true, Center = center, Radius = radius };

    public static ConvexShape Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d) => new() { P0 = a, P1 = b, P2 = c, P3 = d };

    /// <summary>Twice the signed area of the quad (positive when counter-clockwise).</summary>
    public readonly float DoubleArea()
        => Cross(P0, P1) + Cross(P1, P2) + Cross(P2, P3) + Cross(P3, P0);

    public readonly void Extend(ref Vector2 min, ref Vector2 max)
    {
        if (IsCircle)
        {
            min = Vector2.Min(min, Center - new Vector2(Radius));
            max = Vector2.Max(max, Center + new Vector2(Radius));
            return;
        }
        min = Vector2.Min(Vector2.Min(min, P0), Vector2.Min(Vector2.Min(P1, P2), P3));
        max = Vector2.Max(Vector2.Max(max, P0), Vector2.Max(Vector2.Max(P1, P2), P3));
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>Whether two sets of pieces cover the same outline, whatever the order of the pieces and corners.</summary>
    public static bool SameOutline(ReadOnlySpan<ConvexShape> a, ReadOnlySpan<ConvexShape> b)
    {
        if (a.Length != b.Length) return false;
        Span<bool> used = stackalloc bool[MaxPerCollider];
        used.Clear();
        for (int i = 0; i < a.Length; i++)
        {
            bool found = false;
            for (int j = 0; j < b.Length && !found; j++)
            {
                if (used[j] || !a[i].Covers(b[j])) continue;
                used[j] = true;
                found = true;
            }
            if (!found) return false;
        }
        return true;
    }

    const float Tolerance = 1e-5f;

    readonly bool Covers(in ConvexShape other)
    {
        if (IsCircle != other.IsCircle) return false;
        if (IsCircle) return Near(Center, other.Center) && MathF.Abs(Radius - other.Radius) <= Tolerance;
        return other.HasCorner(P0) && other.HasCorner(P1) && other.HasCorner(P2) && other.HasCorner(P3)
            && HasCorner(other.P0) && HasCorner(other.P1) && HasCorner(other.P2) && HasCorner(other.P3);
    }

    readonly bool HasCorner(Vector2 p) => Near(P0, p) || Near(P1, p) || Near(P2, p) || Near(P3, p);

    static bool Near(Vector2 a, Vector2 b) => MathF.Abs(a.X - b.X) <= Tolerance && MathF.Abs(a.Y - b.Y) <= Tolerance;
}

/// <summary>Reading scale and axes out of a 2D affine matrix (row vectors: p' = p * M).</summary>
internal static class Affine
{
    public static Vector2 XAxis(in Matrix3x2 m) => new(m.M11, m.M12);

    public static Vector2 YAxis(in Matrix3x2 m) => new(m.M21, m.M22);

    public static Vector2 Apply(in Matrix3x2 m, Vector2 p) => Vector2.Transform(p, m);

    public static Vector2 Unit(Vector2 v, Vector2 fallback)
    {
        float len = v.Length();
        return len > 1e-12f ? v / len : fallback;
    }

    /// <summary>The matrix of one transform relative to its parent: scale, then rotation, then translation.</summary>
    public static Matrix3x2 Local(Transform t)
    {
        var s = t.localScale;
        var p = t.localPosition;
        return Matrix3x2.CreateScale(s.X, s.Y) * Matrix3x2.CreateRotation(t.localRotation * Mathf.Deg2Rad) * Matrix3x2.CreateTranslation(p.X, p.Y);
    }
}
