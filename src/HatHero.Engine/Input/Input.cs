using System.Numerics;

namespace HatHero.Engine;

/// <summary>
/// Named buttons, keys, the mouse (also as one touch) and on-screen button presses, as latched at the start of the frame.
/// Gameplay buttons read as idle while <see cref="Time.timeScale"/> is 0; "Pause" and "Cancel" and the pointer keep working.
/// </summary>
public static class Input
{
    static readonly HashSet<string> warnedNames = new(StringComparer.Ordinal);

    /// <summary>The current loop's input.</summary>
    public static InputSystem system => InputSystem.For(GameLoop.Current);

    /// <summary>Latches the devices for the frame about to run (the host calls this once before each frame).</summary>
    public static void Feed(InputState state) => system.Feed(state);

    public static bool GetButton(string buttonName)
    {
        int i = Resolve(buttonName);
        return i >= 0 && Live(i) && system.ButtonHeld(i);
    }

    public static bool GetButtonDown(string buttonName)
    {
        int i = Resolve(buttonName);
        return i >= 0 && Live(i) && system.ButtonDown(i);
    }

    public static bool GetButtonUp(string buttonName)
    {
        int i = Resolve(buttonName);
        return i >= 0 && Live(i) && system.ButtonUp(i);
    }

    public static bool GetKey(Key key) => system.KeyHeld(key);

    public static bool GetKeyDown(Key key) => system.KeyDown(key);

    public static bool GetKeyUp(Key key) => system.KeyUp(key);

    /// <summary>Whether <paramref name="buttonName"/> names a button (without logging when it does not).</summary>
    public static bool IsButtonName(string? buttonName) => ButtonMap.IndexOf(buttonName) >= 0;

    /// <summary>The names of every button.</summary>
    public static IEnumerable<string> ButtonNames => ButtonMap.Entries.Select(e => e.Name);

    /// <summary>An on-screen button presses a named button from the next frame on, until released.</summary>
    public static void PressVirtual(string buttonName)
    {
        int i = Resolve(buttonName);
        if (i >= 0) system.PressVirtual(i);
    }

    public static void ReleaseVirtual(string buttonName)
    {
        int i = Resolve(buttonName);
        if (i >= 0) system.ReleaseVirtual(i);
    }

    /// <summary>Pointer position in screen pixels (origin bottom left, y up).</summary>
    public static Vector3 mousePosition
    {
        get { var p = system.pointerPosition; return new Vector3(p.X, p.Y, 0f); }
    }

    /// <summary>Some key or gamepad button is held (or was tapped) this frame, or the stick is pushed; the pointer aside.</summary>
    public static bool anyKeyOrGamepad => system.anyKeyOrGamepad;

    /// <summary>Button 0 is the primary (left) button, the only one the game reads.</summary>
    public static bool GetMouseButton(int button) => button == 0 && system.pointerHeld;

    public static bool GetMouseButtonDown(int button) => button == 0 && system.pointerPressedThisFrame;

    public static bool GetMouseButtonUp(int button) => button == 0 && system.pointerReleasedThisFrame;

    /// <summary>1 while the mouse button is held and in the frame it is released, else 0.</summary>
    public static int touchCount
    {
        get { var s = system; return s.pointerHeld || s.pointerReleasedThisFrame ? 1 : 0; }
    }

    public static Touch GetTouch(int index)
    {
        var s = system;
        if (index != 0 || touchCount == 0)
        {
            Log.Warn($"Input.GetTouch({index}) with {touchCount} touches");
            return default;
        }
        TouchPhase phase;
        var delta = s.pointerDelta;
        if (s.pointerPressedThisFrame) { phase = TouchPhase.Began; delta = Vector2.Zero; }
        else if (s.pointerReleasedThisFrame) phase = TouchPhase.Ended;
        else phase = delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
        return new Touch(0, s.pointerPosition, delta, phase);
    }

    static bool Live(int index) => !(Time.timeScale == 0f && ButtonMap.Entries[index].Gameplay);

    static int Resolve(string name)
    {
        int i = ButtonMap.IndexOf(name);
        if (i < 0)
        {
            var key = name ?? "(null)";
            if (warnedNames.Add(key)) Log.Warn($"Input button '{key}' is not defined");
        }
        return i;
    }
}
