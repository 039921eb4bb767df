using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The tutorial's instruction panels: a chain of five, each button closing its panel and opening the next. Once the
/// tutorial's star record holds a star the whole set is hidden when the stage starts. Without save data the panels
/// keep the state the scene gave them.
/// </summary>
public class TutorialState : Behaviour
{
    /// <summary>The whole instruction set.</summary>
    public GameObject? TutorialSet;
    public GameObject? NonSaveBTN;
    public GameObject? TimeSet;
    public GameObject? HPSet;
    public GameObject? SkillSet;
    public GameObject? ScoreSet;
    public GameObject? UtilSet;

    protected override void Awake()
    {
        var data = FindObjectOfType<PlayerData>();
        if (data == null || data.GetStarCount(TutorialManager.StarKey) < 1) return;
        RunPanels.SetShown(TutorialSet, false);
        RunPanels.SetShown(NonSaveBTN, false);
    }

    public void TimeSetBTN() => Step(TimeSet, HPSet);

    public void HPSetBTN() => Step(HPSet, SkillSet);

    public void SkillSetBTN() => Step(SkillSet, ScoreSet);

    public void ScoreSetBTN() => Step(ScoreSet, UtilSet);

    public void UtilSetBTN() => Step(UtilSet, null);

    static void Step(GameObject? from, GameObject? to)
    {
        StageRunCore.PlayUi(UISfx.UI_ButtonDown);
        RunPanels.SetShown(from, false);
        RunPanels.SetShown(to, true);
    }
}
