using System.Numerics;

namespace HatHero.Engine;

// Input for tests: named buttons pressed through their keys, and a pointer that goes through the event system.
public sealed partial class HeadlessGame
{
    readonly InputState input = new();
    readonly List<Key> tapped = new();

    /// <summary>The devices the next frame latches (keys, gamepad, pointer); change it directly for anything special.</summary>
    public InputState InputState => input;

    partial void BeforeFrame() => InputSystem.For(Loop).Feed(input);

    partial void AfterFrame()
    {
        foreach (var key in tapped) input.SetKey(key, false);
        tapped.Clear();
    }

    /// <summary>Holds a named button (by its first key) from the next frame on.</summary>
    public void Hold(string button)
    {
        var key = FirstKey(button);
        if (key != Key.None) input.SetKey(key, true);
    }

    /// <summary>Lets go of every key of a named button from the next frame on.</summary>
    public void Release(string button)
    {
        int i = ButtonMap.IndexOf(button);
        if (i < 0) { Log.Warn($"Release: no button '{button}'"); return; }
        foreach (var key in ButtonMap.Entries[i].Keys) input.SetKey(key, false);
    }

    /// <summary>Holds a named button for the next frame only.</summary>
    public void Tap(string button)
    {
        var key = FirstKey(button);
        if (key == Key.None || input.IsKeyDown(key)) return;
        input.SetKey(key, true);
        tapped.Add(key);
    }

    static Key FirstKey(string button)
    {
        int i = ButtonMap.IndexOf(button);
        if (i >= 0) return ButtonMap.Entries[i].Keys[0];
        Log.Warn($"No input button '{button}'");
        return Key.None;
    }

    /// <summary>
    /// Clicks a UI object: runs a frame with the pointer pressed over the centre of its screen rect and one with it
    /// released there, so the click goes through the event system (whatever lies on top gets it).
    /// </summary>
    public void Click(string objectName)
    {
        var at = ScreenCentreOf(objectName);
        if (input.pointerPressed)
        {
            input.pointerPressed = false;
            RunFrame();
        }
        input.pointerPosition = at;
        input.pointerPressed = true;
        RunFrame();
        input.pointerPressed = false;
        RunFrame();
    }

    /// <summary>Moves the pointer to the centre of a UI object and presses it, from the next frame on.</summary>
    public void PointerDown(string objectName)
    {
        input.pointerPosition = ScreenCentreOf(objectName);
        input.pointerPressed = true;
    }

    /// <summary>Releases the pointer where it is, from the next frame on.</summary>
    public void PointerUp() => input.pointerPressed = false;

    /// <summary>Moves the pointer to screen pixels (origin bottom left, y up), from the next frame on.</summary>
    public void PointerAt(float x, float y) => input.pointerPosition = new Vector2(x, y);

    /// <summary>The centre of an active UI object's rect on a screen-space canvas, in screen pixels.</summary>
    public Vector2 ScreenCentreOf(string objectName)
    {
        var go = FindObject(objectName) ?? throw new InvalidOperationException($"No object named '{objectName}'");
        if (!go.activeInHierarchy) throw new InvalidOperationException($"'{objectName}' is not active");
        var root = go.GetComponentInParent<Canvas>()?.rootCanvas
            ?? throw new InvalidOperationException($"'{objectName}' is not on a canvas");
        if (root.renderMode != RenderMode.ScreenSpaceOverlay)
            throw new InvalidOperationException($"'{objectName}' is on a world-space canvas");
        return root.ReferenceToScreen(UILayout.CanvasRect(go.transform, false).center);
    }
}
