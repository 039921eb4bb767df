namespace HatHero.Engine;

/// <summary>
/// Text drawn in world space at its object's position (damage numbers, labels over characters). The lines are centred
/// vertically on the position and aligned horizontally by <see cref="alignment"/>.
/// </summary>
public sealed class WorldText : Renderer
{
    /// <summary>Text to show; '\n' breaks lines.</summary>
    public string text { get; set; } = "";

    /// <summary>Line height in art pixels (<see cref="Sprite.DefaultPixelsPerUnit"/> to a world unit), so text scales with the camera like sprites.</summary>
    public float fontSize { get; set; } = 32f;

    public Color color { get; set; } = Color.white;

    public TextAlignment alignment { get; set; } = TextAlignment.Center;

    /// <summary>Draws a thin outline around the glyphs for legibility on any backdrop.</summary>
    public bool outline { get; set; }

    public Color outlineColor { get; set; } = Palette.Outline;
}
