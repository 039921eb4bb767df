namespace HatHero.Engine;

/// <summary>
/// On or off, flipped by a click while interactable; <see cref="graphic"/> (the check mark) is shown while on.
/// In a group, turning one on turns the others off.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    bool on;
    ToggleGroup? toggleGroup;
    Graphic? mark;

    public UIEvent<bool> onValueChanged { get; } = new();

    /// <summary>Enabled while on.</summary>
    public Graphic? graphic
    {
        get => mark;
        set { mark = value; ShowMark(); }
    }

    public ToggleGroup? group
    {
        get => toggleGroup;
        set
        {
            if (ReferenceEquals(toggleGroup, value)) return;
            toggleGroup?.Unregister(this);
            toggleGroup = value;
            if (value is null) return;
            value.Register(this);
            if (on) value.TurnOthersOff(this, true);
        }
    }

    public bool isOn
    {
        get => on;
        set => Set(value, true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    void Set(bool value, bool notify)
    {
        if (on == value) return;
        // A group that must keep one on keeps its last one on.
        if (!value && toggleGroup.IsAlive() && !toggleGroup.allowSwitchOff && !toggleGroup.AnyOtherOn(this)) return;
        on = value;
        ShowMark();
        if (value && toggleGroup.IsAlive()) toggleGroup.TurnOthersOff(this, notify);
        if (notify) onValueChanged.Invoke(on);
    }

    /// <summary>Turned off by its group.</summary>
    internal void SwitchOffByGroup(bool notify)
    {
        if (!on) return;
        on = false;
        ShowMark();
        if (notify) onValueChanged.Invoke(false);
    }

    void ShowMark()
    {
        if (mark.IsAlive()) mark.enabled = on;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable()) isOn = !on;
    }

    protected internal override void Awake() => ShowMark();

    protected internal override void OnDestroy() => toggleGroup?.Unregister(this);
}
