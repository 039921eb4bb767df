/*
 * Checks jumping and dashing from the on-screen controls, the keys and the controller's own button
 * methods. An on-screen jump swaps JumpBTN for DeshBTN for half a second, while a key jump leaves
 * the buttons alone. A dash sets the speed to 12 in the direction of inputMove and keeps
 * PlayerDesh on until its time is over. The tests get the player into the air by a jump or with
 * DropFrom, then read velocity, flags and buttons.
 */
using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game.Tests.Player;

public class JumpAndDashTests
{
    /// <summary>
    /// Has to find switched-off buttons as well, since the tests ask for the button that is hidden.
    /// </summary>
    static GameObject Control(PlayerStage stage, string name) => stage.Game.FindObject(name)!;

    [Fact]
    public void The_on_screen_jump_shows_the_dash_button_for_exactly_half_a_second()
    {
        using var stage = new PlayerStage();
        stage.Game.PointerDown("JumpBTN");
        stage.Game.RunFrame();
        stage.Game.PointerUp();
        Assert.True(stage.Body.velocityY > 10f, "jumped");
        Assert.False(Control(stage, "JumpBTN").activeSelf);
        Assert.True(Control(stage, "DeshBTN").activeSelf);

        // With the frame above this is just under half a second; the next 0.1 s take it past the
        // end of the window.
        stage.Game.RunSeconds(0.45f);
        Assert.True(Control(stage, "DeshBTN").activeSelf);
        stage.Game.RunSeconds(0.1f);
        Assert.True(Control(stage, "JumpBTN").activeSelf);
        Assert.False(Control(stage, "DeshBTN").activeSelf);
    }

    [Fact]
    public void The_key_jump_opens_no_dash_window_and_waits_for_the_key_to_be_let_go()
    {
        using var stage = new PlayerStage();
        stage.Game.Hold("Jump");
        stage.Game.RunFrame();
        Assert.True(stage.Body.velocityY > 10f);
        Assert.True(Control(stage, "JumpBTN").activeSelf);
        Assert.False(Control(stage, "DeshBTN").activeSelf);

        // Held down through the landing: no second jump.
        stage.Game.RunSeconds(1.5f);
        Assert.True(stage.Controller.IsGrounded());
        Assert.InRange(stage.Body.velocityY, -0.5f, 0.5f);
        // Letting go is what sets isJump back to 0. Landing alone does not allow the next jump,
        // and the tap below works only after this.
        stage.Game.Release("Jump");
        stage.Game.RunFrame();
        Assert.Equal(0, stage.Controller.isJump);
        stage.Tap("Jump");
        Assert.True(stage.Body.velocityY > 10f);
    }

    [Theory]
    [InlineData(true, false, 1, 0f)]        // on the ground: nothing
    [InlineData(false, false, 1, 12f)]      // in the air, facing the last way taken
    [InlineData(false, false, -1, -12f)]
    [InlineData(false, true, 1, 0f)]        // dead: no dash
    public void The_dash_needs_the_air_and_a_living_player(bool grounded, bool dead, int lastDirection, float expectedVx)
    {
        using var stage = new PlayerStage();
        // Stands in for the last direction run, which the dash follows when nothing is held.
        stage.Controller.inputMove = lastDirection;
        if (!grounded) stage.DropFrom(0f, 4f, 0f);
        // Cleared after the drop, so any sideways speed measured below comes from the dash.
        stage.Body.velocityX = 0f;
        if (dead) stage.Controller.PlayerDeath = true;

        stage.Controller.DeshButton();

        // No frame has run since the call, so DeshButton itself must have set the speed, the flag
        // and the animation.
        Assert.Equal(expectedVx, stage.Body.velocityX, 3);
        Assert.Equal(expectedVx != 0f, stage.Controller.PlayerDesh);
        Assert.Equal(expectedVx != 0f, stage.Animator.GetBool("PDesh"));
    }

    [Fact]
    public void The_dash_window_closes_the_dash_and_may_be_used_again_within_it()
    {
        using var stage = new PlayerStage();
        stage.Controller.JumpButton();
        stage.Game.RunFrames(3);
        stage.Controller.DeshButton();
        stage.Game.RunFrames(3);
        // A second dash six frames after the jump, while the first is still under way.
        stage.Controller.DeshButton();
        Assert.True(stage.Controller.PlayerDesh);
        // The window opened with the jump, so another half second from here goes past its end.
        stage.Game.RunSeconds(0.5f);
        Assert.False(stage.Controller.PlayerDesh);
        Assert.False(stage.Animator.GetBool("PDesh"));
    }

    [Fact]
    public void The_dash_key_dashes_in_the_air_for_the_same_half_second()
    {
        using var stage = new PlayerStage();
        // Two frames of running make right the last direction taken. The key is let go before the
        // drop, so the 12 below is the dash's and not the run's.
        stage.Game.Hold("MoveRight");
        stage.Game.RunFrames(2);
        stage.Game.Release("MoveRight");
        stage.DropFrom(0f, 5f, 0f);
        stage.Tap("Dash");
        Assert.Equal(12f, stage.Body.velocityX, 2);
        Assert.True(stage.Controller.PlayerDesh);
        // No jump was made and so no button window opened, yet the dash from the key ends after
        // its own half second.
        stage.Game.RunSeconds(0.55f);
        Assert.False(stage.Controller.PlayerDesh);
    }

    [Fact]
    public void While_dashing_the_stick_does_not_move_the_player_but_the_keys_do()
    {
        using var stage = new PlayerStage();
        stage.DropFrom(0f, 6f, 0f);
        stage.Controller.inputMove = 1;
        stage.Controller.DeshButton();
        // The stick points against the dash. If it counted, the speed would turn left and fall
        // below 10.
        stage.Controller.virtualJoystick!.touchPosition = new Vector2(-1f, 0f);
        stage.Game.RunFrames(2);
        Assert.True(stage.Body.velocityX > 10f, "the stick left the dash alone");

        stage.Game.Hold("MoveLeft");
        stage.Game.RunFrames(2);
        // The key replaces the dash speed of 12 with the normal run speed to the left.
        Assert.Equal(-8.2f, stage.Body.velocityX, 2);
    }

    [Fact]
    public void The_stick_runs_the_player_when_dragged()
    {
        using var stage = new PlayerStage();
        var stick = stage.Controller.virtualJoystick!;
        var centre = stage.Game.ScreenCentreOf("JoyBG");
        // The press has to begin on the stick and last a frame before the pointer moves, or there
        // is no drag to follow.
        stage.Game.PointerAt(centre.X, centre.Y);
        stage.Game.InputState.pointerPressed = true;
        stage.Game.RunFrame();
        stage.Game.PointerAt(centre.X + 400f, centre.Y);
        stage.Game.RunFrames(10);

        // The 400 pixels go well beyond the stick, and its reading stops at 1.
        Assert.Equal(1f, stick.Horizontal(), 3);
        Assert.True(stage.Body.velocityX > 8f);
        Assert.True(stage.Controller.isRighttMoving);

        stage.Game.PointerUp();
        stage.Game.RunFrame();
        Assert.Equal(Vector2.Zero, stick.touchPosition);
    }

    [Fact]
    public void A_dead_player_ignores_the_on_screen_jump()
    {
        using var stage = new PlayerStage();
        // Only the controller's flag is set and health is untouched, so JumpButton has to check
        // the flag itself. It must also leave the dash button hidden.
        stage.Controller.PlayerDeath = true;
        stage.Controller.JumpButton();
        stage.Game.RunFrame();
        Assert.InRange(stage.Body.velocityY, -0.5f, 0.5f);
        Assert.False(Control(stage, "DeshBTN").activeSelf);
    }
}
