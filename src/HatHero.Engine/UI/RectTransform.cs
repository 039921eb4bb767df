using System.Numerics;

namespace HatHero.Engine;

/// <summary>
/// Where a UI object sits in its parent's rect: anchors (fractions of the parent), pivot (fraction of its own rect),
/// the pivot's offset from the anchors and the size beyond the anchors' span, in canvas reference pixels.
/// The default fills the parent; an object without one lays out as if it had the default.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 anchorMin { get; set; } = Vector2.Zero;
    public Vector2 anchorMax { get; set; } = Vector2.One;
    public Vector2 pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 anchoredPosition { get; set; }
    public Vector2 sizeDelta { get; set; }

    /// <summary>How far a pressed button draws lower (its subtree moves with it); layout and hit tests ignore it.</summary>
    internal float pressDrop;

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var change = value - offsetMin;
            sizeDelta -= change;
            anchoredPosition += change * (Vector2.One - pivot);
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var change = value - offsetMax;
            sizeDelta += change;
            anchoredPosition += change * pivot;
        }
    }

    /// <summary>Places a fixed-size rect: both anchors at one point of the parent.</summary>
    public void SetFixed(Vector2 anchor, Vector2 position, Vector2 size)
    {
        anchorMin = anchorMax = anchor;
        anchoredPosition = position;
        sizeDelta = size;
    }

    /// <summary>Stretches over the parent, inset by the margins (reference pixels).</summary>
    public void SetStretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        var min = new Vector2(left, bottom);
        sizeDelta = new Vector2(-right, -top) - min;
        anchoredPosition = min + sizeDelta * pivot;
    }

    /// <summary>The rect in its own space: relative to the pivot, unscaled (width and height are the laid-out size).</summary>
    public Rect rect => UILayout.Compute(transform, false).local;

    /// <summary>The rect in its canvas's reference pixels (origin at the canvas's lower left), scales applied.</summary>
    public Rect canvasRect => UILayout.CanvasRect(transform, false);

    /// <summary>The rect in screen pixels (origin at the window's lower left); screen-space canvases only, else empty.</summary>
    public Rect screenRect
    {
        get
        {
            var root = canvas?.rootCanvas;
            if (root is null || root.renderMode != RenderMode.ScreenSpaceOverlay) return default;
            return root.ReferenceToScreen(canvasRect);
        }
    }

    /// <summary>The rect in world units; world-space canvases only, else empty.</summary>
    public Rect worldRect
    {
        get
        {
            var root = canvas?.rootCanvas;
            if (root is null || root.renderMode != RenderMode.WorldSpace) return default;
            return root.ReferenceToWorld(canvasRect);
        }
    }

    /// <summary>Nearest canvas on this object or above it.</summary>
    public Canvas? canvas => GetComponentInParent<Canvas>();
}
