using System.Numerics;

namespace HatHero.Engine;

/// <summary>
/// Lays out UI objects: each object's frame is where its pivot sits in its canvas's reference pixels, the product of
/// the local scales down to it, and its own rect relative to the pivot. Worked out on demand from the canvas down
/// (the UI is small and shallow, so nothing is cached).
/// </summary>
internal static class UILayout
{
    internal readonly struct Frame
    {
        public Frame(Vector2 origin, Vector2 scale, Rect local)
        {
            this.origin = origin;
            this.scale = scale;
            this.local = local;
        }

        public readonly Vector2 origin;
        public readonly Vector2 scale;
        public readonly Rect local;

        public Vector2 ToCanvas(Vector2 localPoint) => origin + scale * localPoint;

        public Rect CanvasRect
        {
            get
            {
                var a = ToCanvas(local.min);
                var b = ToCanvas(local.max);
                return Rect.MinMaxRect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
            }
        }
    }

    static readonly Vector2 Half = new(0.5f, 0.5f);

    public static Rect CanvasRect(Transform t, bool visual) => Compute(t, visual).CanvasRect;

    /// <summary>
    /// The frame of <paramref name="t"/>. <paramref name="visual"/> adds the drop of pressed buttons (drawing only).
    /// </summary>
    public static Frame Compute(Transform t, bool visual)
    {
        var go = t.gameObject;
        var canvas = go.GetComponent<Canvas>();
        if (canvas is not null && canvas.isRootCanvas) return RootFrame(canvas);

        var parent = t.parent;
        // Outside any canvas: lay out inside a bare reference-size area.
        var parentFrame = parent is null ? DefaultRoot : Compute(parent, visual);

        var rt = go.GetComponent<RectTransform>();
        Vector2 aMin = Vector2.Zero, aMax = Vector2.One, pivot = Half, pos = Vector2.Zero, delta = Vector2.Zero;
        float drop = 0f;
        if (rt is not null)
        {
            aMin = rt.anchorMin; aMax = rt.anchorMax; pivot = rt.pivot; pos = rt.anchoredPosition; delta = rt.sizeDelta;
            drop = rt.pressDrop;
        }

        var pr = parentFrame.local;
        var lo = pr.min + aMin * pr.size;
        var hi = pr.min + aMax * pr.size;
        var size = hi - lo + delta;
        var pivotAt = lo + (hi - lo) * pivot + pos;
        if (visual) pivotAt.Y -= drop;
        var local = new Rect(-pivot * size, size);
        var scale = new Vector2(t.localScale.X, t.localScale.Y);
        return new Frame(parentFrame.ToCanvas(pivotAt), parentFrame.scale * scale, local);
    }

    static Frame DefaultRoot => new(Vector2.Zero, Vector2.One, new Rect(Vector2.Zero, Canvas.DefaultReferenceResolution));

    /// <summary>A root canvas's own frame: its area starts at (0, 0) of its reference pixels.</summary>
    static Frame RootFrame(Canvas canvas)
    {
        if (canvas.renderMode == RenderMode.ScreenSpaceOverlay)
            return new Frame(Vector2.Zero, Vector2.One, new Rect(Vector2.Zero, canvas.referenceResolution));
        canvas.WorldArea(out var size, out var pivot);
        return new Frame(pivot * size, Vector2.One, new Rect(-pivot * size, size));
    }
}
