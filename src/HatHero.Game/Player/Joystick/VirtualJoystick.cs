using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The on-screen stick: a background image with the knob as its first child. Dragging reads the pointer's place in
/// the background as two axes in -1..1 (at most length 1) and moves the knob up to a third of the background's size;
/// letting go centres both.
/// </summary>
public class VirtualJoystick : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public Image? JoyBG;
    public Image? JoyBTN;
    /// <summary>The stick's reading; (0, 0) when released.</summary>
    public Vector2 touchPosition;

    protected override void Awake()
    {
        JoyBG = GetComponent<Image>();
        JoyBTN = transform.childCount > 0 ? transform.GetChild(0).GetComponent<Image>() : null;
    }

    public void OnPointerDown(PointerEventData eventData) { }

    public void OnDrag(PointerEventData eventData)
    {
        touchPosition = Vector2.Zero;
        if (JoyBG == null) return;
        var rt = JoyBG.rectTransform;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(rt, eventData.position, out var local)) return;
        var area = rt.rect;
        var size = new Vector2(area.width, area.height);
        if (size.X <= 0f || size.Y <= 0f) return;
        // Measured from the rect's lower-left corner, so the point runs from 0 to the size whatever the pivot.
        var fromCorner = local - area.min;
        var v = fromCorner / size * 2f - Vector2.One;
        if (v.LengthSquared() > 1f) v = Vector2.Normalize(v);
        touchPosition = v;
        if (JoyBTN != null) JoyBTN.rectTransform.anchoredPosition = new Vector2(v.X * size.X / 3f, v.Y * size.Y / 3f);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (JoyBTN != null) JoyBTN.rectTransform.anchoredPosition = Vector2.Zero;
        touchPosition = Vector2.Zero;
    }

    public float Horizontal() => touchPosition.X;

    public float Vertical() => touchPosition.Y;
}
