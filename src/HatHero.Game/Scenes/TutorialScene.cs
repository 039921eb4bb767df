/*
 * Adds the tutorial's own pieces to a stage whose interface is already built. AddTutorialManager
 * supplies a manager that Furnish recognises by type; Furnish fills the string table if needed,
 * places the dummies, sign and boss-time zone, and adds the on-screen parts only when the manager
 * is a TutorialManager. The clear panel, the retry cost labels and the death hint must exist
 * before Furnish runs, because it finds them by reference or name and skips those that are
 * missing. The finished objects are handed over through fields of the manager, TutorialState and
 * TutorialTime, which drive them afterwards.
 */
using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// What the tutorial stage holds beyond a walked stage: its run manager, the practice dummies (the starting live
/// count is their number, so each can be credited once), the guide sign, the boss-time zone under its flag, the five
/// instruction panels with the button that leaves without saving, and the clear panel's two tutorial notes.
/// </summary>
public static class TutorialScene
{
    /// <summary>
    /// Passed with each key this class adds or reads, so short keys such as "Next" stay apart from
    /// the entries of other tables.
    /// </summary>
    public const string Table = "Tutorial";

    /// <summary>Seconds of boss time the flag gives.</summary>
    public const float BossTime = 20f;

    /// <summary>Where the practice dummies stand.</summary>
    public static readonly float[] DummyAt = { -9f, -5.5f, -2f, 1.5f, 5f };

    /// <summary>The guide sign's place, and the boss-time zone's.</summary>
    public const float SignAt = -15.5f;
    /// <summary>
    /// Four units right of the last dummy at 5. The trigger is ZoneWidth wide and centred here, so
    /// it begins at 8.25; keep that edge clear of the dummies when moving either.
    /// </summary>
    public const float ZoneAt = 9f;

    /// <summary>
    /// World units: the box reaches 0.75 to each side of ZoneAt.
    /// </summary>
    const float ZoneWidth = 1.5f;
    const float ZoneHeight = 10f;
    /// <summary>
    /// Shared by the panel's button and its step counter; both sit 40 above the panel's bottom, so
    /// one height keeps them level.
    /// </summary>
    const float ButtonHeight = 96f;

    /// <summary>The instruction panels in chain order: field name, title key, text key, icon.</summary>
    static readonly (string Field, string Title, string Body, string Icon)[] Steps =
    {
        ("TimeSet", "TimeTitle", "TimeBody", "Stage/boss_flag/0"),
        ("HPSet", "HPTitle", "HPBody", "Stage/ui_heart/0"),
        ("SkillSet", "SkillTitle", "SkillBody", "Stage/ui_bolt/0"),
        ("ScoreSet", "ScoreTitle", "ScoreBody", "Stage/ui_star/0"),
        ("UtilSet", "UtilTitle", "UtilBody", "Stage/ui_pause/0"),
    };

    /// <summary>
    /// Each entry is a key, the English and the Korean. The keys are repeated as plain strings in
    /// Steps and in the calls to Say and Localize, so renaming one here means renaming it there
    /// too.
    /// </summary>
    public static void AddTexts()
    {
        StringTables.Add(Table, "TimeTitle", "The clock", "시간");
        StringTables.Add(Table, "TimeBody",
            "The clock at the top counts down. Walk right to the red flag: from there the boss comes out when the clock reaches 0.",
            "위의 시계가 거꾸로 흘러요. 오른쪽 빨간 깃발까지 걸어가면 시계가 0이 될 때 보스가 나와요.");
        StringTables.Add(Table, "HPTitle", "Your hearts", "하트");
        StringTables.Add(Table, "HPBody",
            "The hearts at the top left are your health. Touching a monster costs a heart, and you are safe for a moment after a hit. With no hearts left you can revive.",
            "왼쪽 위의 하트가 체력이에요. 몬스터에 닿으면 하트 하나를 잃고, 맞은 뒤 잠시 무적이 돼요. 하트가 모두 없어지면 부활할 수 있어요.");
        StringTables.Add(Table, "SkillTitle", "Throw, parry, skill", "공격, 패링, 스킬");
        StringTables.Add(Table, "SkillBody",
            "Attack (J) throws. Attack while falling onto a monster parries: you bounce and charge your skill. Skill (K) fires it; the picker beside the pause button changes it.",
            "공격(J)으로 던져요. 몬스터 위로 떨어지며 공격하면 패링: 튀어 오르며 스킬이 충전돼요. 스킬(K)로 발동하고, 일시정지 옆의 선택 버튼으로 바꿔요.");
        StringTables.Add(Table, "ScoreTitle", "Score and stars", "점수와 별");
        StringTables.Add(Table, "ScoreBody",
            "Beat the boss to clear the stage. Every kill, every coin and a landed parry raise your score, and the score earns up to three stars.",
            "보스를 쓰러뜨리면 클리어예요. 처치, 코인, 성공한 패링이 점수를 올리고, 점수로 별을 최대 세 개 받아요.");
        StringTables.Add(Table, "UtilTitle", "Ready?", "준비됐나요?");
        // The promise of a free retry before the first star has to agree with the star test in
        // FreeRetryLabels.
        StringTables.Add(Table, "UtilBody",
            "Pause at the top right. Until you earn your first star here, a retry is free. Practise on the straw dummies, then head for the flag!",
            "오른쪽 위에서 일시정지해요. 여기서 첫 별을 받기 전까지는 다시하기가 무료예요. 허수아비로 연습한 뒤 깃발로 가세요!");
        StringTables.Add(Table, "Next", "Next", "다음");
        StringTables.Add(Table, "Go", "Let's go!", "시작!");
        StringTables.Add(Table, "Leave", "Leave", "나가기");
        StringTables.Add(Table, "Free", "Free", "무료");
        // Takes the place of the ordinary death hint, which quotes a power price for the retry;
        // FreeRetryLabels puts it on the label.
        StringTables.Add(Table, "DeathHint", "Revive for coins or an ad, retry for free, or leave with what you earned.",
            "코인이나 광고로 부활하거나, 무료로 다시 하거나, 얻은 것을 가지고 나가세요.");
        StringTables.Add(Table, "BossZone", "Boss time", "보스 시간");
        StringTables.Add(Table, "RewardHint", "Three stars on the first try earn a reward!", "처음 별 세 개를 받으면 보상이 있어요!");
        StringTables.Add(Table, "Mastered", "Already mastered: the boss coins only.", "이미 마스터했어요: 보스 코인만 받아요.");
    }

    /// <summary>The tutorial's run manager with the flag's boss time.</summary>
    public static StageRunCore AddTutorialManager(GameObject go, StageRecord record)
    {
        // Returned as the base type, so Furnish tests for TutorialManager again before it adds
        // anything that needs the tutorial's own fields.
        var tutorial = go.AddComponent<TutorialManager>();
        tutorial.BossTime = BossTime;
        return tutorial;
    }

    public static void Furnish(StageRunCore gm, Transform world)
    {
        // One key stands for the whole table: if "Next" is there, AddTexts has run and is not
        // repeated. This comes first because Say reads the table while the labels below are being
        // built.
        if (!StringTables.Contains(Table, "Next")) AddTexts();
        foreach (float x in DummyAt)
        {
            var dummy = EngineObject.Instantiate(MonsterTemplates.Dummy, new Vector3(x, 0.7f, 0f));
            // The dummies all get the same name, so a lookup by name cannot tell one from another.
            dummy.name = "MonSt0";
        }
        // Taken from the array's length, five at present, so adding or removing a position in
        // DummyAt keeps the count right.
        gm.currentMonsterCount = DummyAt.Length;

        GuideSign(world);
        Zone(world);
        if (gm is TutorialManager tutorial)
        {
            InstructionPanels(tutorial);
            ClearNotes(tutorial);
            // The two members differ only in letter case. This copies the reference as it is now,
            // so gm.powercontinueBTN must be assigned before Furnish is called.
            tutorial.powercontinuebtn = gm.powercontinueBTN;
            FreeRetryLabels();
        }
    }

    /// <summary>Until the tutorial has a star its retry costs nothing, and the retry buttons say so.</summary>
    static void FreeRetryLabels()
    {
        // Checked once, while the stage is furnished: with no player data, or with one star or
        // more, the labels keep their normal price and wording. With 0 stars they change for the
        // whole run, even if a star is earned during it.
        var data = PlayerData.instance;
        if (data == null || data.GetStarCount(TutorialManager.StarKey) >= 1) return;
        foreach (var name in new[] { "PauseRetryCost", "DeathRetryCost" })
        {
            // The search includes inactive objects because a label on a hidden panel would
            // otherwise be missed. A name that is not found is passed over.
            if (GameObject.FindIncludingInactive(name)?.GetComponent<Text>() is { } cost) Localize(cost, "Free");
            // The icon's name is the label's name plus "Icon", for example PauseRetryCostIcon; it
            // is hidden because "Free" is no amount of power.
            GameObject.FindIncludingInactive(name + "Icon")?.SetActive(false);
        }
        if (GameObject.FindIncludingInactive("DeathHint")?.GetComponent<Text>() is { } hint) Localize(hint, "DeathHint");
    }

    /// <summary>
    /// Gives the wording in the current language as a plain string, for use while a label is being
    /// created.
    /// </summary>
    static string Say(string key) => Localization.Get(Table, key);

    /// <summary>
    /// Ties an existing label to its key in the tutorial table. The builders here create a label
    /// with Say and then pass it through this, so it has both its first text and its key.
    /// </summary>
    static Text Localize(Text label, string key) => UiText.Localize(label, Table, key);

    static void LocalizeButton(Button button, string key)
    {
        // UiKit.Button creates the "Label" child only when its text is not empty, so the button
        // has to be built with a text first; without that child nothing happens.
        if (button.transform.Find("Label")?.GetComponent<Text>() is { } label) Localize(label, key);
    }

    // ----- In the world -----

    const string SignSheet = "Stage/guide_sign";

    /// <summary>
    /// Static, so it outlasts a single call to Furnish; SignController asks it for the sign's
    /// controller by sheet name and passes the recipe for building it.
    /// </summary>
    static readonly SheetControllers controllers = new();

    /// <summary>The sign's states: Idle (a glint running over it) and Exit (sinking away, on "UIDt").</summary>
    static AnimatorController SignController() => controllers.Get(SignSheet, () =>
    {
        var c = new AnimatorController(SignSheet);
        c.AddParameter("UIDt", AnimatorControllerParameterType.Bool);
        var idle = c.AddState("Idle", new AnimationClip(SignSheet + "/idle", MonsterArt.Frames(SignSheet, 0, 2), 2f));
        // Does not loop, and no transition leads out of Exit, so once "UIDt" is set the sign does
        // not return to Idle.
        var exit = c.AddState("Exit", new AnimationClip(SignSheet + "/exit", MonsterArt.Frames(SignSheet, 2, 4), 8f, loop: false));
        c.defaultState = idle;
        // The parameter name must match the one added above and the one set by whatever dismisses
        // the sign.
        idle.AddTransition(exit).If("UIDt");
        return c;
    });

    static void GuideSign(Transform world)
    {
        var sign = GameObject.Create("MapGuide", world, new Vector3(SignAt, 0f, 0f));
        sign.transform.localScale = new Vector3(1.5f, 1.5f, 1f);
        sign.AddComponent<SpriteRenderer>().sprite = SpriteLibrary.Get(SignSheet + "/0");
        sign.AddComponent<Animator>().runtimeAnimatorController = SignController();
        var area = sign.AddComponent<BoxCollider2D>();
        area.size = new Vector2(1f, 2f);
        // Lifts the box so that it covers the standing player rather than the ground: in the
        // sign's own units it spans -0.4 to 1.6 in height, before the 1.5 scale.
        area.offset = new Vector2(0f, 0.6f);
        area.isTrigger = true;
        sign.AddComponent<MapGuide>().stagenumber = 0;
    }

    /// <summary>The boss-time zone, a tall trigger, under its flag and label (the marker it hides).</summary>
    static void Zone(Transform world)
    {
        // The object sits at half the zone's height, so the box, centred on it, spans 0 to 10 and
        // a jump does not carry the player over it below that height.
        var zone = GameObject.Create("TutorialTime", world, new Vector3(ZoneAt, ZoneHeight / 2f, 0f));
        var box = zone.AddComponent<BoxCollider2D>();
        box.size = new Vector2(ZoneWidth, ZoneHeight);
        box.isTrigger = true;

        // A sibling of the zone, not its child or parent, so hiding the marker takes the flag and
        // label away together while the trigger object stays active.
        var marker = GameObject.Create("TimeStart", world, new Vector3(ZoneAt, 0f, 0f));
        var flag = GameObject.Create("Flag", marker.transform, Vector3.Zero);
        flag.transform.localScale = new Vector3(1.5f, 1.5f, 1f);
        flag.AddComponent<SpriteRenderer>().sprite = SpriteLibrary.Get("Stage/boss_flag/0");
        flag.AddComponent<Animator>().runtimeAnimatorController = BossArt.Loop("Stage/boss_flag", 2, 3f);
        var label = GameObject.Create("Label", marker.transform, new Vector3(0.6f, 3.5f, 0f));
        var text = label.AddComponent<WorldText>();
        text.text = Say("BossZone");
        text.fontSize = 16f;
        text.color = Palette.Gold;
        text.outline = true;
        // The marker is handed over last, once its flag and label are in place.
        zone.AddComponent<TutorialTime>().TimeStart = marker;
    }

    // ----- On screen -----

    static void InstructionPanels(TutorialManager gm)
    {
        // Sorting order 10 puts the panels above the tutorial HUD's 1, so a popup's dim layer also
        // covers the Leave button.
        var canvas = UiKit.Canvas("TutorialPanels", 10);
        var set = UiKit.Stretch(canvas.transform, "TutorialSet").gameObject;
        var state = set.AddComponent<TutorialState>();

        // Panels are matched to fields by index, and Step picks the button's handler by the same
        // index. Reordering Steps therefore means changing these assignments and the switch in
        // Step as well, or a button would act for the wrong panel.
        var panels = new GameObject[Steps.Length];
        for (int i = 0; i < Steps.Length; i++) panels[i] = Step(set.transform, state, i);
        state.TimeSet = panels[0];
        state.HPSet = panels[1];
        state.SkillSet = panels[2];
        state.ScoreSet = panels[3];
        state.UtilSet = panels[4];

        // Under the kill counter: leave the tutorial without saving a clear.
        var hud = UiKit.Canvas("TutorialHud", 1);
        hud.navigable = false;
        // Anchor and pivot are both the top left corner, so the button covers 28 to 228 across and
        // 222 to 294 down from the top. A click goes to the manager's MenuButton.
        var leave = UiKit.Button(hud.transform, "NonSaveBTN", Say("Leave"), anchor: UiKit.TopLeft, position: new Vector2(28f, -222f), size: new Vector2(200f, 72f), onClick: gm.MenuButton);
        LocalizeButton(leave, "Leave");
        state.NonSaveBTN = leave.gameObject;
        state.TutorialSet = set;
    }

    /// <summary>
    /// Builds one panel from its Steps row and returns the popup's root, which is what
    /// TutorialState shows and hides. Only index 0 starts active, so the chain opens on the clock
    /// panel.
    /// </summary>
    static GameObject Step(Transform set, TutorialState state, int index)
    {
        var (field, title, body, icon) = Steps[index];
        // The empty title stops Popup from adding its own heading; the one below is larger and
        // tied to the tutorial table.
        var (root, panel) = UiKit.Popup(set, field, "", size: new Vector2(1100f, 620f), startActive: index == 0);
        var p = panel.transform;
        Localize(UiKit.Label(p, "Title", Say(title), UIStyle.HeadingSize, UiKit.TopCenter, new Vector2(0f, -36f), new Vector2(900f, 80f), TextAnchor.MiddleCenter, true), title);
        UiKit.Image(p, "Icon", anchor: UiKit.TopLeft, position: new Vector2(70f, -160f), size: new Vector2(160f, 160f), color: Color.white, sprite: SpriteLibrary.Get(icon));
        // The text starts at 280, clear of the icon that ends at 230, and runs to 1040 of the
        // panel's 1100. It ends 440 down, above the button's top edge at 484, so a longer text has
        // 300 in height to fit.
        Localize(UiKit.Label(p, "Body", Say(body), UIStyle.BodySize, UiKit.TopLeft, new Vector2(280f, -140f), new Vector2(760f, 300f), TextAnchor.UpperLeft), body);
        UiKit.Label(p, "Step", $"{index + 1} / {Steps.Length}", UIStyle.BodySize, UiKit.BottomLeft, new Vector2(60f, 40f), new Vector2(200f, ButtonHeight), TextAnchor.MiddleLeft, color: Palette.Pale);
        // The handlers belong to the state component, whose panel fields are filled only after all
        // the panels are built; they are bound here but run on a click. The default arm serves
        // index 4, and would also catch any step added after it.
        Action next = index switch
        {
            0 => state.TimeSetBTN,
            1 => state.HPSetBTN,
            2 => state.SkillSetBTN,
            3 => state.ScoreSetBTN,
            _ => state.UtilSetBTN,
        };
        // With five steps this is index 4, which gets the green "Go" button in place of "Next".
        bool last = index == Steps.Length - 1;
        var button = UiKit.Button(p, field + "BTN", Say(last ? "Go" : "Next"), anchor: UiKit.BottomRight, position: new Vector2(-50f, 40f), size: new Vector2(340f, ButtonHeight), onClick: next, face: last ? Palette.Green : UIStyle.ButtonFace);
        LocalizeButton(button, last ? "Go" : "Next");
        return root;
    }

    /// <summary>
    /// Two notes on the clear panel, in the reward pictures' place: the reward hint (<c>SaveBtn</c>), gone when a first
    /// three stars have shown their reward, and over it the note that the tutorial was already mastered
    /// (<c>SaveButton</c>), shown at a clear that pays no bonus.
    /// </summary>
    static void ClearNotes(TutorialManager gm)
    {
        var clear = gm.StageClearSet;
        // Without a clear panel the method warns and returns, leaving both note fields unassigned,
        // while the rest of Furnish carries on.
        var panel = clear?.transform.Find("Panel");
        if (panel is null)
        {
            Log.Warn("stage0: no clear panel for the tutorial notes");
            return;
        }
        var hint = UiKit.Label(panel, "SaveBtn", Say("RewardHint"), UIStyle.BodySize, UiKit.TopCenter, new Vector2(0f, -636f), new Vector2(900f, 48f), TextAnchor.MiddleCenter, color: Palette.Pale);
        Localize(hint, "RewardHint");
        // SaveBtn is the hint and SaveButton, below, is the mastered note; the names are easily
        // swapped. The hint starts visible.
        gm.SaveBtn = hint.gameObject;

        // Covers the hint completely: the note spans 560 to 690 down from the panel's top and the
        // hint 636 to 684. It is created after the hint so that it is drawn on top.
        var note = UiKit.Panel(panel, "SaveButton", anchor: UiKit.TopCenter, position: new Vector2(0f, -560f), size: new Vector2(920f, 130f));
        note.color = Palette.Navy;
        Localize(UiKit.Label(note.transform, "Text", Say("Mastered"), UIStyle.BodySize, UiKit.Center, Vector2.Zero, new Vector2(880f, 110f), TextAnchor.MiddleCenter, color: Palette.Gold), "Mastered");
        // Starts hidden, so an ordinary clear shows the hint beneath until the manager turns the
        // note on.
        note.gameObject.SetActive(false);
        gm.SaveButton = note.gameObject;
    }
}
