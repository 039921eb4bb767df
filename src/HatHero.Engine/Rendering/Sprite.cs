using System.Numerics;

namespace HatHero.Engine;

/// <summary>
/// A region of a sheet with a pivot (0..1 from the bottom left) and a pixels-per-unit scale. X and Y are the region's
/// top-left pixel in the sheet image, whose rows run top to bottom.
/// </summary>
public sealed class Sprite
{
    /// <summary>The art scale: pixels per world unit.</summary>
    public const float DefaultPixelsPerUnit = 32f;

    public Sprite(string sheet, int x, int y, int width, int height, Vector2 pivot, float pixelsPerUnit = DefaultPixelsPerUnit, string? name = null)
    {
        Sheet = sheet; X = x; Y = y; Width = width; Height = height; Pivot = pivot; PixelsPerUnit = pixelsPerUnit;
        this.name = name ?? $"{sheet}[{x},{y}]";
    }

    public string name { get; }

    /// <summary>Name of the sheet (texture) the region lies on.</summary>
    public string Sheet { get; }
    public int X { get; }
    public int Y { get; }
    public int Width { get; }
    public int Height { get; }
    public Vector2 Pivot { get; }
    public float PixelsPerUnit { get; }

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    public override string ToString() => name;
}
