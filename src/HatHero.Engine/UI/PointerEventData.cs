using System.Numerics;

namespace HatHero.Engine;

/// <summary>The pointer as an event sees it. One instance is reused for every event; copy what you keep.</summary>
public sealed class PointerEventData
{
    /// <summary>Screen pixels, origin at the window's lower left, y up.</summary>
    public Vector2 position { get; internal set; }

    /// <summary>Movement since the last frame, screen pixels.</summary>
    public Vector2 delta { get; internal set; }

    /// <summary>The position in reference pixels of the 1920×1080 screen canvas.</summary>
    public Vector2 referencePosition { get; internal set; }

    /// <summary>Movement since the last frame, reference pixels.</summary>
    public Vector2 referenceDelta { get; internal set; }

    /// <summary>Where the press began, screen pixels.</summary>
    public Vector2 pressPosition { get; internal set; }

    /// <summary>The object that took the press (its down or click handler).</summary>
    public GameObject? pointerPress { get; internal set; }

    /// <summary>The raycast target the press hit.</summary>
    public GameObject? rawPointerPress { get; internal set; }

    /// <summary>The object receiving drag events.</summary>
    public GameObject? pointerDrag { get; internal set; }

    public bool dragging { get; internal set; }

    /// <summary>A release over the pressed object will click.</summary>
    public bool eligibleForClick { get; internal set; }
}
