/*
 * Answers overlap and ray queries by letting the Aether world report candidate fixtures to
 * callbacks. The overlap methods put one to three shapes around the local origin and hand over to
 * Overlap, which places them by a transform, gathers fixtures by bounding box and has OnOverlap
 * test the real shapes. Raycast first looks for a collider at the origin and only then casts.
 * Arguments and results travel between methods and callbacks in fields, so one instance can run
 * only one query at a time, and a callback must not start another.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AVec2 = nkast.Aether.Physics2D.Common.Vector2;
using AXform = nkast.Aether.Physics2D.Common.Transform;
using Vector2 = System.Numerics.Vector2;

namespace HatHero.Engine;

/// <summary>
/// Overlap queries and ray casts against the world as of the last step. They test the layer mask against each
/// collider's current layer themselves and include triggers. The query shapes are kept and reused.
/// </summary>
internal sealed class PhysicsQueries
{
    const float LongestRay = 100_000f;
    const int MaxCachedBoxes = 64;

    readonly PhysicsWorld owner;
    /// <summary>
    /// The delegates are made once in the constructor, since passing the methods directly would
    /// allocate on each query.
    /// </summary>
    readonly QueryReportFixtureDelegate overlapCallback;
    readonly QueryReportFixtureDelegate pointCallback;
    readonly RayCastReportFixtureDelegate rayCallback;
    readonly CircleShape circle = new(1f, 0f);
    readonly CircleShape capA = new(1f, 0f);
    readonly CircleShape capB = new(1f, 0f);
    /// <summary>
    /// Keyed by half extents after the minimum in Box is applied, so equal sizes share one polygon.
    /// </summary>
    readonly Dictionary<Vector2, PolygonShape> boxes = new();
    readonly Shape?[] shapes = new Shape?[3];

    // State of the query under way.
    int shapeCount;
    int mask;
    AXform queryXf;
    AVec2 queryPoint;
    Collider2D? first;
    List<Collider2D>? all;
    Collider2D? rayCollider;
    AVec2 rayPoint, rayNormal;
    float rayFraction;

    public PhysicsQueries(PhysicsWorld owner)
    {
        this.owner = owner;
        overlapCallback = OnOverlap;
        pointCallback = OnPoint;
        rayCallback = OnRay;
    }

    public Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask, List<Collider2D>? into)
    {
        // The sign of the radius is dropped and zero becomes 1e-6. The circle stays at the local
        // origin because Overlap puts the query point into the transform.
        circle.Radius = MathF.Max(MathF.Abs(radius), 1e-6f);
        circle.Position = AVec2.Zero;
        shapes[0] = circle;
        shapeCount = 1;
        return Overlap(point, 0f, layerMask, into);
    }

    public Collider2D? OverlapBox(Vector2 point, Vector2 size, float angleDegrees, int layerMask, List<Collider2D>? into)
    {
        shapes[0] = Box(Vector2.Abs(size) * 0.5f);
        shapeCount = 1;
        return Overlap(point, angleDegrees * Mathf.Deg2Rad, layerMask, into);
    }

    public Collider2D? OverlapCapsule(Vector2 point, Vector2 size, CapsuleDirection2D direction, float angleDegrees, int layerMask, List<Collider2D>? into)
    {
        var s = Vector2.Abs(size);
        bool vertical = direction == CapsuleDirection2D.Vertical;
        Span<ConvexShape> pieces = stackalloc ConvexShape[ConvexShape.MaxPerCollider];
        int n = vertical
            ? Capsule.Describe(Vector2.Zero, Vector2.UnitY, Vector2.UnitX, s.X * 0.5f, s.Y * 0.5f, pieces)
            : Capsule.Describe(Vector2.Zero, Vector2.UnitX, Vector2.UnitY, s.Y * 0.5f, s.X * 0.5f, pieces);
        if (n == 1)
        {
            circle.Radius = MathF.Max(pieces[0].Radius, 1e-6f);
            circle.Position = AVec2.Zero;
            shapes[0] = circle;
            shapeCount = 1;
        }
        else
        {
            // Pieces are the middle box (centred) and the two end circles.
            var half = vertical ? new Vector2(pieces[1].Radius, pieces[1].Center.Y) : new Vector2(pieces[1].Center.X, pieces[1].Radius);
            shapes[0] = Box(half);
            capA.Radius = pieces[1].Radius;
            capA.Position = new AVec2(pieces[1].Center.X, pieces[1].Center.Y);
            capB.Radius = pieces[2].Radius;
            capB.Position = new AVec2(pieces[2].Center.X, pieces[2].Center.Y);
            shapes[1] = capA;
            shapes[2] = capB;
            shapeCount = 3;
        }
        return Overlap(point, angleDegrees * Mathf.Deg2Rad, layerMask, into);
    }

    PolygonShape Box(Vector2 half)
    {
        // Keeps a flat or empty box a valid polygon with some area.
        half = Vector2.Max(half, new Vector2(1e-4f));
        if (boxes.TryGetValue(half, out var box)) return box;
        if (boxes.Count >= MaxCachedBoxes) boxes.Clear();
        box = new PolygonShape(PolygonTools.CreateRectangle(half.X, half.Y), 0f);
        boxes.Add(half, box);
        return box;
    }

    Collider2D? Overlap(Vector2 point, float angle, int layerMask, List<Collider2D>? into)
    {
        queryXf = new AXform(new AVec2(point.X, point.Y), angle);
        AABB box = default;
        for (int i = 0; i < shapeCount; i++)
        {
            shapes[i]!.ComputeAABB(out AABB piece, ref queryXf, 0);
            // The first piece replaces the default box; combining with that would stretch the area
            // to the world origin.
            if (i == 0) box = piece; else box.Combine(ref piece);
        }
        mask = layerMask;
        first = null;
        all = into;
        try
        {
            owner.world.QueryAABB(overlapCallback, ref box);
            // The list is not cleared here, so a caller that needs only new results must pass it
            // empty.
            return into is null ? first : (into.Count > 0 ? into[0] : null);
        }
        finally
        {
            // Runs even when the query throws, so the fields hold on to neither colliders nor the
            // caller's list.
            first = null;
            all = null;
            for (int i = 0; i < shapes.Length; i++) shapes[i] = null;
        }
    }

    bool Accepts(Fixture f, out Collider2D collider)
    {
        collider = null!;
        if (f.Tag is not Collider2D c || c.marked || !c.attached) return false;
        // Layer 10 tests bit 1024; a mask of -1 has every bit set and passes all layers.
        if ((mask & (1 << c.gameObject.layer)) == 0) return false;
        collider = c;
        return true;
    }

    bool OnOverlap(Fixture f)
    {
        // Returning true asks the world for the next fixture, false ends the query.
        if (!Accepts(f, out var c)) return true;
        // A collider can own several fixtures, so one already listed is skipped before the
        // costlier shape test.
        if (all is not null && all.Contains(c)) return true;
        f.Body.GetTransform(out AXform bodyXf);
        for (int i = 0; i < shapeCount; i++)
        {
            if (!ShapeOverlap.Test(shapes[i]!, ref queryXf, f.Shape, ref bodyXf)) continue;
            if (all is null)
            {
                // Without a list the first match ends the search, so the result is whichever the
                // world reports first, not the nearest.
                first = c;
                return false;
            }
            all.Add(c);
            break;
        }
        return true;
    }

    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        float len = direction.Length();
        // Written as a negation so that a NaN length is refused along with a zero one.
        if (!(len > 1e-12f) || float.IsNaN(distance) || distance < 0f) return default;
        var dir = direction / len;
        // An infinite distance would give an end point that is not finite. The hit's fraction is
        // then measured against this shortened length.
        if (distance > LongestRay) distance = LongestRay;
        mask = layerMask;

        // A ray that starts inside a collider strikes it at the origin.
        queryPoint = new AVec2(origin.X, origin.Y);
        // The tiny box only picks candidates; OnPoint decides with the exact point.
        var eps = new AVec2(1e-4f, 1e-4f);
        var pointBox = new AABB(queryPoint - eps, queryPoint + eps);
        first = null;
        owner.world.QueryAABB(pointCallback, ref pointBox);
        if (first is { } inside)
        {
            first = null;
            return new RaycastHit2D(inside, origin, -dir, 0f, 0f);
        }
        // Checked after the point test, so a ray of zero length still reports a collider it starts
        // in.
        if (distance <= 0f) return default;

        rayCollider = null;
        rayFraction = 1f;
        var end = origin + dir * distance;
        owner.world.RayCast(rayCallback, queryPoint, new AVec2(end.X, end.Y));
        var hit = rayCollider;
        rayCollider = null;
        if (hit is null) return default;
        return new RaycastHit2D(hit, new Vector2(rayPoint.X, rayPoint.Y), new Vector2(rayNormal.X, rayNormal.Y), rayFraction * distance, rayFraction);
    }

    bool OnPoint(Fixture f)
    {
        if (!Accepts(f, out var c)) return true;
        if (!f.TestPoint(ref queryPoint)) return true;
        first = c;
        return false;
    }

    float OnRay(Fixture f, AVec2 point, AVec2 normal, float fraction)
    {
        // To Aether, -1 means ignore this fixture and go on with the ray unchanged.
        if (!Accepts(f, out var c)) return -1f;
        // The null check lets in a hit at the very end of the ray, whose fraction 1 is not below
        // the starting 1.
        if (fraction < rayFraction || rayCollider is null)
        {
            rayCollider = c;
            rayPoint = point;
            rayNormal = normal;
            rayFraction = fraction;
        }
        // Cuts the ray at this hit, so farther fixtures drop out. On a ray of 10, hits at 0.6 and
        // then 0.25 leave 0.25, a distance of 2.5.
        return fraction;
    }
}
