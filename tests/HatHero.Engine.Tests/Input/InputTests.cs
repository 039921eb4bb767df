/*
 * Checks what scripts read from the engine's static input class when keys, gamepad, named virtual
 * buttons and the pointer change between frames. A test changes the device state of its fixture's
 * game, runs frames, then reads the input class directly or through a small behaviour that samples
 * it in Update. Devices are read when a frame starts, so a change shows only after the next frame
 * has run. InputTests covers held states and their edges, while QuickTapTests covers presses too
 * short for the held state to show. The input state is static, so each test builds its own
 * UiFixture and disposes it at the end.
 */
using System.Numerics;
using HatHero.Engine;
using HatHero.Engine.Tests.UI;
using GameInput = HatHero.Engine.Input;

namespace HatHero.Engine.Tests.Input;

public class InputTests
{
    /// <summary>What the per-frame hooks of each frame saw of one button.</summary>
    sealed class ButtonProbe : Behaviour
    {
        public string Button = "Jump";
        public readonly List<string> Seen = new();

        protected internal override void Update()
        {
            // Packs one frame into three characters: held, down edge, up edge. A fresh press reads
            // "HD-", a continued hold "H--", the release frame "--U" and an idle frame "---".
            // LateUpdate picks the edges out again by index, so the order matters.
            var s = $"{(GameInput.GetButton(Button) ? "H" : "-")}{(GameInput.GetButtonDown(Button) ? "D" : "-")}{(GameInput.GetButtonUp(Button) ? "U" : "-")}";
            Seen.Add(s);
        }

        protected internal override void LateUpdate()
        {
            // The edges hold for the whole frame.
            var last = Seen[^1];
            // Compares with the entry Update added earlier in the same frame. If an edge were
            // consumed by its first reader, this second read would differ and fail the test.
            Assert.Equal(last[1] == 'D', GameInput.GetButtonDown(Button));
            Assert.Equal(last[2] == 'U', GameInput.GetButtonUp(Button));
        }
    }

    static ButtonProbe Probe(string button = "Jump")
    {
        // No frame runs between adding the component and setting Button, so the first sample
        // already uses the requested name.
        var p = new GameObject("Probe").AddComponent<ButtonProbe>();
        p.Button = button;
        return p;
    }

    [Fact]
    public void Pressed_and_released_edges_last_exactly_one_frame()
    {
        using var f = new UiFixture();
        var probe = Probe();
        f.Game.RunFrame();          // starts the probe
        f.Game.Hold("Jump");
        f.Game.RunFrames(3);
        f.Game.Release("Jump");
        f.Game.RunFrames(2);
        f.Game.Tap("Jump");
        f.Game.RunFrames(3);

        // One entry per frame run: 1 idle, 3 held, 2 after the release and 3 for the tap, which
        // makes 9. The tap takes two of its frames, "HD-" then "--U", and the last is idle again.
        Assert.Equal(new[] { "---", "HD-", "H--", "H--", "--U", "---", "HD-", "--U", "---" }, probe.Seen);
    }

    [Fact]
    public void Edges_are_not_carried_into_a_frame_the_host_did_not_latch()
    {
        using var f = new UiFixture();
        f.Game.Hold("Attack");
        f.Game.RunFrame();
        Assert.True(GameInput.GetButtonDown("Attack"));

        f.Game.Loop.Frame(1f / 60f);   // a frame run without feeding the devices

        // Without new device data the button stays held, because nothing reported a release. The
        // down edge belongs to the frame that latched it and must be gone, or a script would see a
        // second press.
        Assert.True(GameInput.GetButton("Attack"));
        Assert.False(GameInput.GetButtonDown("Attack"));
    }

    [Theory]
    [InlineData(Key.Space, "Jump")]
    [InlineData(Key.W, "Jump")]
    [InlineData(Key.Up, "Jump")]
    [InlineData(Key.Left, "MoveLeft")]
    [InlineData(Key.A, "MoveLeft")]
    [InlineData(Key.Right, "MoveRight")]
    [InlineData(Key.D, "MoveRight")]
    [InlineData(Key.Down, "Down")]
    [InlineData(Key.S, "Down")]
    [InlineData(Key.J, "Attack")]
    [InlineData(Key.Z, "Attack")]
    [InlineData(Key.K, "Skill")]
    [InlineData(Key.X, "Skill")]
    [InlineData(Key.LeftShift, "Dash")]
    [InlineData(Key.RightShift, "Dash")]
    [InlineData(Key.L, "Dash")]
    [InlineData(Key.Escape, "Pause")]
    [InlineData(Key.Escape, "Cancel")]
    public void The_keyboard_map_presses_its_button_and_no_other_gameplay_button(Key key, string button)
    {
        using var f = new UiFixture();
        f.Game.InputState.SetKey(key, true);
        f.Game.RunFrame();

        Assert.True(GameInput.GetButtonDown(button));
        Assert.True(GameInput.GetKey(key));
        // Pause and Cancel are left out of this list because Escape presses both. For the Escape
        // rows all seven gameplay buttons must therefore be idle. The name is passed as the assert
        // message, so a failure tells which button was pressed as well.
        foreach (var other in new[] { "Jump", "MoveLeft", "MoveRight", "Attack", "Skill", "Down", "Dash" })
            if (other != button) Assert.False(GameInput.GetButton(other), other);
    }

    [Fact]
    public void The_gamepad_stick_and_buttons_press_the_same_buttons()
    {
        using var f = new UiFixture();
        // Both axes are pushed far enough to count, so one stick position presses MoveLeft and
        // Down together while the A button adds Jump.
        f.Game.InputState.leftStick = new Vector2(-0.8f, -0.7f);
        f.Game.InputState.SetGamepadButton(GamepadButton.A, true);
        f.Game.RunFrame();
        Assert.True(GameInput.GetButton("MoveLeft"));
        Assert.True(GameInput.GetButton("Down"));
        Assert.True(GameInput.GetButton("Jump"));
        Assert.False(GameInput.GetButton("MoveRight"));

        // Moving from -0.8 to 0.3 crosses the centre: MoveLeft gets its up edge, but 0.3 is too
        // small to press MoveRight.
        f.Game.InputState.leftStick = new Vector2(0.3f, 0f);   // inside the dead zone
        f.Game.RunFrame();
        Assert.True(GameInput.GetButtonUp("MoveLeft"));
        Assert.False(GameInput.GetButton("MoveRight"));
    }

    [Fact]
    public void At_time_scale_zero_gameplay_buttons_are_idle_while_menus_and_UI_clicks_work()
    {
        using var f = new UiFixture();
        var canvas = UiFixture.Canvas("Canvas");
        int resumes = 0;
        // The click handler itself sets the time scale back to 1. The click must therefore get
        // through while the scale is still 0, or the game could not leave its pause.
        UiFixture.Button("Resume", canvas, Vector2.Zero, new Vector2(300, 120), () => { resumes++; Time.timeScale = 1f; });
        var jump = Probe("Jump");
        var pause = Probe("Pause");
        f.Game.RunFrame();
        Time.timeScale = 0f;

        f.Game.Hold("Jump");
        f.Game.Tap("Pause");
        f.Game.RunFrame();
        // Both buttons go down before the same frame, at time scale 0. Jump reads as idle while
        // Pause still reports its press, so the block depends on the button and not on the device.
        Assert.Equal("---", jump.Seen[^1]);
        Assert.Equal("HD-", pause.Seen[^1]);

        f.Game.Click("Resume");
        Assert.Equal(1, resumes);
        f.Game.RunFrame();
        // Held through the pause: held again, but the press happened while paused.
        Assert.Equal("H--", jump.Seen[^1]);
    }

    /// <summary>An on-screen button: holds a named button while the pointer holds it.</summary>
    sealed class ScreenButton : Behaviour, IPointerDownHandler, IPointerUpHandler
    {
        public string Button = "Attack";
        /// <summary>
        /// The handler runs inside a frame, when that frame's buttons are already settled. The
        /// press is therefore queued and scripts see it from the following frame.
        /// </summary>
        public void OnPointerDown(PointerEventData e) => GameInput.PressVirtual(Button);
        public void OnPointerUp(PointerEventData e) => GameInput.ReleaseVirtual(Button);
    }

    [Fact]
    public void On_screen_buttons_press_named_buttons_from_the_next_frame()
    {
        using var f = new UiFixture();
        var canvas = UiFixture.Canvas("Canvas");
        var pad = UiFixture.Widget("AttackPad", canvas, new Vector2(700, -300), new Vector2(160, 160));
        pad.AddComponent<Image>();
        pad.AddComponent<ScreenButton>();
        var probe = Probe("Attack");
        f.Game.RunFrame();

        f.Game.PointerDown("AttackPad");
        f.Game.RunFrames(3);
        f.Game.PointerUp();
        f.Game.RunFrames(2);
        // Pressed and released inside one frame still holds for one frame.
        GameInput.PressVirtual("Attack");
        GameInput.ReleaseVirtual("Attack");
        f.Game.RunFrames(2);

        // Eight frames. The second delivers the pointer press but the probe still reads idle, and
        // "HD-" follows in the third. The release lags in the same way: the fifth frame handles it
        // and still reads "H--", the sixth shows "--U". The last two come from the direct press
        // and release.
        Assert.Equal(new[] { "---", "---", "HD-", "H--", "H--", "--U", "HD-", "--U" }, probe.Seen);
    }

    [Fact]
    public void The_mouse_reads_as_one_touch()
    {
        using var f = new UiFixture();
        var phases = new List<string>();
        // Runs one frame and describes it as text: the touch count, then phase, position and x
        // delta if there is a touch, then the edges of mouse button 0. Touch and mouse readings in
        // a line come from the same frame, so they can be checked against each other.
        void Record()
        {
            f.Game.RunFrame();
            var s = $"{GameInput.touchCount}";
            if (GameInput.touchCount > 0)
            {
                var t = GameInput.GetTouch(0);
                s += $" {t.phase} {t.position.X},{t.position.Y} d{t.deltaPosition.X}";
            }
            s += GameInput.GetMouseButtonDown(0) ? " down" : "";
            s += GameInput.GetMouseButtonUp(0) ? " up" : "";
            phases.Add(s);
        }

        // The pointer is placed and a frame is run before the press. The hover counts as no touch,
        // and the touch that follows begins with a delta of 0.
        f.Game.PointerAt(100, 200);
        Record();
        f.Game.InputState.pointerPressed = true;
        Record();
        f.Game.PointerAt(130, 200);
        Record();
        Record();
        // The release frame still reports one touch, with phase Ended and the up edge, so a script
        // can react to it. The count drops to 0 only in the frame after.
        f.Game.PointerUp();
        Record();
        Record();

        Assert.Equal(new[]
        {
            "0",
            "1 Began 100,200 d0 down",
            "1 Moved 130,200 d30",
            "1 Stationary 130,200 d0",
            "1 Ended 130,200 d0 up",
            "0",
        }, phases);
        Assert.Equal(new Vector3(130, 200, 0), GameInput.mousePosition);
        Assert.True(GameInput.GetMouseButton(0) == false && GameInput.GetMouseButton(1) == false);
    }

    [Fact]
    public void An_unknown_button_reads_as_idle_and_is_logged_once()
    {
        using var f = new UiFixture();
        var warnings = new List<string>();
        void OnLog(LogLevel level, string line) { if (level == LogLevel.Warning) warnings.Add(line); }
        // The log event is static and outlives the test, so the handler is removed in the finally
        // block even when an assert throws.
        Log.Written += OnLog;
        try
        {
            f.Game.RunFrame();
            Assert.False(GameInput.GetButton("Fly"));
            Assert.False(GameInput.GetButtonDown("Fly"));
            // Pressing an unknown name must neither throw nor create the button. Virtual presses
            // show from the next frame, so a frame runs before the name is read again. All these
            // uses together may log only one warning.
            GameInput.PressVirtual("Fly");
            f.Game.RunFrame();
            Assert.False(GameInput.GetButton("Fly"));
        }
        finally { Log.Written -= OnLog; }
        Assert.Single(warnings, w => w.Contains("'Fly'"));
    }
}

public class QuickTapTests
{
    /// <summary>A device press that began and ended between two frames, as the host reports it.</summary>
    public static TheoryData<string, string> QuickTaps => new()
    {
        { "Space key", "Jump" },
        { "J key", "Attack" },
        { "pad A", "Jump" },
        { "pad X", "Attack" },
    };

    /// <summary>
    /// Turns the readable label of a test row into the matching latch call. A label without a case
    /// here latches nothing, and its row would then fail with counts of 0.
    /// </summary>
    static void Latch(InputState state, string device)
    {
        switch (device)
        {
            case "Space key": state.LatchKeyPress(Key.Space); break;
            case "J key": state.LatchKeyPress(Key.J); break;
            case "pad A": state.LatchGamepadPress(GamepadButton.A); break;
            case "pad X": state.LatchGamepadPress(GamepadButton.X); break;
        }
    }

    sealed class PressCounter : Behaviour
    {
        public string Button = "Jump";
        /// <summary>
        /// Totals over the frames in which Update ran. A press reported twice gives 2 in Downs, and
        /// one that lasts too long shows in HeldFrames.
        /// </summary>
        public int Downs, Ups, HeldFrames, MouseDowns, MouseUps;

        protected internal override void Update()
        {
            if (GameInput.GetButtonDown(Button)) Downs++;
            if (GameInput.GetButtonUp(Button)) Ups++;
            if (GameInput.GetButton(Button)) HeldFrames++;
            if (GameInput.GetMouseButtonDown(0)) MouseDowns++;
            if (GameInput.GetMouseButtonUp(0)) MouseUps++;
        }
    }

    [Theory]
    [MemberData(nameof(QuickTaps))]
    public void A_tap_between_two_frames_is_one_press_for_one_frame(string device, string button)
    {
        using var f = new UiFixture();
        var counter = new GameObject("Counter").AddComponent<PressCounter>();
        counter.Button = button;
        f.Game.RunFrame();

        Latch(f.Game.InputState, device);   // down and up again before the frame: the held state never shows it
        f.Game.RunFrames(4);

        // The first of the four frames sees the press and the hold, the second sees the release,
        // and the other two are idle. That gives one of each.
        Assert.Equal((1, 1, 1), (counter.Downs, counter.Ups, counter.HeldFrames));
    }

    [Fact]
    public void A_tap_while_the_key_is_held_on_is_no_second_press()
    {
        using var f = new UiFixture();
        var counter = new GameObject("Counter").AddComponent<PressCounter>();
        f.Game.InputState.SetKey(Key.Space, true);
        f.Game.RunFrame();
        // The key already counts as held, so the latched press must add neither a second down edge
        // nor a release. The hold lasts 1 + 3 = 4 frames, and the only up edge comes from the real
        // release.
        f.Game.InputState.LatchKeyPress(Key.Space);
        f.Game.RunFrames(3);
        f.Game.InputState.SetKey(Key.Space, false);
        f.Game.RunFrame();

        Assert.Equal((1, 1, 4), (counter.Downs, counter.Ups, counter.HeldFrames));
    }

    [Fact]
    public void A_click_between_two_frames_clicks_the_button_under_the_pointer_once()
    {
        using var f = new UiFixture();
        var canvas = UiFixture.Canvas("Canvas");
        int clicks = 0;
        UiFixture.Button("Go", canvas, Vector2.Zero, new Vector2(300, 120), () => clicks++);
        var counter = new GameObject("Counter").AddComponent<PressCounter>();
        f.Game.RunFrame();

        // The pointer has to be over the button before the frame that handles the latched press,
        // since that press carries no position of its own.
        f.Game.InputState.pointerPosition = f.Game.ScreenCentreOf("Go");
        f.Game.InputState.LatchPointerPress();
        f.Game.RunFrames(3);

        Assert.Equal((1, 1, 1), (clicks, counter.MouseDowns, counter.MouseUps));
    }

    [Fact]
    public void Losing_the_window_drops_a_latched_press()
    {
        using var f = new UiFixture();
        var counter = new GameObject("Counter").AddComponent<PressCounter>();
        f.Game.RunFrame();
        f.Game.InputState.LatchKeyPress(Key.Space);
        // Clear has to drop pending latched presses as well as held states. Otherwise the tap
        // would still fire in the next frame.
        f.Game.InputState.Clear();
        f.Game.RunFrames(2);
        Assert.Equal(0, counter.Downs);
    }
}
