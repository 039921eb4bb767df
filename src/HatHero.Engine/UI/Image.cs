using System.Numerics;

namespace HatHero.Engine;

/// <summary>
/// A sprite or a plain colour over its rect, whole or filled part way. As a panel it can have rounded corners,
/// a border and a soft shadow (drawn by the host from these fields).
/// </summary>
public sealed class Image : Graphic
{
    float fill = 1f;

    /// <summary>Null draws a plain colour.</summary>
    public Sprite? sprite { get; set; }

    public ImageType type { get; set; } = ImageType.Simple;

    public FillMethod fillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int fillOrigin { get; set; }

    /// <summary>Radial fills sweep clockwise.</summary>
    public bool fillClockwise { get; set; } = true;

    /// <summary>0..1; out-of-range values are clamped and NaN reads as 0.</summary>
    public float fillAmount
    {
        get => fill;
        set => fill = float.IsNaN(value) ? 0f : Mathf.Clamp01(value);
    }

    // Panel look.

    public bool rounded { get; set; }

    /// <summary>Corner radius in reference pixels (when <see cref="rounded"/>).</summary>
    public float cornerRadius { get; set; } = UIStyle.CornerRadius;

    /// <summary>Border width in reference pixels, drawn inside the rect; 0 for none.</summary>
    public float borderWidth { get; set; }

    public Color borderColor { get; set; } = UIStyle.Outline;

    public bool shadow { get; set; }

    public Color shadowColor { get; set; } = UIStyle.Shadow;

    /// <summary>Shadow offset in reference pixels (y up).</summary>
    public Vector2 shadowOffset { get; set; } = new(0f, -6f);

    /// <summary>Shadow blur radius in reference pixels.</summary>
    public float shadowBlur { get; set; } = UIStyle.ShadowBlur;

    /// <summary>The visible part of a horizontal or vertical fill as fractions of the rect (and of the sprite); the whole otherwise.</summary>
    public Rect fillBounds
    {
        get
        {
            if (type != ImageType.Filled) return new Rect(0f, 0f, 1f, 1f);
            return fillMethod switch
            {
                FillMethod.Horizontal => fillOrigin == 1 ? new Rect(1f - fill, 0f, fill, 1f) : new Rect(0f, 0f, fill, 1f),
                FillMethod.Vertical => fillOrigin == 1 ? new Rect(0f, 1f - fill, 1f, fill) : new Rect(0f, 0f, 1f, fill),
                _ => new Rect(0f, 0f, 1f, 1f),
            };
        }
    }

    /// <summary>A radial fill as a pie: start angle in degrees (0 is right, counter-clockwise positive) and signed sweep.</summary>
    public void GetRadialArc(out float startDegrees, out float sweepDegrees)
    {
        startDegrees = (fillOrigin & 3) switch { 0 => 270f, 1 => 0f, 2 => 90f, _ => 180f };
        float amount = type == ImageType.Filled && fillMethod == FillMethod.Radial360 ? fill : 1f;
        sweepDegrees = 360f * amount * (fillClockwise ? -1f : 1f);
    }
}
