using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// Moves the store's side menu with its animator: toward <see cref="openX"/> while "StoreSelect" is set, toward
/// <see cref="closedX"/> otherwise, on real time so a paused game still animates it.
/// </summary>
public class StoreMenuSlide : Behaviour
{
    public float openX, closedX;
    public float unitsPerSecond = 2400f;

    Animator? anim;
    RectTransform? rect;

    protected override void Start()
    {
        anim = GetComponent<Animator>();
        rect = GetComponent<RectTransform>();
    }

    // Hidden, it is back behind the edge, to slide in again when shown.
    protected override void OnDisable()
    {
        if (rect != null) rect.anchoredPosition = new Vector2(closedX, rect.anchoredPosition.Y);
    }

    protected override void Update()
    {
        if (anim == null || rect == null) return;
        float target = anim.GetBool("StoreSelect") ? openX : closedX;
        var p = rect.anchoredPosition;
        if (p.X == target) return;
        float step = unitsPerSecond * Time.unscaledDeltaTime;
        float x = MathF.Abs(target - p.X) <= step ? target : p.X + MathF.Sign(target - p.X) * step;
        rect.anchoredPosition = new Vector2(x, p.Y);
    }
}
