/*
 * Merges polled devices, window key events, presses gathered by SdlPressWatch and scripted clicks
 * into one InputState, which Poll feeds to the engine; scripted presses go to the InputSystem
 * directly as virtual buttons. The constructor hooks the key event, installs the watch and
 * supplies the rumble callback. Between polls OnKeyDown latches into that same state, and the
 * rumble timer runs down only in Poll, so Poll has to be called every frame.
 */
using HatHero.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using EngineKey = HatHero.Engine.Key;
using XnaKeys = Microsoft.Xna.Framework.Input.Keys;

namespace HatHero.Desktop;

/// <summary>
/// Reads keyboard, mouse and the first gamepad into the engine's input state once a frame, plus scripted input. Presses
/// are also caught as they happen, so one released again before the next frame still counts once.
/// </summary>
public sealed class DesktopInput : IDisposable
{
    static readonly (EngineKey Key, XnaKeys Xna)[] KeyMap = BuildKeyMap();
    /// <summary>
    /// Must stay declared after KeyMap, since static fields initialise in textual order.
    /// ToDictionary throws if two entries share a framework key.
    /// </summary>
    static readonly Dictionary<XnaKeys, EngineKey> EngineKeyOf = KeyMap.ToDictionary(m => m.Xna, m => m.Key);
    static readonly (GamepadButton Engine, Buttons Xna)[] PadMap = BuildPadMap();

    readonly InputState state = new();
    readonly InputSystem input;
    readonly DesktopOptions options;
    readonly GameWindow window;
    float rumbleLeft;

    public DesktopInput(GameLoop loop, DesktopOptions options, GameWindow window)
    {
        input = InputSystem.For(loop);
        this.options = options;
        this.window = window;
        window.KeyDown += OnKeyDown;
        SdlPressWatch.Install();
        // SetVibration takes no duration, so Poll counts the length down: 40 ms becomes 0.04 s,
        // and at 60 frames a second the third poll stops the motors.
        loop.Vibrator.Rumble = ms =>
        {
            if (GamePad.GetState(PlayerIndex.One).IsConnected && GamePad.SetVibration(PlayerIndex.One, 0.8f, 0.8f))
                rumbleLeft = ms / 1000f;
        };
    }

    void OnKeyDown(object? sender, InputKeyEventArgs e)
    {
        if (EngineKeyOf.TryGetValue(e.Key, out var key)) state.LatchKeyPress(key);
    }

    public void Dispose()
    {
        window.KeyDown -= OnKeyDown;
        SdlPressWatch.Uninstall();
    }

    /// <summary>
    /// Pairs keys by identical enum names, case included; an engine key without a namesake is left
    /// out and never read from the keyboard.
    /// </summary>
    static (EngineKey, XnaKeys)[] BuildKeyMap()
    {
        var list = new List<(EngineKey, XnaKeys)>();
        foreach (EngineKey k in Enum.GetValues<EngineKey>())
            if (k != EngineKey.None && Enum.TryParse<XnaKeys>(k.ToString(), out var x)) list.Add((k, x));
        return list.ToArray();
    }

    static (GamepadButton, Buttons)[] BuildPadMap()
    {
        var list = new List<(GamepadButton, Buttons)>();
        foreach (GamepadButton b in Enum.GetValues<GamepadButton>())
            if (Enum.TryParse<Buttons>(b.ToString(), out var x)) list.Add((b, x));
        return list.ToArray();
    }

    /// <summary>Polls the devices (only while the window has focus) and hands the state to the engine.</summary>
    public void Poll(bool windowActive, int windowHeight, float runTime, float dt)
    {
        if (rumbleLeft > 0f && (rumbleLeft -= dt) <= 0f) GamePad.SetVibration(PlayerIndex.One, 0f, 0f);

        if (windowActive)
        {
            var kb = Keyboard.GetState();
            foreach (var (k, x) in KeyMap) state.SetKey(k, kb.IsKeyDown(x));
            var pad = GamePad.GetState(PlayerIndex.One);
            foreach (var (b, x) in PadMap) state.SetGamepadButton(b, pad.IsConnected && pad.IsButtonDown(x));
            state.leftStick = pad.IsConnected ? new System.Numerics.Vector2(pad.ThumbSticks.Left.X, pad.ThumbSticks.Left.Y) : default;
            var mouse = Mouse.GetState();
            state.SetPointerFromWindow(mouse.X, mouse.Y, windowHeight);
            state.pointerPressed = mouse.LeftButton == ButtonState.Pressed;
            SdlPressWatch.Drain(state);
        }
        else
        {
            // Drained before clearing, so presses gathered without focus are wiped with the rest.
            SdlPressWatch.Drain(state);
            state.Clear();
        }
        // Runs after the devices are read or cleared, so a scripted click overrides the real mouse
        // and also works without focus.
        ApplyScript(runTime);
        input.Feed(state);
    }

    /// <summary>Development presses and clicks from the command line (for screenshots and smoke tests).</summary>
    void ApplyScript(float runTime)
    {
        foreach (var (button, from, to) in options.Presses)
        {
            // A press from 2 to 2.5 s is repeated each frame until 2.5 s, then released each frame
            // until 2.6 s.
            bool on = runTime >= from && runTime < to;
            if (on) input.PressVirtual(button);
            else if (runTime >= to && runTime < to + 0.1f) input.ReleaseVirtual(button);
        }
        foreach (var (target, at) in options.Clicks)
        {
            // A click at 3 s presses until 3.1 s, then holds the pointer on the target, released,
            // through 3.25 s. A target not found is looked up again each frame of that window.
            if (runTime < at || runTime > at + 0.25f) continue;
            var go = GameObject.Find(target);
            var rt = go?.GetComponent<RectTransform>();
            if (rt is null) continue;
            var r = rt.screenRect;
            state.pointerPosition = new System.Numerics.Vector2(r.x + r.width / 2f, r.y + r.height / 2f);
            // Press for the first part of the window, release after.
            state.pointerPressed = runTime < at + 0.1f;
        }
    }
}
