using System.Numerics;

namespace HatHero.Engine;

/// <summary>
/// One loop's input as latched at the start of the current frame: held states, and the pressed/released edges that
/// hold for exactly the frame they were latched for. <see cref="Input"/> reads the current loop's.
/// </summary>
public sealed class InputSystem : IFrameSystem
{
    bool[] keysNow = new bool[InputState.KeyCount];
    bool[] keysBefore = new bool[InputState.KeyCount];
    bool[] buttonsNow = new bool[ButtonMap.Count];
    bool[] buttonsBefore = new bool[ButtonMap.Count];
    readonly bool[] virtualHeld = new bool[ButtonMap.Count];
    readonly bool[] virtualTapped = new bool[ButtonMap.Count];
    Vector2 pointerNow, pointerBefore;
    bool pointerHeldNow, pointerHeldBefore;
    bool keyOrPadNow;
    bool fedOnce;
    int latchedFrame = -1;

    /// <summary>The loop's input, created and added on first use.</summary>
    public static InputSystem For(GameLoop loop)
    {
        var system = loop.GetSystem<InputSystem>();
        if (system is null)
        {
            system = new InputSystem();
            loop.AddSystem(system);
        }
        return system;
    }

    /// <summary>
    /// Latches the devices for the frame about to run: call once, after the last device change and before
    /// <see cref="GameLoop.Frame"/>. Edges compare with the previous call.
    /// </summary>
    public void Feed(InputState state)
    {
        (keysBefore, keysNow) = (keysNow, keysBefore);
        for (int k = 0; k < keysNow.Length; k++) keysNow[k] = state.KeyDownOrLatched(k);

        (buttonsBefore, buttonsNow) = (buttonsNow, buttonsBefore);
        var entries = ButtonMap.Entries;
        for (int i = 0; i < entries.Length; i++)
        {
            buttonsNow[i] = virtualHeld[i] || virtualTapped[i] || ButtonMap.HeldBy(entries[i], state);
            virtualTapped[i] = false;
        }

        keyOrPadNow = false;
        foreach (var k in keysNow) keyOrPadNow |= k;
        keyOrPadNow |= state.AnyPadInput(ButtonMap.StickThreshold);

        pointerBefore = fedOnce ? pointerNow : state.pointerPosition;
        pointerNow = state.pointerPosition;
        pointerHeldBefore = pointerHeldNow;
        pointerHeldNow = state.PointerDownOrLatched;
        state.ClearLatches();
        fedOnce = true;
        latchedFrame = Time.frameCount + 1;
    }

    /// <summary>Edges belong to the frame they were latched for; in any other frame nothing was pressed or released.</summary>
    bool EdgesLive => Time.frameCount == latchedFrame;

    internal bool ButtonHeld(int index) => buttonsNow[index];

    internal bool ButtonDown(int index) => EdgesLive && buttonsNow[index] && !buttonsBefore[index];

    internal bool ButtonUp(int index) => EdgesLive && !buttonsNow[index] && buttonsBefore[index];

    internal bool KeyHeld(Key key) => (uint)key < (uint)keysNow.Length && keysNow[(int)key];

    internal bool KeyDown(Key key) => EdgesLive && KeyHeld(key) && !keysBefore[(int)key];

    internal bool KeyUp(Key key) => EdgesLive && (uint)key < (uint)keysNow.Length && !keysNow[(int)key] && keysBefore[(int)key];

    /// <summary>Presses a named button from the next frame on, until released (scripted input); false for no such button.</summary>
    public bool PressVirtual(string buttonName)
    {
        int i = ButtonMap.IndexOf(buttonName);
        if (i >= 0) PressVirtual(i);
        return i >= 0;
    }

    /// <summary>Releases a named button pressed by <see cref="PressVirtual(string)"/>; false for no such button.</summary>
    public bool ReleaseVirtual(string buttonName)
    {
        int i = ButtonMap.IndexOf(buttonName);
        if (i >= 0) ReleaseVirtual(i);
        return i >= 0;
    }

    internal void PressVirtual(int index)
    {
        virtualHeld[index] = true;
        virtualTapped[index] = true;
    }

    internal void ReleaseVirtual(int index) => virtualHeld[index] = false;

    /// <summary>Pointer position in screen pixels (bottom-left origin, y up).</summary>
    public Vector2 pointerPosition => pointerNow;

    /// <summary>Movement since the previous latch, in screen pixels.</summary>
    public Vector2 pointerDelta => EdgesLive ? pointerNow - pointerBefore : Vector2.Zero;

    public bool pointerHeld => pointerHeldNow;

    /// <summary>Some key or gamepad button is held (or was tapped) this frame, or the stick is pushed; the pointer aside.</summary>
    public bool anyKeyOrGamepad => keyOrPadNow;

    public bool pointerPressedThisFrame => EdgesLive && pointerHeldNow && !pointerHeldBefore;

    public bool pointerReleasedThisFrame => EdgesLive && !pointerHeldNow && pointerHeldBefore;
}
