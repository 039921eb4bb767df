using System.Collections;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The one way the game changes scene: <see cref="LoadScene"/> remembers the target and switches to the loading scene,
/// where this component shows one random tip and loads the target in the background behind the progress bar,
/// activating it once the bar is full.
/// </summary>
public class LoadingSceneController : Behaviour
{
    public const string LoadingSceneName = "LoadingScene";

    /// <summary>Where a load with an unknown target goes instead.</summary>
    public const string FallbackScene = "MainMenu";

    /// <summary>The scene the loading scene loads next.</summary>
    public static string nextScene = "";

    /// <summary>The loading bar, driven through its fill amount.</summary>
    public Image? progressBar;

    /// <summary>The tip panels; exactly one is shown per loading screen.</summary>
    public GameObject[] TalkTest = Array.Empty<GameObject>();

    /// <summary>The tip shown on this screen, or -1 when there is none.</summary>
    public int shownTip { get; private set; } = -1;

    /// <summary>The background load under way, if any.</summary>
    public AsyncOperation? operation { get; private set; }

    /// <summary>Remembers the target and replaces the current scene with the loading scene.</summary>
    public static void LoadScene(string sceneName)
    {
        nextScene = sceneName ?? "";
        var scenes = GameLoop.Current.Scenes;
        if (!scenes.IsRegistered(LoadingSceneName))
        {
            // Without a loading screen, go straight to the target rather than nowhere.
            Log.Error($"Scene '{LoadingSceneName}' is not registered; loading '{nextScene}' directly");
            if (scenes.IsRegistered(nextScene)) scenes.LoadScene(nextScene);
            return;
        }
        scenes.LoadScene(LoadingSceneName);
    }

    protected override void Start()
    {
        ShowRandomTip();
        StartCoroutine(LoadSceneProcess());
    }

    void ShowRandomTip()
    {
        var tips = TalkTest ?? Array.Empty<GameObject>();
        foreach (var tip in tips)
            if (tip.IsAlive()) tip.SetActive(false);
        if (tips.Length == 0) return;
        shownTip = Rng.Range(0, tips.Length);
        if (tips[shownTip].IsAlive()) tips[shownTip].SetActive(true);
    }

    IEnumerator LoadSceneProcess()
    {
        var target = ResolveTarget();
        operation = target is null ? null : SceneManager.LoadSceneAsync(target);
        if (operation is null)
        {
            // Nothing to go to: stay here with the bar full rather than loop.
            SetFill(1f);
            yield break;
        }
        operation.allowSceneActivation = false;
        var fill = new LoadingBarFill();
        while (!operation.isDone)
        {
            yield return null;
            SetFill(fill.Advance(operation.progress, Time.unscaledDeltaTime));
            if (fill.IsFull)
            {
                SetFill(1f);
                operation.allowSceneActivation = true;
                yield break;
            }
        }
    }

    /// <summary>The scene to load: <see cref="nextScene"/> when it names a scene, else the fallback; null when neither does.</summary>
    static string? ResolveTarget()
    {
        var scenes = GameLoop.Current.Scenes;
        var wanted = nextScene;
        if (!string.IsNullOrEmpty(wanted) && wanted != LoadingSceneName && scenes.IsRegistered(wanted)) return wanted;
        if (wanted != FallbackScene) Log.Error($"Cannot load scene '{wanted}': no such scene; loading '{FallbackScene}' instead");
        if (!scenes.IsRegistered(FallbackScene))
        {
            Log.Error($"Scene '{FallbackScene}' is not registered; staying on the loading screen");
            return null;
        }
        nextScene = FallbackScene;
        return FallbackScene;
    }

    void SetFill(float amount)
    {
        if (progressBar.IsAlive()) progressBar.fillAmount = amount;
    }
}
