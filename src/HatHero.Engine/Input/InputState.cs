using System.Numerics;

namespace HatHero.Engine;

/// <summary>
/// What the devices read right now, filled in by the host and handed to <see cref="Input.Feed"/> once before each frame.
/// The host keeps one instance and updates it; nothing here allocates.
/// </summary>
public sealed class InputState
{
    internal static readonly int KeyCount = Enum.GetValues<Key>().Length;
    internal static readonly int PadButtonCount = Enum.GetValues<GamepadButton>().Length;

    internal readonly bool[] keys = new bool[KeyCount];
    internal readonly bool[] padButtons = new bool[PadButtonCount];
    readonly bool[] keysLatched = new bool[KeyCount];
    readonly bool[] padLatched = new bool[PadButtonCount];
    bool pointerLatched;

    /// <summary>Left stick, each axis -1..1, y up.</summary>
    public Vector2 leftStick { get; set; }

    /// <summary>Pointer (mouse) position in screen pixels, origin at the bottom left of the window, y up.</summary>
    public Vector2 pointerPosition { get; set; }

    /// <summary>The primary pointer button (left mouse button) is held.</summary>
    public bool pointerPressed { get; set; }

    public void SetKey(Key key, bool down)
    {
        if ((uint)key < (uint)keys.Length) keys[(int)key] = down;
    }

    public bool IsKeyDown(Key key) => (uint)key < (uint)keys.Length && keys[(int)key];

    /// <summary>
    /// The key went down since the last latch, even if it is up again now: the next frame reads it as pressed (and the
    /// one after as released), so a tap quicker than a frame is one press for one frame.
    /// </summary>
    public void LatchKeyPress(Key key)
    {
        if ((uint)key < (uint)keysLatched.Length) keysLatched[(int)key] = true;
    }

    /// <summary>A gamepad button went down since the last latch (see <see cref="LatchKeyPress"/>).</summary>
    public void LatchGamepadPress(GamepadButton button)
    {
        if ((uint)button < (uint)padLatched.Length) padLatched[(int)button] = true;
    }

    /// <summary>The primary pointer button went down since the last latch (see <see cref="LatchKeyPress"/>).</summary>
    public void LatchPointerPress() => pointerLatched = true;

    /// <summary>Held now, or went down since the last latch.</summary>
    internal bool KeyDownOrLatched(int key) => keys[key] || keysLatched[key];

    internal bool PadDownOrLatched(GamepadButton button) =>
        (uint)button < (uint)padButtons.Length && (padButtons[(int)button] || padLatched[(int)button]);

    internal bool PointerDownOrLatched => pointerPressed || pointerLatched;

    /// <summary>A gamepad button is held or was latched, or the stick is pushed past <paramref name="stickThreshold"/>.</summary>
    internal bool AnyPadInput(float stickThreshold)
    {
        for (int i = 0; i < padButtons.Length; i++)
            if (padButtons[i] || padLatched[i]) return true;
        return MathF.Abs(leftStick.X) >= stickThreshold || MathF.Abs(leftStick.Y) >= stickThreshold;
    }

    /// <summary>Called once the frame has taken the presses: the next frame latches only newer ones.</summary>
    internal void ClearLatches()
    {
        Array.Clear(keysLatched);
        Array.Clear(padLatched);
        pointerLatched = false;
    }

    public void SetGamepadButton(GamepadButton button, bool down)
    {
        if ((uint)button < (uint)padButtons.Length) padButtons[(int)button] = down;
    }

    public bool IsGamepadButtonDown(GamepadButton button) => (uint)button < (uint)padButtons.Length && padButtons[(int)button];

    /// <summary>Sets the pointer from window coordinates with the origin at the top left, y down (the desktop framework's).</summary>
    public void SetPointerFromWindow(float x, float yDown, int windowHeight) => pointerPosition = new Vector2(x, windowHeight - yDown);

    /// <summary>Everything released, sticks centred (the window lost focus).</summary>
    public void Clear()
    {
        Array.Clear(keys);
        Array.Clear(padButtons);
        leftStick = Vector2.Zero;
        pointerPressed = false;
        ClearLatches();
    }
}
