/*
 * Builds the hidden stage menu: a header, two books, and the popups laid over them. BuildStageMenu
 * first creates the logic components, because their methods become click handlers, then has Book
 * build each book's objects and store them in its component's fields. Book calls MapNode for the
 * buttons and covers, PathDots for the road and Legend for the key. WireMarkers runs last and
 * finds the marks by object name, so the names given in Book and MapNode are a contract with its
 * paths. Page, map point, button and cover share one index per stage.
 */
using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>The stage menu: the header with the mode tabs, the two stage books with their maps, pages and start panels.</summary>
public static partial class MenuScenes
{
    /// <summary>A stage of a book: its title, its line of text and its picture.</summary>
    readonly record struct PageInfo(string Title, string Text, Sprite Picture, Color Accent);

    /// <summary>
    /// The position in the array is the stage's index in the normal book: 0 is the tutorial, 1 to 5
    /// the numbered stages, 6 the secret one. The picture frame numbers and the points of NormalMap
    /// follow the same order, so a page inserted here needs its picture, its point and its label in
    /// MapNode moved along with it.
    /// </summary>
    static PageInfo[] NormalPages() => new[]
    {
        new PageInfo("Tutorial", "A meadow at dawn: learn to run, jump, throw and parry.", Menu("pages", 0), Palette.Gold),
        new PageInfo("Stage 1: Green Hills", "Bright hills and the first waves of monsters.", Menu("pages", 1), Palette.Green),
        new PageInfo("Stage 2: Forest", "Deep woods where more monsters hide.", Menu("pages", 2), Palette.Teal),
        new PageInfo("Stage 3: Open Sky", "Take wing over the clouds.", Menu("pages", 3), Palette.Sky),
        new PageInfo("Stage 4: Canyon", "A rocky canyon at dusk.", Menu("pages", 4), Palette.Warm),
        new PageInfo("Stage 5: Dark Castle", "The castle of the last boss.", Menu("pages", 5), Palette.Purple),
        new PageInfo("Secret stage", "Nobody knows what lies here yet.", Menu("pages", 6), Palette.Slate),
    };

    /// <summary>
    /// Hard stages have no tutorial, so index 0 is Hard 1 and the secret stage is index 5. An index
    /// here is therefore one lower than that of the matching normal page: Hard 3 is index 2, while
    /// Stage 3 is index 3.
    /// </summary>
    static PageInfo[] HardPages() => new[]
    {
        new PageInfo("Hard 1: Hills at Night", "The hills again, darker and fiercer.", Menu("pages_hard", 0), Palette.Red),
        new PageInfo("Hard 2: Forest at Night", "The woods by a red moon.", Menu("pages_hard", 1), Palette.Red),
        new PageInfo("Hard 3: Night Sky", "Fly through the night.", Menu("pages_hard", 2), Palette.Red),
        new PageInfo("Hard 4: Canyon at Night", "The canyon under a red sky.", Menu("pages_hard", 3), Palette.Red),
        new PageInfo("Hard 5: Castle at Night", "The castle's hardest fight.", Menu("pages_hard", 4), Palette.Red),
        new PageInfo("Secret hard stage", "Nobody knows what lies here yet.", Menu("pages_hard", 5), Palette.Slate),
    };

    /// <summary>Where each stage sits on a book's map (reference pixels from the map's top left).</summary>
    static readonly Vector2[] NormalMap =
    {
        new(140f, -250f), new(340f, -250f), new(540f, -250f), new(740f, -250f), new(740f, -490f), new(540f, -490f), new(340f, -490f),
    };

    /// <summary>
    /// Six points for six hard pages, at the same places as the first six of NormalMap. Book makes
    /// one button per point and one page per PageInfo, so the two arrays must stay equally long.
    /// </summary>
    static readonly Vector2[] HardMap =
    {
        new(140f, -250f), new(340f, -250f), new(540f, -250f), new(740f, -250f), new(740f, -490f), new(540f, -490f),
    };

    /// <summary>
    /// Creates the whole stage menu under the canvas and leaves it hidden. The manager receives the
    /// root, and the power list grows by two texts, one from each book's start panel.
    /// </summary>
    static void BuildStageMenu(Transform canvas, MainMenuManager manager, List<Text> power)
    {
        var root = UiKit.Stretch(canvas, "startMenuSet").gameObject;
        UiKit.Dim(root.transform);
        manager.startMenuSet = root;

        // The logic objects hang under their own root and not under the menu's, so hiding the menu
        // does not deactivate these components along with the pictures.
        var logic = new GameObject("StageBooks").transform;
        var normal = new GameObject("MainStage", logic).AddComponent<MainStage>();
        var hard = new GameObject("MainHardStage", logic).AddComponent<MainHardStage>();
        var markers = new GameObject("MainStageItemNreward", logic).AddComponent<MainStageItemNreward>();

        // The header: title, mode tabs, help, back.
        var top = UiKit.Rect(root.transform, "TopUIset", anchor: UiKit.TopLeft, position: Vector2.Zero, size: new Vector2(1920f, 150f)).gameObject;
        // A bar behind the header, reaching into the window's bars, so the menu's top bar does not show through.
        UiKit.Image(top.transform, "HeaderBar", anchor: UiKit.TopLeft, position: new Vector2(-400f, 400f), size: new Vector2(2720f, 580f), color: Palette.Navy);
        UiKit.Label(top.transform, "Title", "Choose a stage", fontSize: UIStyle.HeadingSize, anchor: UiKit.TopLeft, position: new Vector2(60f, -36f), size: new Vector2(640f, 90f),
            alignment: TextAnchor.MiddleLeft, bold: true, color: null, outline: UIStyle.HudOutline);
        // Both tabs take the same spot and only one is active at a time: the tab shows the mode
        // that can be switched to. The normal book opens first, so the hard tab is visible and the
        // normal tab starts hidden.
        var hardTab = ButtonAt(top.transform, "HardBTN", "Hard mode", UiKit.TopRight, new Vector2(-350f, -40f), new Vector2(300f, ButtonHeight), normal.HardBTNActive, Palette.Red);
        var normalTab = ButtonAt(top.transform, "NomalBTN", "Normal mode", UiKit.TopRight, new Vector2(-350f, -40f), new Vector2(300f, ButtonHeight), normal.NomalBTNActive, Palette.Green);
        normalTab.gameObject.SetActive(false);
        ButtonAt(top.transform, "StageMenuBack", "Back", UiKit.TopRight, new Vector2(-40f, -40f), new Vector2(280f, ButtonHeight), manager.StartButtonDown, escape: true);

        // The two popups are children of the canvas, made after the menu's root. They lie over the
        // books and do not vanish with the root, so they have to be hidden separately.
        var warning = Warning(canvas, "nonePowerPopup", $"Not enough stage power: {StageBookCore.StartCost} are needed.", Icon("bolt"));
        var adPopup = AdPowerPopup(canvas, manager);

        // Both calls need the components made above, since Book binds buttons to their methods and
        // fills their fields. Both books come back active in the same place, which is why the hard
        // one is switched off right after.
        var normalBook = Book(root.transform, "NomalStageSet", normal, NormalPages(), NormalMap, power, manager);
        var hardBook = Book(root.transform, "HardStageSet", hard, HardPages(), HardMap, power, manager);
        hardBook.SetActive(false);
        // The header and the two power popups exist once and are shared, so both components get
        // the same references. The two types differ, and the array is typed by their common base
        // to set them in one loop.
        foreach (var book in new StageBookCore[] { normal, hard })
        {
            book.TopUIset = top;
            book.nonePowerPopup = warning;
            book.ADPowerPopup = adPopup;
        }
        // Only the normal component is given the books, the tabs and the help popups. It also
        // handles the clicks of both tabs and of both help buttons, so the hard book's own
        // component has no part in switching modes.
        normal.NomalStageSet = normalBook;
        normal.HardStageSet = hardBook;
        normal.NomalBTN = normalTab.gameObject;
        normal.HardBTN = hardTab.gameObject;
        normal.NomalModEXSET = HelpPopup(canvas, "NomalModEXSET", "Normal mode",
            "Start with the tutorial, then fight through the stages in order. Clearing a stage opens the next ones; three stars on a stage open its hard twin.",
            normal.NomalModEXSkipButton);
        normal.HardModEXSET = HelpPopup(canvas, "HardModEXSET", "Hard mode",
            "The same places at night, with tougher waves and bosses. Each hard stage opens when its normal stage has three stars.",
            normal.HardModEXSkipButton);
        // The help buttons sit on the pages, which stay in view while the map and the start panel
        // trade places. The lookup depends on the name Page that Book gives the panel.
        ButtonAt(normalBook.transform.Find("Page")!, "NomalModEXBTN", "?", UiKit.TopRight, new Vector2(-24f, -24f), new Vector2(72f, 72f), normal.NomalModEXBTN);
        ButtonAt(hardBook.transform.Find("Page")!, "HardModEXBTN", "?", UiKit.TopRight, new Vector2(-24f, -24f), new Vector2(72f, 72f), normal.HardModEXBTN);

        // Must come after both Book calls, because the markers are found by their paths inside the
        // finished books.
        WireMarkers(markers, normalBook, hardBook);
        root.SetActive(false);
    }

    /// <summary>
    /// One book: the map of stage buttons on the left, the picked stage's page on the right (frame, picture, text,
    /// stars) and the start panel that takes the map's place. Returns the book's root.
    /// </summary>
    static GameObject Book(Transform parent, string name, StageBookCore book, PageInfo[] pages, Vector2[] map, List<Text> power, MainMenuManager manager)
    {
        // The book hangs 160 down, just clear of the 150 high header. Its 1800 width holds two 880
        // panels, the map or start panel on the left and the page on the right, with a gap of 40
        // between them.
        var root = UiKit.Rect(parent, name, anchor: UiKit.TopCenter, position: new Vector2(0f, -160f), size: new Vector2(1800f, 880f)).gameObject;
        // The component's type decides the mode, and with it the colours, the button labels and
        // the Hard or Nomal prefix of the object names.
        bool hard = book is MainHardStage;

        // The page: always in view.
        var page = UiKit.Panel(root.transform, "Page", anchor: UiKit.TopRight, position: Vector2.Zero, size: new Vector2(880f, 880f));
        page.color = Palette.White;
        // Three parallel arrays with the stage index as key. All pages are built up front on top
        // of each other, and showing a stage means activating its entry in the three arrays and
        // deactivating the rest.
        var frames = new GameObject?[pages.Length];
        var pictures = new GameObject?[pages.Length];
        var texts = new GameObject?[pages.Length];
        for (int i = 0; i < pages.Length; i++)
        {
            // The frame is 24 larger than the picture on each side: 624 by 432 around 576 by 384,
            // with the picture starting at -124 instead of -100. Changing one size means changing
            // the other and the offset.
            var frame = UiKit.Image(page.transform, "StageBookFrame" + i, anchor: UiKit.TopCenter, position: new Vector2(0f, -100f), size: new Vector2(624f, 432f), color: pages[i].Accent);
            frame.rounded = true;
            frame.borderWidth = UIStyle.BorderWidth;
            frame.borderColor = UIStyle.Outline;
            frames[i] = frame.gameObject;
            var picture = UiKit.Image(page.transform, "StageInPage" + i, anchor: UiKit.TopCenter, position: new Vector2(0f, -124f), size: new Vector2(576f, 384f), color: Color.white, sprite: pages[i].Picture);
            pictures[i] = picture.gameObject;
            // The title and the line share this parent so one switch hides both. The line hangs
            // far below its 72 high parent: -24 and -536 put it at -560 on the page, under the
            // frame's foot at -532, and it ends at -632, above the stars at -654.
            var text = UiKit.Rect(page.transform, "StageInPageText" + i, anchor: UiKit.TopCenter, position: new Vector2(0f, -24f), size: new Vector2(820f, 72f)).gameObject;
            UiKit.Label(text.transform, "Title", pages[i].Title, fontSize: UIStyle.SubheadingSize, anchor: UiKit.TopCenter, position: Vector2.Zero, size: new Vector2(720f, 72f), alignment: TextAnchor.MiddleCenter, bold: true, color: UIStyle.Outline);
            // The line under the picture has the page's width and room for two lines above the stars.
            var line = Body(text.transform, "Text", pages[i].Text, UiKit.TopCenter, new Vector2(0f, -536f), new Vector2(840f, 72f), Palette.Dark);
            line.bold = false;
            // Stage 0 is the one shown at the start, matching a book whose first page is open
            // before anything is picked.
            foreach (var part in new[] { frames[i]!, pictures[i]!, text }) part.SetActive(i == 0);
            texts[i] = text;
        }
        book.StageBookFrame = frames;
        book.StageInPage = pictures;
        book.StageInPageText = texts;

        // The slot stays visible as the empty star, and the star inside it is the part that gets
        // switched. With (i - 1) * 110 the three slots sit at -110, 0 and 110 around the page's
        // middle. The book gets the inner stars only, left to right.
        var stars = new GameObject?[3];
        for (int i = 0; i < 3; i++)
        {
            var slot = UiKit.Image(page.transform, "StarSlot" + i, anchor: UiKit.TopCenter, position: new Vector2((i - 1) * 110f, -654f), size: new Vector2(96f, 96f), color: Color.white, sprite: Icon("star", 1));
            var star = UiKit.Image(slot.transform, "Star" + i, anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(96f, 96f), color: Color.white, sprite: Icon("star", 0));
            star.gameObject.SetActive(false);
            stars[i] = star.gameObject;
        }
        book.stageStar = stars;

        // The map and the page's choose button: hidden while the start panel is open.
        var select = UiKit.Stretch(root.transform, "stageSelectMenuSet").gameObject;
        book.stageSelectMenuSet = select;
        var mapPanel = UiKit.Panel(select.transform, "Map", anchor: UiKit.TopLeft, position: Vector2.Zero, size: new Vector2(880f, 880f));
        mapPanel.color = hard ? Palette.Dark : Palette.Green;
        UiKit.Label(mapPanel.transform, "MapTitle", hard ? "Night map" : "World map", fontSize: UIStyle.SubheadingSize, anchor: UiKit.TopLeft, position: new Vector2(40f, -24f), size: new Vector2(500f, 72f),
            alignment: TextAnchor.MiddleLeft, bold: true, color: null, outline: UIStyle.HudOutline);
        // The dots get a parent of their own so WireMarkers can hide the whole road at once. It is
        // made before the map nodes, so the nodes lie over the dots.
        var path = UiKit.Rect(mapPanel.transform, "MapPath", anchor: UiKit.TopLeft, position: Vector2.Zero, size: new Vector2(880f, 880f)).transform;
        // One leg between neighbouring points, so seven points give six legs and six points give
        // five. The condition i + 1 < map.Length also copes with an empty or single-point map,
        // which gets no leg.
        for (int i = 0; i + 1 < map.Length; i++) PathDots(path, map[i], map[i + 1], i);
        Legend(mapPanel.transform);
        var buttons = new GameObject?[map.Length];
        for (int i = 0; i < map.Length; i++) buttons[i] = MapNode(mapPanel.transform, hard, i, map[i]);
        book.StageButtons = buttons;
        // MapNode returns only the button, so the covers are fetched by the name it gave them. The
        // result has the same length and order as the buttons, with null where no object of that
        // name is found.
        book.StageCovers = buttons.Select((_, i) => mapPanel.transform.Find($"{(hard ? "Hard" : "Nomal")}StageCover{i}")?.gameObject).ToArray();
        // Lies over the page but belongs to the map's set, so it disappears when the start panel
        // opens. Set in by 190 and 500 wide, its middle is 440 from the right edge, which is the
        // middle of the 880 wide page.
        ButtonAt(select.transform, hard ? "HardChooseButton" : "NomalChooseButton", "Play this stage", UiKit.BottomRight, new Vector2(-190f, 30f), new Vector2(500f, ButtonHeight),
            book.StageStartSetDown, Palette.Green).defaultChoice = true;

        // The start panel.
        var start = UiKit.Panel(root.transform, "stageStartSet", anchor: UiKit.TopLeft, position: Vector2.Zero, size: new Vector2(880f, 880f));
        // Covers exactly the map panel's rectangle. It ends up inactive while stageSelectMenuSet
        // stays active, and the choose button and this panel's Back both call StageStartSetDown,
        // so that one method has to handle both directions.
        book.stageStartSet = start.gameObject;
        UiKit.Label(start.transform, "Title", "Ready?", fontSize: UIStyle.HeadingSize, anchor: UiKit.TopCenter, position: new Vector2(0f, -60f), size: new Vector2(700f, 90f), alignment: TextAnchor.MiddleCenter, bold: true);
        Body(start.transform, "CostText", $"Starting costs {StageBookCore.StartCost} stage power.", UiKit.TopCenter, new Vector2(0f, -200f), new Vector2(760f, 60f));
        var have = UiKit.Rect(start.transform, "PowerHave", anchor: UiKit.TopCenter, position: new Vector2(0f, -290f), size: new Vector2(420f, 80f));
        UiKit.Label(have.transform, "Label", "You have", fontSize: UIStyle.BodySize, anchor: UiKit.MiddleLeft, position: Vector2.Zero, size: new Vector2(170f, 80f), alignment: TextAnchor.MiddleLeft, bold: false, color: Palette.Pale);
        UiKit.Image(have.transform, "Bolt", anchor: UiKit.MiddleLeft, position: new Vector2(180f, 0f), size: new Vector2(64f, 64f), color: Color.white, sprite: Icon("bolt"));
        // Each book has its own readout of the power, added to the caller's list so both can be
        // updated together. It reads 0 until someone writes to the texts in that list.
        power.Add(UiKit.HudText(have.transform, "PowerValue", "0", anchor: UiKit.MiddleLeft, position: new Vector2(256f, 0f), size: new Vector2(160f, 80f), alignment: TextAnchor.MiddleLeft, color: Palette.Gold));
        var cost = UiKit.Rect(start.transform, "CostPicture", anchor: UiKit.Center, position: new Vector2(0f, -20f), size: new Vector2(300f, 160f));
        UiKit.Image(cost.transform, "Bolt", anchor: UiKit.MiddleLeft, position: new Vector2(20f, 0f), size: new Vector2(128f, 128f), color: Color.white, sprite: Icon("bolt"));
        UiKit.Label(cost.transform, "Minus", $"-{StageBookCore.StartCost}", fontSize: 96, anchor: UiKit.MiddleLeft, position: new Vector2(160f, 0f), size: new Vector2(140f, 140f),
            alignment: TextAnchor.MiddleLeft, bold: true, color: Palette.Gold, outline: 4f);
        var go = ButtonAt(start.transform, hard ? "HardStartButton" : "NomalStartButton", "Start", UiKit.BottomLeft, new Vector2(60f, 60f), new Vector2(360f, 120f),
            () => book.StageStartPowerBtn(0), Palette.Green);
        go.defaultChoice = true;
        UiKit.Image(go.transform, "Bolt", anchor: UiKit.MiddleRight, position: new Vector2(-24f, 0f), size: new Vector2(48f, 48f), color: Color.white, sprite: Icon("bolt"));
        ButtonAt(start.transform, hard ? "HardStartBack" : "NomalStartBack", "Back", UiKit.BottomRight, new Vector2(-60f, 60f), new Vector2(360f, 120f),
            book.StageStartSetDown, escape: true);
        start.gameObject.SetActive(false);
        return root;
    }

    /// <summary>A stage's button on the map, with its marker places: boss, hat, clear, scroll and cover, all hidden.</summary>
    static GameObject MapNode(Transform map, bool hard, int index, Vector2 at)
    {
        // The spelling Nomal is part of the object names that Book and WireMarkers search for.
        // Correcting it here alone would make those lookups return null.
        string prefix = hard ? "Hard" : "Nomal";
        var node = UiKit.Button(map, $"{prefix}StageButton{index}", "", anchor: UiKit.TopLeft, position: at, size: new Vector2(128f, 128f), face: hard ? Palette.Red : UIStyle.ButtonFace);
        // The pivot moves to the centre so that the map point is the node's middle. PathDots and
        // the cover do the same, which keeps road, button and cover aligned on one point.
        node.rectTransform().pivot = UiKit.Center;
        // Hard indices 0 to 4 read 1 to 5. Normal index 0 reads T and 1 to 5 read as they are. The
        // last index of either map, hard 5 and normal 6, reads as a question mark.
        string label = hard ? (index < 5 ? (index + 1).ToString() : "?") : index == 0 ? "T" : index < 6 ? index.ToString() : "?";
        UiKit.Label(node.transform, "Number", label, fontSize: UIStyle.HeadingSize, anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(120f, 120f), alignment: TextAnchor.MiddleCenter, bold: true, color: null, outline: UIStyle.HudOutline);
        // Four marks, one at each corner, 46 from the middle of a node whose half width is 64.
        // Their names are the last step of the paths in WireMarkers.
        Marker(node.transform, "Boss", Menu("crown"), new Vector2(46f, 46f), 56f);
        Marker(node.transform, "Clear", Menu("check"), new Vector2(46f, -46f), 56f);
        Marker(node.transform, "Hat", SpriteLibrary.Get("Player/Hats/stage1/0"), new Vector2(-46f, -46f), 56f);
        Marker(node.transform, "Scroll", Menu("scroll"), new Vector2(-46f, 46f), 56f);
        // A cover over the node (beside it, not in it) takes the pointer and the selection: a covered stage cannot be picked.
        var cover = UiKit.Image(map, $"{prefix}StageCover{index}", anchor: UiKit.TopLeft, position: at, size: new Vector2(136f, 136f), color: UIStyle.Outline.WithAlpha(0.82f));
        // Shares the node's centre and is 136 wide against 128, so it reaches 4 past the node on
        // each side and leaves no clickable rim.
        cover.rectTransform().pivot = UiKit.Center;
        cover.rounded = true;
        cover.raycastTarget = true;
        UiKit.Image(cover.transform, "Lock", anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(64f, 64f), color: Color.white, sprite: Icon("lock"));
        // Covers begin hidden here; WireMarkers then switches on those of the stages that start
        // locked.
        cover.gameObject.SetActive(false);
        return node.gameObject;
    }

    /// <summary>What the map's marks mean, along the map's foot.</summary>
    static void Legend(Transform map)
    {
        var row = UiKit.Rect(map, "Legend", anchor: UiKit.BottomLeft, position: new Vector2(40f, 24f), size: new Vector2(800f, 64f)).transform;
        // The same crown, check and lock that MapNode uses, so a changed mark has to be changed in
        // both places.
        var items = new (Sprite icon, string text)[] { (Menu("crown"), "boss beaten"), (Menu("check"), "three stars"), (Icon("lock"), "locked") };
        for (int i = 0; i < items.Length; i++)
        {
            // Entries are 270 apart. An icon of 48, a text starting at 58 and a text width of 200
            // end at 258, so the third entry ends at 798 and just fits the row's 800.
            UiKit.Image(row, "Icon" + i, anchor: UiKit.MiddleLeft, position: new Vector2(i * 270f, 0f), size: new Vector2(48f, 48f), color: Color.white, sprite: items[i].icon);
            UiKit.Label(row, "Text" + i, items[i].text, fontSize: 26, anchor: UiKit.MiddleLeft, position: new Vector2(i * 270f + 58f, 0f), size: new Vector2(200f, 64f), alignment: TextAnchor.MiddleLeft, bold: false, color: Palette.White, outline: UIStyle.HudOutline);
        }
    }

    /// <summary>
    /// Adds a hidden mark at an offset from the node's middle. The size is an upper bound for the
    /// longer side, not the final size.
    /// </summary>
    static void Marker(Transform node, string name, Sprite sprite, Vector2 at, float size)
    {
        var s = sprite;
        // Rounding down to a whole factor keeps the sprite's pixels even. A 16 by 12 sprite in a
        // size of 56 gives 3.5, so 3, and is drawn 48 by 36. The longer side must not exceed the
        // size, or the factor becomes 0 and nothing shows.
        float scale = MathF.Floor(size / Math.Max(s.Width, s.Height));
        var img = UiKit.Image(node, name, anchor: UiKit.Center, position: at, size: new Vector2(s.Width * scale, s.Height * scale), color: Color.white, sprite: s);
        img.gameObject.SetActive(false);
    }

    static void PathDots(Transform path, Vector2 from, Vector2 to, int leg)
    {
        const int Dots = 5;
        // Starts at 1 and stops before 5, leaving out both ends, where the nodes are. From x 140
        // to 340 the dots fall at 180, 220, 260 and 300; the outer two lie under the nodes, which
        // reach 64 from their points.
        for (int d = 1; d < Dots; d++)
        {
            var at = Vector2.Lerp(from, to, d / (float)Dots);
            var dot = UiKit.Image(path, $"Dot{leg}_{d}", anchor: UiKit.TopLeft, position: at, size: new Vector2(18f, 18f), color: Palette.Gold);
            dot.rectTransform().pivot = UiKit.Center;
            dot.rounded = true;
            // Half of the dot's 18, which makes the rounded square a circle.
            dot.cornerRadius = 9f;
        }
    }

    /// <summary>Hands every marker of both maps to the marker component.</summary>
    static void WireMarkers(MainStageItemNreward m, GameObject normalBook, GameObject hardBook)
    {
        // A cover is a sibling of its button under the map, while the other marks are children of
        // the button, hence the two path shapes. A path that leads nowhere gives null instead of
        // an exception, so a misspelt name shows up only as a missing mark.
        GameObject? N(int i, string part) => normalBook.transform.Find(part == "Cover" ? $"stageSelectMenuSet/Map/NomalStageCover{i}" : $"stageSelectMenuSet/Map/NomalStageButton{i}/{part}")?.gameObject;
        GameObject? H(int i, string part) => hardBook.transform.Find(part == "Cover" ? $"stageSelectMenuSet/Map/HardStageCover{i}" : $"stageSelectMenuSet/Map/HardStageButton{i}/{part}")?.gameObject;

        m.Stage0Boss = N(0, "Boss"); m.Stage0Hat = N(0, "Hat"); m.Stage0Clear = N(0, "Clear");
        m.Stage1Boss = N(1, "Boss"); m.Stage1Hat = N(1, "Hat"); m.Stage1Clear = N(1, "Clear");
        m.Stage2Boss = N(2, "Boss"); m.Stage2Hat = N(2, "Hat"); m.Stage2Clear = N(2, "Clear");
        m.Stage3Boss = N(3, "Boss"); m.Stage3Hat = N(3, "Hat"); m.Stage3Clear = N(3, "Clear");
        m.Stage4Boss = N(4, "Boss"); m.Stage4Hat = N(4, "Hat"); m.Stage4Clear = N(4, "Clear");
        m.Stage5Boss = N(5, "Boss"); m.Stage5Clear = N(5, "Clear");
        // Covered also switches the cover on, so stages 2 to 5 start locked while the tutorial and
        // stage 1 start open.
        m.NomalStage2 = Covered(N(2, "Cover")); m.NomalStage3 = Covered(N(3, "Cover"));
        m.NomalStage4 = Covered(N(4, "Cover")); m.NomalStage5 = Covered(N(5, "Cover"));
        // The field numbers count from 1 and the map indices from 0, so hardStage1 takes index 0
        // and hardStage5 index 4.
        m.hardStage1Boss = H(0, "Boss"); m.hardStage1Hat = H(0, "Hat"); m.hardStage1Clear = H(0, "Clear");
        m.hardStage2Boss = H(1, "Boss"); m.hardStage2Clear = H(1, "Clear");
        m.hardStage3Boss = H(2, "Boss"); m.hardStage3Clear = H(2, "Clear"); m.hardStage3Scroll = H(2, "Scroll");
        m.hardStage4Boss = H(3, "Boss"); m.hardStage4Clear = H(3, "Clear");
        m.hardStage5Boss = H(4, "Boss"); m.hardStage5Clear = H(4, "Clear");
        // All five numbered hard stages start covered, unlike the normal map.
        m.HardStage1 = Covered(H(0, "Cover")); m.HardStage2 = Covered(H(1, "Cover")); m.HardStage3 = Covered(H(2, "Cover"));
        m.HardStage4 = Covered(H(3, "Cover")); m.HardStage5 = Covered(H(4, "Cover"));

        // The road between the stages shows once the tutorial is cleared; until then the map invites to it.
        var road = normalBook.transform.Find("stageSelectMenuSet/Map/MapPath")!.gameObject;
        // Road and invitation start in opposite states: the road hidden, the invitation showing.
        // The marker component gets both so it can swap them.
        road.SetActive(false);
        m.StageSet = new GameObject?[] { road };
        var map = normalBook.transform.Find("stageSelectMenuSet/Map")!;
        // Spans 640 to 740 from the map's top, between the lower row of nodes, which ends at 554,
        // and the legend, which starts at 792. It takes no pointer input, so it cannot get in the
        // way of the map.
        var invite = UiKit.Panel(map, "TutorialMODSet", anchor: UiKit.TopLeft, position: new Vector2(60f, -640f), size: new Vector2(760f, 100f));
        invite.color = Palette.Gold;
        invite.raycastTarget = false;
        UiKit.Label(invite.transform, "Text", "New here? Start with the tutorial (T)!", fontSize: 30, anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(720f, 100f), alignment: TextAnchor.MiddleCenter, bold: true, color: UIStyle.Outline);
        m.TutorialMODSet = invite.gameObject;
    }

    /// <summary>
    /// Switches a cover on and hands it back, so locking and assigning fit in one expression. Null
    /// passes through unchanged.
    /// </summary>
    static GameObject? Covered(GameObject? cover)
    {
        cover?.SetActive(true);
        return cover;
    }

    /// <summary>
    /// The OK button only runs the given action; hiding the popup is up to that action.
    /// </summary>
    static GameObject HelpPopup(Transform canvas, string name, string title, string text, Action skip)
    {
        var (root, panel) = UiKit.Popup(canvas, name, title, size: new Vector2(900f, 520f));
        Body(panel.transform, "Text", text, UiKit.TopCenter, new Vector2(0f, -120f), new Vector2(800f, 220f));
        ButtonAt(panel.transform, name + "Skip", "OK", UiKit.BottomCenter, new Vector2(0f, 40f), new Vector2(320f, ButtonHeight), skip, escape: true);
        return root;
    }

    /// <summary>A warning toast over the books; it blocks nothing.</summary>
    static GameObject Warning(Transform canvas, string name, string text, Sprite icon) =>
        UiKit.Warning(canvas, name, text, icon, anchor: UiKit.Center, position: new Vector2(0f, -60f), width: 900f);

    /// <summary>The short offer after the no-power warning: watch an ad for power.</summary>
    static GameObject AdPowerPopup(Transform canvas, MainMenuManager manager)
    {
        // Has no dimmed background and no close button, so whoever holds the returned root must
        // hide it again. The button calls the same manager method as the one in the ad panel.
        var root = UiKit.Stretch(canvas, "ADPowerPopup").gameObject;
        var panel = UiKit.Panel(root.transform, "Panel", anchor: UiKit.Center, position: new Vector2(0f, -60f), size: new Vector2(900f, 130f));
        UiKit.Image(panel.transform, "Icon", anchor: UiKit.MiddleLeft, position: new Vector2(36f, 0f), size: new Vector2(64f, 64f), color: Color.white, sprite: Icon("bolt"));
        UiKit.Label(panel.transform, "Text", "Need power? Watch an ad.", fontSize: UIStyle.BodySize, anchor: UiKit.MiddleLeft, position: new Vector2(120f, 0f), size: new Vector2(440f, 100f), alignment: TextAnchor.MiddleLeft, bold: true);
        ButtonAt(panel.transform, "ADPowerPopupBTN", "Watch ad", UiKit.MiddleRight, new Vector2(-30f, 0f), new Vector2(280f, ButtonHeight), manager.ADPowerBTN, Palette.Green);
        root.SetActive(false);
        return root;
    }
}
