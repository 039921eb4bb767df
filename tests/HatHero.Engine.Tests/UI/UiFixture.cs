using System.Numerics;
using HatHero.Engine;

namespace HatHero.Engine.Tests.UI;

/// <summary>A headless game with a window size of its choosing and helpers to build widgets by hand.</summary>
public sealed class UiFixture : IDisposable
{
    public UiFixture(int width = 1920, int height = 1080)
    {
        Game = new HeadlessGame();
        Game.Loop.Display.width = width;
        Game.Loop.Display.height = height;
    }

    public HeadlessGame Game { get; }

    public static Canvas Canvas(string name, int sortingOrder = 0)
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>();
        var c = go.AddComponent<Canvas>();
        c.sortingOrder = sortingOrder;
        return c;
    }

    /// <summary>A fixed-size object anchored at the parent's centre, offset by <paramref name="position"/>.</summary>
    public static GameObject Widget(string name, Component parent, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent.transform);
        go.AddComponent<RectTransform>().SetFixed(new Vector2(0.5f, 0.5f), position, size);
        return go;
    }

    public static Button Button(string name, Component parent, Vector2 position, Vector2 size, Action? onClick = null)
    {
        var go = Widget(name, parent, position, size);
        UIStyle.MakeButton(go.AddComponent<Image>());
        var b = go.AddComponent<Button>();
        if (onClick is not null) b.onClick.AddListener(onClick);
        return b;
    }

    /// <summary>A raycast-target image over the whole canvas (the dim layer behind a popup).</summary>
    public static Image Dim(string name, Component parent)
    {
        var go = new GameObject(name, parent.transform);
        go.AddComponent<RectTransform>();
        var img = go.AddComponent<Image>();
        img.color = UIStyle.Dim;
        return img;
    }

    public void Dispose()
    {
        Game.Dispose();
    }
}
