using System.Numerics;

namespace HatHero.Engine;

/// <summary>
/// The root of a UI tree. Screen space: a reference area of 1920×1080 scaled uniformly into the window and centred,
/// with bars on the long side. World space: placed at its transform's position, sized by its rect transform, with
/// <see cref="worldUnitsPerPixel"/> world units per reference pixel. Canvases draw in <see cref="sortingOrder"/>,
/// ties in creation order; inside a canvas later children draw over earlier ones and over their parents.
/// </summary>
public sealed class Canvas : Behaviour
{
    public static readonly Vector2 DefaultReferenceResolution = new(1920f, 1080f);

    int sortOrder;
    Vector2 reference = DefaultReferenceResolution;

    public RenderMode renderMode { get; set; } = RenderMode.ScreenSpaceOverlay;

    public int sortingOrder
    {
        get => sortOrder;
        set
        {
            if (sortOrder == value) return;
            sortOrder = value;
            EventSystem.For(GameLoop.Current).CanvasOrderChanged();
        }
    }

    public Vector2 referenceResolution
    {
        get => reference;
        set
        {
            if (!(value.X > 0f && value.Y > 0f)) { Log.Warn($"Canvas '{name}': reference resolution {value} ignored"); return; }
            reference = value;
        }
    }

    /// <summary>
    /// Whether arrow keys and the d-pad may move between this canvas's widgets. Off for canvases whose buttons are
    /// gameplay controls (a stage HUD), where the arrows move the character instead.
    /// </summary>
    public bool navigable { get; set; } = true;

    /// <summary>World units per reference pixel (world space).</summary>
    public float worldUnitsPerPixel { get; set; } = 0.01f;

    /// <summary>No canvas above this one.</summary>
    public bool isRootCanvas
    {
        get
        {
            for (var t = transform.parent; t is not null; t = t.parent)
                if (t.gameObject.GetComponent<Canvas>() is not null) return false;
            return true;
        }
    }

    /// <summary>The top-most canvas of this one's tree (itself when it is a root).</summary>
    public Canvas rootCanvas
    {
        get
        {
            var root = this;
            for (var t = transform.parent; t is not null; t = t.parent)
                if (t.gameObject.GetComponent<Canvas>() is { } c) root = c;
            return root;
        }
    }

    // Screen mapping (screen space). Screen pixels have their origin at the window's lower left, y up.

    /// <summary>Screen pixels per reference pixel.</summary>
    public float scaleFactor => renderMode == RenderMode.ScreenSpaceOverlay ? LetterboxScale(reference) : 1f;

    /// <summary>Screen position of the reference area's lower-left corner (the bar widths).</summary>
    public Vector2 screenOffset => LetterboxOffset(reference);

    /// <summary>The reference area in screen pixels.</summary>
    public Rect screenArea => new(screenOffset, reference * LetterboxScale(reference));

    public static float LetterboxScale(Vector2 referenceResolution)
    {
        float w = Math.Max(1, Screen.width), h = Math.Max(1, Screen.height);
        return MathF.Min(w / referenceResolution.X, h / referenceResolution.Y);
    }

    public static Vector2 LetterboxOffset(Vector2 referenceResolution)
    {
        float w = Math.Max(1, Screen.width), h = Math.Max(1, Screen.height);
        float s = MathF.Min(w / referenceResolution.X, h / referenceResolution.Y);
        return new Vector2((w - referenceResolution.X * s) * 0.5f, (h - referenceResolution.Y * s) * 0.5f);
    }

    /// <summary>A screen point in reference pixels of the default 1920×1080 screen canvas.</summary>
    public static Vector2 ScreenToDefaultReference(Vector2 screen)
        => (screen - LetterboxOffset(DefaultReferenceResolution)) / LetterboxScale(DefaultReferenceResolution);

    public Vector2 ScreenToReference(Vector2 screen) => (screen - screenOffset) / LetterboxScale(reference);

    public Vector2 ReferenceToScreen(Vector2 point) => screenOffset + point * LetterboxScale(reference);

    public Rect ReferenceToScreen(Rect r)
    {
        float s = LetterboxScale(reference);
        var o = screenOffset;
        return new Rect(o.X + r.x * s, o.Y + r.y * s, r.width * s, r.height * s);
    }

    /// <summary>A reference rect in window pixels with the origin at the top left and y down (for drawing).</summary>
    public Rect ReferenceToWindow(Rect r)
    {
        var s = ReferenceToScreen(r);
        return new Rect(s.x, Math.Max(1, Screen.height) - s.yMax, s.width, s.height);
    }

    // World mapping (world space).

    internal void WorldArea(out Vector2 size, out Vector2 pivot)
    {
        var rt = GetComponent<RectTransform>();
        size = rt?.sizeDelta ?? Vector2.Zero;
        pivot = rt?.pivot ?? new Vector2(0.5f, 0.5f);
    }

    /// <summary>A point in reference pixels (origin at the canvas area's lower left) in world units.</summary>
    public Vector2 ReferenceToWorld(Vector2 point)
    {
        WorldArea(out var size, out var pivot);
        var p = transform.position;
        var s = transform.lossyScale;
        return new Vector2(p.X, p.Y) + (point - pivot * size) * worldUnitsPerPixel * new Vector2(s.X, s.Y);
    }

    public Rect ReferenceToWorld(Rect r)
    {
        var a = ReferenceToWorld(r.min);
        var b = ReferenceToWorld(r.max);
        return Rect.MinMaxRect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }

    // The tree.

    /// <summary>
    /// Appends this canvas's visible graphics in draw order (first is drawn first). Canvases nested inside are left
    /// out: they are drawn as canvases of their own.
    /// </summary>
    public void CollectGraphics(List<Graphic> into)
    {
        if (!isActiveAndEnabled) return;
        Collect(gameObject, into);
    }

    void Collect(GameObject go, List<Graphic> into)
    {
        if (!go.activeInHierarchy) return;
        if (!ReferenceEquals(go, gameObject) && go.GetComponent<Canvas>() is not null) return;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Graphic g && g.isActiveAndEnabled) into.Add(g);
        var children = go.transform.Children;
        for (int i = 0; i < children.Count; i++) Collect(children[i].gameObject, into);
    }

    /// <summary>The top-most raycast target containing a point in reference pixels, or null.</summary>
    internal Graphic? RaycastTop(Vector2 point)
    {
        if (!isActiveAndEnabled) return null;
        for (var t = transform.parent; t is not null; t = t.parent)
            if (t.gameObject.GetComponent<CanvasGroup>() is { blocksRaycasts: false }) return null;
        return Raycast(gameObject, point);
    }

    Graphic? Raycast(GameObject go, Vector2 point)
    {
        if (!go.activeInHierarchy) return null;
        if (!ReferenceEquals(go, gameObject) && go.GetComponent<Canvas>() is not null) return null;
        if (go.GetComponent<CanvasGroup>() is { blocksRaycasts: false }) return null;
        var children = go.transform.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var hit = Raycast(children[i].gameObject, point);
            if (hit is not null) return hit;
        }
        var comps = go.Components;
        for (int i = comps.Count - 1; i >= 0; i--)
        {
            if (comps[i] is Graphic g && g.raycastTarget && g.isActiveAndEnabled && g.canvasRect.Contains(point)) return g;
        }
        return null;
    }

    protected internal override void OnEnable() => EventSystem.For(GameLoop.Current).AddCanvas(this);

    protected internal override void OnDisable() => EventSystem.For(GameLoop.Current).RemoveCanvas(this);
}
