/*
 * Plays "stage1" without a window and checks when the on-screen controls appear and fade.
 * Visibility is read at two levels: the alpha of the whole PlayerControls group, and the alpha of
 * a single piece such as JoyBG. The constructor builds the game, runs a first frame and then stops
 * spawning; xunit makes a new instance for each test case, so no case sees another's game. Input
 * is only written into the game's state, so a frame has to run before a check can see its effect.
 */
using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game.Tests.Player;

/// <summary>On a desktop the on-screen controls show only while the pointer is used, and never over the player.</summary>
public sealed class OnScreenControlsViewTests : IDisposable
{
    readonly HeadlessGame game;

    public OnScreenControlsViewTests()
    {
        game = StageTestScenes.Game("stage1");
        game.RunFrame();
        GameManager.gm!.StopSpawning();
    }

    public void Dispose() => game.Dispose();

    OnScreenControlsView View => game.Find<OnScreenControlsView>()!;

    float ControlsAlpha => game.FindObject("PlayerControls")!.GetComponent<CanvasGroup>()!.alpha;

    float PieceAlpha(string name) => game.FindObject(name)!.GetComponent<CanvasGroup>()!.alpha;

    /// <summary>A press in the open sky of the stage, away from every control and the HUD.</summary>
    void ClickTheStage()
    {
        game.PointerAt(Screen.width / 2f, Screen.height * 0.6f);
        game.InputState.pointerPressed = true;
        game.RunFrame();
        // Press and release get a frame each, so the game sees a complete click and no pointer is
        // left held down for later steps.
        game.PointerUp();
        game.RunFrame();
    }

    public static TheoryData<string> KeysAndPads => new() { "key", "quick key tap", "pad button", "stick" };

    [Theory]
    [MemberData(nameof(KeysAndPads))]
    public void Hidden_at_first_shown_by_the_pointer_and_hidden_again_by_a_key_or_the_gamepad(string device)
    {
        game.RunFrames(2);
        Assert.False(View.shown);
        Assert.Equal(0f, ControlsAlpha);

        ClickTheStage();
        // Showing is checked after 30 frames and only against 0.3, while hiding below must reach
        // exactly 0 within a single frame.
        game.RunFrames(30);
        Assert.True(View.shown);
        Assert.True(ControlsAlpha > 0.3f);

        switch (device)
        {
            case "key": game.Tap("MoveRight"); break;
            case "quick key tap": game.InputState.LatchKeyPress(Key.J); break;
            case "pad button": game.InputState.SetGamepadButton(GamepadButton.A, true); break;
            case "stick": game.InputState.leftStick = new Vector2(-0.9f, 0f); break;
        }
        game.RunFrame();
        Assert.False(View.shown);
        Assert.Equal(0f, ControlsAlpha);
    }

    [Fact]
    public void A_press_on_a_hidden_control_shows_the_controls_and_works_the_control()
    {
        // Lets the player come to rest first, so that feet is its standing height and not a point
        // in a fall.
        game.RunFrames(60);
        var player = GameObject.FindWithTag("Player")!;
        float feet = player.transform.position.Y;
        game.PointerDown("JumpBTN");
        game.RunFrame();
        game.PointerUp();
        game.RunFrames(8);
        Assert.True(View.shown);
        Assert.True(player.transform.position.Y > feet + 0.5f);
    }

    [Fact]
    public void On_a_touch_screen_the_controls_always_show()
    {
        Application.isMobilePlatform = true;
        game.RunFrame();
        Assert.True(View.shown);
        // The same button hides the controls on a desktop, as the "key" case above shows; here
        // they must outlast it.
        game.Hold("MoveRight");
        game.RunFrames(5);
        Assert.True(View.shown);
    }

    [Theory]
    [InlineData(-1, "JoyBG", "AttackBTN")]
    [InlineData(1, "AttackBTN", "JoyBG")]
    public void A_control_over_the_player_at_a_wall_fades_right_out_and_those_far_off_stay(int side, string covering, string farOff)
    {
        var record = StageRecords.Find("stage1")!;
        var player = GameObject.FindWithTag("Player")!;
        ClickTheStage();
        // Puts the player 0.6 inside the left wall (side -1) or the right wall (side 1).
        player.transform.position = new Vector3(side * (record.Layout.HalfWidth - 0.6f), 0.05f, 0f);
        // Four seconds give the view time to settle, because the alphas are compared with exactly
        // 0 and 1.
        game.RunSeconds(4f);
        Assert.True(View.shown);

        var pieces = new[] { "JoyBG", "AttackBTN", "JumpBTN", "SkillBTN" };
        Assert.Equal(0f, PieceAlpha(covering));
        Assert.Equal(1f, PieceAlpha(farOff));

        // Back in the middle of the stage nothing covers it.
        player.transform.position = new Vector3(0f, 0.05f, 0f);
        game.RunSeconds(4f);
        foreach (var piece in pieces) Assert.Equal(1f, PieceAlpha(piece));
    }
}
