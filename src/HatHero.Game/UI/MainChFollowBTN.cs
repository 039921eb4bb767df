using System.Collections;
using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The talk button over the menu character's head: it follows a point on the character across the screen, and a
/// press shows one random speech bubble for 3 s.
/// </summary>
public class MainChFollowBTN : Behaviour
{
    public const float TalkSeconds = 3f;

    /// <summary>The point on the character to follow.</summary>
    public Transform? BTNFollowPosition;
    /// <summary>The talk button, a child of <see cref="canvas"/> anchored at its lower left corner.</summary>
    public RectTransform? buttonRectTransform;
    public Canvas? canvas;
    /// <summary>The speech bubbles.</summary>
    public GameObject?[] TalkTest = Array.Empty<GameObject?>();

    protected override void Update()
    {
        if (!BTNFollowPosition.IsAlive() || !buttonRectTransform.IsAlive()) return;
        var cam = Camera.main;
        if (cam == null || !canvas.IsAlive()) return;
        var screen = cam.WorldToScreenPoint(BTNFollowPosition.position);
        var rect = canvas.GetComponent<RectTransform>();
        if (rect == null) return;
        if (RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, new Vector2(screen.X, screen.Y), out var local))
            buttonRectTransform.anchoredPosition = local;
    }

    public void CHRandomTalkUIBTN()
    {
        var bubbles = TalkTest ?? Array.Empty<GameObject?>();
        if (bubbles.Length == 0) return;
        foreach (var b in bubbles)
            if (b.IsAlive()) b.SetActive(false);
        var shown = bubbles[Rng.Range(0, bubbles.Length)];
        if (!shown.IsAlive()) return;
        shown.SetActive(true);
        StartCoroutine(HideAfter(shown, TalkSeconds));
    }

    static IEnumerator HideAfter(GameObject bubble, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        if (bubble.IsAlive()) bubble.SetActive(false);
    }
}
