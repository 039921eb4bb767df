using System.Numerics;

namespace HatHero.Engine;

/// <summary>
/// A named object template: a builder that fills a fresh object. Instantiating runs the new objects' creation and
/// enable hooks before it returns; their start hooks wait for the next frame.
/// </summary>
public sealed class Prefab
{
    readonly Action<GameObject> build;

    public Prefab(string name, Action<GameObject> build)
    {
        this.name = name;
        this.build = build;
    }

    public string name { get; }

    internal GameObject Instantiate(Vector3? position, Vector3? localPosition, float rotationZ, Transform? parent)
    {
        var lifecycle = GameLoop.Current.Lifecycle;
        lifecycle.BeginBuild();
        try
        {
            var go = new GameObject(name, parent);
            build(go);
            if (position is { } p) go.transform.position = p;
            else if (localPosition is { } lp) go.transform.localPosition = lp;
            if (rotationZ != 0f) go.transform.rotation = rotationZ;
            return go;
        }
        finally
        {
            lifecycle.EndBuild();
        }
    }

    /// <summary>Builds the template under a parent at a local position.</summary>
    public GameObject InstantiateLocal(Transform? parent, Vector3 localPosition) => Instantiate(null, localPosition, 0f, parent);

    public override string ToString() => name;
}
