namespace HatHero.Engine;

/// <summary>
/// A widget the pointer works: interactable flag (also switched off by canvas groups above), a target graphic that
/// shows the pressed and disabled looks, and the press state.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    bool interactableFlag = true;
    Graphic? target;

    public bool interactable
    {
        get => interactableFlag;
        set
        {
            interactableFlag = value;
            if (!value) SetPressed(false);
        }
    }

    /// <summary>The graphic that shows the look; by default the first graphic on this object.</summary>
    public Graphic? targetGraphic
    {
        get => target.IsAlive() ? target : GetComponent<Graphic>();
        set
        {
            if (target is not null && ReferenceEquals(target.tintedBy, this)) target.tintedBy = null;
            target = value;
            if (value is not null) value.tintedBy = this;
        }
    }

    /// <summary>Chosen by keyboard or gamepad navigation; the host draws a highlight around it.</summary>
    public bool isSelected { get; internal set; }

    /// <summary>Where keyboard or gamepad navigation starts on its screen, when reachable (else the top-left widget).</summary>
    public bool defaultChoice { get; set; }

    /// <summary>Held down by the pointer.</summary>
    public bool isPressed { get; private set; }

    /// <summary>Colour multiplier of the pressed look.</summary>
    public float pressedShade { get; set; } = UIStyle.PressedShade;

    /// <summary>The disabled look: the colour of a plain image, a tint over a sprite or text.</summary>
    public Color disabledColor { get; set; } = UIStyle.ButtonDisabled;

    /// <summary>The object's rect transform (added, filling the parent, if it has none).</summary>
    public RectTransform rectTransform => GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    /// <summary>Reacts to the pointer: interactable, enabled, active, and no canvas group above says otherwise.</summary>
    public bool IsInteractable() => interactableFlag && isActiveAndEnabled && CanvasGroup.InteractableAt(transform);

    internal bool Tints(Graphic g) => ReferenceEquals(targetGraphic, g);

    internal Color Tint(Color c, Graphic g)
    {
        if (!interactableFlag || !CanvasGroup.InteractableAt(transform))
            return g is Image { sprite: null } ? disabledColor.WithAlpha(c.a * disabledColor.a) : c * disabledColor;
        if (isPressed) return new Color(c.r * pressedShade, c.g * pressedShade, c.b * pressedShade, c.a);
        return c;
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable()) SetPressed(true);
    }

    public virtual void OnPointerUp(PointerEventData eventData) => SetPressed(false);

    /// <summary>Called when the press state changes.</summary>
    protected virtual void PressChanged(bool pressed) { }

    void SetPressed(bool value)
    {
        if (isPressed == value) return;
        isPressed = value;
        PressChanged(value);
    }

    protected internal override void OnDisable() => SetPressed(false);
}
