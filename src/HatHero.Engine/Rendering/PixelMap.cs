using System.Numerics;

namespace HatHero.Engine;

/// <summary>A parsed pixel map: the whole sheet image and how it divides into frames.</summary>
public sealed class PixelMap
{
    internal PixelMap(PixelImage image, int frameWidth, int frameHeight, Vector2 pivotPixels)
    {
        Image = image;
        FrameWidth = frameWidth;
        FrameHeight = frameHeight;
        PivotPixels = pivotPixels;
    }

    public PixelImage Image { get; }
    public int FrameWidth { get; }
    public int FrameHeight { get; }

    /// <summary>Pivot of every frame in pixels from the frame's bottom-left corner.</summary>
    public Vector2 PivotPixels { get; }

    public int Columns => Image.Width / FrameWidth;
    public int Rows => Image.Height / FrameHeight;

    /// <summary>Frames are numbered left to right, then top to bottom.</summary>
    public int FrameCount => Columns * Rows;

    /// <summary>Pivot as a fraction of the frame (0..1 from the bottom left).</summary>
    public Vector2 Pivot => new(PivotPixels.X / FrameWidth, PivotPixels.Y / FrameHeight);

    /// <summary>Top-left pixel of a frame in the sheet.</summary>
    public (int x, int y) FrameOrigin(int index) => (index % Columns * FrameWidth, index / Columns * FrameHeight);
}
