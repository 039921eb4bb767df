using System.Runtime.InteropServices;
using HatHero.Engine;

namespace HatHero.Desktop;

/// <summary>
/// The few SDL functions the host calls itself, taken from the copy of SDL the framework loaded (a bare library name
/// resolves to the copy already loaded under that name before any search of the disk).
/// </summary>
internal static unsafe class Sdl
{
    const uint WindowShown = 0x4;

    static readonly Lazy<IntPtr> Library = new(() =>
    {
        string name = OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";
        return NativeLibrary.TryLoad(name, out var handle) ? handle : IntPtr.Zero;
    });

    /// <summary>The address of an SDL function, or false when SDL or the function is not there.</summary>
    public static bool TryGet(string function, out IntPtr address)
    {
        address = IntPtr.Zero;
        var lib = Library.Value;
        return lib != IntPtr.Zero && NativeLibrary.TryGetExport(lib, function, out address);
    }

    public static void ShowWindow(IntPtr window) => CallOnWindow("SDL_ShowWindow", window);

    public static void HideWindow(IntPtr window) => CallOnWindow("SDL_HideWindow", window);

    /// <summary>Whether the window is shown; null when that cannot be asked.</summary>
    public static bool? IsShown(IntPtr window)
    {
        if (window == IntPtr.Zero || !TryGet("SDL_GetWindowFlags", out var fn)) return null;
        return (((delegate* unmanaged[Cdecl]<IntPtr, uint>)fn)(window) & WindowShown) != 0;
    }

    static void CallOnWindow(string function, IntPtr window)
    {
        if (window == IntPtr.Zero) return;
        try
        {
            if (TryGet(function, out var fn)) ((delegate* unmanaged[Cdecl]<IntPtr, void>)fn)(window);
        }
        catch (Exception e)
        {
            Log.Warn($"{function} failed: {e.Message}");
        }
    }
}
