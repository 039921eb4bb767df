namespace HatHero.Engine;

/// <summary>A label: text drawn by the host in its rect with a size, colour, alignment, weight and outline.</summary>
public sealed class Text : Graphic
{
    string content = "";
    int size = UIStyle.BodySize;

    public Text() => color = UIStyle.TextColor;

    public string text
    {
        get => content;
        set => content = value ?? "";
    }

    /// <summary>Reference pixels; at least 1.</summary>
    public int fontSize
    {
        get => size;
        set => size = Math.Max(1, value);
    }

    public TextAnchor alignment { get; set; } = TextAnchor.MiddleCenter;

    public bool bold { get; set; }

    /// <summary>Outline width in reference pixels; 0 for none.</summary>
    public float outlineWidth { get; set; }

    public Color outlineColor { get; set; } = UIStyle.Outline;

    /// <summary>Long lines wrap at the rect's width; otherwise they run over.</summary>
    public bool wrap { get; set; } = true;

    /// <summary>One line that would not fit the rect's width is drawn smaller (down to <see cref="SmallestFit"/> of its size) instead of wrapping.</summary>
    public bool shrinkToFit { get; set; }

    /// <summary>How far <see cref="shrinkToFit"/> may shrink the text.</summary>
    public const float SmallestFit = 0.6f;
}
