/*
 * Builds the coin store by code when the scene loads: a backdrop canvas, a main canvas with top
 * bar, side menu and three pages, and a popup canvas. One StoreManager is made before the widgets;
 * the builders take its methods as click handlers and write the objects they make into its fields,
 * which is how it reaches them later. Each page is made in a fixed order: the page frame, its
 * detail panel, then Entries, which fills the sale grid and the hidden descriptions as two arrays
 * with matching indexes. The page builders must all have run before Build hides the hand and skill
 * pages, leaving the hats showing.
 */
using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The coin store scene ("Store"): the coins and the way out on top, the side menu with the three pages on the left,
/// and on each page the entries for sale beside the picked entry's description, statistics and buy button; the
/// thanks and not-enough-coins popups over everything. Objects are named after the store's fields so tests can
/// find and click them.
/// </summary>
public static class StoreScenes
{
    /// <summary>
    /// Shared with the main menu through one constant, so the name registered here is the name used
    /// there.
    /// </summary>
    public const string SceneName = MainMenuManager.StoreSceneName;

    /// <summary>
    /// Layout in canvas units, 1920 wide. The side menu covers 28 to 368 and the pages start at
    /// 400, which leaves a gap of 32; widening the menu by more than that pushes it under the
    /// pages.
    /// </summary>
    const float SideX = 28f;
    const float SideWidth = 340f;
    const float ContentX = 400f;
    /// <summary>
    /// The size of one sale button. Entry adds gaps of 12 across and 20 down, so the grid repeats
    /// every 156 by 270 units.
    /// </summary>
    static readonly Vector2 CellSize = new(144f, 250f);
    /// <summary>
    /// The width must leave room for the grid beside it, and the height must stay within the 880 of
    /// the page.
    /// </summary>
    static readonly Vector2 DetailSize = new(400f, 860f);

    /// <summary>
    /// Only hands over the builder; no store object exists until the scene is loaded.
    /// </summary>
    public static void Register(GameLoop loop) => loop.Scenes.Register(SceneName, Build);

    static void Build(Scene scene)
    {
        // Started on its own (tools, tests), the store brings the long-lived services it needs.
        if (PlayerData.instance == null) new GameObject("PlayerData").AddComponent<PlayerData>();
        // Same rule as for the player data: create the service only when no instance is there. On
        // the usual way in, the title scene has already made both, and a second one would then
        // stand beside the first.
        if (AudioManager.instance == null) AudioManagerTemplate.Create();

        var cameraObject = GameObject.Create("Main Camera", null, new Vector3(0f, 0f, -10f));
        var camera = cameraObject.AddComponent<Camera>();
        camera.orthographicSize = MenuScenes.ViewHalfHeight;
        camera.backgroundColor = Palette.Navy;

        // Made first because the builders below bind its methods to buttons and fill its fields.
        // Those fields are still unset at the moment the component is added.
        var store = new GameObject("StoreManager").AddComponent<StoreManager>();
        // The rising numbers put the backdrop behind the store and the popups in front of it,
        // whatever order the canvases' contents are built in.
        var back = UiKit.Canvas("StoreBack", 0);
        var canvas = UiKit.Canvas("StoreCanvas", 10);
        var popups = UiKit.Canvas("StorePopups", 20);
        BuildBackdrop(back.transform);
        BuildTopBar(canvas.transform, store);
        BuildSideMenu(canvas.transform, store);
        BuildHatPage(canvas.transform, store);
        BuildHandPage(canvas.transform, store);
        BuildSkillPage(canvas.transform, store);
        // Pages are hidden only now because HandPage and SkillPage are null until their builders
        // assign them; moved above those calls, these lines would throw. HeadPage is left active
        // as the page shown first.
        store.HandPage!.SetActive(false);
        store.SkillPage!.SetActive(false);
        // Kept on the front canvas, so a popup covers whichever page is open when it appears.
        store.ThanksPopup = Popup(popups.transform, "ThanksPopup", "Thank you!", "Find it on the equipment pages.", Palette.Green, StageHud.Icon("gift"));
        store.noneCoinPopup = Popup(popups.transform, "noneCoinPopup", "Not enough coins", "Clear stages to earn more.", Palette.Red, StageHud.Icon("coin"));
    }

    static void BuildBackdrop(Transform canvas)
    {
        // Shelves in the dark: a wall, planks, and a counter along the bottom.
        var wall = UiKit.Stretch(canvas, "Wall", -400f).gameObject.AddComponent<Image>();
        // The wall is stretched 400 units past each canvas edge, so its colour also fills the
        // window's bars when the window is not 16:9. It takes no clicks, being decoration only.
        wall.color = Palette.Navy;
        wall.raycastTarget = false;
        for (int i = 0; i < 3; i++)
            UiKit.Image(canvas, "Shelf" + i, anchor: UiKit.BottomLeft, position: new Vector2(0f, 300f + i * 260f), size: new Vector2(1920f, 18f), color: Palette.Dark);
        UiKit.Image(canvas, "Counter", anchor: UiKit.BottomLeft, position: new Vector2(0f, 0f), size: new Vector2(1920f, 60f), color: Palette.Outline);
    }

    /// <summary>
    /// Builds the title, the coin count and the exit button. The title and the pill are kept out of
    /// click tests, so the exit button is the one thing here meant to be pressed.
    /// </summary>
    static void BuildTopBar(Transform canvas, StoreManager store)
    {
        var title = UiKit.Label(canvas, "StoreTitle", "Coin store", fontSize: UIStyle.HeadingSize, anchor: UiKit.TopLeft, position: new Vector2(SideX + 8f, -30f), size: new Vector2(600f, 90f),
            alignment: TextAnchor.MiddleLeft, bold: true, color: UIStyle.TextColor, outline: UIStyle.HudOutline);
        title.raycastTarget = false;
        // Placed to the left of the exit button. That button reaches 28 + 270 = 298 units in from
        // the right edge and the pill starts at 330, so a wider button soon runs into the pill.
        var pill = UiKit.Panel(canvas, "CoinPill", anchor: UiKit.TopRight, position: new Vector2(-330f, -32f), size: new Vector2(320f, 88f));
        pill.raycastTarget = false;
        UiKit.Image(pill.transform, "Icon", anchor: UiKit.MiddleLeft, position: new Vector2(20f, 0f), size: new Vector2(60f, 60f), color: Color.white, sprite: StageHud.Icon("coin"));
        // Starts empty; the store holds the label and is the one to write the balance into it.
        store.coinText = UiKit.HudText(pill.transform, "coinText", "", anchor: UiKit.MiddleLeft, position: new Vector2(92f, 0f), size: new Vector2(210f, 72f), alignment: TextAnchor.MiddleLeft, color: Palette.Gold);
        var exit = UiKit.Button(canvas, "StoreEXITBT", "Exit", anchor: UiKit.TopRight, position: new Vector2(-28f, -32f), size: new Vector2(270f, 88f), onClick: store.StoreEXITBTDown, face: Palette.Red);
        // Ties the exit button to the "Cancel" input, so keyboard and gamepad players can leave
        // without pointing at it.
        exit.gameObject.AddComponent<ButtonShortcut>().buttonName = "Cancel";
    }

    /// <summary>
    /// Builds the page menu and the small button that stands in for it while it is put away. Both
    /// that button and the menu's own "Hide" button call StoreMenuListButtonDown, so one method
    /// handles both directions.
    /// </summary>
    static void BuildSideMenu(Transform canvas, StoreManager store)
    {
        // Sits at the same top left spot as the menu and starts hidden, because the menu starts
        // open; showing both would stack them.
        var open = UiKit.Button(canvas, "MenuBt", "Pages", anchor: UiKit.TopLeft, position: new Vector2(SideX, -150f), size: new Vector2(200f, 88f), onClick: store.StoreMenuListButtonDown);
        open.gameObject.SetActive(false);
        store.MenuBt = open.gameObject;

        var menu = UiKit.Panel(canvas, "storeMenuSet", anchor: UiKit.TopLeft, position: new Vector2(SideX, -150f), size: new Vector2(SideWidth, 560f));
        var m = menu.transform;
        UiKit.Label(m, "Title", "Pages", fontSize: UIStyle.SubheadingSize, anchor: UiKit.TopLeft, position: new Vector2(28f, -20f), size: new Vector2(280f, 72f), alignment: TextAnchor.MiddleLeft, bold: true);
        var pages = new (string name, string label, Action click)[]
        {
            ("PageHeadButton", "Hats", store.PageHeadButtonDown),
            ("PageHandButton", "Hand items", store.PageHandButtonDown),
            ("PageSkillButton", "Skills", store.PageSkillButtonDown),
        };
        // Buttons start at 112, 224 and 336 below the panel's top, the last ending at 428. "Hide"
        // begins at 560 - 28 - 84 = 448, exactly where a fourth button would start, so another
        // page needs a taller panel.
        for (int i = 0; i < pages.Length; i++)
            UiKit.Button(m, pages[i].name, pages[i].label, anchor: UiKit.TopLeft, position: new Vector2(28f, -112f - i * 112f), size: new Vector2(284f, 92f), onClick: pages[i].click);
        UiKit.Button(m, "StoreMenuListButton", "Hide", anchor: UiKit.BottomLeft, position: new Vector2(28f, 28f), size: new Vector2(284f, 84f), onClick: store.StoreMenuListButtonDown, face: Palette.Slate);

        // The controller has the parameters but only one state, and that state has no clip, so the
        // animator itself moves nothing. The two resting positions are given to StoreMenuSlide
        // below.
        var controller = new AnimatorController("StoreMenu");
        controller.AddParameter("LeftMov", AnimatorControllerParameterType.Trigger);
        controller.AddParameter("RightMov", AnimatorControllerParameterType.Trigger);
        controller.AddParameter("StoreSelect", AnimatorControllerParameterType.Bool);
        controller.AddState("Idle", null);
        var animator = menu.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        // Unscaled time keeps the animator running even when the game's time scale is zero.
        animator.updateMode = AnimatorUpdateMode.UnscaledTime;
        // Matches the open menu at the start. It has to follow the controller assignment, since
        // the parameter is declared there.
        animator.SetBool("StoreSelect", true);
        var slide = menu.gameObject.AddComponent<StoreMenuSlide>();
        slide.openX = SideX;
        // Minus the panel's own width: its left edge goes to -340 and its right edge to 0, just
        // off the canvas.
        slide.closedX = -SideWidth;
        store.storeMenuSet = menu.gameObject;
        store.storeAni = menu.gameObject.AddComponent<StoreAni>();
    }

    // ----- Pages -----

    static Transform Page(Transform canvas, string name, string heading)
    {
        // Runs from 400 to 1892, which leaves the same 28 unit margin on the right as the side
        // menu has on the left. Everything on a page is a child of this rectangle, so switching it
        // off hides the grid and the detail panel together.
        var page = UiKit.Rect(canvas, name, anchor: UiKit.TopLeft, position: new Vector2(ContentX, -150f), size: new Vector2(1492f, 880f));
        UiKit.Label(page.transform, "Heading", heading, fontSize: UIStyle.SubheadingSize, anchor: UiKit.TopLeft, position: new Vector2(8f, 0f), size: new Vector2(900f, 72f), alignment: TextAnchor.MiddleLeft, bold: true, color: Palette.Gold, outline: UIStyle.HudOutline);
        // Lies 640 below the page top. Two rows of entries end at 608, so a third row would cover
        // this line.
        UiKit.Label(page.transform, "Hint", "Pick an item to see what it does, then buy it.", fontSize: 26, anchor: UiKit.TopLeft, position: new Vector2(8f, -640f), size: new Vector2(1000f, 44f), alignment: TextAnchor.MiddleLeft, bold: false, color: Palette.Pale);
        return page.transform;
    }

    /// <summary>An entry for sale: its picture, name and price on a button; returns the button's object.</summary>
    static GameObject Entry(Transform page, string name, int index, int columns, string item, Sprite picture, int price)
    {
        // The remainder gives the column and the whole division the row. With 7 columns, index 8
        // is column 1, row 1: x = 8 + 156 = 164 and y = -88 - 270 = -358.
        var at = new Vector2(8f + index % columns * (CellSize.X + 12f), -88f - index / columns * (CellSize.Y + 20f));
        // The caption is empty because the picture, name and price are added as children. No click
        // handler is given here, unlike the buy button; the object goes back through Entries into
        // the store's arrays.
        var button = UiKit.Button(page, name, "", anchor: UiKit.TopLeft, position: at, size: CellSize, face: Palette.Blue);
        button.defaultChoice = true; // the first key lands on the first entry still for sale, never on Exit
        ItemLook.Picture(button.transform, "Picture", picture, UiKit.TopCenter, new Vector2(0f, -72f), 104f);
        UiKit.Label(button.transform, "Name", ItemLook.Name(item), fontSize: 22, anchor: UiKit.BottomCenter, position: new Vector2(0f, 64f), size: new Vector2(CellSize.X - 8f, 56f), alignment: TextAnchor.MiddleCenter, bold: true)
            .wrap = true;
        var priceRow = UiKit.Rect(button.transform, "PriceRow", anchor: UiKit.BottomCenter, position: new Vector2(0f, 14f), size: new Vector2(CellSize.X - 16f, 44f));
        priceRow.pivot = UiKit.BottomCenter;
        var back = priceRow.gameObject.AddComponent<Image>();
        back.color = UIStyle.Outline.WithAlpha(0.5f);
        back.rounded = true;
        // The strip lies over the lower part of the button, so it must let clicks through or
        // pressing the price would miss the entry.
        back.raycastTarget = false;
        UiKit.Image(priceRow.transform, "CoinIcon", anchor: UiKit.MiddleLeft, position: new Vector2(8f, 0f), size: new Vector2(30f, 30f), color: Color.white, sprite: StageHud.Icon("coin"));
        UiKit.Label(priceRow.transform, "Price", price.ToString(), fontSize: 24, anchor: UiKit.MiddleLeft, position: new Vector2(44f, 0f), size: new Vector2(80f, 40f), alignment: TextAnchor.MiddleLeft, bold: true, color: Palette.Gold);
        return button.gameObject;
    }

    /// <summary>The detail panel on the right of a page: the descriptions, the statistics rows and the buy button.</summary>
    static Transform Detail(Transform page, string name, Action buy, string buyName)
    {
        // Must be built before the page's descriptions, which are added to it as later children
        // and so are drawn over the hint.
        var panel = UiKit.Panel(page, name, anchor: UiKit.TopRight, position: new Vector2(0f, 0f), size: DetailSize);
        panel.rectTransform().pivot = UiKit.TopRight;
        var p = panel.transform;
        // Spans 160 to 220 below the panel's top, inside the area from 20 to 440 that a
        // description fills. An opened description therefore covers it, and nothing has to switch
        // it off.
        UiKit.Label(p, "PickHint", "Nothing picked yet", fontSize: UIStyle.BodySize, anchor: UiKit.TopCenter, position: new Vector2(0f, -160f), size: new Vector2(360f, 60f), alignment: TextAnchor.MiddleCenter, bold: false, color: Palette.Pale)
            .rectTransform().pivot = UiKit.TopCenter;
        // Its top edge is 128 above the panel's bottom, or 732 below the top, which is the lower
        // limit for statistics rows.
        var b = UiKit.Button(p, buyName, "Buy", anchor: UiKit.BottomCenter, position: new Vector2(0f, 28f), size: new Vector2(340f, 100f), onClick: buy, face: Palette.Green);
        b.rectTransform().pivot = UiKit.BottomCenter;
        return p;
    }

    /// <summary>One entry's description: its picture, name, what it is, and its price; hidden until the entry is picked.</summary>
    static GameObject Description(Transform detail, string name, string item, Sprite picture, string blurb, int price)
    {
        // All descriptions of a page share this one place, so only one should be active at a time.
        // It ends 440 below the panel's top, just above the first statistics row at 460.
        var d = UiKit.Image(detail, name, anchor: UiKit.TopCenter, position: new Vector2(0f, -20f), size: new Vector2(364f, 420f), color: Palette.Navy);
        d.rectTransform().pivot = UiKit.TopCenter;
        d.rounded = true;
        var t = d.transform;
        var frame = UiKit.Image(t, "Frame", anchor: UiKit.TopCenter, position: new Vector2(0f, -8f), size: new Vector2(180f, 160f), color: Palette.Dark);
        frame.rectTransform().pivot = UiKit.TopCenter;
        frame.rounded = true;
        ItemLook.Picture(frame.transform, "Picture", picture, UiKit.Center, Vector2.Zero, 136f);
        UiKit.Label(t, "Name", ItemLook.Name(item), fontSize: UIStyle.SubheadingSize - 8, anchor: UiKit.TopCenter, position: new Vector2(0f, -176f), size: new Vector2(350f, 60f), alignment: TextAnchor.MiddleCenter, bold: true)
            .rectTransform().pivot = UiKit.TopCenter;
        var text = UiKit.Label(t, "Text", blurb, fontSize: 26, anchor: UiKit.TopCenter, position: new Vector2(0f, -240f), size: new Vector2(340f, 120f), alignment: TextAnchor.UpperCenter, bold: false, color: Palette.Pale);
        text.rectTransform().pivot = UiKit.TopCenter;
        // Wrapping keeps a long blurb within its 340 by 120 box, which ends just above the price
        // row.
        text.wrap = true;
        var priceRow = UiKit.Rect(t, "PriceRow", anchor: UiKit.BottomCenter, position: new Vector2(0f, 8f), size: new Vector2(200f, 48f));
        priceRow.pivot = UiKit.BottomCenter;
        UiKit.Image(priceRow.transform, "CoinIcon", anchor: UiKit.MiddleLeft, position: new Vector2(10f, 0f), size: new Vector2(40f, 40f), color: Color.white, sprite: StageHud.Icon("coin"));
        UiKit.Label(priceRow.transform, "Price", price.ToString(), fontSize: UIStyle.HudNumberSize, anchor: UiKit.MiddleLeft, position: new Vector2(60f, 0f), size: new Vector2(140f, 48f), alignment: TextAnchor.MiddleLeft, bold: true, color: Palette.Gold);
        // Hidden once its children are in place, so a page opens with nothing picked.
        d.gameObject.SetActive(false);
        return d.gameObject;
    }

    /// <summary>A statistics row in the detail panel: icon, label and a number; returns the number's text.</summary>
    static Text StatRow(Transform detail, string name, float y, Sprite icon, string label)
    {
        // The row gets the suffix so that the plain name belongs to the number alone; a search for
        // the store's field name then finds the text and not its container.
        var row = UiKit.Rect(detail, name + "Row", anchor: UiKit.TopLeft, position: new Vector2(28f, y), size: new Vector2(350f, 56f)).transform;
        UiKit.Image(row, "Icon", anchor: UiKit.MiddleLeft, position: new Vector2(4f, 0f), size: new Vector2(44f, 44f), color: Color.white, sprite: icon);
        UiKit.Label(row, "Label", label, fontSize: UIStyle.BodySize, anchor: UiKit.MiddleLeft, position: new Vector2(64f, 0f), size: new Vector2(190f, 56f), alignment: TextAnchor.MiddleLeft, bold: false, color: Palette.Pale);
        // Shows a dash until the store writes a value for a picked entry.
        return UiKit.HudText(row, name, "-", anchor: UiKit.MiddleLeft, position: new Vector2(250f, 0f), size: new Vector2(96f, 56f), alignment: TextAnchor.MiddleLeft, color: Palette.Gold);
    }

    /// <summary>
    /// The display table decides which hats are sold and in what order, while price, picture and
    /// blurb are looked up by name. The names must therefore be ones those lookups know.
    /// </summary>
    static void BuildHatPage(Transform canvas, StoreManager store)
    {
        var page = Page(canvas, "HeadPage", "Hats");
        store.HeadPage = page.gameObject;
        var rows = StoreDisplayTable.Hats;
        var detail = Detail(page, "HeadDetail", store.BuySelectedHeadItem, "BuyHeadItemButton");
        (store.Headitems, store.headitemTexts) = Entries(page, detail, "Hat", rows.Select(r => r.Name).ToArray(), ItemLook.HatPicture, ItemCatalogue.HeadItemPrice, ItemLook.Blurb);
        store.HeadItemATKText = StatRow(detail, "HeadItemATKText", -460f, PlayerLook.Picture("Player/Icons/attack"), "Attack");
        store.HeadItemHPText = StatRow(detail, "HeadItemHPText", -524f, StageHud.Icon("heart"), "Health");
        store.HeadItemSpeed = MenuScenes.Rating(detail, "HeadItemSpeed", -596f, SpriteLibrary.Get("Menu/boot/0"), "Speed", 8f);
    }

    /// <summary>
    /// Laid out like the hat page, but with one number and two ratings, because hand items are
    /// described by attack, throw and repeat.
    /// </summary>
    static void BuildHandPage(Transform canvas, StoreManager store)
    {
        var page = Page(canvas, "HandPage", "Hand items");
        store.HandPage = page.gameObject;
        var rows = StoreDisplayTable.HandItems;
        var detail = Detail(page, "HandDetail", store.BuySelectedHandItem, "BuyHandItemButton");
        (store.Handitems, store.handitemTexts) = Entries(page, detail, "Hand", rows.Select(r => r.Name).ToArray(), ItemLook.ThrowPicture, ItemCatalogue.AtkItemPrice, ItemLook.Blurb);
        store.HandItemATKText = StatRow(detail, "HandItemATKText", -460f, PlayerLook.Picture("Player/Icons/attack"), "Attack");
        store.HandItemSpeed = MenuScenes.Rating(detail, "HandItemSpeed", -532f, SpriteLibrary.Get("Menu/arrow/0"), "Throw", 8f);
        store.HandItemDelay = MenuScenes.Rating(detail, "HandItemDelay", -596f, SpriteLibrary.Get("Menu/hourglass/0"), "Repeat", 8f);
    }

    /// <summary>
    /// The table already holds plain names here. Each blurb needs the full catalogue record, found
    /// with First, which throws during the scene build if a listed skill has no record of that
    /// name. There are no statistics rows, so the description carries all the details.
    /// </summary>
    static void BuildSkillPage(Transform canvas, StoreManager store)
    {
        var page = Page(canvas, "SkillPage", "Skills");
        store.SkillPage = page.gameObject;
        var names = StoreDisplayTable.Skills;
        var detail = Detail(page, "SkillDetail", store.BuySelectedSkillItem, "BuySkillItemButton");
        (store.Skillitems, store.skillitemTexts) = Entries(page, detail, "Skill", names, ItemLook.SkillPicture, ItemCatalogue.SkillPrice,
            name => ItemLook.SkillBlurb(ItemCatalogue.Skills.First(r => r.Name == name)));
    }

    /// <summary>The entries of a page and their descriptions, named "Store{kind}_{item}" and "{kind}Text_{item}".</summary>
    static (GameObject?[] entries, GameObject?[] texts) Entries(Transform page, Transform detail, string kind, string[] items,
        Func<string, Sprite> picture, Func<string, int> price, Func<string, string> blurb)
    {
        // Both arrays follow the order of items, so entries[i] and texts[i] describe the same
        // thing. Keep them in step when changing the loop.
        var entries = new GameObject?[items.Length];
        var texts = new GameObject?[items.Length];
        for (int i = 0; i < items.Length; i++)
        {
            string item = items[i];
            // Seven columns end at 8 + 6 * 156 + 144 = 1088, and the detail panel starts at 1492 -
            // 400 = 1092, so an eighth would slide under the panel.
            entries[i] = Entry(page, $"Store{kind}_{item}", i, 7, item, picture(item), price(item));
            texts[i] = Description(detail, $"{kind}Text_{item}", item, picture(item), blurb(item), price(item));
        }
        return (entries, texts);
    }

    static GameObject Popup(Transform canvas, string name, string title, string text, Color face, Sprite icon)
    {
        // The root is what goes back to the store, so switching it affects the whole popup; the
        // panel is needed only here, for its colour and contents.
        var (root, panel) = UiKit.Popup(canvas, name, title, size: new Vector2(760f, 380f));
        panel.color = face;
        UiKit.Image(panel.transform, "Icon", anchor: UiKit.Center, position: new Vector2(0f, -10f), size: new Vector2(96f, 96f), color: Color.white, sprite: icon)
            .rectTransform().pivot = UiKit.Center;
        UiKit.Label(panel.transform, "Text", text, fontSize: UIStyle.BodySize, anchor: UiKit.BottomCenter, position: new Vector2(0f, 36f), size: new Vector2(700f, 60f), alignment: TextAnchor.MiddleCenter, bold: true)
            .rectTransform().pivot = UiKit.BottomCenter;
        return root;
    }
}
