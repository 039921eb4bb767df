namespace HatHero.Engine;

/// <summary>The interface look: palette colours, sizes, and one-call panel and button looks for images.</summary>
public static class UIStyle
{
    public static readonly Color Panel = Palette.Navy;
    public static readonly Color Outline = Palette.Outline;
    public static readonly Color ButtonFace = Palette.Blue;
    public static readonly Color ButtonDisabled = Palette.Slate;
    public static readonly Color TextColor = Palette.White;
    /// <summary>The layer that dims what lies behind an open panel.</summary>
    public static readonly Color Dim = Palette.Outline.WithAlpha(0.6f);
    public static readonly Color Shadow = Palette.Outline.WithAlpha(0.45f);

    public const float CornerRadius = 16f;
    public const float BorderWidth = 4f;
    public const float ShadowBlur = 12f;
    public const float PressedDrop = 4f;
    /// <summary>One shade darker.</summary>
    public const float PressedShade = 0.8f;

    public const int HeadingSize = 64;
    public const int SubheadingSize = 48;
    public const int BodySize = 32;
    public const int HudNumberSize = 40;
    public const float HudOutline = 2f;

    /// <summary>A rounded panel with a border and a soft shadow.</summary>
    public static Image MakePanel(Image image)
    {
        image.color = Panel;
        image.rounded = true;
        image.cornerRadius = CornerRadius;
        image.borderWidth = BorderWidth;
        image.borderColor = Outline;
        image.shadow = true;
        return image;
    }

    /// <summary>A rounded button face with a border.</summary>
    public static Image MakeButton(Image image)
    {
        image.color = ButtonFace;
        image.rounded = true;
        image.cornerRadius = CornerRadius;
        image.borderWidth = BorderWidth;
        image.borderColor = Outline;
        return image;
    }
}
