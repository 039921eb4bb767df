using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>The player's HUD pieces (hearts, kill label) and its on-screen controls, in canvas reference pixels.</summary>
internal static class PlayerHud
{
    /// <summary>Heart slots: more than any hat gives, since revives of a living player add health.</summary>
    public const int HeartSlots = 10;
    /// <summary>Charge markers and skill slots: as many as the skill with the most stored uses.</summary>
    public const int SkillPips = 4;

    static readonly Vector2 HeartSize = new(65f, 60f);
    const float HeartStep = 70f;
    const float ShownAlpha = 0.6f;
    static readonly Color ControlFace = UIStyle.ButtonFace.WithAlpha(0.85f);

    public static void CreateHudPieces(Transform hudRoot)
    {
        PlayerLook.EnsureReady();
        var hearts = UiKit.Rect(hudRoot, "Hearts", anchor: UiKit.TopLeft, position: new Vector2(24f, -10f), size: new Vector2(HeartStep * HeartSlots, HeartSize.Y));
        var health = hearts.gameObject.AddComponent<HealthUI>();
        var full = PlayerLook.Picture("Player/Heart/0");
        var empty = PlayerLook.Picture("Player/Heart/1");
        health.heartbaseImages = new Image?[HeartSlots];
        health.heartImages = new Image?[HeartSlots];
        for (int i = 0; i < HeartSlots; i++)
        {
            var at = new Vector2(i * HeartStep, 0f);
            health.heartbaseImages[i] = UiKit.Image(hearts.transform, "HeartBase" + i, anchor: UiKit.TopLeft, position: at, size: HeartSize, color: Color.white, sprite: empty);
            health.heartImages[i] = UiKit.Image(hearts.transform, "Heart" + i, anchor: UiKit.TopLeft, position: at, size: HeartSize, color: Color.white, sprite: full);
        }

        // The live kill count is the run manager's (the stage HUD's "killText"); KillCountUI only ever shows its start.
    }

    public static void CreateControls(Transform canvas)
    {
        var (root, controls) = ControlsRoot(canvas);
        var stick = Stick(root, controls);

        // The buttons, bottom right: attack in the corner, jump (or dash) beside it, the skill above.
        var attack = Control(root, "AttackBTN", "attack", new Vector2(-60f, 60f), 170f, c => c.AttackButtonDown());
        controls.JumpBTN = Control(root, "JumpBTN", "jump", new Vector2(-260f, 50f), 150f, c => c.JumpButton()).gameObject;
        var dash = Control(root, "DeshBTN", "dash", new Vector2(-260f, 50f), 150f, c => c.DeshButton());
        dash.gameObject.SetActive(false);
        controls.DeshBTN = dash.gameObject;
        var skill = SkillButtons(root, controls, new Vector2(-80f, 270f), Walker(c => c.SkillButtonDown()));

        ShowOnPointer(root, stick, attack.gameObject, controls.JumpBTN, controls.DeshBTN, skill);
        GameObject.FindObjectOfType<PlayerController>()?.TakeControls(controls);
    }

    /// <summary>The flown stages' controls: the stick flies in four directions; the skill button sits in the corner (the throws are automatic).</summary>
    public static void CreateFlyControls(Transform canvas)
    {
        var (root, controls) = ControlsRoot(canvas);
        var stick = Stick(root, controls);
        var skill = SkillButtons(root, controls, new Vector2(-90f, 80f), () => GameObject.FindObjectOfType<PlayerFlyController>()?.SkillButtonDown());
        ShowOnPointer(root, stick, skill);
        GameObject.FindObjectOfType<PlayerFlyController>()?.TakeControls(controls);
    }

    static (Transform Root, PlayerControls Controls) ControlsRoot(Transform canvas)
    {
        PlayerLook.EnsureReady();
        var root = UiKit.Stretch(canvas, "PlayerControls");
        // Out of sight until the pointer is used (on a desktop).
        root.gameObject.AddComponent<CanvasGroup>().alpha = 0f;
        return (root.transform, root.gameObject.AddComponent<PlayerControls>());
    }

    /// <summary>Shown on a desktop only while the pointer is used; see-through, so the lane stays visible behind them.</summary>
    static void ShowOnPointer(Transform root, params GameObject?[] pieces)
    {
        var view = root.gameObject.AddComponent<OnScreenControlsView>();
        view.controls = root.GetComponent<CanvasGroup>();
        view.shownAlpha = ShownAlpha;
        view.pieces = pieces.Select(p => p is null ? null : p.GetComponent<CanvasGroup>() ?? p.AddComponent<CanvasGroup>()).ToArray();
    }

    /// <summary>The stick, bottom left.</summary>
    static GameObject Stick(Transform root, PlayerControls controls)
    {
        var stickBase = UiKit.Image(root, "JoyBG", anchor: UiKit.BottomLeft, position: new Vector2(70f, 60f), size: new Vector2(240f, 240f), color: Color.white, sprite: PlayerLook.Picture("Player/StickBase"));
        stickBase.raycastTarget = true;
        UiKit.Image(stickBase.transform, "JoyBTN", anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(100f, 100f), color: Color.white, sprite: PlayerLook.Picture("Player/StickKnob"));
        controls.virtualJoystick = stickBase.gameObject.AddComponent<VirtualJoystick>();
        return stickBase.gameObject;
    }

    /// <summary>The skill button, live or greyed; the charge markers sit in the HUD's skill corner (SkillHud), in view without the controls.</summary>
    static GameObject SkillButtons(Transform root, PlayerControls controls, Vector2 at, Action press)
    {
        var skill = UiKit.Rect(root, "SkillBTN", anchor: UiKit.BottomRight, position: at, size: new Vector2(130f, 130f));
        var live = Control(skill.transform, "SKillOnBtn", "skill", Vector2.Zero, 130f, press);
        live.rectTransform.SetStretch();
        var greyed = Control(skill.transform, "SKillNoneBtn", "skill", Vector2.Zero, 130f, press);
        greyed.rectTransform.SetStretch();
        greyed.interactable = false;
        live.gameObject.SetActive(false);
        controls.SKillOnBtn = live.gameObject;
        controls.SKillNoneBtn = greyed.gameObject;
        return skill.gameObject;
    }

    /// <summary>A press handed to the walking player, if the scene has one.</summary>
    static Action Walker(Action<PlayerController> act) => () =>
    {
        var player = GameObject.FindObjectOfType<PlayerController>();
        if (player != null) act(player);
    };

    static Button Control(Transform parent, string name, string icon, Vector2 position, float size, Action<PlayerController> act)
        => Control(parent, name, icon, position, size, Walker(act));

    /// <summary>A round-cornered control with an icon that acts the moment it is pressed.</summary>
    static Button Control(Transform parent, string name, string icon, Vector2 position, float size, Action press)
    {
        var button = UiKit.IconButton(parent, name, PlayerLook.Picture("Player/Icons/" + icon), anchor: UiKit.BottomRight, position: position, size: size);
        if (button.targetGraphic is Image face) face.color = ControlFace;
        var touch = button.gameObject.AddComponent<TouchButton>();
        touch.onPress = press;
        return button;
    }
}
