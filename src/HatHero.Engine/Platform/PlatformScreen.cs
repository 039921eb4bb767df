/*
 * Assembles canvas objects, panels, labels and buttons in code. A caller starts with Root, then
 * passes its transform, or that of a piece already built, as the parent of the next piece. Box,
 * Label and Button all get their place from Rect, while Fill stretches over its parent instead.
 * Nothing built is remembered here, so the caller keeps the root and destroys it when the screen
 * closes.
 */
using System.Numerics;

namespace HatHero.Engine;

/// <summary>
/// Builds the platform's own full-screen UI (the ad overlay, the consent form) from engine widgets, above every game
/// canvas, on an object that lives across scene changes. Positions are reference pixels, origin bottom left.
/// </summary>
internal static class PlatformScreen
{
    /// <summary>Above any canvas the game makes.</summary>
    internal const int SortingOrder = 30000;

    internal static readonly Color Backdrop = Palette.Outline;
    internal static readonly Color Gold = Palette.Gold;
    internal static readonly Color Green = Palette.Green;
    internal static readonly Color Muted = Palette.Pale;

    /// <summary>
    /// The order is added to the base, so 2 sorts at 30002; a negative one would drop below the
    /// base.
    /// </summary>
    internal static GameObject Root(string name, int order)
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>();
        go.AddComponent<Canvas>().sortingOrder = SortingOrder + order;
        // A scene change does not remove the root, so it stays until it is destroyed explicitly.
        EngineObject.DontDestroyOnLoad(go);
        return go;
    }

    internal static RectTransform Rect(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = new GameObject(name, parent).AddComponent<RectTransform>();
        rt.SetFixed(anchor, position, size);
        // With the pivot equal to the anchor, position is the gap between matching points: anchor
        // (1, 1) and position (-20, -20) put the box's top right corner 20 pixels inside the
        // parent's.
        rt.pivot = anchor;
        return rt;
    }

    internal static Image Fill(Transform parent, string name, Color color, float inset = 0f)
    {
        var rt = new GameObject(name, parent).AddComponent<RectTransform>();
        rt.SetStretch(inset, inset, inset, inset);
        var img = rt.gameObject.AddComponent<Image>();
        img.color = color;
        // Takes pointer hits across its whole area, which keeps them from what lies behind.
        img.raycastTarget = true;
        return img;
    }

    internal static Image Box(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, bool rounded = true)
    {
        var img = Rect(parent, name, anchor, position, size).gameObject.AddComponent<Image>();
        img.color = color;
        img.rounded = rounded;
        img.cornerRadius = UIStyle.CornerRadius;
        // Decoration only: a pointer hit passes through to whatever is behind.
        img.raycastTarget = false;
        return img;
    }

    internal static Text Label(Transform parent, string name, string text, int size, Vector2 anchor, Vector2 position, Vector2 box,
        TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false, Color? color = null)
    {
        var t = Rect(parent, name, anchor, position, box).gameObject.AddComponent<Text>();
        t.text = text;
        t.fontSize = size;
        t.alignment = alignment;
        t.bold = bold;
        // Lets a press on a button's caption reach the button's image.
        t.raycastTarget = false;
        if (color is { } c) t.color = c;
        return t;
    }

    internal static Button Button(Transform parent, string name, string label, Vector2 anchor, Vector2 position, Vector2 size,
        Action onClick, Color? face = null)
    {
        var rt = Rect(parent, name, anchor, position, size);
        var img = UIStyle.MakeButton(rt.gameObject.AddComponent<Image>());
        // Comes after MakeButton so that the caller's colour replaces the styled one.
        if (face is { } f) img.color = f;
        img.raycastTarget = true;
        var button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = img;
        var text = Label(rt.transform, "Label", label, UIStyle.BodySize, new Vector2(0.5f, 0.5f), Vector2.Zero, size, bold: true);
        // Replaces the fixed size given just above, so the caption follows the button's rectangle.
        text.GetComponent<RectTransform>()!.SetStretch();
        button.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>The platform's text in the selected language (English where Hangul cannot be drawn).</summary>
    internal static string Say(string english, string korean)
        => LocalizationSettings.SelectedLocale == LocalizationSettings.Korean && Localization.HangulAvailable ? korean : english;
}
