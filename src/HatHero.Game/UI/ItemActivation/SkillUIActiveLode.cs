using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The in-stage skill picker: a main button opens three type panels, each showing the strongest skill of its type
/// that the toggles enable; an entry's button equips that skill for the rest of the stage. While a skill runs the
/// panels stay closed and the main button does not respond; a panel that stops the run closes them.
/// </summary>
public class SkillUIActiveLode : Behaviour
{
    public GameObject? typ1Nomal;
    public GameObject? typ1Blue;
    public GameObject? typ1Red;
    public GameObject? typ1Puple;
    public GameObject? typ2Nomal;
    public GameObject? typ2Yellow;
    public GameObject? typ2Blue;
    public GameObject? typ3Nomal;
    public GameObject? typ3Thunder;
    /// <summary>A skill is running (set by the player); the picker is locked.</summary>
    public bool SkillUse;
    public GameObject? MainBTN;
    public GameObject? typ1Button;
    public GameObject? typ2Button;
    public GameObject? typ3Button;
    /// <summary>Equip buttons: entry i equips skill index i.</summary>
    public GameObject?[] SkillsButtons = Array.Empty<GameObject?>();
    /// <summary>The score display, hidden while the picker is open.</summary>
    public GameObject? StageScore;

    Button? mainButton;

    protected override void Start() => LoadUIState();

    void LoadUIState()
    {
        for (int i = 0; i < SkillsButtons.Length; i++)
        {
            int index = i;
            var button = SkillsButtons[i].IsAlive() ? SkillsButtons[i]!.GetComponent<Button>() : null;
            button?.onClick.AddListener(() => ChangeSkillsAndEquip(index));
        }

        var state = FindObjectOfType<UIStateData>();
        if (state == null)
        {
            Log.Error("UIStateData가 씬에 로드되지 않았습니다.");
            return;
        }
        state.LoadUIState();
        ShowStrongest((typ1Nomal, state.typ1NomalActive), (typ1Blue, state.typ1BlueActive), (typ1Red, state.typ1RedActive), (typ1Puple, state.typ1PupleActive));
        ShowStrongest((typ2Nomal, state.typ2NomalActive), (typ2Yellow, state.typ2YellowActive), (typ2Blue, state.typ2BlueActive));
        ShowStrongest((typ3Nomal, state.typ3NomalActive), (typ3Thunder, state.typ3ThunderActive));
    }

    /// <summary>Of one type's entries (weakest first), only the strongest whose toggle is on is shown.</summary>
    static void ShowStrongest(params (GameObject? entry, bool on)[] entries)
    {
        bool shown = false;
        for (int i = entries.Length - 1; i >= 0; i--)
        {
            var (entry, on) = entries[i];
            bool show = on && !shown;
            shown |= show;
            if (entry.IsAlive()) entry!.SetActive(show);
        }
    }

    protected override void Update()
    {
        if (SkillUse) SetPanels(false);
        // A panel that stops the run (pause, death, clear) closes the picker, which would else stay open behind it.
        else if (Time.timeScale == 0f && typ1Button.IsAlive() && typ1Button!.activeSelf) SetPanels(false);
        if (mainButton == null && MainBTN.IsAlive()) mainButton = MainBTN!.GetComponent<Button>();
        if (mainButton.IsAlive()) mainButton!.interactable = !SkillUse;
    }

    /// <summary>Opens the picker when it is closed, closes it when it is open.</summary>
    public void MainBTNActive()
    {
        bool open = typ1Button.IsAlive() && typ1Button!.activeSelf;
        SetPanels(!open);
    }

    public void typ1BTN() => SetPanels(false);

    public void typ2BTN() => SetPanels(false);

    public void typ3BTN() => SetPanels(false);

    /// <summary>Equips skill <paramref name="skillsIndex"/> during the stage; a skill already running finishes unchanged.</summary>
    public void ChangeSkillsAndEquip(int skillsIndex)
    {
        if (AudioManager.instance != null) AudioManager.instance.PlayUISfx(UISfx.UI_ButtonDown);
        var data = PlayerData.instance;
        if (!data.IsAlive())
        {
            Log.Error($"PlayerData not found; skill {skillsIndex} not equipped.");
            return;
        }
        data.GetSkillsNameForIndex(skillsIndex);
        data.ChangeSkills(skillsIndex);
        StageItemState.instance?.ActivateSkillImage();
        var values = FindObjectOfType<PlayervalueManager>();
        if (values != null) values.SkillValueChange();
    }

    /// <summary>Panels shown means the score is hidden, and the other way round.</summary>
    void SetPanels(bool open)
    {
        if (typ1Button.IsAlive()) typ1Button!.SetActive(open);
        if (typ2Button.IsAlive()) typ2Button!.SetActive(open);
        if (typ3Button.IsAlive()) typ3Button!.SetActive(open);
        if (StageScore.IsAlive()) StageScore!.SetActive(!open);
    }
}
