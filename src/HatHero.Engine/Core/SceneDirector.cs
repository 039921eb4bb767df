/*
 * Scene requests are only noted when made and are carried out by ApplyPending, so running game
 * code never has its scene torn down by the request itself. Switch then destroys the old roots,
 * makes the new scene active, runs its registered builder and raises SceneLoaded. The director
 * also keeps the root lists: an object's ownerScene is set while it is a root and null while it
 * has a parent. Persistent roots sit in a separate scene that Switch does not touch.
 */
namespace HatHero.Engine;

/// <summary>The scene registry, the active and persistent scenes, and scene changes applied at the start of a frame.</summary>
public sealed class SceneDirector
{
    /// <summary>How much of a background load one frame completes.</summary>
    const float LoadStepPerFrame = 0.3f;

    readonly GameLoop loop;
    readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    readonly Scene persistent = new("DontDestroyOnLoad") { IsPersistentScene = true };
    Scene active = new("Empty");
    Scene? building;
    string? pendingName;
    AsyncOperation? pendingAsync;

    internal SceneDirector(GameLoop loop) => this.loop = loop;

    public Scene ActiveScene => active;

    public Scene PersistentScene => persistent;

    public IEnumerable<string> RegisteredNames => builders.Keys;

    public event Action<Scene>? SceneLoaded;

    public void Register(string name, Action<Scene> build) => builders[name] = build;

    public bool IsRegistered(string? name) => name is not null && builders.ContainsKey(name);

    public void LoadScene(string name)
    {
        if (!IsRegistered(name)) { Log.Error($"Scene '{name}' is not registered"); return; }
        // The latest request wins: a direct load drops a pending background one, and the other way
        // round.
        pendingName = name;
        pendingAsync = null;
    }

    public AsyncOperation? LoadSceneAsync(string name)
    {
        if (!IsRegistered(name)) { Log.Error($"Scene '{name}' is not registered"); return null; }
        pendingName = null;
        pendingAsync = new AsyncOperation(name);
        return pendingAsync;
    }

    /// <summary>Step 1 of the frame: apply a requested change, or advance a background load.</summary>
    internal void ApplyPending()
    {
        if (pendingName is not null)
        {
            var name = pendingName;
            // Cleared before Switch, so a load requested by a builder or a SceneLoaded handler
            // stays pending for the next frame instead of being wiped.
            pendingName = null;
            Switch(name);
            return;
        }
        if (pendingAsync is null) return;
        var op = pendingAsync;
        // From progress 0, three calls give 0.3, 0.6 and the 0.9 cap, and the fourth switches.
        // With allowSceneActivation off, the operation stays at 0.9 until it is turned on.
        if (op.progress >= 0.9f && op.allowSceneActivation)
        {
            pendingAsync = null;
            Switch(op.SceneName);
            op.progress = 1f;
            // Set only after Switch returns, so a routine waiting on the operation resumes with
            // the new scene already built.
            op.isDone = true;
            return;
        }
        op.progress = Math.Min(0.9f, op.progress + LoadStepPerFrame);
    }

    void Switch(string name)
    {
        // Objects made by destroy hooks during the teardown belong to the old scene and go with it.
        for (int round = 0; active.roots.Count > 0; round++)
        {
            if (round == 8)
            {
                Log.Warn($"Leaving scene {active.name}: destroy hooks keep making objects; {active.roots.Count} left behind");
                break;
            }
            foreach (var root in active.roots.ToArray()) loop.Destroyer.DestroyNow(root);
            loop.Destroyer.Flush();
        }
        active.roots.Clear();

        long began = System.Diagnostics.Stopwatch.GetTimestamp();
        var scene = new Scene(name);
        active = scene;
        building = scene;
        loop.Lifecycle.BeginBuild();
        // If the builder throws and the report returns, the partly built scene stays active and
        // SceneLoaded is still raised. The finally block ends build mode in either case.
        try { builders[name](scene); }
        catch (Exception e) { loop.ReportException(e, null, $"building scene {name}"); }
        finally
        {
            building = null;
            loop.Lifecycle.EndBuild();
        }
        Log.Info($"Scene loaded: {name} in {System.Diagnostics.Stopwatch.GetElapsedTime(began).TotalMilliseconds:0} ms");
        SceneLoaded?.Invoke(scene);
    }

    internal void AdoptNewObject(GameObject go)
    {
        var scene = building ?? active;
        go.ownerScene = scene;
        scene.roots.Add(go);
    }

    internal void RootChanged(GameObject go, bool wasRoot, bool isRoot)
    {
        // A child that loses its parent joins the scene being built or the active one, even if it
        // came from a persistent tree, and so goes with that scene at the next switch.
        if (wasRoot && !isRoot)
        {
            go.ownerScene?.roots.Remove(go);
            go.ownerScene = null;
        }
        else if (!wasRoot && isRoot)
        {
            AdoptNewObject(go);
        }
    }

    internal void MakePersistent(GameObject? go)
    {
        if (!go.IsAlive()) return;
        // Persistence applies to a whole tree: passing a child moves its topmost ancestor and
        // everything below it.
        var root = go.transform.root.gameObject;
        if (ReferenceEquals(root.ownerScene, persistent)) return;
        root.ownerScene?.roots.Remove(root);
        root.ownerScene = persistent;
        persistent.roots.Add(root);
    }

    internal void Forget(GameObject go)
    {
        go.ownerScene?.roots.Remove(go);
        go.ownerScene = null;
    }

    /// <summary>Every root object of the active and persistent scenes.</summary>
    public IEnumerable<GameObject> AllRoots() => persistent.roots.Concat(active.roots).Where(r => !r.marked);

    internal void DestroyEverything()
    {
        foreach (var root in active.roots.ToArray()) loop.Destroyer.DestroyNow(root);
        foreach (var root in persistent.roots.ToArray()) loop.Destroyer.DestroyNow(root);
        loop.Destroyer.Flush();
    }
}

/// <summary>Scene loading in the platform's vocabulary.</summary>
public static class SceneManager
{
    public static void LoadScene(string name) => GameLoop.Current.Scenes.LoadScene(name);

    public static AsyncOperation? LoadSceneAsync(string name) => GameLoop.Current.Scenes.LoadSceneAsync(name);

    public static Scene GetActiveScene() => GameLoop.Current.Scenes.ActiveScene;
}
