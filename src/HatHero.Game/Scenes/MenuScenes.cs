/*
 * Assembles the main menu scene from code instead of loading a saved layout. Register hands Build
 * to the scene registry under SceneName. Build first makes sure the services exist, then sets up
 * camera, world and character, then the manager objects, and last the canvases with their widgets.
 * The builders share state through MainMenuManager: they pass its methods as click handlers and
 * store the widgets they create in its fields, so it has to exist before them. Texts that show one
 * value in several places are gathered in lists, which Build copies to the manager at the end.
 */
using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The main menu scene ("MainMenu"): a meadow where the player's character walks about in its hat under the status
/// display (portrait, level and experience, coins, stage power and its countdown, attack values and ratings), the
/// main buttons, and the panels they open: the stage books of both modes with the stage map, the equipment menu,
/// the settings, the ad for power and the attack-power popup. Objects are named after the components' fields and
/// the buttons after what they do, so tests can click them.
/// </summary>
public static partial class MenuScenes
{
    /// <summary>
    /// Taken from the manager's constant, so the name registered here cannot drift from the one
    /// MainMenuManager uses.
    /// </summary>
    public const string SceneName = MainMenuManager.MenuSceneName;

    /// <summary>Half the canvas's height in world units: the art shows at 6 screen pixels a pixel on a 1080 p window.</summary>
    public const float ViewHalfHeight = 2.8125f;

    /// <summary>Reference pixels per world unit on the canvas.</summary>
    const float CanvasPerUnit = 540f / ViewHalfHeight;

    /// <summary>Where the character's feet walk.</summary>
    public const float GroundY = -1.8f;

    /// <summary>The inner faces of the walls that keep the character between the side panels.</summary>
    public const float WallX = 2.4f;

    /// <summary>
    /// Becomes MainCh.moveSpeed in BuildCharacter.
    /// </summary>
    const float CharacterSpeed = 1.2f;
    /// <summary>
    /// Shared by the body sprite and the hat skeleton, which must sit on the same layer of the
    /// scene; change it here and both move together.
    /// </summary>
    const int CharacterOrder = 40;
    /// <summary>
    /// Height of the buttons made by MainButton. Their y values step by 112, which leaves 16
    /// between neighbours, so a taller button needs a wider step too.
    /// </summary>
    const float ButtonHeight = 96f;

    /// <summary>
    /// Must run before the scene is first asked for by name. The settings texts are added before
    /// the scene is registered, so they are in place by the time Build creates the settings panel.
    /// </summary>
    public static void Register(GameLoop loop)
    {
        SettingsPanel.AddTexts();
        loop.Scenes.Register(SceneName, Build);
    }

    /// <summary>
    /// Builds the library key from folder, name and frame: Menu("pip") asks for "Menu/pip/0".
    /// </summary>
    static Sprite Menu(string name, int frame = 0) => SpriteLibrary.Get($"Menu/{name}/{frame}");

    static Sprite Icon(string name, int frame = 0) => StageHud.Icon(name, frame);

    /// <summary>
    /// The order matters. Services come first because later steps read them, the character comes
    /// before the talk button that follows it, and the manager before the widgets that are wired to
    /// it.
    /// </summary>
    static void Build(Scene scene)
    {
        // Started on its own (tools, tests), the menu brings the long-lived services it needs; otherwise they exist.
        if (PlayerData.instance == null) new GameObject("PlayerData").AddComponent<PlayerData>();
        // Each service is tested on its own, so a scene started with only some of them gets just
        // the missing ones and never a second copy of one that is there.
        if (AudioManager.instance == null) AudioManagerTemplate.Create();
        if (LocaleManager.instance == null) new GameObject("LocaleManager").AddComponent<LocaleManager>();
        // Comes before BuildCharacter and BuildLevel, which take pictures, the animator controller
        // and the footstep sound name from PlayerLook.
        PlayerLook.EnsureReady();

        var cameraObject = GameObject.Create("Main Camera", null, new Vector3(0f, 0f, -10f));
        var camera = cameraObject.AddComponent<Camera>();
        camera.orthographicSize = ViewHalfHeight;
        camera.backgroundColor = Palette.Cyan;
        // Gets the same half height as the camera above; the two values have to agree, so both
        // come from ViewHalfHeight.
        cameraObject.AddComponent<MenuCameraFit>().canvasHalfHeight = ViewHalfHeight;

        MenuBackdrop.Build();
        var character = BuildCharacter();

        // The persisted toggle and collection states the equipment pages read (and the data reset clears).
        new GameObject("UIStateData").AddComponent<UIStateData>();
        // Created before any canvas is filled, because the builders below bind its methods as
        // click handlers and write their widgets into its fields.
        var manager = new GameObject("MainMenuManager").AddComponent<MainMenuManager>();
        var attack = new GameObject("AttackPowerText").AddComponent<AttackPowerText>();

        // The sorting orders 0, 10 and 30 stack the canvases: an open panel covers the main
        // screen, and a toast shows over both. The gaps leave room for a layer in between.
        var main = UiKit.Canvas("MainMenuCanvas", 0);
        var panels = UiKit.Canvas("MenuPanels", 10);
        var toasts = UiKit.Canvas("MenuToasts", 30);

        // Collectors for the texts that show coins and power. A builder that adds another such
        // display appends its text here and the manager then updates them as one set.
        var coins = new List<Text>();
        var power = new List<Text>();
        BuildLevel(main.transform, manager);
        BuildTopBar(main.transform, manager, coins, power);
        BuildStatus(main.transform, manager, attack);
        BuildMainButtons(main.transform, manager);
        // Takes the canvas itself, not its transform, because the follow component needs the
        // canvas to place the button.
        BuildTalkButton(main, character);

        BuildStageMenu(panels.transform, manager, power);
        // The gear menu returns the hats that CollectionPanel.Build takes below, so it has to be
        // built first.
        var hats = BuildGearMenu(panels.transform, manager);
        BuildAdPanel(panels.transform, manager);
        BuildSettings(panels.transform, manager);
        BuildAttackPopup(panels.transform, attack);
        CollectionPanel.Build(panels.transform, manager, hats);
        BuildNotice(toasts.transform);

        // ToArray copies the lists, so this must stay after the last builder that adds to them; a
        // text added later would not reach the manager.
        manager.coinTextArray = coins.ToArray();
        manager.powerTextArray = power.ToArray();
    }

    // ----- The world: the character and its walls -----

    static GameObject BuildCharacter()
    {
        var world = new GameObject("MenuWorld").transform;
        // The box is 1 high and centred 0.5 below GroundY, so its top face lies exactly at
        // GroundY: centre -2.3, top -1.8.
        var ground = GameObject.Create("MenuGround", world, new Vector3(0f, GroundY - 0.5f, 0f));
        ground.tag = "Ground";
        ground.AddComponent<BoxCollider2D>().size = new Vector2(12f, 1f);

        // Each wall holds the character (solid) and tells it to turn (trigger, reached a little before).
        foreach (int side in new[] { -1, 1 })
        {
            // The solid box is 0.6 wide and centred 0.3 beyond WallX, which puts its inner face at
            // WallX: 2.7 - 0.3 = 2.4. It is 4 high and centred 2 above GroundY, so it stands on
            // the ground line.
            var wall = GameObject.Create(side < 0 ? "BGWallLeft" : "BGWallRight", world, new Vector3(side * (WallX + 0.3f), GroundY + 2f, 0f));
            wall.tag = MainCh.WallTag;
            wall.AddComponent<BoxCollider2D>().size = new Vector2(0.6f, 4f);
            var sense = wall.AddComponent<BoxCollider2D>();
            // Twice as wide as the solid box on the same centre, so its inner face is at 2.7 - 0.6
            // = 2.1, 0.3 ahead of the wall. It must stay wider than the solid box, or the
            // character would be stopped before being told to turn.
            sense.size = new Vector2(1.2f, 4f);
            sense.isTrigger = true;
        }

        // The object's origin is at the character's feet, which is why it is placed at GroundY
        // itself.
        var go = GameObject.Create("MainCh", null, new Vector3(0f, GroundY, 0f));
        var body = go.AddComponent<SpriteRenderer>();
        body.sortingOrder = CharacterOrder;
        body.sprite = PlayerLook.Picture("Player/Idle");
        go.AddComponent<Animator>().runtimeAnimatorController = PlayerLook.MenuBody;
        var rigid = go.AddComponent<Rigidbody2D>();
        rigid.gravityScale = 2f;
        // Keeps the capsule upright; without it a push against a wall could tip the character
        // over.
        rigid.freezeRotation = true;
        var capsule = go.AddComponent<CapsuleCollider2D>();
        capsule.size = new Vector2(0.55f, 0.94f);
        // Half of the height 0.94, which lifts the capsule so that its lower end meets the origin
        // at the feet. Change both values together.
        capsule.offset = new Vector2(0f, 0.47f);
        // No friction, so contact with ground or wall does not brake the walk.
        capsule.friction = 0f;
        var steps = go.AddComponent<AudioSource>();
        // The loop is only prepared here and stays silent until something plays it; otherwise
        // footsteps would sound as soon as the scene opens.
        steps.playOnAwake = false;
        steps.loop = true;
        steps.clip = AudioLibrary.Get(PlayerLook.FootstepSound);
        var skeleton = go.AddComponent<SkeletonAnimation>();
        skeleton.initialSkinName = EquippedSkin();
        skeleton.sortingOrder = CharacterOrder;
        // Joins the two pictures of the character: it is given the body's renderer and the hat's
        // skeleton, so both must be created before it.
        var anchor = go.AddComponent<HatAnchor>();
        anchor.body = body;
        anchor.skeleton = skeleton;
        go.AddComponent<MainCh>().moveSpeed = CharacterSpeed;
        // A child of the character, so it travels along as the character walks. BuildTalkButton
        // finds it by this exact name.
        GameObject.Create("TalkPoint", go.transform, new Vector3(0f, 1.45f, 0f));
        new GameObject("HeadItem").AddComponent<HeadItemMain>();
        return go;
    }

    /// <summary>
    /// Turns the equipped head item into a skin name through the catalogue. "ballcap" stands in
    /// when there is no live PlayerData or when nothing is equipped, so the character and the
    /// portrait start with the same hat in either case.
    /// </summary>
    static string EquippedSkin()
    {
        var data = PlayerData.instance;
        return ItemCatalogue.SkinNameFor(data.IsAlive() && data.equippedHeadItem.Length > 0 ? data.equippedHeadItem : "ballcap");
    }

    // ----- Status display -----

    static void BuildLevel(Transform canvas, MainMenuManager manager)
    {
        var set = UiKit.Panel(canvas, "LvUISet", anchor: UiKit.TopLeft, position: new Vector2(28f, -24f), size: new Vector2(560f, 160f));
        // A display only: it lets the pointer through instead of catching clicks.
        set.raycastTarget = false;
        manager.LvUISet = set.gameObject;
        var frame = UiKit.Image(set.transform, "Portrait", anchor: UiKit.MiddleLeft, position: new Vector2(16f, 0f), size: new Vector2(128f, 128f), color: Palette.Sky);
        frame.rounded = true;
        frame.borderWidth = UIStyle.BorderWidth;
        frame.borderColor = UIStyle.Outline;
        // The interface skeleton the portrait's hat applier dresses; its feet sit at the rect's centre.
        var portrait = UiKit.Rect(frame.transform, "HeadItemUI", anchor: UiKit.BottomCenter, position: new Vector2(0f, 12f), size: new Vector2(8f, 8f));
        // Moves the pivot to the rect's centre, so the offset of 12 is measured to that centre and
        // the feet stand 12 above the frame's lower edge.
        portrait.pivot = UiKit.Center;
        var graphic = portrait.gameObject.AddComponent<SkeletonGraphic>();
        graphic.skeletonData = new SkeletonData("MenuPortrait", PlayerLook.Picture("Player/Idle"));
        graphic.initialSkinName = EquippedSkin();
        graphic.pixelScale = 3.5f;
        portrait.gameObject.AddComponent<HeadItemUI>();

        UiKit.Label(set.transform, "LvLabel", "Lv", fontSize: UIStyle.BodySize, anchor: UiKit.TopLeft, position: new Vector2(168f, -20f), size: new Vector2(60f, 60f), alignment: TextAnchor.MiddleLeft, bold: true, color: Palette.Pale);
        manager.PlayerLv = UiKit.Label(set.transform, "PlayerLv", "1", fontSize: UIStyle.SubheadingSize, anchor: UiKit.TopLeft, position: new Vector2(222f, -14f), size: new Vector2(200f, 68f),
            alignment: TextAnchor.MiddleLeft, bold: true, color: Palette.Gold, outline: UIStyle.HudOutline);
        UiKit.Label(set.transform, "ExpLabel", "EXP", fontSize: 26, anchor: UiKit.BottomLeft, position: new Vector2(168f, 30f), size: new Vector2(70f, 40f), alignment: TextAnchor.MiddleLeft, bold: true, color: Palette.Pale);
        var bar = UiKit.Bar(set.transform, "LvBarBack", anchor: UiKit.BottomLeft, position: new Vector2(240f, 30f), size: new Vector2(296f, 40f), fill: Palette.LightGreen);
        // UiKit.Bar was given "LvBarBack", but the object it returns is renamed, so a search for
        // the level bar must use "LvBar".
        bar.gameObject.name = "LvBar";
        manager.LvBar = bar.gameObject;
    }

    /// <summary>
    /// Adds its coin and power texts to the lists instead of setting the manager's arrays, since
    /// Build fills those once from what has been gathered.
    /// </summary>
    static void BuildTopBar(Transform canvas, MainMenuManager manager, List<Text> coins, List<Text> power)
    {
        var gear = UiKit.IconButton(canvas, "UtilButton", Icon("gear"), anchor: UiKit.TopRight, position: new Vector2(-24f, -24f), size: 104f, onClick: manager.UtilButtonDown);
        // Binds the settings button to the "Cancel" input, the same one that ButtonAt gives to
        // buttons made with escape.
        gear.gameObject.AddComponent<ButtonShortcut>().buttonName = "Cancel";

        // Positions count leftwards from the right edge. The coin pill ends at -484 and the power
        // pill spans -460 to -150, which leaves 24 between them; widening either one means moving
        // its neighbour.
        var coinPill = Pill(canvas, "CoinPill", new Vector2(-484f, -32f), new Vector2(300f, 88f), Icon("coin"));
        coins.Add(UiKit.HudText(coinPill, "CoinText", "0", anchor: UiKit.MiddleLeft, position: new Vector2(92f, 0f), size: new Vector2(190f, 72f), alignment: TextAnchor.MiddleLeft, color: Palette.Gold));

        var powerPill = Pill(canvas, "PowerPill", new Vector2(-150f, -32f), new Vector2(310f, 88f), Icon("bolt"));
        power.Add(UiKit.HudText(powerPill, "PowerText", "0", anchor: UiKit.MiddleLeft, position: new Vector2(92f, 0f), size: new Vector2(120f, 72f), alignment: TextAnchor.MiddleLeft, color: Palette.Gold));
        var plus = UiKit.Button(powerPill, "ADButton", "+", anchor: UiKit.MiddleRight, position: new Vector2(-12f, 0f), size: new Vector2(68f, 68f), onClick: manager.ADButtonDown, fontSize: UIStyle.SubheadingSize, face: Palette.Green);
        // Fixed text that this method ties to no value, so a different maximum has to be written
        // here as well. It starts at 180, inside the number's box, which leaves room for two
        // digits before it.
        UiKit.Label(powerPill, "PowerMax", "/30", fontSize: 26, anchor: UiKit.MiddleLeft, position: new Vector2(180f, -4f), size: new Vector2(60f, 60f), alignment: TextAnchor.MiddleLeft, bold: true, color: Palette.Pale);

        // Under the power: "next +1 in 04:59", the time being the countdown's own text.
        var countdown = UiKit.Label(canvas, "powerTimeText", "05:00", fontSize: 30, anchor: UiKit.TopRight, position: new Vector2(-196f, -124f), size: new Vector2(110f, 44f),
            alignment: TextAnchor.MiddleLeft, bold: true, color: UIStyle.TextColor, outline: UIStyle.HudOutline);
        // A child of the countdown, so hiding the object handed to the manager below hides this
        // label with it. It ends 8 left of the time: -176 + 168 = -8.
        UiKit.Label(countdown.transform, "NextLabel", "next +1 in", fontSize: 26, anchor: UiKit.MiddleLeft, position: new Vector2(-176f, 0f), size: new Vector2(168f, 44f), alignment: TextAnchor.MiddleRight, bold: false, color: Palette.Pale, outline: UIStyle.HudOutline);
        manager.powerTimeText = countdown.gameObject;
    }

    /// <summary>A rounded value holder on the top bar with its icon on the left; returns its transform.</summary>
    static Transform Pill(Transform canvas, string name, Vector2 at, Vector2 size, Sprite icon)
    {
        var pill = UiKit.Panel(canvas, name, anchor: UiKit.TopRight, position: at, size: size);
        pill.raycastTarget = false;
        UiKit.Image(pill.transform, "Icon", anchor: UiKit.MiddleLeft, position: new Vector2(20f, 0f), size: new Vector2(60f, 60f), color: Color.white, sprite: icon);
        return pill.transform;
    }

    /// <summary>
    /// Stacks its rows by fixed offsets from the panel's top. The last one ends at -420 - 48 = -468
    /// in a panel 488 high, so another row needs a taller panel.
    /// </summary>
    static void BuildStatus(Transform canvas, MainMenuManager manager, AttackPowerText attack)
    {
        var set = UiKit.Panel(canvas, "CharacterStateSet", anchor: UiKit.TopLeft, position: new Vector2(28f, -208f), size: new Vector2(440f, 488f));
        set.raycastTarget = false;
        manager.CharacterStateSet = set.gameObject;
        var p = set.transform;

        var atk = UiKit.Button(p, "ATKValueButton", "", anchor: UiKit.TopCenter, position: new Vector2(0f, -24f), size: new Vector2(392f, 104f), onClick: attack.ATKValueButtonDown, face: Palette.Red);
        UiKit.Image(atk.transform, "Icon", anchor: UiKit.MiddleLeft, position: new Vector2(20f, 0f), size: new Vector2(64f, 64f), color: Color.white, sprite: PlayerLook.Picture("Player/Icons/attack"));
        UiKit.Label(atk.transform, "Label", "Attack", fontSize: UIStyle.BodySize, anchor: UiKit.MiddleLeft, position: new Vector2(100f, 0f), size: new Vector2(160f, 80f), alignment: TextAnchor.MiddleLeft, bold: true);
        manager.AllATKText = UiKit.HudText(atk.transform, "AllATKText", "0", anchor: UiKit.MiddleRight, position: new Vector2(-24f, 0f), size: new Vector2(130f, 80f), alignment: TextAnchor.MiddleRight, color: Palette.Gold);

        var hp = StatRow(p, "HealthRow", -152f, Icon("heart"), "Health");
        // The manager takes an array of health texts; this panel supplies a single one.
        manager.hpTextArray = new[] { UiKit.HudText(hp, "hpText", "0", anchor: UiKit.MiddleLeft, position: new Vector2(StatValueX, 0f), size: new Vector2(120f, 56f), alignment: TextAnchor.MiddleLeft, color: Palette.Gold) };

        var hat = StatRow(p, "HatRow", -230f, SpriteLibrary.Get("Player/Hats/ballcap/0"), "Hat attack");
        manager.HeadItemATKText = UiKit.HudText(hat, "HeadItemATKText", "0", anchor: UiKit.MiddleLeft, position: new Vector2(StatValueX, 0f), size: new Vector2(120f, 56f), alignment: TextAnchor.MiddleLeft, color: Palette.Gold);
        manager.HeadItemSpeed = Rating(p, "HeadItemSpeed", -300f, Menu("boot"), "Move");

        var hand = StatRow(p, "HandRow", -370f, SpriteLibrary.Get("Player/Throws/NomalAtk/0"), "Throw attack");
        manager.HandItemATKText = UiKit.HudText(hand, "HandItemATKText", "0", anchor: UiKit.MiddleLeft, position: new Vector2(StatValueX, 0f), size: new Vector2(120f, 56f), alignment: TextAnchor.MiddleLeft, color: Palette.Gold);
        // Holds two unlabelled ratings side by side. Each is 200 wide, so they cover 24 to 224 and
        // 230 to 430 of the 440 available.
        var ratings = UiKit.Rect(p, "HandRatings", anchor: UiKit.TopLeft, position: new Vector2(0f, -420f), size: new Vector2(440f, 48f)).transform;
        manager.HandItemSpeed = Rating(ratings, "HandItemSpeed", 0f, Menu("arrow"), "", 24f);
        manager.HandItemDelay = Rating(ratings, "HandItemDelay", 0f, Menu("hourglass"), "", 230f);
    }

    /// <summary>Where a status row's value starts: clear of the longest label, "Throw attack", at every window shape.</summary>
    const float StatValueX = 272f;

    static Transform StatRow(Transform panel, string name, float y, Sprite icon, string label)
    {
        var row = UiKit.Rect(panel, name, anchor: UiKit.TopLeft, position: new Vector2(24f, y), size: new Vector2(392f, 56f)).transform;
        var s = icon;
        // Rounds down to a whole factor so pixel art scales evenly within 44. A 16 by 12 icon
        // gives 44 / 16 = 2.75, so 2, and is drawn 32 by 24. The longer side must not exceed 44,
        // or the factor becomes 0 and the icon has no size.
        float scale = MathF.Floor(44f / Math.Max(s.Width, s.Height));
        UiKit.Image(row, "Icon", anchor: UiKit.MiddleLeft, position: new Vector2(4f, 0f), size: new Vector2(s.Width * scale, s.Height * scale), color: Color.white, sprite: s);
        UiKit.Label(row, "Label", label, fontSize: UIStyle.BodySize, anchor: UiKit.MiddleLeft, position: new Vector2(64f, 0f), size: new Vector2(190f, 56f), alignment: TextAnchor.MiddleLeft, bold: false, color: Palette.Pale);
        return row;
    }

    /// <summary>
    /// An icon and three rating points (lit ones shown over unlit slots); a label reads like a status row's. Returns
    /// the lit points.
    /// </summary>
    internal static GameObject?[] Rating(Transform parent, string name, float y, Sprite icon, string label, float x = 24f)
    {
        var row = UiKit.Rect(parent, name, anchor: UiKit.TopLeft, position: new Vector2(x, y), size: new Vector2(200f, 48f)).transform;
        UiKit.Image(row, "Icon", anchor: UiKit.MiddleLeft, position: new Vector2(4f, 0f), size: new Vector2(40f, 40f), color: Color.white, sprite: icon);
        float start = 56f;
        if (label.Length > 0)
        {
            UiKit.Label(row, "Label", label, fontSize: UIStyle.BodySize, anchor: UiKit.MiddleLeft, position: new Vector2(64f, 0f), size: new Vector2(180f, 48f), alignment: TextAnchor.MiddleLeft, bold: false, color: Palette.Pale);
            // With a label the points start at 250, close to the value column, and run past the
            // row's own width of 200: the last ends at 250 + 80 + 30 = 360. Without one they start
            // at 56, right after the icon.
            start = 250f;
        }
        // Ordered from left to right, so showing the first n entries displays a rating of n.
        var lit = new GameObject?[3];
        for (int i = 0; i < 3; i++)
        {
            var slot = UiKit.Image(row, "Slot" + i, anchor: UiKit.MiddleLeft, position: new Vector2(start + i * 40f, 0f), size: new Vector2(30f, 30f), color: Palette.Dark);
            slot.rounded = true;
            // Half of the slot's side of 30, which makes it a full circle.
            slot.cornerRadius = 15f;
            var point = UiKit.Image(slot.transform, "Point", anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(30f, 30f), color: Color.white, sprite: Menu("pip"));
            // Only the point is hidden; its parent slot stays visible, so a rating of zero still
            // shows three dark places.
            point.gameObject.SetActive(false);
            lit[i] = point.gameObject;
        }
        return lit;
    }

    static void BuildMainButtons(Transform canvas, MainMenuManager manager)
    {
        var start = UiKit.Button(canvas, "StartButton", "", anchor: UiKit.TopRight, position: new Vector2(-40f, -210f), size: new Vector2(420f, 170f), onClick: manager.StartButtonDown, face: Palette.Green);
        UiKit.Label(start.transform, "Title", "PLAY", fontSize: UIStyle.HeadingSize, anchor: UiKit.Center, position: new Vector2(0f, 18f), size: new Vector2(400f, 90f), alignment: TextAnchor.MiddleCenter, bold: true);
        UiKit.Label(start.transform, "Hint", "choose a stage", fontSize: 26, anchor: UiKit.Center, position: new Vector2(0f, -44f), size: new Vector2(400f, 40f), alignment: TextAnchor.MiddleCenter, bold: false, color: Palette.Dark);
        // Marks PLAY as the button chosen by default on this screen.
        start.defaultChoice = true;
        manager.startButton = start.gameObject;

        manager.gearButton = MainButton(canvas, "GearButton", "Equipment", -404f, manager.GearButtonDown).gameObject;
        manager.storeButton = MainButton(canvas, "StoreButton", "Coin store", -516f, manager.StoreButtonDown).gameObject;
        // Gets no click handler here, which is why MainButton accepts null; the manager keeps the
        // object.
        manager.CollectButton = MainButton(canvas, "CollectButton", "Hat collection", -628f, null).gameObject;
    }

    static Button MainButton(Transform canvas, string name, string label, float y, Action? click)
        => UiKit.Button(canvas, name, label, anchor: UiKit.TopRight, position: new Vector2(-40f, y), size: new Vector2(420f, ButtonHeight), onClick: click);

    static void BuildTalkButton(Canvas canvas, GameObject character)
    {
        // Anchored at the bottom left, so its position reads as plain canvas coordinates from that
        // corner. The values here are only a start, as the follow component added below receives
        // the button's rect to move it.
        var button = UiKit.Button(canvas.transform, "TalkButton", "", anchor: UiKit.BottomLeft, position: new Vector2(960f, 540f), size: new Vector2(84f, 70f), face: UIStyle.Panel);
        button.rectTransform().pivot = UiKit.Center;
        var bubbleIcon = UiKit.Image(button.transform, "Icon", anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(60f, 48f), color: Color.white, sprite: Menu("bubble"));

        // The cost is read from StageBookCore, so this line of talk stays right when the price
        // changes. The bubbles below are made from this array, so a new sentence needs only a new
        // entry.
        var lines = new[] { "Ready when you are!", "Nice hat, right?", $"{StageBookCore.StartCost} power a stage. Worth it.", "Stars open new stages!", "Parry while falling!" };
        var bubbles = new GameObject?[lines.Length];
        for (int i = 0; i < lines.Length; i++)
        {
            var b = UiKit.Panel(button.transform, "Talk" + i, anchor: UiKit.TopCenter, position: new Vector2(0f, 110f), size: new Vector2(460f, 88f));
            // Hangs the bubble by its lower edge, so a taller one grows upwards, away from the
            // button.
            b.rectTransform().pivot = UiKit.BottomCenter;
            b.color = UIStyle.TextColor;
            b.raycastTarget = false;
            UiKit.Label(b.transform, "Text", lines[i], fontSize: 30, anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(440f, 80f), alignment: TextAnchor.MiddleCenter, bold: true, color: UIStyle.Outline);
            // Starts hidden; the follow component gets the whole set in TalkTest.
            b.gameObject.SetActive(false);
            bubbles[i] = b.gameObject;
        }

        var follow = button.gameObject.AddComponent<MainChFollowBTN>();
        follow.BTNFollowPosition = character.transform.Find("TalkPoint");
        follow.buttonRectTransform = button.rectTransform();
        follow.canvas = canvas;
        follow.TalkTest = bubbles;
        // Attached afterwards because the handler belongs to a component that sits on the button
        // itself and so cannot exist when the button is created.
        button.onClick.AddListener(follow.CHRandomTalkUIBTN);
    }

    // ----- Toast -----

    static void BuildNotice(Transform canvas)
    {
        var root = UiKit.Stretch(canvas, "NoticeSet").gameObject;
        // Along the foot of the window, over the ground: no panel keeps its title there.
        var panel = UiKit.Panel(root.transform, "Panel", anchor: UiKit.BottomCenter, position: new Vector2(0f, 24f), size: new Vector2(980f, 110f));
        panel.color = Palette.Red;
        panel.raycastTarget = false;
        var text = UiKit.Label(panel.transform, "NoticeText", "", fontSize: UIStyle.BodySize, anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(940f, 100f), alignment: TextAnchor.MiddleCenter, bold: true);
        root.SetActive(false);
        // Lives on an object of its own, outside the set it controls. On the hidden root it would
        // be inactive along with it and could not bring the toast up.
        var notice = new GameObject("MenuNotice").AddComponent<MenuNotice>();
        notice.noticeSet = root;
        notice.noticeText = text;
    }

    // ----- Shared pieces -----

    /// <summary>A button whose pivot is its anchor; <paramref name="escape"/> lets Esc (gamepad Back) press it.</summary>
    static Button ButtonAt(Transform parent, string name, string label, Vector2 anchor, Vector2 at, Vector2 size, Action click, Color? face = null, bool escape = false)
    {
        var b = UiKit.Button(parent, name, label, anchor: anchor, position: at, size: size, onClick: click, face: face);
        // Adds the shortcut on request only, since several visible buttons bound to "Cancel" would
        // compete for one key press.
        if (escape) b.gameObject.AddComponent<ButtonShortcut>().buttonName = "Cancel";
        return b;
    }

    static Text Body(Transform parent, string name, string text, Vector2 anchor, Vector2 at, Vector2 size, Color? color = null, int fontSize = UIStyle.BodySize)
    {
        var t = UiKit.Label(parent, name, text, fontSize: fontSize, anchor: anchor, position: at, size: size, color: color);
        // Turns on wrapping, which sets this apart from a plain UiKit.Label: long text breaks
        // within the given width.
        t.wrap = true;
        return t;
    }
}
