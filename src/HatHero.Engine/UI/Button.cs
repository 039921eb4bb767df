namespace HatHero.Engine;

/// <summary>Calls its listeners when clicked while interactable. Pressed, it draws one shade darker and a little lower.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UIEvent onClick { get; } = new();

    /// <summary>How far the pressed button and its contents draw lower, reference pixels.</summary>
    public float pressedDrop { get; set; } = UIStyle.PressedDrop;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable()) onClick.Invoke();
    }

    protected override void PressChanged(bool pressed)
    {
        var rt = GetComponent<RectTransform>();
        if (rt is null && !pressed) return;
        (rt ?? rectTransform).pressDrop = pressed ? pressedDrop : 0f;
    }
}
