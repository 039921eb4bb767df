using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// Records, one second after the menu opens, which of the skill page's nine entries are shown into the skill-type
/// toggles that the stage's skill picker offers. An entry's own flag counts, so a closed page records its entries too.
/// </summary>
public class SkillUIActive : Behaviour
{
    public const float SaveDelay = 1f;

    public GameObject? typ1Nomal, typ1Blue, typ1Red, typ1Puple, typ2Nomal, typ2Yellow, typ2Blue, typ3Nomal, typ3Thunder;
    public UIStateData? uiStateData;

    protected override void Start()
    {
        uiStateData = FindObjectOfType<UIStateData>();
        Invoke(nameof(SaveUIState), SaveDelay);
    }

    public void SaveUIState()
    {
        var s = uiStateData;
        if (!s.IsAlive())
        {
            Log.Error("UIStateData not found; the skill toggles are not recorded.");
            return;
        }
        s!.typ1NomalActive = Shown(typ1Nomal);
        s.typ1BlueActive = Shown(typ1Blue);
        s.typ1RedActive = Shown(typ1Red);
        s.typ1PupleActive = Shown(typ1Puple);
        s.typ2NomalActive = Shown(typ2Nomal);
        s.typ2YellowActive = Shown(typ2Yellow);
        s.typ2BlueActive = Shown(typ2Blue);
        s.typ3NomalActive = Shown(typ3Nomal);
        s.typ3ThunderActive = Shown(typ3Thunder);
        s.SaveUIState();
        s.LoadUIState();
    }

    static bool Shown(GameObject? entry) => entry.IsAlive() && entry!.activeSelf;
}
