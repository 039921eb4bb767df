/*
 * Keeps a scene's live root list for the engine and gives callers a snapshot array without the
 * marked roots.
 */
namespace HatHero.Engine;

/// <summary>A loaded scene: its name and root objects.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> roots = new();

    public Scene(string name) => this.name = name;

    public string name { get; }

    public bool IsPersistentScene { get; init; }

    public GameObject[] GetRootGameObjects() => roots.Where(r => !r.marked).ToArray();

    public override string ToString() => name;
}
