using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The stage map's markers, set once when the menu starts from the best stars: a boss marker per stage played to a
/// clear, clear and hat markers at three stars, and the covers that cleared stages lift from the next ones.
/// </summary>
public class MainStageItemNreward : Behaviour
{
    public GameObject? Stage0Boss, Stage0Hat, Stage0Clear;
    public GameObject? Stage1Boss, Stage1Hat, Stage1Clear;
    public GameObject? Stage2Boss, Stage2Hat, Stage2Clear;
    public GameObject? Stage3Boss, Stage3Hat, Stage3Clear;
    public GameObject? Stage4Boss, Stage4Hat, Stage4Clear;
    public GameObject? Stage5Boss, Stage5Clear;
    /// <summary>Covers over the normal stages that stages 1 and 3 open.</summary>
    public GameObject? NomalStage2, NomalStage3, NomalStage4, NomalStage5;
    /// <summary>Covers over the hard stages that three stars on the normal ones open.</summary>
    public GameObject? HardStage1, HardStage2, HardStage3, HardStage4, HardStage5;
    public GameObject? hardStage1Boss, hardStage1Hat, hardStage1Clear;
    public GameObject? hardStage2Boss, hardStage2Clear;
    public GameObject? hardStage3Boss, hardStage3Clear, hardStage3Scroll;
    public GameObject? hardStage4Boss, hardStage4Clear;
    public GameObject? hardStage5Boss, hardStage5Clear;
    /// <summary>The stage map, opened by clearing the tutorial.</summary>
    public GameObject?[] StageSet = Array.Empty<GameObject?>();
    /// <summary>The tutorial's invitation, gone once the tutorial is cleared.</summary>
    public GameObject? TutorialMODSet;

    protected override void Start()
    {
        var data = FindObjectOfType<PlayerData>();
        if (data == null) return;
        foreach (var row in Rows())
        {
            int s = row.Hard ? data.GetHardStarCount(row.Key) : data.GetStarCount(row.Key);
            if (s >= 3) Apply(row.ThreeStars);
            if (s >= 1) Apply(row.Cleared);
        }
    }

    readonly record struct Change(GameObject? Target, bool Shown);

    readonly record struct Row(string Key, bool Hard, Change[] Cleared, Change[] ThreeStars);

    static Change Show(GameObject? go) => new(go, true);

    static Change Hide(GameObject? go) => new(go, false);

    IEnumerable<Row> Rows()
    {
        var cleared0 = new List<Change> { Show(Stage0Boss), Hide(TutorialMODSet) };
        foreach (var go in StageSet) cleared0.Insert(1, Show(go));
        yield return new("Stage_0", false, cleared0.ToArray(), new[] { Show(Stage0Hat), Show(Stage0Clear) });
        yield return new("Stage_1", false, new[] { Show(Stage1Boss), Hide(NomalStage2), Hide(NomalStage3) }, new[] { Show(Stage1Hat), Show(Stage1Clear), Hide(HardStage1) });
        yield return new("Stage_2", false, new[] { Show(Stage2Boss) }, new[] { Show(Stage2Hat), Show(Stage2Clear), Hide(HardStage2) });
        yield return new("Stage_3", false, new[] { Show(Stage3Boss), Hide(NomalStage4), Hide(NomalStage5) }, new[] { Show(Stage3Hat), Show(Stage3Clear), Hide(HardStage3) });
        yield return new("Stage_4", false, new[] { Show(Stage4Boss) }, new[] { Show(Stage4Hat), Show(Stage4Clear), Hide(HardStage4) });
        yield return new("Stage_5", false, new[] { Show(Stage5Boss) }, new[] { Show(Stage5Clear), Hide(HardStage5) });
        yield return new("Stage_Hard0", true, new[] { Show(hardStage1Boss) }, new[] { Show(hardStage1Hat), Show(hardStage1Clear) });
        yield return new("Stage_Hard1", true, new[] { Show(hardStage2Boss) }, new[] { Show(hardStage2Clear) });
        yield return new("Stage_Hard2", true, new[] { Show(hardStage3Boss) }, new[] { Show(hardStage3Clear), Show(hardStage3Scroll) });
        yield return new("Stage_Hard3", true, new[] { Show(hardStage4Boss) }, new[] { Show(hardStage4Clear) });
        yield return new("Stage_Hard4", true, new[] { Show(hardStage5Boss) }, new[] { Show(hardStage5Clear) });
    }

    static void Apply(Change[] changes)
    {
        foreach (var c in changes)
            if (c.Target.IsAlive()) c.Target.SetActive(c.Shown);
    }
}
