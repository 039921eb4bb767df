using System.Collections;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// What the two stage books of the main menu share: the stage buttons that record the picked index, the start panel,
/// the picked stage's stars and book pages, and the start cost of 5 stage power with its no-power warning. A book
/// says only which index it records, which stars it reads and which scene an index names.
/// </summary>
public abstract class StageBookCore : Behaviour
{
    public const int StartCost = 5;
    public const string DefaultStage = "defaultStage";
    public const float WarningSeconds = 2f;
    public const float AdPopupSeconds = 2f;

    /// <summary>One button per stage index, in index order.</summary>
    public GameObject?[] StageButtons = Array.Empty<GameObject?>();
    /// <summary>The stars of the picked stage.</summary>
    public GameObject?[] stageStar = Array.Empty<GameObject?>();
    public GameObject?[] StageBookFrame = Array.Empty<GameObject?>();
    public GameObject?[] StageInPage = Array.Empty<GameObject?>();
    public GameObject?[] StageInPageText = Array.Empty<GameObject?>();
    /// <summary>The start panel with the start button.</summary>
    public GameObject? stageStartSet;
    /// <summary>The book and the top bar, hidden while the start panel is open.</summary>
    public GameObject? stageSelectMenuSet, TopUIset;
    /// <summary>The no-power warning, then the ad-for-power popup.</summary>
    public GameObject? nonePowerPopup, ADPowerPopup;
    public bool isWarningPopupActive;
    /// <summary>The lock over each stage's button, by index; a stage whose lock shows cannot be started.</summary>
    public GameObject?[] StageCovers = Array.Empty<GameObject?>();

    PlayerData? wiredTo;

    /// <summary>The scene an index of this book's table names; "defaultStage" outside it.</summary>
    public abstract string GetStageNameForIndex(int index);

    /// <summary>Records the picked index and saves.</summary>
    protected abstract void SaveIndex(PlayerData data, int index);

    protected abstract int CurrentIndex(PlayerData data);

    protected abstract int PickedStars(PlayerData data);

    /// <summary>Picks a scene name from a table; outside it (negative included) "defaultStage".</summary>
    protected static string NameIn(string[] table, int index) => index >= 0 && index < table.Length ? table[index] : DefaultStage;

    protected override void Awake()
    {
        wiredTo = FindObjectOfType<PlayerData>();
        if (wiredTo == null) return;
        for (int i = 0; i < StageButtons.Length; i++)
        {
            var button = StageButtons[i].IsAlive() ? StageButtons[i]!.GetComponent<Button>() : null;
            if (button == null) continue;
            // Each listener keeps its own index.
            int index = i;
            button.onClick.AddListener(() => PickStage(index));
        }
    }

    void PickStage(int index)
    {
        if (wiredTo.IsAlive()) SaveIndex(wiredTo, index);
    }

    protected override void Update()
    {
        var data = FindObjectOfType<PlayerData>();
        if (data == null)
        {
            Log.Error("PlayerData not found.");
            return;
        }
        int stars = PickedStars(data);
        for (int i = 0; i < stageStar.Length; i++) SetShown(stageStar[i], i < stars);
        int picked = CurrentIndex(data);
        OnlyAt(StageBookFrame, picked);
        OnlyAt(StageInPage, picked);
        OnlyAt(StageInPageText, picked);
    }

    /// <summary>Whether the lock over the picked stage shows (a stage recorded by starting it elsewhere may be locked).</summary>
    bool PickedIsLocked(PlayerData data)
    {
        int picked = CurrentIndex(data);
        return picked >= 0 && picked < StageCovers.Length && IsShown(StageCovers[picked]);
    }

    public void StageStartSetDown()
    {
        var data = FindObjectOfType<PlayerData>();
        if (!IsShown(stageStartSet) && data != null && PickedIsLocked(data))
        {
            PlayUi(UISfx.UI_NoneCoinPower);
            MenuNotice.Say(UiText.Tr("This stage is still locked: pick an open one."));
            return;
        }
        if (IsShown(stageStartSet))
        {
            SetShown(stageStartSet, false);
            SetShown(stageSelectMenuSet, true);
            SetShown(TopUIset, true);
            PlayUi(UISfx.UI_StageOff);
        }
        else
        {
            SetShown(stageStartSet, true);
            SetShown(stageSelectMenuSet, false);
            SetShown(TopUIset, false);
            PlayUi(UISfx.UI_Stageselect);
        }
    }

    /// <summary>
    /// Starts the saved stage for 5 power: the power is taken and saved at once, then the stage loads. Below 5 the
    /// no-power warning shows (once at a time). A stage whose scene the build does not have costs nothing and says so.
    /// </summary>
    public void StageStartPowerBtn(int stageIndex)
    {
        var data = FindObjectOfType<PlayerData>();
        if (data == null) return;
        if (data.StagePower > StartCost - 1)
        {
            var scene = GetStageNameForIndex(CurrentIndex(data));
            if (!GameLoop.Current.Scenes.IsRegistered(scene))
            {
                PlayUi(UISfx.UI_NoneCoinPower);
                MenuNotice.Say(UiText.Format("Stage \"{0}\" is not there yet: it costs nothing.", scene));
                return;
            }
            data.StagePower -= StartCost;
            data.SavePlayerData();
            LoadingSceneController.LoadScene(scene);
            PlayUi(UISfx.UI_ButtonUp);
            if (AudioManager.instance.IsAlive()) AudioManager.instance.StopBgm();
            return;
        }
        if (isWarningPopupActive) return;
        PlayUi(UISfx.UI_NoneCoinPower);
        isWarningPopupActive = true;
        SetShown(nonePowerPopup, true);
        StartCoroutine(HideWarningPowerPopupAfterDelay(WarningSeconds));
    }

    IEnumerator HideWarningPowerPopupAfterDelay(float delay)
    {
        float elapsed = 0f;
        while (elapsed < delay)
        {
            elapsed += Time.unscaledDeltaTime;
            yield return null;
        }
        SetShown(nonePowerPopup, false);
        isWarningPopupActive = false;
        SetShown(ADPowerPopup, true);
        Invoke(nameof(ADPophide), AdPopupSeconds);
    }

    public void ADPophide() => SetShown(ADPowerPopup, false);

    // ----- Pieces shared with the mode tabs -----

    /// <summary>A popup shown for a while of real time; the timer is never cancelled.</summary>
    protected void ShowForRealSeconds(GameObject? popup, float seconds)
    {
        SetShown(popup, true);
        StartCoroutine(HideAfterRealSeconds(popup, seconds));
    }

    static IEnumerator HideAfterRealSeconds(GameObject? popup, float seconds)
    {
        float elapsed = 0f;
        while (elapsed < seconds)
        {
            elapsed += Time.unscaledDeltaTime;
            yield return null;
        }
        SetShown(popup, false);
    }

    static void OnlyAt(GameObject?[] objects, int index)
    {
        for (int i = 0; i < objects.Length; i++) SetShown(objects[i], i == index);
    }

    protected static bool IsShown(GameObject? go) => go.IsAlive() && go.activeSelf;

    protected static void SetShown(GameObject? go, bool shown)
    {
        if (go.IsAlive() && go.activeSelf != shown) go.SetActive(shown);
    }

    protected static void PlayUi(UISfx sfx)
    {
        if (AudioManager.instance.IsAlive()) AudioManager.instance.PlayUISfx(sfx);
    }
}
