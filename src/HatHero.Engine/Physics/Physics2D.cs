using System.Numerics;

namespace HatHero.Engine;

/// <summary>
/// The current game's 2D physics settings and queries. Queries see the world as of the last step, test the layer mask
/// against each collider's layer and include triggers.
/// </summary>
public static class Physics2D
{
    /// <summary>A mask with every layer.</summary>
    public const int AllLayers = -1;

    /// <summary>Gravity in units per second squared; each dynamic body gets it times its gravity scale.</summary>
    public static Vector2 gravity
    {
        get => PhysicsWorld.Current.Gravity;
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y)) { Log.Error($"Gravity {value} is not finite; kept"); return; }
            PhysicsWorld.Current.Gravity = value;
        }
    }

    /// <summary>Names a layer (0..31); an empty name clears it.</summary>
    public static void SetLayerName(int layer, string name) => PhysicsWorld.Current.Layers.SetName(layer, name);

    /// <summary>Stops (or restarts) contacts between two layers, both ways; applies from the next step.</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
        => PhysicsWorld.Current.SetIgnoreLayerCollision(layer1, layer2, ignore);

    public static bool GetIgnoreLayerCollision(int layer1, int layer2)
    {
        if (!LayerSettings.InRange(layer1) || !LayerSettings.InRange(layer2)) { Log.Error($"Layers {layer1} and {layer2} must lie in 0..31"); return false; }
        return PhysicsWorld.Current.Layers.Ignores(layer1, layer2);
    }

    /// <summary>A collider overlapping the circle, or null.</summary>
    public static Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = AllLayers)
        => PhysicsWorld.Current.Queries.OverlapCircle(point, radius, layerMask, null);

    /// <summary>Every collider overlapping the circle, each once.</summary>
    public static Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask = AllLayers)
    {
        var found = new List<Collider2D>();
        PhysicsWorld.Current.Queries.OverlapCircle(point, radius, layerMask, found);
        return found.ToArray();
    }

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with every collider overlapping the circle, each once, and
    /// returns how many; allocates nothing once the list has grown to fit.
    /// </summary>
    public static int OverlapCircleNonAlloc(Vector2 point, float radius, List<Collider2D> results, int layerMask = AllLayers)
    {
        results.Clear();
        PhysicsWorld.Current.Queries.OverlapCircle(point, radius, layerMask, results);
        return results.Count;
    }

    /// <summary>A collider overlapping the box of <paramref name="size"/> centred at the point and turned by <paramref name="angle"/> degrees.</summary>
    public static Collider2D? OverlapBox(Vector2 point, Vector2 size, float angle, int layerMask = AllLayers)
        => PhysicsWorld.Current.Queries.OverlapBox(point, size, angle, layerMask, null);

    /// <summary>A collider overlapping the capsule that fills <paramref name="size"/>, turned by <paramref name="angle"/> degrees.</summary>
    public static Collider2D? OverlapCapsule(Vector2 point, Vector2 size, CapsuleDirection2D direction, float angle, int layerMask = AllLayers)
        => PhysicsWorld.Current.Queries.OverlapCapsule(point, size, direction, angle, layerMask, null);

    /// <summary>The nearest collider along the ray within <paramref name="distance"/>; a ray starting inside a collider strikes it at once.</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers)
        => PhysicsWorld.Current.Queries.Raycast(origin, direction, distance, layerMask);
}
