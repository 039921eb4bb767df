using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using AXform = nkast.Aether.Physics2D.Common.Transform;
using AeCollision = nkast.Aether.Physics2D.Collision.Collision;

namespace HatHero.Engine;

/// <summary>
/// Whether two shapes touch, from the contact manifold (as solid contacts decide it). Unlike Aether's overlap test it
/// allocates nothing. Polygons count their thin skin (0.01 units).
/// </summary>
internal static class ShapeOverlap
{
    public static bool Test(Shape a, ref AXform xa, Shape b, ref AXform xb)
    {
        var m = new Manifold();
        switch (a)
        {
            case CircleShape ca when b is CircleShape cb:
                AeCollision.CollideCircles(ref m, ca, ref xa, cb, ref xb);
                break;
            case PolygonShape pa when b is CircleShape cb:
                AeCollision.CollidePolygonAndCircle(ref m, pa, ref xa, cb, ref xb);
                break;
            case CircleShape ca when b is PolygonShape pb:
                AeCollision.CollidePolygonAndCircle(ref m, pb, ref xb, ca, ref xa);
                break;
            case PolygonShape pa when b is PolygonShape pb:
                AeCollision.CollidePolygons(ref m, pa, ref xa, pb, ref xb);
                break;
            default:
                return AeCollision.TestOverlap(a, 0, b, 0, ref xa, ref xb);
        }
        return m.PointCount > 0;
    }
}
