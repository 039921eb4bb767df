namespace HatHero.Engine;

/// <summary>Something a canvas draws in its rect: an image or a text.</summary>
public abstract class Graphic : Behaviour
{
    internal Selectable? tintedBy;

    public Color color { get; set; } = Color.white;

    /// <summary>The pointer stops here (and goes to the nearest handler on this object or above it).</summary>
    public bool raycastTarget { get; set; } = true;

    /// <summary>The object's rect transform (added, filling the parent, if it has none).</summary>
    public RectTransform rectTransform => GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    /// <summary>Nearest canvas on this object or above it.</summary>
    public Canvas? canvas => GetComponentInParent<Canvas>();

    /// <summary>Laid-out rect in canvas reference pixels (hit tests use this).</summary>
    public Rect canvasRect => UILayout.CanvasRect(transform, false);

    /// <summary>Where to draw, in canvas reference pixels: the laid-out rect moved by pressed buttons above.</summary>
    public Rect drawRect => UILayout.CanvasRect(transform, true);

    /// <summary>Product of the canvas-group alphas above.</summary>
    public float groupAlpha => CanvasGroup.AlphaAt(transform);

    /// <summary>The colour to draw with: the widget's look (pressed, disabled) applied and the group alpha multiplied in.</summary>
    public Color drawColor
    {
        get
        {
            var c = color;
            var owner = tintedBy.IsAlive() ? tintedBy : GetComponent<Selectable>();
            if (owner is not null && owner.Tints(this)) c = owner.Tint(c, this);
            return c.WithAlpha(c.a * groupAlpha);
        }
    }
}
