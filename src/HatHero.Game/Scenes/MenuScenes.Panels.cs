/*
 * Builds the menu's remaining panels in code and connects their buttons to the manager or to the
 * attack-power component. The builders store the roots and the changing texts in fields of those
 * objects, which are then able to show, hide and fill them. BuildSettings is the largest: it uses
 * SubPanel for the language and privacy pages and ResetConfirm for the question before the data is
 * wiped. Objects created later under the same parent lie on top, so the order of creation matters
 * where panels overlap.
 */
using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>The menu's other panels: equipment, the ad for power, the settings with the data reset, the attack-power popup.</summary>
public static partial class MenuScenes
{
    /// <summary>
    /// Hands the dictionary from GearPages.Build straight back to its caller; the manager itself
    /// gets only the root.
    /// </summary>
    static Dictionary<string, GameObject> BuildGearMenu(Transform canvas, MainMenuManager manager)
    {
        var root = UiKit.Stretch(canvas, "gearMenuSet").gameObject;
        UiKit.Dim(root.transform);
        manager.gearMenuSet = root;
        var panel = UiKit.Panel(root.transform, "Panel", anchor: UiKit.TopRight, position: new Vector2(-28f, -210f), size: new Vector2(1240f, 840f));
        var p = panel.transform;
        UiKit.Label(p, "Title", "Equipment", fontSize: UIStyle.HeadingSize, anchor: UiKit.TopLeft, position: new Vector2(40f, -24f), size: new Vector2(600f, 90f), alignment: TextAnchor.MiddleLeft, bold: true);
        ButtonAt(p, "GearBack", "Back", UiKit.TopRight, new Vector2(-32f, -28f), new Vector2(240f, 84f), manager.GearButtonDown, escape: true);

        var tabs = new (string name, string label, Action click)[]
        {
            ("PageGearButton", "Hats", manager.PageGearButtonDown),
            ("PageItemButton", "Hand items", manager.PageItemButtonDown),
            ("PageSkillButton", "Skills", manager.PageSkillButtonDown),
        };
        // Tabs start at 40, 340 and 640 and are 280 wide, so the last ends at 920. The upgrade
        // button begins at 968 in the 1240 wide panel, which leaves no room for a fourth tab in
        // this row.
        for (int i = 0; i < tabs.Length; i++)
            ButtonAt(p, tabs[i].name, tabs[i].label, UiKit.TopLeft, new Vector2(40f + i * 300f, -130f), new Vector2(280f, 84f), tabs[i].click);
        ButtonAt(p, "UpgradeButton", "Upgrade", UiKit.TopRight, new Vector2(-32f, -130f), new Vector2(240f, 84f), manager.UpgradeButtonDown, Palette.Warm);

        // The pages get the panel as their parent, and the canvas as well.
        var hats = GearPages.Build(p, manager, canvas);
        root.SetActive(false);
        return hats;
    }

    static void BuildAdPanel(Transform canvas, MainMenuManager manager)
    {
        var (root, panel) = UiKit.Popup(canvas, "ADset", "More stage power", size: new Vector2(800f, 560f));
        manager.ADset = root;
        var p = panel.transform;
        UiKit.Image(p, "Bolt", anchor: UiKit.TopCenter, position: new Vector2(0f, -110f), size: new Vector2(96f, 96f), color: Color.white, sprite: Icon("bolt"));
        Body(p, "Text", "Watch a short ad to refill stage power.", UiKit.TopCenter, new Vector2(0f, -220f), new Vector2(700f, 80f));

        // The slot always carries the text for a missing ad, and the watch button is stretched
        // over it. Switching powercontinueBTN alone therefore changes between the two states, and
        // no second flag for the label is needed.
        var slot = UiKit.Image(p, "AdSlot", anchor: UiKit.BottomLeft, position: new Vector2(40f, 40f), size: new Vector2(340f, ButtonHeight), color: UIStyle.ButtonDisabled);
        slot.rounded = true;
        slot.borderWidth = UIStyle.BorderWidth;
        UiKit.Label(slot.transform, "NoAdLabel", "No ad ready", fontSize: UIStyle.BodySize, anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(320f, ButtonHeight), alignment: TextAnchor.MiddleCenter, bold: false, color: Palette.Pale)
            .rectTransform().SetStretch();
        var watch = UiKit.Button(slot.transform, "powercontinueBTN", "Watch ad", anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(340f, ButtonHeight), onClick: manager.ADPowerBTN, face: Palette.Green);
        watch.rectTransform().SetStretch();
        // Starts in the state without an ad, so the label shows until the button is activated
        // through the manager's field.
        watch.gameObject.SetActive(false);
        manager.powercontinueBTN = watch.gameObject;
        ButtonAt(p, "ADsetClose", "Close", UiKit.BottomRight, new Vector2(-40f, 40f), new Vector2(340f, ButtonHeight), manager.ADButtonDown, escape: true);
    }

    static void BuildSettings(Transform canvas, MainMenuManager manager)
    {
        var (root, panel) = UiKit.Popup(canvas, "utilset", "Settings", size: new Vector2(900f, 860f));
        manager.utilset = root;
        var p = panel.transform;
        // Needs the popup to have a child named Title with a Text on it; the lookups have no
        // fallback if either is missing.
        SettingsPanel.Localize(panel.transform.Find("Title")!.GetComponent<Text>()!, "Settings");

        var volume = UiKit.Image(p, "VolumeArea", anchor: UiKit.TopCenter, position: new Vector2(0f, -110f), size: new Vector2(820f, 176f), color: UIStyle.Outline.WithAlpha(0.35f));
        volume.rounded = true;
        SettingsPanel.Volumes(volume.transform);

        // The key serves twice: as the button's first label and as the key passed to Localize. The
        // reset row has an empty action because its confirmation popup does not exist yet; the
        // real one is added further down.
        var rows = new (string name, string key, Action click, Color face)[]
        {
            ("UtilLocalButton", "Language", manager.UtilLocalButtonDown, UIStyle.ButtonFace),
            ("UtilGdprButton", "Privacy", manager.UtilGdprButtonDown, UIStyle.ButtonFace),
            ("ResetDataButton", "ResetData", () => { }, Palette.Red),
            ("SAVEnEXITButton", "SaveQuit", manager.SAVEnEXITButtonDown, Palette.Green),
        };
        Button? reset = null;
        for (int i = 0; i < rows.Length; i++)
        {
            var (name, key, click, face) = rows[i];
            // Fills two columns row by row: even indices go left, odd ones right, and the
            // whole-number division i / 2 gives the row. Index 3 lands at x 210 and y -440. Rows
            // are 124 apart for buttons 100 high, and the first starts 30 below the volume area.
            float x = i % 2 == 0 ? -210f : 210f;
            float y = -316f - (i / 2) * 124f;
            var b = ButtonAt(p, name, key, UiKit.TopCenter, new Vector2(x, y), new Vector2(380f, 100f), click, face);
            SettingsPanel.Localize(b.GetComponentInChildren<Text>(true)!, key);
            // Picks the reset button by name, so renaming the row without this line leaves reset
            // null and the listener below fails.
            if (name == "ResetDataButton") reset = b;
        }
        var close = ButtonAt(p, "UtilClose", "Close", UiKit.BottomCenter, new Vector2(0f, 40f), new Vector2(380f, ButtonHeight), manager.UtilButtonDown, escape: true);
        SettingsPanel.Localize(close.GetComponentInChildren<Text>(true)!, "Close");

        // Made after the rows and the close button, as the sub-panels have to cover them.
        manager.LocalSet = SubPanel(p, "LocalSet", "Language", manager, sub => SettingsPanel.Languages(sub));
        manager.GdprSet = SubPanel(p, "GdprSet", "Privacy", manager, sub => SettingsPanel.Privacy(sub));

        // A child of the canvas made after the settings popup, so it lies above it. Pressing reset
        // only opens this question and wipes nothing.
        var confirm = ResetConfirm(canvas, manager);
        reset!.onClick.AddListener(() => confirm.SetActive(true));
        root.SetActive(false);
    }

    /// <summary>A sub-panel covering the settings panel, filled by <paramref name="fill"/>, with its own way back.</summary>
    static GameObject SubPanel(Transform settings, string name, string titleKey, MainMenuManager manager, Action<Transform> fill)
    {
        // As large as the settings panel, 900 by 860, so nothing underneath stays visible or
        // clickable at the edges.
        var sub = UiKit.Panel(settings, name, anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(900f, 860f));
        var title = UiKit.Label(sub.transform, "Title", "", fontSize: UIStyle.SubheadingSize, anchor: UiKit.TopCenter, position: new Vector2(0f, -24f), size: new Vector2(800f, 72f), alignment: TextAnchor.MiddleCenter, bold: true);
        SettingsPanel.Localize(title, titleKey);
        // The content goes in after the title and before the Back button, so Back stays on top if
        // the two overlap. Both sub-panels return through the same manager method.
        fill(sub.transform);
        var back = ButtonAt(sub.transform, name + "Back", "Back", UiKit.BottomCenter, new Vector2(0f, 40f), new Vector2(380f, ButtonHeight), manager.UtilbaseButtonDown, escape: true);
        SettingsPanel.Localize(back.GetComponentInChildren<Text>(true)!, "Back");
        sub.gameObject.SetActive(false);
        return sub.gameObject;
    }

    /// <summary>
    /// Only the red button reaches the manager's GMButtonClicked. Cancel merely hides the popup,
    /// and the caller keeps the returned root to open it again.
    /// </summary>
    static GameObject ResetConfirm(Transform canvas, MainMenuManager manager)
    {
        var (root, panel) = UiKit.Popup(canvas, "ResetConfirmSet", "Reset all data?", size: new Vector2(800f, 480f));
        Body(panel.transform, "Text", "Coins, levels, hats and stars are all lost. This cannot be undone.", UiKit.TopCenter, new Vector2(0f, -120f), new Vector2(700f, 140f));
        ButtonAt(panel.transform, "GMButton", "Reset", UiKit.BottomLeft, new Vector2(40f, 40f), new Vector2(320f, ButtonHeight), manager.GMButtonClicked, Palette.Red);
        // The keys land on Cancel: a second press of the key that opened this must not wipe the save.
        ButtonAt(panel.transform, "ResetCancel", "Cancel", UiKit.BottomRight, new Vector2(-40f, 40f), new Vector2(320f, ButtonHeight), () => root.SetActive(false), escape: true)
            .defaultChoice = true;
        return root;
    }

    static void BuildAttackPopup(Transform canvas, AttackPowerText attack)
    {
        var (root, panel) = UiKit.Popup(canvas, "AttackPowerValueSet", "Attack power", size: new Vector2(720f, 700f));
        attack.AttackPowerValueSet = root;
        var p = panel.transform;
        // The order here is tied to the assignments at the end of the method: texts[0] is the hat
        // value, texts[1] the throw, texts[2] the collections and texts[3] the level. Moving a row
        // means moving its index there too.
        var rows = new (string label, string name)[] { ("Hat", "Hatstext"), ("Throw", "Shotstext"), ("Collections", "Collecttext"), ("Level", "Leveltext") };
        var texts = new Text[rows.Length];
        for (int i = 0; i < rows.Length; i++)
        {
            // Rows are 64 high and 76 apart, starting at -120, -196, -272 and -348. The last ends
            // at -412, just above the line at -432 and the total at -448; a fifth row would run
            // into both.
            var row = UiKit.Rect(p, rows[i].label + "Row", anchor: UiKit.TopCenter, position: new Vector2(0f, -120f - i * 76f), size: new Vector2(560f, 64f));
            UiKit.Label(row.transform, "Label", rows[i].label, fontSize: UIStyle.BodySize, anchor: UiKit.MiddleLeft, position: Vector2.Zero, size: new Vector2(320f, 64f), alignment: TextAnchor.MiddleLeft, bold: false, color: Palette.Pale);
            texts[i] = UiKit.HudText(row.transform, rows[i].name, "0", anchor: UiKit.MiddleRight, position: Vector2.Zero, size: new Vector2(200f, 64f), alignment: TextAnchor.MiddleRight);
        }
        var line = UiKit.Image(p, "Line", anchor: UiKit.TopCenter, position: new Vector2(0f, -432f), size: new Vector2(560f, 4f), color: Palette.Pale);
        var total = UiKit.Rect(p, "TotalRow", anchor: UiKit.TopCenter, position: new Vector2(0f, -448f), size: new Vector2(560f, 72f));
        UiKit.Label(total.transform, "Label", "Total", fontSize: UIStyle.SubheadingSize, anchor: UiKit.MiddleLeft, position: Vector2.Zero, size: new Vector2(320f, 72f), alignment: TextAnchor.MiddleLeft, bold: true);
        var totalText = UiKit.HudText(total.transform, "totaltext", "0", anchor: UiKit.MiddleRight, position: Vector2.Zero, size: new Vector2(200f, 72f), alignment: TextAnchor.MiddleRight, color: Palette.Gold);
        // All values read 0 until the component writes them through these fields.
        attack.totaltext = totalText;
        attack.Hatstext = texts[0];
        attack.Shotstext = texts[1];
        attack.Collecttext = texts[2];
        attack.Leveltext = texts[3];
        ButtonAt(p, "ATKValueClose", "Close", UiKit.BottomCenter, new Vector2(0f, 40f), new Vector2(320f, ButtonHeight), attack.ATKValueButtonDown, escape: true);
    }
}
