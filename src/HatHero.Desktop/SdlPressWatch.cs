using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using HatHero.Engine;

namespace HatHero.Desktop;

/// <summary>
/// Sees mouse and gamepad button presses as the windowing layer queues them, so that a press released again before
/// the next poll (a quick click or tap) still counts. The framework reads those devices by polling only; this hooks
/// an event watch into the SDL library the framework loaded. Where that cannot be done it logs once and the
/// host keeps to polling.
/// </summary>
internal static unsafe class SdlPressWatch
{
    const uint MouseButtonDown = 0x401;
    const uint ControllerButtonDown = 0x650;
    const byte LeftMouseButton = 1;

    // SDL's controller button numbers, by the engine's names.
    static readonly GamepadButton?[] PadButtons =
    {
        GamepadButton.A, GamepadButton.B, GamepadButton.X, GamepadButton.Y, GamepadButton.Back, null, GamepadButton.Start,
        null, null, GamepadButton.LeftShoulder, GamepadButton.RightShoulder,
        GamepadButton.DPadUp, GamepadButton.DPadDown, GamepadButton.DPadLeft, GamepadButton.DPadRight,
    };

    static readonly object gate = new();
    static bool pointerPressed;
    static readonly bool[] padPressed = new bool[Enum.GetValues<GamepadButton>().Length];
    static IntPtr removeWatch;
    static bool installed;

    /// <summary>Hooks the watch once; false (logged) when the library or its functions are not found.</summary>
    public static bool Install()
    {
        if (installed) return true;
        try
        {
            if (!Sdl.TryGet("SDL_AddEventWatch", out var add) || !Sdl.TryGet("SDL_DelEventWatch", out removeWatch))
            {
                Log.Info("Quick clicks and pad taps are read by polling only (no SDL event watch)");
                return false;
            }
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int>, IntPtr, void>)add)(&OnEvent, IntPtr.Zero);
            installed = true;
            return true;
        }
        catch (Exception e)
        {
            Log.Warn($"SDL event watch not installed ({e.GetType().Name}: {e.Message}); quick clicks are read by polling only");
            return false;
        }
    }

    public static void Uninstall()
    {
        if (!installed) return;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int>, IntPtr, void>)removeWatch)(&OnEvent, IntPtr.Zero);
        installed = false;
    }

    /// <summary>Hands the presses seen since the last call to <paramref name="state"/>'s latches.</summary>
    public static void Drain(InputState state)
    {
        lock (gate)
        {
            if (pointerPressed) state.LatchPointerPress();
            pointerPressed = false;
            for (int i = 0; i < padPressed.Length; i++)
            {
                if (padPressed[i]) state.LatchGamepadPress((GamepadButton)i);
                padPressed[i] = false;
            }
        }
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        // Only reads the event; the return value of a watch is ignored.
        uint type = *(uint*)sdlEvent;
        if (type == MouseButtonDown)
        {
            // SDL_MouseButtonEvent: type, timestamp, windowID, which, then the button at byte 16.
            if (((byte*)sdlEvent)[16] == LeftMouseButton)
                lock (gate) pointerPressed = true;
        }
        else if (type == ControllerButtonDown)
        {
            // SDL_ControllerButtonEvent: type, timestamp, which, then the button at byte 12.
            byte b = ((byte*)sdlEvent)[12];
            if (b < PadButtons.Length && PadButtons[b] is { } button)
                lock (gate) padPressed[(int)button] = true;
        }
        return 0;
    }
}
