using HatHero.Engine;

namespace HatHero.Game;

/// <summary>An on-screen control that acts the moment it is pressed (not on release, as a menu button does).</summary>
public class TouchButton : Behaviour, IPointerDownHandler
{
    public Action? onPress;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (isActiveAndEnabled) onPress?.Invoke();
    }
}
