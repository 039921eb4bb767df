using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// Builders for the game's interface pieces in the house style: canvases, panels, labels, buttons, bars and popups.
/// Positions and sizes are canvas reference pixels (1920×1080, origin bottom left, y up).
/// </summary>
public static class UiKit
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopCenter = new(0.5f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomCenter = new(0.5f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);
    public static readonly Vector2 MiddleLeft = new(0f, 0.5f);
    public static readonly Vector2 MiddleRight = new(1f, 0.5f);

    // The palette under its older names here; new code takes colours from Palette.
    public static readonly Color Gold = Palette.Gold;
    public static readonly Color Warm = Palette.Warm;
    public static readonly Color Red = Palette.Red;
    public static readonly Color Green = Palette.Green;
    public static readonly Color LightGreen = Palette.LightGreen;
    public static readonly Color Sky = Palette.Sky;
    public static readonly Color Pale = Palette.Pale;
    public static readonly Color Slate = Palette.Slate;
    public static readonly Color Dark = Palette.Dark;

    /// <summary>A screen-space canvas filling the window.</summary>
    public static Canvas Canvas(string name, int sortingOrder = 0, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<RectTransform>();
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An empty rect anchored at <paramref name="anchor"/> (pivot there too) at an offset with a size.</summary>
    public static RectTransform Rect(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent);
        var rt = go.AddComponent<RectTransform>();
        rt.SetFixed(anchor, position, size);
        rt.pivot = anchor;
        return rt;
    }

    /// <summary>A rect stretched over its parent with insets.</summary>
    /// <summary>
    /// A red warning toast (icon and one line of text) filling its own hidden object; it blocks nothing beneath.
    /// </summary>
    public static GameObject Warning(Transform parent, string name, string text, Sprite icon, Vector2 anchor, Vector2 position, float width)
    {
        var root = Stretch(parent, name).gameObject;
        var panel = Panel(root.transform, "Panel", anchor: anchor, position: position, size: new Vector2(width, 110f));
        panel.color = Palette.Red;
        panel.raycastTarget = false;
        Image(panel.transform, "Icon", anchor: MiddleLeft, position: new Vector2(36f, 0f), size: new Vector2(64f, 64f), color: Color.white, sprite: icon);
        Label(panel.transform, "Text", text, fontSize: UIStyle.BodySize, anchor: MiddleLeft, position: new Vector2(120f, 0f), size: new Vector2(width - 140f, 100f), alignment: TextAnchor.MiddleLeft, bold: true);
        root.SetActive(false);
        return root;
    }

    public static RectTransform Stretch(Transform parent, string name, float inset = 0f)
    {
        var go = new GameObject(name, parent);
        var rt = go.AddComponent<RectTransform>();
        rt.SetStretch(inset, inset, inset, inset);
        return rt;
    }

    /// <summary>A plain coloured (or sprite) image.</summary>
    public static Image Image(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, Sprite? sprite = null)
    {
        var rt = Rect(parent, name, anchor, position, size);
        var img = rt.gameObject.AddComponent<Image>();
        img.color = color;
        img.sprite = sprite;
        img.raycastTarget = false;
        return img;
    }

    /// <summary>A rounded panel with border and shadow.</summary>
    public static Image Panel(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = Rect(parent, name, anchor, position, size);
        var img = UIStyle.MakePanel(rt.gameObject.AddComponent<Image>());
        img.raycastTarget = true;
        return img;
    }

    /// <summary>A full-screen layer dimming (and blocking) what lies behind.</summary>
    public static Image Dim(Transform parent, string name = "Dim")
    {
        var rt = Stretch(parent, name, -400f);
        var img = rt.gameObject.AddComponent<Image>();
        img.color = UIStyle.Dim;
        img.raycastTarget = true;
        return img;
    }

    /// <summary>A label; one whose text is one of the game's string-table entries follows the selected language.</summary>
    public static Text Label(Transform parent, string name, string text, int fontSize, Vector2 anchor, Vector2 position, Vector2 size,
        TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false, Color? color = null, float outline = 0f)
    {
        var rt = Rect(parent, name, anchor, position, size);
        var t = rt.gameObject.AddComponent<Text>();
        t.text = text;
        t.fontSize = fontSize;
        t.alignment = alignment;
        t.bold = bold;
        t.raycastTarget = false;
        if (color is { } c) t.color = c;
        t.outlineWidth = outline;
        return UiText.Follow(t);
    }

    /// <summary>A HUD number: 40 px with a 2 px outline.</summary>
    public static Text HudText(Transform parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size,
        TextAnchor alignment = TextAnchor.MiddleLeft, Color? color = null)
        => Label(parent, name, text, UIStyle.HudNumberSize, anchor, position, size, alignment, true, color, UIStyle.HudOutline);

    /// <summary>A rounded button with a centred label; <paramref name="onClick"/> may be null (wired later).</summary>
    public static Button Button(Transform parent, string name, string label, Vector2 anchor, Vector2 position, Vector2 size,
        Action? onClick = null, int fontSize = UIStyle.BodySize, Color? face = null)
    {
        var rt = Rect(parent, name, anchor, position, size);
        var img = UIStyle.MakeButton(rt.gameObject.AddComponent<Image>());
        if (face is { } f) img.color = f;
        img.raycastTarget = true;
        var button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = img;
        if (label.Length > 0)
        {
            var text = Label(rt.transform, "Label", label, fontSize, Center, Vector2.Zero, size, TextAnchor.MiddleCenter, true);
            text.rectTransform().SetStretch();
        }
        if (onClick is not null) button.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>A square icon button (pause, gear) drawing a sprite on the button face.</summary>
    public static Button IconButton(Transform parent, string name, Sprite? icon, Vector2 anchor, Vector2 position, float size, Action? onClick = null)
    {
        var button = Button(parent, name, "", anchor, position, new Vector2(size, size), onClick);
        if (icon is not null)
        {
            var img = Image(button.transform, "Icon", Center, Vector2.Zero, new Vector2(size * 0.6f, size * 0.6f), Color.white, icon);
            img.rectTransform().pivot = Center;
        }
        return button;
    }

    /// <summary>A bar: a dark rounded back and a horizontally filled front. Returns the fill image.</summary>
    public static Image Bar(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color fill)
    {
        var back = Image(parent, name, anchor, position, size, Palette.Dark);
        back.rounded = true;
        back.cornerRadius = Math.Min(size.Y / 2f, UIStyle.CornerRadius);
        back.borderWidth = UIStyle.BorderWidth;
        back.borderColor = UIStyle.Outline;
        var fillRt = Stretch(back.transform, "Fill", UIStyle.BorderWidth + 2f);
        var img = fillRt.gameObject.AddComponent<Image>();
        img.color = fill;
        img.type = ImageType.Filled;
        img.fillMethod = FillMethod.Horizontal;
        img.fillAmount = 1f;
        img.raycastTarget = false;
        return img;
    }

    /// <summary>
    /// A popup: an inactive root filling the canvas with a dim layer and a centred panel with a title.
    /// Returns the root (show it with SetActive) and the panel to fill.
    /// </summary>
    public static (GameObject root, Image panel) Popup(Transform canvas, string name, string title, Vector2 size, bool startActive = false)
    {
        var root = Stretch(canvas, name).gameObject;
        Dim(root.transform);
        var panel = Panel(root.transform, "Panel", Center, Vector2.Zero, size);
        panel.rectTransform().pivot = Center;
        if (title.Length > 0)
            Label(panel.transform, "Title", title, UIStyle.SubheadingSize, TopCenter, new Vector2(0f, -24f), new Vector2(size.X - 48f, 72f), TextAnchor.MiddleCenter, true);
        root.SetActive(startActive);
        return (root, panel);
    }

    public static RectTransform rectTransform(this Component c) => c.GetComponent<RectTransform>() ?? c.gameObject.AddComponent<RectTransform>();
}
