/*
 * Builds the title and loading scenes by code and supplies their texts. Register must run first:
 * it makes sure the sprites and strings are there, then hands both builders to the scene loader.
 * The title builder starts the long-lived services, paints the scenery, and gives a controller the
 * progress bar, the loading group and the tap-to-start button. The loading builder does the same
 * with a night backdrop, a bar and a stack of hidden tips. Both draw through the shared helpers at
 * the end, which paint up to 400 units past the 1920 by 1080 canvas so that the window's bars are
 * filled too.
 */
using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The title scene (the game's first scene, holding the long-lived services) and the loading scene that every later
/// scene change passes through.
/// </summary>
public static class TitleScenes
{
    /// <summary>String table of the title and loading screens.</summary>
    public const string Table = "Front";

    /// <summary>Keys of the loading tips in <see cref="Table"/>, one panel each.</summary>
    public static readonly string[] TipKeys = { "Tip0", "Tip1", "Tip2", "Tip3", "Tip4" };

    /// <summary>
    /// Also the title camera's background, so whatever the canvas leaves uncovered has the colour
    /// of the topmost band.
    /// </summary>
    static readonly Color SkyTop = Palette.Sky;
    static readonly Color SkyLow = Palette.Cyan;
    static readonly Color Earth = Palette.Red;
    /// <summary>
    /// Serves the loading scene in the same double role, as camera background and as highest band.
    /// </summary>
    static readonly Color NightTop = Palette.Outline;
    static readonly Color NightLow = Palette.Blue;
    static readonly Color NightGround = Palette.Dark;

    public static void Register(GameLoop loop)
    {
        // One known sprite stands for the whole set: if it is present the assembly's sprites are
        // taken as loaded, and registering again does not load them twice.
        if (!SpriteLibrary.Has("Title/hero")) SpriteLibrary.LoadFrom(typeof(TitleScenes).Assembly);
        // The builders read their strings as they run, so the table is filled before either can be
        // called.
        AddTexts();
        loop.Scenes.Register(GameContent.FirstScene, BuildTitle);
        loop.Scenes.Register(LoadingSceneController.LoadingSceneName, BuildLoading);
    }

    /// <summary>
    /// Each entry gives a key, the English text and the Korean text. A new tip needs an entry here
    /// and its key in TipKeys; the loading screen makes one panel per key.
    /// </summary>
    static void AddTexts()
    {
        StringTables.Add(Table, "TapToStart", "CLICK OR PRESS SPACE / ENTER", "클릭하거나 스페이스 / 엔터를 누르세요");
        StringTables.Add(Table, "Loading", "Loading...", "로딩 중...");
        StringTables.Add(Table, "TipTitle", "TIP", "팁");
        StringTables.Add(Table, "Tip0", "Attack while falling to parry. Every parry that lands charges your skill.",
            "떨어지는 중에 공격하면 패링! 패링이 적중하면 스킬이 충전돼요.");
        StringTables.Add(Table, "Tip1", "When the countdown runs out, the waves stop and the boss comes out.",
            "시간이 다 되면 몬스터가 그치고 보스가 나타나요.");
        StringTables.Add(Table, "Tip2", "A high score wins up to three stars, and stars open new stages on the map.",
            "높은 점수로 별을 최대 세 개 받아요. 별을 모으면 새 스테이지가 열려요.");
        // The cost is taken from the constant in both languages, so the tip stays true when the
        // price of a stage changes.
        StringTables.Add(Table, "Tip3", $"Each stage costs {StageBookCore.StartCost} stage power. Power refills with time, even while the game is closed.",
            $"스테이지마다 스테이지 파워 {StageBookCore.StartCost}가 들어요. 파워는 게임을 꺼 두어도 시간이 지나면 다시 차요.");
        StringTables.Add(Table, "Tip4", "Upgrade your hat and complete hat collections to hit harder.",
            "모자를 강화하고 모자 컬렉션을 완성하면 더 세게 때려요.");
    }

    /// <summary>
    /// Looks the key up at the moment of the call, so the result is in the language in use just
    /// then.
    /// </summary>
    static string T(string key) => Localization.Get(Table, key);

    // The title.

    static void BuildTitle(Scene scene)
    {
        // Comes first, so the services exist before any text is looked up or the controller is
        // made.
        CreateServices();
        CreateCamera(SkyTop);

        var canvas = UiKit.Canvas("TitleCanvas").transform;
        // The horizon is at 160 while the hills start at 150, so they overlap the lowest band by
        // 10 units and show no gap. Later pictures are drawn over earlier ones, so this order is
        // also the depth order.
        SkyBands(canvas, "Sky", SkyTop, SkyLow, 160f);
        Clouds(canvas);
        RepeatAcross(canvas, "Hills", "Title/hills", 6f, 150f);
        GroundStrip(canvas);
        Picture(canvas, "Tree", "Title/tree", 6f, UiKit.BottomRight, new Vector2(-150f, 148f));
        Picture(canvas, "Hero", "Title/hero", 8f, UiKit.BottomCenter, new Vector2(-700f, 148f));
        Picture(canvas, "Logo", "Title/logo", 12f, UiKit.TopCenter, new Vector2(0f, -110f));

        var version = UiKit.Label(canvas, "VersionText", "", fontSize: UIStyle.BodySize, anchor: UiKit.BottomRight, position: new Vector2(-28f, 20f), size: new Vector2(560f, 48f), alignment: TextAnchor.LowerRight, color: UIStyle.TextColor, outline: 2f);
        UiText.MarkNeutral(version);

        var loading = UiKit.Rect(canvas, "LoadingObject", anchor: UiKit.BottomCenter, position: new Vector2(0f, 300f), size: new Vector2(900f, 120f)).transform;
        UiKit.Label(loading, "LoadingLabel", T("Loading"), fontSize: UIStyle.BodySize, anchor: UiKit.TopCenter, position: Vector2.Zero, size: new Vector2(900f, 56f), bold: true, outline: 2f);
        var bar = UiKit.Bar(loading, "ProgressBar", anchor: UiKit.BottomCenter, position: Vector2.Zero, size: new Vector2(900f, 48f), fill: Palette.Gold);
        // Starts empty; the controller receives the bar below and moves it.
        bar.fillAmount = 0f;

        var tapStart = TapStartButton(canvas);
        // The button reaches 400 units past the canvas on each side, and this inset of 400 brings
        // its child back to canvas size. Without it the text would sit at 310 - 400 = -90, below
        // the canvas's bottom edge.
        var tapArea = UiKit.Stretch(tapStart.transform, "TapStartArea", 400f).transform;
        var tapText = UiKit.Label(tapArea, "TapStartText", T("TapToStart"), fontSize: UIStyle.HeadingSize, anchor: UiKit.BottomCenter, position: new Vector2(0f, 310f), size: new Vector2(1200f, 100f), bold: true, outline: 4f);
        // Hidden at the start so that the window-wide button cannot take a click while loading is
        // still going on.
        tapStart.SetActive(false);

        // The fields are filled after the component is added, so code of the controller that runs
        // on being added would still find them null.
        var controller = new GameObject("TitleLoadingController").AddComponent<TItleLoadingController>();
        controller.progressBar = bar;
        controller.LoadingObject = loading.gameObject;
        controller.TapStartObject = tapStart;
        controller.TapStartText = tapText.gameObject;
        controller.versionText = version;
        // Bound here and not in TapStartButton because the controller does not exist until the
        // button and its text are made. The button's object is inactive by now, which does not
        // stop its component from being found.
        tapStart.GetComponent<Button>()!.onClick.AddListener(controller.TabStartBtn);
    }

    /// <summary>
    /// The long-lived services: the save record (loaded from the very start), the sound service, the ads service with
    /// its reward applier on the same object (its consent flow starts here), and the language switcher.
    /// </summary>
    static void CreateServices()
    {
        // Made without checking for existing instances, because this is the scene where they
        // begin. The store scene has such checks for when it is opened without passing through
        // here.
        AudioManagerTemplate.Create();
        new GameObject("PlayerData").AddComponent<PlayerData>();
        CreateAdsService();
        new GameObject("LocaleManager").AddComponent<LocaleManager>();
    }

    /// <summary>The ads service and the component that applies its rewards, on one persistent object.</summary>
    public static ADmobManager CreateAdsService()
    {
        var go = new GameObject("ADmobManager");
        var ads = go.AddComponent<ADmobManager>();
        // The manager finds its reward applier through this field, so anyone creating the service
        // should call this method instead of adding the manager alone.
        ads.adReward = go.AddComponent<ADReward>();
        return ads;
    }

    /// <summary>
    /// A see-through button over the whole window (the canvas and its bars) holding the tap-to-start text; the keyboard
    /// and gamepad press it too.
    /// </summary>
    static GameObject TapStartButton(Transform canvas)
    {
        var rt = UiKit.Stretch(canvas, "TapStartObject", -400f);
        var face = rt.gameObject.AddComponent<Image>();
        // Clear but still a click target: the button needs a graphic to be hit, and this one lets
        // the scenery show through.
        face.color = Color.clear;
        face.raycastTarget = true;
        var button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        // No drop on pressing, or the whole window's worth of content would shift with the button.
        button.pressedDrop = 0f;
        rt.gameObject.AddComponent<TapStartKeys>();
        return rt.gameObject;
    }

    static void Clouds(Transform canvas)
    {
        // Measured from the canvas's bottom left corner. Alternating scales of 6 and 5 keep the
        // five copies of one sprite from looking alike.
        var at = new[] { new Vector2(120f, 880f), new Vector2(700f, 990f), new Vector2(1360f, 940f), new Vector2(1640f, 720f), new Vector2(420f, 640f) };
        for (int i = 0; i < at.Length; i++)
            Picture(canvas, "Cloud" + i, "Title/cloud", i % 2 == 0 ? 6f : 5f, UiKit.BottomLeft, at[i]);
    }

    static void GroundStrip(Transform canvas)
    {
        // Earth under the strip reaches into the window's bars below the canvas.
        UiKit.Image(canvas, "Earth", anchor: UiKit.BottomLeft, position: new Vector2(-400f, -400f), size: new Vector2(2720f, 420f), color: Earth);
        // Drawn after the earth, whose top is at -400 + 420 = 20. The strip starts at 0, so the
        // two overlap by 20 units and no seam shows.
        RepeatAcross(canvas, "Ground", "Title/ground", 5f, 0f);
    }

    // The loading screen.

    static void BuildLoading(Scene scene)
    {
        CreateCamera(NightTop);

        var canvas = UiKit.Canvas("LoadingCanvas").transform;
        SkyBands(canvas, "NightSky", NightTop, NightLow, 100f);
        Stars(canvas);
        RepeatAcross(canvas, "Hills", "Title/hills_night", 6f, 0f);
        // Fills the area below the hills, down through the bottom bar and out to both sides. Its
        // top is at 4, so it covers the lowest 4 units of the hills and hides the join.
        UiKit.Image(canvas, "HillsBase", anchor: UiKit.BottomLeft, position: new Vector2(-400f, -400f), size: new Vector2(2720f, 404f), color: NightGround);
        Picture(canvas, "Hero", "Title/hero", 5f, UiKit.BottomLeft, new Vector2(130f, 150f));

        var tipsRoot = UiKit.Rect(canvas, "Tips", anchor: UiKit.Center, position: new Vector2(0f, 120f), size: new Vector2(1280f, 240f));
        var tipsParent = tipsRoot.transform;
        var tips = new GameObject[TipKeys.Length];
        // All panels lie on the same spot and start hidden, so the controller should show only one
        // at a time.
        for (int i = 0; i < tips.Length; i++) tips[i] = TipPanel(tipsParent, "Tip" + i, T(TipKeys[i]));

        // Its left edge is at -300 - 300 = -600 from the centre, in line with the left end of the
        // 1200 wide bar. The percentage below ends at 450 + 150 = 600, in line with the right end.
        UiKit.Label(canvas, "LoadingLabel", T("Loading"), fontSize: UIStyle.SubheadingSize, anchor: UiKit.BottomCenter, position: new Vector2(-300f, 244f), size: new Vector2(600f, 64f), alignment: TextAnchor.MiddleLeft, bold: true, outline: 2f);
        var bar = UiKit.Bar(canvas, "ProgressBar", anchor: UiKit.BottomCenter, position: new Vector2(0f, 180f), size: new Vector2(1200f, 52f), fill: Palette.Gold);
        bar.fillAmount = 0f;
        var percent = UiKit.Label(canvas, "ProgressPercent", "0%", fontSize: UIStyle.SubheadingSize, anchor: UiKit.BottomCenter, position: new Vector2(450f, 244f), size: new Vector2(300f, 64f), alignment: TextAnchor.MiddleRight, bold: true, outline: 2f);
        // The text is derived from the bar itself, so whoever moves the bar need not update the
        // number as well.
        percent.gameObject.AddComponent<FillPercentText>().bar = bar;

        var controller = new GameObject("LoadingSceneController").AddComponent<LoadingSceneController>();
        controller.progressBar = bar;
        // One panel per entry of TipKeys and in that order; adding a key lengthens this array with
        // no change here.
        controller.TalkTest = tips;
    }

    static GameObject TipPanel(Transform parent, string name, string text)
    {
        var panel = UiKit.Panel(parent, name, anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(1280f, 240f));
        Picture(panel.transform, "Mark", "Title/cap", 5f, UiKit.TopLeft, new Vector2(40f, -36f));
        UiKit.Label(panel.transform, "Title", T("TipTitle"), fontSize: UIStyle.SubheadingSize, anchor: UiKit.TopLeft, position: new Vector2(150f, -32f), size: new Vector2(400f, 64f), alignment: TextAnchor.MiddleLeft, bold: true, color: Palette.Gold);
        var body = UiKit.Label(panel.transform, "Text", text, fontSize: UIStyle.BodySize, anchor: UiKit.TopLeft, position: new Vector2(48f, -112f), size: new Vector2(1184f, 100f), alignment: TextAnchor.UpperLeft);
        // Tips can be longer than one line, so the text wraps within 1184 units, which leaves a
        // margin of 48 on both sides of the panel.
        body.wrap = true;
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }

    static void Stars(Transform canvas)
    {
        var at = new[]
        {
            new Vector2(90f, 980f), new Vector2(330f, 860f), new Vector2(610f, 1010f), new Vector2(880f, 930f),
            new Vector2(1180f, 1000f), new Vector2(1460f, 880f), new Vector2(1720f, 990f), new Vector2(1840f, 780f),
            new Vector2(240f, 700f), new Vector2(1600f, 640f),
        };
        // Every third star, starting with the first, is drawn at scale 6 and the others at 4, so 4
        // of the 10 are large.
        for (int i = 0; i < at.Length; i++)
            Picture(canvas, "Star" + i, "Title/star", i % 3 == 0 ? 6f : 4f, UiKit.BottomLeft, at[i]);
    }

    // Shared pieces.

    static void CreateCamera(Color background)
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.backgroundColor = background;
        // Stands back along z, looking at a scene laid out around zero.
        camera.transform.position = new Vector3(0f, 0f, -10f);
    }

    /// <summary>A sky in flat bands from <paramref name="top"/> down to <paramref name="low"/>, reaching into the window's bars.</summary>
    static void SkyBands(Transform canvas, string name, Color top, Color low, float horizon)
    {
        const int Bands = 5;
        var root = UiKit.Stretch(canvas, name, -400f).transform;
        // Measured from the stretched root, whose origin is 400 below and left of the canvas. With
        // a horizon of 160 the bands start at 560, and the root's top is at 1880.
        float bottom = 400f + horizon, top0 = 400f + 1080f + 400f;
        // Dividing by one more than the number of bands leaves a double share for the top one.
        // With a horizon of 160 a step is 920 / 6, about 153, and the last band starts near 1173
        // and is about 707 high: two steps plus the 400 of the bar.
        float step = (1080f - horizon) / (Bands + 1);
        for (int i = 0; i < Bands; i++)
        {
            float y = bottom + step * i;
            float height = i == Bands - 1 ? top0 - y : step;
            // Goes from low at the first band to top at the last in quarters. The cast matters:
            // whole-number division would give 0 for all but the last band.
            var colour = Color.Lerp(low, top, i / (float)(Bands - 1));
            UiKit.Image(root, "Band" + i, anchor: UiKit.BottomLeft, position: new Vector2(0f, y), size: new Vector2(2720f, height), color: colour);
        }
        // Below the horizon the first band carries on down to the bottom.
        UiKit.Image(root, "Below", anchor: UiKit.BottomLeft, position: Vector2.Zero, size: new Vector2(2720f, bottom), color: low);
    }

    /// <summary>A sheet repeated side by side at a pixel scale across the canvas and the window's side bars.</summary>
    static void RepeatAcross(Transform canvas, string name, string sprite, float scale, float y)
    {
        var s = SpriteLibrary.Get(sprite);
        // Must be above zero, because the loop below moves on by this width and would otherwise
        // never end.
        float width = s.Width * scale;
        var row = UiKit.Rect(canvas, name, anchor: UiKit.BottomLeft, position: new Vector2(0f, y), size: new Vector2(1920f, s.Height * scale)).transform;
        int i = 0;
        // Covers -400 to 2320, the canvas plus 400 on each side, and the last copy may run past
        // the end. A width of 300 gives 10 copies, the last starting at 2300.
        for (float x = -400f; x < 2320f; x += width, i++)
            UiKit.Image(row, name + i, anchor: UiKit.BottomLeft, position: new Vector2(x, 0f), size: new Vector2(width, s.Height * scale), color: Color.white, sprite: s);
    }

    /// <summary>A sprite drawn at a whole-number pixel scale.</summary>
    static Image Picture(Transform parent, string name, string sprite, float scale, Vector2 anchor, Vector2 position)
    {
        // The size comes from the sprite, so its proportions hold: one of 16 by 10 pixels at scale
        // 6 becomes 96 by 60 units. Whole scales keep the pixels even.
        var s = SpriteLibrary.Get(sprite);
        return UiKit.Image(parent, name, anchor: anchor, position: position, size: new Vector2(s.Width * scale, s.Height * scale), color: Color.white, sprite: s);
    }
}
