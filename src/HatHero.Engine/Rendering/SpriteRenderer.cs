namespace HatHero.Engine;

/// <summary>Draws a sprite at its object's transform with a tint (alpha included), flips and a sorting order.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? sprite { get; set; }

    /// <summary>Tint multiplied into the sprite's pixels; alpha fades it.</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>Mirrors the sprite about its pivot.</summary>
    public bool flipX { get; set; }

    public bool flipY { get; set; }
}
