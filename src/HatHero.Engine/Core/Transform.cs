/*
 * Stores only local position, rotation and scale, and works out world values on each read by
 * climbing the parent chain; nothing is cached, so there is nothing to invalidate. The xy plane
 * goes through 2D matrices, while z is simply added from parent to child, without scaling. World
 * setters convert back into the parent's space. SetParent is where both sides of a link, the
 * child's parent and the parent's child list, are changed together.
 */
using System.Numerics;

namespace HatHero.Engine;

/// <summary>Position (3-vector), rotation about z in degrees and local scale, in a parent hierarchy.</summary>
public sealed class Transform : Component
{
    Vector3 localPos;
    float localRotZ;
    Vector3 localScl = Vector3.One;
    Transform? parentTransform;
    readonly List<Transform> children = new();

    public Transform? parent
    {
        get => parentTransform;
        set => SetParent(value, true);
    }

    public int childCount => children.Count;

    public Transform GetChild(int index) => children[index];

    /// <summary>
    /// A live view of the list, not a copy: reparenting or destroying a child during a foreach over
    /// it breaks the enumeration.
    /// </summary>
    public IReadOnlyList<Transform> Children => children;

    public Transform root
    {
        get
        {
            var t = this;
            while (t.parentTransform is not null) t = t.parentTransform;
            return t;
        }
    }

    public Vector3 localPosition { get => localPos; set => localPos = value; }

    public Vector3 localScale { get => localScl; set => localScl = value; }

    /// <summary>Rotation about z in degrees, relative to the parent.</summary>
    public float localRotation { get => localRotZ; set => localRotZ = value; }

    public Vector3 localEulerAngles
    {
        get => new(0f, 0f, localRotZ);
        set => localRotZ = value.Z;
    }

    /// <summary>World rotation about z in degrees.</summary>
    public float rotation
    {
        // Angles are added without wrapping, so 350 under a parent at 20 reads 370. The setter
        // subtracts the parent's rotation: world 90 under 30 stores 60.
        get => parentTransform is null ? localRotZ : parentTransform.rotation + localRotZ;
        set => localRotZ = parentTransform is null ? value : value - parentTransform.rotation;
    }

    public Vector3 eulerAngles
    {
        get => new(0f, 0f, rotation);
        set => rotation = value.Z;
    }

    /// <summary>Local-to-world matrix of the xy plane.</summary>
    public Matrix3x2 LocalToWorld
    {
        get
        {
            // Row-vector order: scale first, then rotate, move, and apply the parent. With scale
            // 2, rotation 90 and position (10, 0), the local point (1, 0) becomes (2, 0), then (0,
            // 2), then (10, 2).
            var m = Matrix3x2.CreateScale(localScl.X, localScl.Y)
                  * Matrix3x2.CreateRotation(localRotZ * Mathf.Deg2Rad)
                  * Matrix3x2.CreateTranslation(localPos.X, localPos.Y);
            return parentTransform is null ? m : m * parentTransform.LocalToWorld;
        }
    }

    public Vector3 position
    {
        get
        {
            if (parentTransform is null) return localPos;
            // Uses the parent's matrix only, because an object's own scale and rotation do not
            // move its origin.
            var xy = Vector2.Transform(new Vector2(localPos.X, localPos.Y), parentTransform.LocalToWorld);
            return new Vector3(xy, parentTransform.position.Z + localPos.Z);
        }
        set
        {
            if (parentTransform is null) { localPos = value; return; }
            var z = value.Z - parentTransform.position.Z;
            if (Matrix3x2.Invert(parentTransform.LocalToWorld, out var inv))
            {
                var xy = Vector2.Transform(new Vector2(value.X, value.Y), inv);
                localPos = new Vector3(xy, z);
            }
            else
            {
                // A parent squashed to zero on an axis: keep what can be kept.
                localPos = new Vector3(localPos.X, localPos.Y, z);
            }
        }
    }

    /// <summary>Product of the scales up the hierarchy.</summary>
    public Vector3 lossyScale => parentTransform is null ? localScl : localScl * parentTransform.lossyScale;

    public Vector2 right
    {
        get { var r = rotation * Mathf.Deg2Rad; return new Vector2(MathF.Cos(r), MathF.Sin(r)); }
    }

    public Vector2 up
    {
        get { var r = rotation * Mathf.Deg2Rad; return new Vector2(-MathF.Sin(r), MathF.Cos(r)); }
    }

    /// <summary>
    /// The delta is in world axes, not along the object's own rotated ones.
    /// </summary>
    public void Translate(Vector3 delta) => position += delta;

    public void Translate(float x, float y, float z = 0f) => position += new Vector3(x, y, z);

    public void Rotate(float degreesZ) => localRotZ += degreesZ;

    public Vector3 TransformPoint(Vector3 local)
    {
        var xy = Vector2.Transform(new Vector2(local.X, local.Y), LocalToWorld);
        return new Vector3(xy, position.Z + local.Z);
    }

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(newParent, parentTransform)) return;
        // Climbs from the new parent to its root; meeting this transform, itself included, would
        // close a loop and make every upward walk endless.
        for (var t = newParent; t is not null; t = t.parentTransform)
            if (ReferenceEquals(t, this)) { Log.Error($"Cannot parent {name} under its own child"); return; }

        // World values must be read before the links change, since they are computed through the
        // old parent.
        var worldPos = position;
        var worldRot = rotation;
        var worldScale = lossyScale;
        var wasRoot = parentTransform is null;

        parentTransform?.children.Remove(this);
        parentTransform = newParent;
        newParent?.children.Add(this);

        if (worldPositionStays)
        {
            position = worldPos;
            rotation = worldRot;
            if (newParent is not null)
            {
                var ps = newParent.lossyScale;
                // World scale 3 under a parent of scale 2 stores 1.5. On an axis where the
                // parent's scale is 0, Div keeps the world value instead of dividing.
                localScl = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
            }
            else localScl = worldScale;
        }

        // Comes last, so whatever reacts to the change sees the new links and final local values.
        gameObject.OnParentChanged(wasRoot);
    }

    static float Div(float a, float b) => b == 0f ? a : a / b;

    /// <summary>Child by name; a path "a/b" descends.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            // Looks at direct children only, one level per path part, and takes the first unmarked
            // match, active or not.
            foreach (var c in t.children)
                if (c.gameObject.name == part && !c.marked) { next = c; break; }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>
    /// Also true for the transform itself, as the walk starts there.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.parentTransform)
            if (ReferenceEquals(t, other)) return true;
        return false;
    }

    /// <summary>
    /// Removes the child from this list only; the child keeps its own parent reference.
    /// </summary>
    internal void DetachChildForDestroy(Transform child) => children.Remove(child);
}
