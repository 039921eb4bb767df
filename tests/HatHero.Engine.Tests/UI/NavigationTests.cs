/*
 * Checks how the keyboard selection in UINavigator moves, which widget it starts on, and when a
 * popup, a notice or the pointer takes it away or gives it back. Each test builds canvases and
 * buttons in a UiFixture, runs a frame, then sends named keys through Press and reads Selected.
 * Later siblings lie above earlier ones, so a Dim layer followed by a button forms a popup that
 * covers the menu and keeps its own button reachable. The last test covers ButtonShortcut, which
 * presses a button by key without any selection.
 */
using System.Numerics;
using HatHero.Engine;

namespace HatHero.Engine.Tests.UI;

public class NavigationTests
{
    static readonly Vector2 Size = new(300, 100);

    static string? Selected => UINavigator.current.Selected?.name;

    /// <summary>A press of one frame, then a frame with the key up so the next press is an edge again.</summary>
    static void Press(UiFixture f, string button)
    {
        f.Game.Tap(button);
        f.Game.RunFrame();
        f.Game.RunFrame();
    }

    [Fact]
    public void Arrows_move_between_buttons_and_enter_presses_the_chosen_one()
    {
        using var f = new UiFixture();
        var canvas = UiFixture.Canvas("Menu");
        string? pressed = null;
        UiFixture.Button("Top", canvas, new Vector2(0, 200), Size, () => pressed = "Top");
        UiFixture.Button("Left", canvas, new Vector2(-400, 0), Size, () => pressed = "Left");
        UiFixture.Button("Right", canvas, new Vector2(400, 0), Size, () => pressed = "Right");
        UiFixture.Button("Bottom", canvas, new Vector2(0, -200), Size, () => pressed = "Bottom");
        f.Game.RunFrame();

        // The first key only chooses the top-most widget; nothing is pressed.
        Press(f, "Submit");
        Assert.Equal("Top", Selected);
        Assert.Null(pressed);

        // From Top, Down picks Bottom, straight below at a distance of 400, over Left and Right,
        // which are 200 down but 400 to the side. The repeated Left and Right find nothing farther
        // out, and the selection stays instead of wrapping round.
        var steps = new (string key, string expect)[]
        {
            ("UIDown", "Bottom"), ("UILeft", "Left"), ("UILeft", "Left"), ("UIUp", "Top"), ("UIRight", "Right"), ("UIRight", "Right"),
        };
        foreach (var (key, expect) in steps)
        {
            Press(f, key);
            Assert.Equal(expect, Selected);
        }
        Press(f, "Submit");
        Assert.Equal("Right", pressed);
    }

    [Theory]
    [InlineData(false, "Play")]
    [InlineData(true, "Ok")]
    public void The_first_key_chooses_the_default_choice_unless_a_popup_covers_it(bool popupOpen, string expect)
    {
        using var f = new UiFixture();
        var canvas = UiFixture.Canvas("Menu");
        UiFixture.Button("Top", canvas, new Vector2(0, 300), Size);
        // Play must win by its flag, since Top stands higher and would be the first choice without
        // a default.
        UiFixture.Button("Play", canvas, new Vector2(0, 0), Size).defaultChoice = true;
        if (popupOpen)
        {
            // The popup is the last child of the canvas, so its Dim covers Top and Play, while Ok,
            // added after the Dim, stays reachable. Ok has no default flag and is chosen because
            // Play is covered.
            var popup = new GameObject("Popup", canvas.transform);
            popup.AddComponent<RectTransform>();
            UiFixture.Dim("Dim", popup.GetComponent<RectTransform>()!);
            UiFixture.Button("Ok", popup.GetComponent<RectTransform>()!, new Vector2(0, -200), Size);
        }
        f.Game.RunFrame();

        Press(f, "Submit");
        Assert.Equal(expect, Selected);
    }

    [Fact]
    public void A_popup_keeps_the_selection_on_its_own_buttons_and_the_pointer_hides_it()
    {
        using var f = new UiFixture();
        var canvas = UiFixture.Canvas("Menu");
        UiFixture.Button("Behind", canvas, new Vector2(0, 300), Size);
        var popup = new GameObject("Popup", canvas.transform);
        popup.AddComponent<RectTransform>();
        UiFixture.Dim("Dim", popup.GetComponent<RectTransform>()!);
        UiFixture.Button("Ok", popup.GetComponent<RectTransform>()!, new Vector2(0, -100), Size);
        f.Game.RunFrame();

        Press(f, "UIDown");
        Assert.Equal("Ok", Selected);
        // Behind lies in the direction of the key but under the Dim, so the selection has nowhere
        // to go.
        Press(f, "UIUp");
        Assert.Equal("Ok", Selected);

        f.Game.PointerAt(10, 10);
        // The press lands away from Ok, so the selection goes because the pointer is used, not
        // because a button was clicked.
        f.Game.InputState.pointerPressed = true;
        f.Game.RunFrame();
        Assert.Null(Selected);
    }

    [Fact]
    public void A_popup_that_opens_over_the_selection_takes_it_and_hands_it_back_when_it_closes()
    {
        using var f = new UiFixture();
        var canvas = UiFixture.Canvas("Menu");
        UiFixture.Button("Top", canvas, new Vector2(0, 300), Size);
        UiFixture.Button("Play", canvas, new Vector2(0, 0), Size).defaultChoice = true;
        var popup = new GameObject("Popup", canvas.transform);
        popup.AddComponent<RectTransform>();
        UiFixture.Dim("Dim", popup.GetComponent<RectTransform>()!);
        UiFixture.Button("Cancel", popup.GetComponent<RectTransform>()!, new Vector2(300, -200), Size);
        UiFixture.Button("Ok", popup.GetComponent<RectTransform>()!, new Vector2(-300, -200), Size).defaultChoice = true;
        popup.SetActive(false);
        f.Game.RunFrame();
        // The first key only chooses, so this selects the default Play and does not move up to
        // Top.
        Press(f, "UIUp");
        Assert.Equal("Play", Selected);

        // No key in between: the open popup has the selection on its own default at once, and gives it back on closing.
        popup.SetActive(true);
        f.Game.RunFrame();
        Assert.Equal("Ok", Selected);
        popup.SetActive(false);
        f.Game.RunFrame();
        Assert.Equal("Play", Selected);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_notice_without_buttons_gives_the_selection_back_to_the_widget_it_covered(bool hidesWidget)
    {
        using var f = new UiFixture();
        var canvas = UiFixture.Canvas("Menu");
        UiFixture.Button("Play", canvas, new Vector2(0, 300), Size).defaultChoice = true;
        var upgrade = UiFixture.Button("Upgrade", canvas, new Vector2(0, -300), Size);
        var notice = new GameObject("Notice", canvas.transform);
        notice.AddComponent<RectTransform>();
        UiFixture.Dim("Dim", notice.GetComponent<RectTransform>()!);
        notice.SetActive(false);
        f.Game.RunFrame();
        // Up chooses the default Play, then Down moves to Upgrade; starting from a widget that is
        // not the default tells a restored selection from a fresh choice.
        Press(f, "UIUp");
        Press(f, "UIDown");
        Assert.Equal("Upgrade", Selected);

        for (int round = 0; round < 2; round++)
        {
            notice.SetActive(true);
            // With hidesWidget the remembered button is also inactive while the notice is open,
            // and must be selected again once it is back.
            if (hidesWidget) upgrade.gameObject.SetActive(false);
            f.Game.RunFrame();
            Assert.Null(Selected);

            notice.SetActive(false);
            if (hidesWidget) upgrade.gameObject.SetActive(true);
            f.Game.RunFrame();
            Assert.Equal("Upgrade", Selected);
        }

        // After a pointer press the selection stays hidden when a notice closes.
        notice.SetActive(true);
        f.Game.RunFrame();
        f.Game.PointerAt(10, 10);
        f.Game.InputState.pointerPressed = true;
        f.Game.RunFrame();
        // Cleared by hand so that the frame that closes the notice carries no press, and the null
        // below stems from the earlier one.
        f.Game.InputState.pointerPressed = false;
        notice.SetActive(false);
        f.Game.RunFrame();
        Assert.Null(Selected);
    }

    [Fact]
    public void Gameplay_canvases_are_left_out_and_a_shortcut_presses_only_an_uncovered_button()
    {
        using var f = new UiFixture();
        var hud = UiFixture.Canvas("Hud");
        // This keeps the HUD out of arrow selection, while its ButtonShortcut still answers the
        // key.
        hud.navigable = false;
        int pauses = 0, resumes = 0;
        var pause = UiFixture.Button("Pause", hud, new Vector2(800, 450), new Vector2(100, 100), () => pauses++);
        pause.gameObject.AddComponent<ButtonShortcut>().buttonName = "Pause";
        f.Game.RunFrame();

        Press(f, "UIDown");
        Assert.Null(Selected);

        Press(f, "Pause");
        Assert.Equal(1, pauses);

        // A menu opens over the HUD: the same key now goes to its resume button only.
        var menu = UiFixture.Canvas("PauseMenu", sortingOrder: 10);
        // The higher canvas with its Dim covers Pause, so the key adds to resumes and leaves
        // pauses at 1. The Resume listener just counts, so the menu stays open until it is
        // deactivated below.
        UiFixture.Dim("Dim", menu);
        var resume = UiFixture.Button("Resume", menu, Vector2.Zero, Size, () => resumes++);
        resume.gameObject.AddComponent<ButtonShortcut>().buttonName = "Pause";
        f.Game.RunFrame();
        Press(f, "Pause");
        Assert.Equal((1, 1), (pauses, resumes));

        // Opening the menu with the key does not let the menu's own shortcut take the same press.
        menu.gameObject.SetActive(false);
        pause.onClick.RemoveAllListeners();
        // The menu becomes active while the key is being handled, with a Resume shortcut on the
        // same button name; resumes staying at 1 shows that one press is used once.
        pause.onClick.AddListener(() => { pauses++; menu.gameObject.SetActive(true); });
        f.Game.RunFrame();
        Press(f, "Pause");
        Assert.Equal((2, 1), (pauses, resumes));
        Assert.True(menu.gameObject.activeSelf);
    }
}
