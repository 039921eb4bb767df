using HatHero.Engine;
using Microsoft.Xna.Framework.Graphics;

namespace HatHero.Desktop;

/// <summary>Turns the sprite library's pixel images into textures once, premultiplied for alpha blending.</summary>
public sealed class TextureCache : IDisposable
{
    readonly GraphicsDevice device;
    readonly Dictionary<string, Texture2D?> textures = new(StringComparer.Ordinal);
    readonly Dictionary<Sprite, uint> solid = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<Sprite, Microsoft.Xna.Framework.Rectangle> trimmed = new(ReferenceEqualityComparer.Instance);

    public TextureCache(GraphicsDevice device) => this.device = device;

    public Texture2D? Get(string sheet)
    {
        if (textures.TryGetValue(sheet, out var tex)) return tex;
        var image = SpriteLibrary.GetImage(sheet);
        if (image is null)
        {
            textures[sheet] = null;
            return null;
        }
        var pixels = new uint[image.Pixels.Length];
        for (int i = 0; i < pixels.Length; i++) pixels[i] = Premultiply(image.Pixels[i]);
        tex = new Texture2D(device, image.Width, image.Height, false, SurfaceFormat.Color);
        tex.SetData(pixels);
        textures[sheet] = tex;
        return tex;
    }

    /// <summary>
    /// Whether the sprite is one opaque pixel, stretched and tinted into a plain rectangle; <paramref name="texel"/> is
    /// that pixel (what a tint is multiplied with).
    /// </summary>
    public bool IsPlainPixel(Sprite sprite, out Microsoft.Xna.Framework.Color texel)
    {
        if (!solid.TryGetValue(sprite, out uint pixel))
        {
            pixel = 0;
            if (sprite.Width == 1 && sprite.Height == 1 && SpriteLibrary.GetImage(sprite.Sheet) is { } image
                && sprite.X >= 0 && sprite.Y >= 0 && sprite.X < image.Width && sprite.Y < image.Height)
                pixel = image.Pixels[sprite.Y * image.Width + sprite.X];
            solid[sprite] = pixel;
        }
        texel = new Microsoft.Xna.Framework.Color(pixel);
        return pixel >> 24 == 255;
    }

    /// <summary>
    /// The part of the sprite's rect that holds every pixel not fully transparent (empty for a sprite with none): a
    /// quad drawn over just that part shows the same picture and spares the renderer the empty margins.
    /// </summary>
    public Microsoft.Xna.Framework.Rectangle Visible(Sprite sprite)
    {
        if (trimmed.TryGetValue(sprite, out var r)) return r;
        r = new Microsoft.Xna.Framework.Rectangle(sprite.X, sprite.Y, sprite.Width, sprite.Height);
        if (SpriteLibrary.GetImage(sprite.Sheet) is { } image
            && sprite.X >= 0 && sprite.Y >= 0 && sprite.X + sprite.Width <= image.Width && sprite.Y + sprite.Height <= image.Height)
        {
            int x0 = int.MaxValue, y0 = int.MaxValue, x1 = -1, y1 = -1;
            for (int y = sprite.Y; y < sprite.Y + sprite.Height; y++)
                for (int x = sprite.X; x < sprite.X + sprite.Width; x++)
                {
                    if ((image.Pixels[y * image.Width + x] >> 24) == 0) continue;
                    if (x < x0) x0 = x;
                    if (x > x1) x1 = x;
                    if (y < y0) y0 = y;
                    if (y > y1) y1 = y;
                }
            r = x1 < 0 ? Microsoft.Xna.Framework.Rectangle.Empty : new Microsoft.Xna.Framework.Rectangle(x0, y0, x1 - x0 + 1, y1 - y0 + 1);
        }
        trimmed[sprite] = r;
        return r;
    }

    static uint Premultiply(uint p)
    {
        uint a = p >> 24;
        if (a == 255) return p;
        if (a == 0) return 0;
        uint r = (p & 0xff) * a / 255, g = ((p >> 8) & 0xff) * a / 255, b = ((p >> 16) & 0xff) * a / 255;
        return r | (g << 8) | (b << 16) | (a << 24);
    }

    public void Dispose()
    {
        foreach (var t in textures.Values) t?.Dispose();
        textures.Clear();
    }
}
