using System.Globalization;
using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The skill corner of a stage's HUD, top right beside the pause button: the picker's main button wearing the
/// equipped skill's icon, the skill slots under it (one per charge the skill can store, lit per charge held), and the
/// picker itself: three type panels across the top, each showing the strongest enabled skill of its type. The
/// picker works with the pointer and, while open, with the arrow keys and Enter; "SkillMenu" (Tab) opens and closes it.
/// </summary>
internal static class SkillHud
{
    public const string CanvasName = "SkillPicker";
    public const string MenuButtonName = "SkillMenu";
    const int SlotCount = PlayerHud.SkillPips;
    const float MainSize = 104f;
    static readonly Vector2 MainAt = new(-148f, -24f);
    static readonly Vector2 PanelSize = new(380f, 300f);
    static readonly Vector2 EntrySize = new(330f, 196f);
    const float PanelStep = 410f;
    /// <summary>The panels hang below the hearts, coins and kills of the HUD's top-left corner.</summary>
    const float PanelTop = -196f;

    /// <summary>What each of the three types does, in type order; their titles and the skills' names are the
    /// equipment page's.</summary>
    static readonly string[] Blurbs = { "Follows you, hits harder", "Nothing can hurt you", "Hurts all it touches" };

    public static Sprite Icon(string skill) => PlayerLook.Picture("Player/SkillIcons/" + skill);

    /// <summary>Builds the skill corner and the picker; <paramref name="hud"/> is the stage HUD with its countdown.</summary>
    public static SkillUIActiveLode Build(Transform hud)
    {
        PlayerLook.EnsureReady();
        new GameObject("UIStateData").AddComponent<UIStateData>();

        var canvas = UiKit.Canvas(CanvasName, 10);
        var picker = canvas.gameObject.AddComponent<SkillUIActiveLode>();
        canvas.gameObject.AddComponent<SkillPickerKeys>().picker = picker;

        var main = UiKit.Button(canvas.transform, "MainBTN", "", anchor: UiKit.TopRight, position: MainAt, size: new Vector2(MainSize, MainSize), onClick: picker.MainBTNActive);
        main.gameObject.AddComponent<ButtonShortcut>().buttonName = MenuButtonName;
        picker.MainBTN = main.gameObject;
        BuildIcons(main.transform);
        BuildSlots(canvas.transform);

        picker.StageScore = hud.Find("CountdownPanel")?.gameObject;
        var skills = ItemCatalogue.Skills;
        var buttons = new GameObject?[skills.Length];
        var entries = new GameObject?[skills.Length];
        var panels = new GameObject[ItemLook.SkillKinds.Length];
        for (int t = 0; t < ItemLook.SkillKinds.Length; t++)
        {
            char type = (char)('A' + t);
            var panel = BuildPanel(canvas.transform, t, picker);
            panels[t] = panel.gameObject;
            for (int i = 0; i < skills.Length; i++)
            {
                if (PlayerSkills.TypeOf(skills[i].Name) != type) continue;
                var entry = BuildEntry(panel.transform, i, t, picker);
                entries[i] = entry.gameObject;
                buttons[i] = entry.gameObject;
            }
            panel.gameObject.SetActive(false);
        }
        picker.typ1Button = panels[0];
        picker.typ2Button = panels[1];
        picker.typ3Button = panels[2];
        picker.SkillsButtons = buttons;
        (picker.typ1Nomal, picker.typ1Blue, picker.typ1Red, picker.typ1Puple) = (entries[0], entries[1], entries[2], entries[3]);
        (picker.typ2Nomal, picker.typ2Yellow, picker.typ2Blue) = (entries[4], entries[5], entries[6]);
        (picker.typ3Nomal, picker.typ3Thunder) = (entries[7], entries[8]);
        return picker;
    }

    /// <summary>The equipped skill's icon on the main button: one icon per skill, only the equipped one shown.</summary>
    static void BuildIcons(Transform main)
    {
        var row = UiKit.Stretch(main, "StageItemState");
        var state = row.gameObject.AddComponent<StageItemState>();
        var skills = ItemCatalogue.Skills;
        state.SkillItemImages = new GameObject?[skills.Length];
        for (int i = 0; i < skills.Length; i++)
        {
            var icon = UiKit.Image(row.transform, "SkillItem_" + skills[i].Name, anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(72f, 72f), color: Color.white, sprite: Icon(skills[i].Name));
            icon.rectTransform().pivot = UiKit.Center;
            icon.gameObject.SetActive(false);
            state.SkillItemImages[i] = icon.gameObject;
        }
    }

    /// <summary>Slot frames and insides under the main button for the value manager, with the charge markers on them for the player.</summary>
    static void BuildSlots(Transform canvas)
    {
        const float step = 42f;
        var row = UiKit.Rect(canvas, "SkillSlots", anchor: UiKit.TopRight, position: new Vector2(MainAt.X - MainSize / 2f + step * SlotCount / 2f, MainAt.Y - MainSize - 12f), size: new Vector2(step * SlotCount, 40f));
        var rail = UiKit.Image(row.transform, "SlotRail", anchor: UiKit.TopLeft, position: new Vector2(-6f, 6f), size: new Vector2(step * SlotCount + 8f, 52f), color: Palette.Navy.WithAlpha(0.75f));
        rail.rounded = true;
        rail.cornerRadius = 24f;
        var frames = new Image?[SlotCount];
        var insides = new Image?[SlotCount];
        var pips = new Image?[SlotCount];
        var frame = PlayerLook.Picture("Player/SkillSlot");
        var inside = PlayerLook.Picture("Player/SkillSlotFill");
        var pip = PlayerLook.Picture("Player/SkillPip");
        for (int i = 0; i < SlotCount; i++)
        {
            var at = new Vector2(i * step, 0f);
            insides[i] = UiKit.Image(row.transform, "SkillsetImage" + i, anchor: UiKit.TopLeft, position: at, size: new Vector2(40f, 40f), color: Color.white, sprite: inside);
            frames[i] = UiKit.Image(row.transform, "SkillbaseImage" + i, anchor: UiKit.TopLeft, position: at, size: new Vector2(40f, 40f), color: Color.white, sprite: frame);
            var marker = UiKit.Image(row.transform, "SkillState" + i, anchor: UiKit.TopLeft, position: at + new Vector2(8f, -8f), size: new Vector2(24f, 24f), color: Color.white, sprite: pip);
            marker.enabled = false;
            pips[i] = marker;
        }
        var values = GameObject.FindObjectOfType<PlayervalueManager>();
        if (values != null)
        {
            values.SkillbaseImages = frames;
            values.SkillsetImages = insides;
        }
        var controls = GameObject.FindObjectOfType<PlayerControls>();
        if (controls != null) controls.SkillState = pips;
        var player = GameObject.FindObjectOfType<PlayerController>();
        if (player != null) player.SkillState = pips;
        var flyer = GameObject.FindObjectOfType<PlayerFlyController>();
        if (flyer != null) flyer.SkillState = pips;
    }

    /// <summary>One type's panel: pressing it (outside its entry) closes the picker.</summary>
    static Button BuildPanel(Transform canvas, int type, SkillUIActiveLode picker)
    {
        Action close = type switch { 0 => picker.typ1BTN, 1 => picker.typ2BTN, _ => picker.typ3BTN };
        var panel = UiKit.Button(canvas, $"typ{type + 1}Button", "", anchor: UiKit.TopCenter, position: new Vector2((type - 1) * PanelStep, PanelTop), size: PanelSize, onClick: close, face: Palette.Navy);
        if (panel.targetGraphic is Image face)
        {
            UIStyle.MakePanel(face);
            face.raycastTarget = true;
        }
        string title = ItemLook.SkillKinds[type].Name, blurb = Blurbs[type];
        UiKit.Label(panel.transform, "Title", title, UIStyle.BodySize, anchor: UiKit.TopCenter, position: new Vector2(0f, -10f), size: new Vector2(PanelSize.X, 44f), bold: true, color: Palette.Gold);
        UiKit.Label(panel.transform, "None", "No skill of this kind yet", 24, anchor: UiKit.Center, position: new Vector2(0f, -22f), size: new Vector2(PanelSize.X - 40f, 60f), color: Palette.Pale);
        UiKit.Label(panel.transform, "Blurb", blurb, 22, anchor: UiKit.BottomCenter, position: new Vector2(0f, 6f), size: new Vector2(PanelSize.X, 34f), color: Palette.Pale);
        return panel;
    }

    /// <summary>A skill's entry: its icon, name and figures; pressing it equips the skill and closes the picker.</summary>
    static Button BuildEntry(Transform panel, int index, int type, SkillUIActiveLode picker)
    {
        var row = ItemCatalogue.Skills[index];
        Action close = type switch { 0 => picker.typ1BTN, 1 => picker.typ2BTN, _ => picker.typ3BTN };
        var entry = UiKit.Button(panel, "Skill_" + row.Name, "", anchor: UiKit.Center, position: new Vector2(0f, -12f), size: EntrySize);
        entry.rectTransform().pivot = UiKit.Center;
        // The picker adds the equip call before the first frame; this one closes the picker after it.
        entry.onClick.AddListener(close);
        var icon = UiKit.Image(entry.transform, "Icon", anchor: UiKit.MiddleLeft, position: new Vector2(16f, 0f), size: new Vector2(96f, 96f), color: Color.white, sprite: Icon(row.Name));
        icon.rectTransform().pivot = new Vector2(0f, 0.5f);
        UiKit.Label(entry.transform, "Name", ItemLook.Name(row.Name), 30, anchor: UiKit.TopLeft, position: new Vector2(124f, -20f), size: new Vector2(200f, 44f), alignment: TextAnchor.MiddleLeft, bold: true);
        UiText.Compose(UiKit.Label(entry.transform, "Figures", "", 22, anchor: UiKit.TopLeft, position: new Vector2(124f, -70f), size: new Vector2(200f, 100f), alignment: TextAnchor.UpperLeft, color: Palette.Pale), () => Figures(row, type));
        entry.gameObject.SetActive(false);
        return entry;
    }

    static string Figures(SkillRow row, int type)
    {
        string uses = row.Uses == 1 ? UiText.Tr("1 charge") : UiText.Format("{0} charges", row.Uses);
        string effect = type switch
        {
            0 => UiText.Format("+{0} damage", row.Damage),
            1 => UiText.Tr("Unhurtable"),
            _ => row.Damage > 0 ? UiText.Format("Touch, +{0}", row.Damage) : UiText.Tr("Touch damage"),
        };
        return UiText.Format("{0}\n{1} s, {2}", effect, row.Time.ToString("0", CultureInfo.InvariantCulture), uses);
    }
}
