/*
 * Builds the widgets of the equipment menu and wires them to the components that drive it. For
 * hats, throws and skills, a builder walks the item catalogue, makes one slot per row and keeps
 * the buttons twice: in an array by catalogue index and in a dictionary by item name. The page
 * component receives the array as it is, plus a second one in the order of its own ShopList,
 * looked up by name. Panels that must be shown or hidden later are handed over through fields of
 * the MainMenuManager. The hat builder also makes the upgrade strip, because its button calls into
 * the hat page component.
 */
using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The equipment menu's contents: the hat page (24 hats), the hand item page (6 throws), the skill page (9 skills in
/// rows by type), the status strip with the equipped items and the hat-upgrade strip. Shop items the player has not
/// bought show a locked slot with their price under the hidden button. The page components sit on objects of their
/// own outside the menu's panels, so they start with the scene while the pages are closed.
/// </summary>
internal static class GearPages
{
    /// <summary>
    /// Sized to the hat grid: 8 cells of 132 and 7 gaps of 10 take 1126 of the 1176 width, leaving
    /// 25 at each side. Three rows of 124 with two gaps of 10 take 392 of the 420 height, leaving
    /// 14 above and below. A fourth row would not fit.
    /// </summary>
    static readonly Vector2 PageSize = new(1176f, 420f);
    /// <summary>
    /// Shared by the upgrade strip and the status strip, which are also placed at the same spot, so
    /// they cover each other when both are active.
    /// </summary>
    static readonly Vector2 StripSize = new(1176f, 130f);

    /// <summary>Builds the three pages and two strips into the equipment panel; returns each hat's button by name.</summary>
    public static Dictionary<string, GameObject> Build(Transform panel, MainMenuManager manager, Transform popups)
    {
        // The order matters below this line: the builders fill manager.ItemPage and
        // manager.SkillPage, which are then switched off. The hat page is left active, so it is
        // the page seen first, together with the status strip, since the upgrade strip hides
        // itself when built.
        var hats = BuildHatPage(panel, manager, popups);
        BuildHandPage(panel, manager);
        BuildSkillPage(panel, manager);
        BuildStatusStrip(panel, manager);
        manager.ItemPage!.SetActive(false);
        manager.SkillPage!.SetActive(false);
        return hats;
    }

    /// <summary>
    /// Makes an empty page backing and returns its transform as the parent for slots. The
    /// top-centre pivot makes the -236 offset the position of the page's top edge, so the height
    /// can change without moving the first row. The three pages share this place, so two of them
    /// active at once would overlap.
    /// </summary>
    static Transform Page(Transform panel, string name)
    {
        var page = UiKit.Image(panel, name, anchor: UiKit.TopCenter, position: new Vector2(0f, -236f), size: PageSize, color: UIStyle.Outline.WithAlpha(0.35f));
        page.rectTransform().pivot = UiKit.TopCenter;
        page.rounded = true;
        return page.transform;
    }

    /// <summary>
    /// One item's slot: a dark frame, under it (for a shop item) the locked look with the price, and over it the
    /// equip button with the picture and the name. Returns the button.
    /// </summary>
    static Button Slot(Transform parent, string name, Vector2 at, Vector2 size, string item, Sprite picture, float pictureBox, int price, string? stats)
    {
        // The frame stays visible whatever happens to the button inside it. The locked look and
        // the button are siblings, created in that order, so switching off the button reveals the
        // lock and the price without touching anything else.
        var slot = UiKit.Image(parent, name + "Slot", anchor: UiKit.TopLeft, position: at, size: size, color: Palette.Dark);
        slot.rounded = true;
        slot.borderWidth = UIStyle.BorderWidth;
        slot.borderColor = UIStyle.Outline;
        // Height of the picture's centre above the slot's bottom. Without stats, a 124 high hat
        // slot gives 71.92, so a 64 box spans about 40 to 104 and clears the name, which ends at
        // 38. With stats, a 300 high slot and a 112 box give 300 - 56 - 14 = 230, so the box ends
        // 14 below the slot's top.
        float pictureY = stats is null ? size.Y * 0.58f : size.Y - pictureBox * 0.5f - 14f;
        if (price > 0)
        {
            // Drawn with the same sprite, position and box as the button's picture below, but
            // tinted dark, so the item does not shift when the button appears or disappears. Items
            // priced 0 skip this block, and hiding their button would leave an empty frame.
            ItemLook.Picture(slot.transform, "Locked", picture, UiKit.BottomCenter, new Vector2(0f, pictureY), pictureBox, UIStyle.Outline.WithAlpha(0.7f));
            var lockIcon = UiKit.Image(slot.transform, "Lock", anchor: UiKit.TopRight, position: new Vector2(-8f, -8f), size: new Vector2(36f, 36f), color: Color.white, sprite: StageHud.Icon("lock"));
            // With the pivot in the same corner as the anchor, the -8 offsets are the gaps to the
            // slot's top and right edges.
            lockIcon.rectTransform().pivot = UiKit.TopRight;
            UiKit.Image(slot.transform, "CoinIcon", anchor: UiKit.BottomCenter, position: new Vector2(-40f, 8f), size: new Vector2(28f, 28f), color: Color.white, sprite: StageHud.Icon("coin"));
            UiKit.Label(slot.transform, "Price", price.ToString(), fontSize: 24, anchor: UiKit.BottomCenter, position: new Vector2(14f, 4f), size: new Vector2(80f, 36f), alignment: TextAnchor.MiddleLeft, bold: true, color: Palette.Gold);
        }
        var button = UiKit.Button(slot.transform, name, "", anchor: UiKit.Center, position: Vector2.Zero, size: size);
        // Stretching ties the button to the slot's edges, so it covers the locked look completely.
        button.rectTransform().SetStretch();
        ItemLook.Picture(button.transform, "Picture", picture, UiKit.BottomCenter, new Vector2(0f, pictureY), pictureBox);
        // The name's bottom edge. With stats it moves up to 44, because the stats line below
        // occupies 8 to 40; without them it sits at 6.
        float nameY = stats is null ? 6f : 44f;
        var nameText = UiKit.Label(button.transform, "Name", ItemLook.Name(item), fontSize: 22, anchor: UiKit.BottomCenter, position: new Vector2(0f, nameY), size: new Vector2(size.X - 8f, 32f), alignment: TextAnchor.MiddleCenter, bold: true);
        // Names share one fixed width, the slot's less 8, so a long one such as "Batting helmet"
        // is made smaller instead of running over the frame.
        nameText.shrinkToFit = true;
        nameText.rectTransform().pivot = UiKit.BottomCenter;
        if (stats is not null)
            UiKit.Label(button.transform, "Stats", stats, fontSize: 20, anchor: UiKit.BottomCenter, position: new Vector2(0f, 8f), size: new Vector2(size.X - 8f, 32f), alignment: TextAnchor.MiddleCenter, bold: false, color: Palette.Pale)
                .rectTransform().pivot = UiKit.BottomCenter;
        return button;
    }

    // ----- Hats -----

    static Dictionary<string, GameObject> BuildHatPage(Transform panel, MainMenuManager manager, Transform popups)
    {
        // Returns the buttons by hat name for Build to pass on. The same button objects are shared
        // by that dictionary and both arrays of the page component, so a change to one of them
        // shows through each.
        var page = Page(panel, "GearPage");
        manager.GearPage = page.gameObject;
        var rows = ItemCatalogue.HeadItems;
        var buttons = new GameObject?[rows.Length];
        var byName = new Dictionary<string, GameObject>(StringComparer.Ordinal);
        const int columns = 8;
        var cell = new Vector2(132f, 124f);
        for (int i = 0; i < rows.Length; i++)
        {
            // Integer division and remainder turn the index into a row and a column. Index 10 is
            // column 2, row 1, so x = 25 + 2 * 142 = 309 and y = -14 - 134 = -148; y is negative
            // because it runs down from the page's top.
            var at = new Vector2(25f + i % columns * (cell.X + 10f), -14f - i / columns * (cell.Y + 10f));
            var b = Slot(page, "HeadItemButton" + i, at, cell, rows[i].Name, ItemLook.HatPicture(rows[i].Name), 64f, rows[i].Price, null);
            buttons[i] = b.gameObject;
            // Names must be unique in the catalogue: a repeated one would replace the earlier
            // button here while both stay in the array.
            byName[rows[i].Name] = b.gameObject;
        }

        var hatPage = new GameObject("MainHeadItem").AddComponent<MainHeadItem>();
        hatPage.HeadItemButtons = buttons;
        // ShopList decides the order of this array, which may differ from the catalogue's. A name
        // in it that has no catalogue row throws KeyNotFoundException while the menu is being
        // built.
        hatPage.Headitems = MainHeadItem.ShopList.Select(n => (GameObject?)byName[n]).ToArray();
        BuildUpgradeStrip(panel, manager, hatPage, popups);
        return byName;
    }

    /// <summary>
    /// Takes the finished page component because the upgrade button binds to its method and the
    /// strip's changing parts are stored in its fields. The strip is handed to the manager
    /// separately, for showing and hiding as a whole.
    /// </summary>
    static void BuildUpgradeStrip(Transform panel, MainMenuManager manager, MainHeadItem hatPage, Transform popups)
    {
        var strip = UiKit.Image(panel, "UpgradeSet", anchor: UiKit.BottomCenter, position: new Vector2(0f, 32f), size: StripSize, color: Palette.Dark);
        strip.rounded = true;
        strip.borderWidth = UIStyle.BorderWidth;
        strip.borderColor = Palette.Warm;
        var p = strip.transform;
        var rows = ItemCatalogue.HeadItems;
        var images = new GameObject?[rows.Length];
        for (int i = 0; i < rows.Length; i++)
        {
            // One picture per hat, stacked on a single centre and switched off, so showing a hat
            // means activating one entry. The array keeps catalogue order, so index i here is the
            // same hat as HeadItemButtons[i].
            var img = ItemLook.Picture(p, "UpgradeHatImage" + i, ItemLook.HatPicture(rows[i].Name), UiKit.MiddleLeft, new Vector2(80f, 0f), 88f);
            img.gameObject.SetActive(false);
            images[i] = img.gameObject;
        }
        UiKit.Label(p, "UpgradeLabel", "Upgrades", fontSize: 26, anchor: UiKit.MiddleLeft, position: new Vector2(170f, 26f), size: new Vector2(220f, 40f), alignment: TextAnchor.MiddleLeft, bold: true, color: Palette.Pale);
        // The number of upgrade steps that can be displayed. The slots step by 56 from x 170, so
        // the fifth starts at 394 and ends before the cost column at 500; an eighth, at 562, would
        // run into it.
        var marks = new GameObject?[5];
        for (int k = 0; k < marks.Length; k++)
        {
            var slot = UiKit.Image(p, "UpgradeSlot" + k, anchor: UiKit.MiddleLeft, position: new Vector2(170f + k * 56f, -20f), size: new Vector2(48f, 48f), color: UIStyle.Outline);
            slot.rounded = true;
            // The star is a child of its dark slot and starts inactive, so a step not yet bought
            // shows as an empty socket. The array holds the stars, not the sockets.
            var star = UiKit.Image(slot.transform, "UpgradeMark" + k, anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(40f, 40f), color: Color.white, sprite: StageHud.Icon("star"));
            star.rectTransform().pivot = UiKit.Center;
            star.gameObject.SetActive(false);
            marks[k] = star.gameObject;
        }
        UiKit.Label(p, "CostLabel", "Next upgrade", fontSize: 26, anchor: UiKit.MiddleLeft, position: new Vector2(500f, 26f), size: new Vector2(240f, 40f), alignment: TextAnchor.MiddleLeft, bold: true, color: Palette.Pale);
        var coin = UiKit.Image(p, "CostCoin", anchor: UiKit.MiddleLeft, position: new Vector2(500f, -20f), size: new Vector2(44f, 44f), color: Color.white, sprite: StageHud.Icon("coin"));
        var cost = UiKit.HudText(p, "UpgradeCost", " - ", anchor: UiKit.MiddleLeft, position: new Vector2(556f, -20f), size: new Vector2(180f, 56f), alignment: TextAnchor.MiddleLeft, color: Palette.Gold);
        var buy = UiKit.Button(p, "HeadItemUpgradeButton", "Upgrade hat", anchor: UiKit.MiddleRight, position: new Vector2(-24f, 0f), size: new Vector2(320f, 92f), onClick: hatPage.HeadItemUpgradeBtnDown, face: Palette.Warm);
        buy.rectTransform().pivot = UiKit.MiddleRight;

        // Parented to the popup layer instead of the strip, so that hiding the strip does not hide
        // the message. One text covers both reasons for a refused upgrade.
        var (popup, box) = UiKit.Popup(popups, "HatNoneCoinPopup", "", size: new Vector2(760f, 200f));
        box.color = Palette.Red;
        UiKit.Label(box.transform, "Text", "Not enough coins, or the hat is fully upgraded.", fontSize: UIStyle.BodySize, anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(700f, 160f), alignment: TextAnchor.MiddleCenter, bold: true)
            .wrap = true;
        hatPage.HeadItemImages = images;
        hatPage.upgradeState = marks;
        hatPage.UpgradeCost = cost;
        hatPage.CostCoin = coin.gameObject;
        hatPage.noneCoinPopup = popup;
        // Hidden last, after its parts are built and wired, to leave the shared strip position to
        // the status strip.
        strip.gameObject.SetActive(false);
        manager.UpgradeSet = strip.gameObject;
    }

    // ----- Hand items -----

    static void BuildHandPage(Transform panel, MainMenuManager manager)
    {
        // Follows the hat page's pattern, with a single row of taller slots that have room for a
        // stats line.
        var page = Page(panel, "ItemPage");
        manager.ItemPage = page.gameObject;
        var rows = ItemCatalogue.AtkItems;
        var buttons = new GameObject?[rows.Length];
        var byName = new Dictionary<string, GameObject>(StringComparer.Ordinal);
        var cell = new Vector2(180f, 300f);
        for (int i = 0; i < rows.Length; i++)
        {
            // Each slot moves 194 to the right, so index 5 starts at 988. Six slots and five gaps
            // take 1150 of the 1176 width; a seventh would fall outside the page. The slots' 300
            // height and the 60 above them leave 60 below for the hint.
            var at = new Vector2(18f + i * (cell.X + 14f), -60f);
            // The short form is explained by the hint under the slots: a row with damage 3 and
            // delay 0.5 reads "3 atk  0.5 s".
            var b = Slot(page, "AtksItemButton" + i, at, cell, rows[i].Name, ItemLook.ThrowPicture(rows[i].Name), 112f, rows[i].Price,
                $"{rows[i].Damage} atk  {ItemLook.Seconds(rows[i].Delay)}");
            buttons[i] = b.gameObject;
            byName[rows[i].Name] = b.gameObject;
        }
        UiKit.Label(page, "Hint", "Attack  ·  seconds between throws", fontSize: 24, anchor: UiKit.BottomCenter, position: new Vector2(0f, 14f), size: new Vector2(1000f, 40f), alignment: TextAnchor.MiddleCenter, bold: false, color: Palette.Pale)
            .rectTransform().pivot = UiKit.BottomCenter;
        var handPage = new GameObject("MainAtksItem").AddComponent<MainAtksItem>();
        handPage.AtksItemButtons = buttons;
        handPage.Handitems = MainAtksItem.ShopList.Select(n => (GameObject?)byName[n]).ToArray();
    }

    // ----- Skills -----

    static void BuildSkillPage(Transform panel, MainMenuManager manager)
    {
        // Skills are shown grouped by type, yet the button array keeps catalogue order, which is
        // why the loops below go over types outside and the full catalogue inside.
        var page = Page(panel, "SkillPage");
        manager.SkillPage = page.gameObject;
        var rows = ItemCatalogue.Skills;
        var buttons = new GameObject?[rows.Length];
        var byName = new Dictionary<string, GameObject>(StringComparer.Ordinal);
        var cell = new Vector2(236f, 124f);
        var types = ItemLook.SkillKinds;
        for (int t = 0; t < types.Length; t++)
        {
            float y = -14f - t * (cell.Y + 10f);
            UiKit.Label(page, "TypeLabel" + types[t].Item1, types[t].Item2, fontSize: UIStyle.BodySize, anchor: UiKit.TopLeft, position: new Vector2(24f, y), size: new Vector2(140f, cell.Y), alignment: TextAnchor.MiddleLeft, bold: true, color: Palette.Gold);
            // Counts the skills placed in this row, so a type's first skill gets column 0 whatever
            // its catalogue index. Columns are 246 apart from x 168; four slots end at 1142, and a
            // fifth would pass the page's edge.
            int column = 0;
            for (int i = 0; i < rows.Length; i++)
            {
                // A skill whose type letter is missing from SkillKinds matches no row: its array
                // entry stays null and it gets no name entry, so the lookups after the loops would
                // throw if they ask for it.
                if (PlayerSkills.TypeOf(rows[i].Name) != types[t].Item1) continue;
                var at = new Vector2(168f + column * (cell.X + 10f), y);
                var b = SkillSlot(page, i, at, cell, rows[i]);
                buttons[i] = b.gameObject;
                byName[rows[i].Name] = b.gameObject;
                column++;
            }
        }
        var skillPage = new GameObject("MainSkill").AddComponent<MainSkill>();
        skillPage.SkillsButtons = buttons;
        skillPage.Skillitems = MainSkill.ShopList.Select(n => (GameObject?)byName[n]).ToArray();

        // These fields are tied to fixed skill names, with typ1, typ2 and typ3 standing for
        // letters A, B and C. The keys must match the catalogue's spelling exactly, so renaming or
        // removing one of these skills there makes the menu fail here with KeyNotFoundException.
        var toggles = new GameObject("SkillUIActive").AddComponent<SkillUIActive>();
        toggles.typ1Nomal = byName["typANomal"];
        toggles.typ1Blue = byName["typABlue"];
        toggles.typ1Red = byName["typARed"];
        toggles.typ1Puple = byName["typAPuple"];
        toggles.typ2Nomal = byName["typBNomal"];
        toggles.typ2Yellow = byName["typBYellow"];
        toggles.typ2Blue = byName["typBBlue"];
        toggles.typ3Nomal = byName["typCNomal"];
        toggles.typ3Thunder = byName["typCThunder"];
    }

    /// <summary>A skill's slot: the icon on the left, the name and its figures on the right.</summary>
    static Button SkillSlot(Transform page, int index, Vector2 at, Vector2 size, SkillRow row)
    {
        // The same layering as Slot, laid out sideways: the icon's box spans x 14 to 86 and the
        // texts start at 96. The lock, coin and price use the area that the button's name and
        // stats cover.
        var slot = UiKit.Image(page, "SkillsButton" + index + "Slot", anchor: UiKit.TopLeft, position: at, size: size, color: Palette.Dark);
        slot.rounded = true;
        slot.borderWidth = UIStyle.BorderWidth;
        slot.borderColor = UIStyle.Outline;
        var icon = ItemLook.SkillPicture(row.Name);
        if (row.Price > 0)
        {
            ItemLook.Picture(slot.transform, "Locked", icon, UiKit.MiddleLeft, new Vector2(50f, 0f), 72f, UIStyle.Outline.WithAlpha(0.7f));
            UiKit.Image(slot.transform, "Lock", anchor: UiKit.MiddleLeft, position: new Vector2(100f, 16f), size: new Vector2(36f, 36f), color: Color.white, sprite: StageHud.Icon("lock"));
            UiKit.Image(slot.transform, "CoinIcon", anchor: UiKit.MiddleLeft, position: new Vector2(100f, -26f), size: new Vector2(28f, 28f), color: Color.white, sprite: StageHud.Icon("coin"));
            UiKit.Label(slot.transform, "Price", row.Price.ToString(), fontSize: 24, anchor: UiKit.MiddleLeft, position: new Vector2(134f, -26f), size: new Vector2(96f, 36f), alignment: TextAnchor.MiddleLeft, bold: true, color: Palette.Gold);
        }
        var button = UiKit.Button(slot.transform, "SkillsButton" + index, "", anchor: UiKit.Center, position: Vector2.Zero, size: size);
        button.rectTransform().SetStretch();
        ItemLook.Picture(button.transform, "Picture", icon, UiKit.MiddleLeft, new Vector2(50f, 0f), 72f);
        UiKit.Label(button.transform, "Name", ItemLook.Name(row.Name), fontSize: 24, anchor: UiKit.MiddleLeft, position: new Vector2(96f, 22f), size: new Vector2(136f, 40f), alignment: TextAnchor.MiddleLeft, bold: true)
            .shrinkToFit = true;
        UiKit.Label(button.transform, "Stats", ItemLook.SkillStats(row), fontSize: 20, anchor: UiKit.MiddleLeft, position: new Vector2(96f, -20f), size: new Vector2(136f, 56f), alignment: TextAnchor.MiddleLeft, bold: false, color: Palette.Pale)
            .wrap = true;
        return button;
    }

    // ----- Equipped items -----

    static void BuildStatusStrip(Transform panel, MainMenuManager manager)
    {
        // Prepares a picture and a text for each item that can be equipped, in catalogue order and
        // switched off. The two display components get parallel arrays, so one index picks the
        // matching picture and text.
        var strip = UiKit.Image(panel, "PlayerStateSet", anchor: UiKit.BottomCenter, position: new Vector2(0f, 32f), size: StripSize, color: Palette.Dark);
        strip.rounded = true;
        manager.PlayerStateSet = strip.gameObject;
        var display = new GameObject("ShowItemImage").AddComponent<ShowItemImage>();
        var texts = new GameObject("ShowItemText").AddComponent<ShowItemText>();
        var p = strip.transform;

        var hats = ItemCatalogue.HeadItems;
        var column = Column(p, "EquippedHat", 0, "Hat");
        display.HeadItemImages = Entries(hats.Length, i => ItemLook.Picture(column, "EquippedHatImage" + i, ItemLook.HatPicture(hats[i].Name), UiKit.MiddleLeft, new Vector2(52f, -10f), 72f).gameObject);
        texts.HeadItemText = Entries(hats.Length, i => EntryText(column, "EquippedHatText" + i, hats[i].Name, ItemLook.HatStats(hats[i])));

        var skills = ItemCatalogue.Skills;
        // The lambdas capture this variable itself, not its value. Reusing it works because
        // Entries runs them before returning; if they were run later, they would put hats and
        // skills into the last column assigned. The index 2 puts skills at the right, with throws
        // in the middle, although throws are built last.
        column = Column(p, "EquippedSkill", 2, "Skill");
        display.SkillItemImages = Entries(skills.Length, i => ItemLook.Picture(column, "EquippedSkillImage" + i, ItemLook.SkillPicture(skills[i].Name), UiKit.MiddleLeft, new Vector2(52f, -10f), 72f).gameObject);
        texts.SkillItemText = Entries(skills.Length, i => EntryText(column, "EquippedSkillText" + i, skills[i].Name, ItemLook.SkillStats(skills[i])));

        var hands = ItemCatalogue.AtkItems;
        column = Column(p, "EquippedHand", 1, "Throw");
        display.HandItemImages = Entries(hands.Length, i => ItemLook.Picture(column, "EquippedHandImage" + i, ItemLook.ThrowPicture(hands[i].Name), UiKit.MiddleLeft, new Vector2(52f, -10f), 72f).gameObject);
        texts.HandItemText = Entries(hands.Length, i => EntryText(column, "EquippedHandText" + i, hands[i].Name, ItemLook.ThrowStats(hands[i])));
    }

    /// <summary>
    /// Columns start at 8, 398 and 788 for indexes 0 to 2 and are 384 wide, so the last ends at
    /// 1172, just inside the strip's 1176.
    /// </summary>
    static Transform Column(Transform strip, string name, int index, string label)
    {
        var column = UiKit.Rect(strip, name, anchor: UiKit.TopLeft, position: new Vector2(8f + index * 390f, 0f), size: new Vector2(384f, StripSize.Y)).transform;
        UiKit.Label(column, "Label", label, fontSize: 22, anchor: UiKit.TopLeft, position: new Vector2(16f, -6f), size: new Vector2(100f, 30f), alignment: TextAnchor.MiddleLeft, bold: true, color: Palette.Gold);
        return column;
    }

    /// <summary>
    /// Groups the name and the stats under one object, so a single SetActive switches both. The
    /// left pivot starts the block at x 100, past the picture's box, which ends at 88; at 280 wide
    /// it ends at 380 within the 384 column.
    /// </summary>
    static GameObject EntryText(Transform column, string name, string item, string stats)
    {
        var root = UiKit.Rect(column, name, anchor: UiKit.MiddleLeft, position: new Vector2(100f, -10f), size: new Vector2(280f, 100f));
        root.pivot = UiKit.MiddleLeft;
        UiKit.Label(root.transform, "Name", ItemLook.Name(item), fontSize: 28, anchor: UiKit.TopLeft, position: Vector2.Zero, size: new Vector2(280f, 40f), alignment: TextAnchor.MiddleLeft, bold: true)
            .shrinkToFit = true;
        UiKit.Label(root.transform, "Stats", stats, fontSize: 20, anchor: UiKit.TopLeft, position: new Vector2(0f, -40f), size: new Vector2(280f, 56f), alignment: TextAnchor.UpperLeft, bold: false, color: Palette.Pale)
            .wrap = true;
        root.gameObject.SetActive(false);
        return root.gameObject;
    }

    /// <summary>
    /// Calls make at once, in index order, and switches each result off, so nothing appears
    /// equipped until an entry is activated. A count of 0 gives an empty array.
    /// </summary>
    static GameObject?[] Entries(int count, Func<int, GameObject> make)
    {
        var entries = new GameObject?[count];
        for (int i = 0; i < count; i++)
        {
            entries[i] = make(i);
            entries[i]!.SetActive(false);
        }
        return entries;
    }
}
