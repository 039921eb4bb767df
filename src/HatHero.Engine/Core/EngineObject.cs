using System.Numerics;

namespace HatHero.Engine;

/// <summary>
/// Base of objects and components. A destroyed one compares equal to null and fails <see cref="EngineObjectExtensions.IsAlive"/>.
/// </summary>
public abstract class EngineObject
{
    /// <summary>Set the moment destruction is requested; searches skip it from then on.</summary>
    internal bool marked;
    /// <summary>Set once the destroy hooks have run.</summary>
    internal bool destroyed;

    public abstract string name { get; set; }

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aDead = a is null || a.marked;
        bool bDead = b is null || b.marked;
        if (aDead || bDead) return aDead && bDead;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public override bool Equals(object? obj) => obj is EngineObject o ? this == o : obj is null && marked;

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    public override string ToString() => name;

    // Static helpers in the platform's vocabulary, reachable unqualified from components.

    public static void Destroy(EngineObject? obj) => GameLoop.Current.Destroyer.Destroy(obj, 0f);

    public static void Destroy(EngineObject? obj, float delay) => GameLoop.Current.Destroyer.Destroy(obj, delay);

    public static void DontDestroyOnLoad(GameObject? go) => GameLoop.Current.Scenes.MakePersistent(go);

    public static void DontDestroyOnLoad(Component? c) => DontDestroyOnLoad(c?.gameObject);

    /// <summary>First component of exactly type T on an active object, or null.</summary>
    public static T? FindObjectOfType<T>() where T : Component => GameLoop.Current.Index.FindFirst<T>();

    /// <summary>Every component of exactly type T on active objects, in creation order.</summary>
    public static T[] FindObjectsOfType<T>() where T : Component => GameLoop.Current.Index.FindAll<T>();

    public static GameObject Instantiate(Prefab prefab) => prefab.Instantiate(null, null, 0f, null);

    public static GameObject Instantiate(Prefab prefab, Vector3 position) => prefab.Instantiate(position, null, 0f, null);

    public static GameObject Instantiate(Prefab prefab, Vector3 position, float rotationZ) => prefab.Instantiate(position, null, rotationZ, null);

    public static GameObject Instantiate(Prefab prefab, Transform? parent) => prefab.Instantiate(null, null, 0f, parent);

    public static GameObject Instantiate(Prefab prefab, Vector3 position, float rotationZ, Transform? parent) => prefab.Instantiate(position, null, rotationZ, parent);
}

public static class EngineObjectExtensions
{
    /// <summary>True while the object exists and no destruction has been requested.</summary>
    public static bool IsAlive([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] this EngineObject? obj) => obj is not null && !obj.marked;
}
