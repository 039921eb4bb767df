namespace HatHero.Engine;

/// <summary>
/// An RGBA picture in memory. Rows run top to bottom. Each pixel is packed as r | g &lt;&lt; 8 | b &lt;&lt; 16 | a &lt;&lt; 24
/// (bytes R, G, B, A in memory), straight alpha; a fully transparent pixel is 0.
/// </summary>
public sealed class PixelImage
{
    public PixelImage(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Image size {width}x{height}");
        Width = width;
        Height = height;
        Pixels = new uint[width * height];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Packed pixels, row by row from the top.</summary>
    public uint[] Pixels { get; }

    public uint this[int x, int y]
    {
        get => Pixels[y * Width + x];
        set => Pixels[y * Width + x] = value;
    }

    public Color GetPixel(int x, int y) => Unpack(this[x, y]);

    public static uint Pack(byte r, byte g, byte b, byte a) => r | (uint)g << 8 | (uint)b << 16 | (uint)a << 24;

    public static uint Pack(Color c) => Pack(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    public static Color Unpack(uint p)
        => new((p & 0xff) / 255f, (p >> 8 & 0xff) / 255f, (p >> 16 & 0xff) / 255f, (p >> 24) / 255f);

    static byte ToByte(float v) => (byte)Mathf.RoundToInt(Mathf.Clamp01(v) * 255f);
}
