using HatHero.Engine;
using Microsoft.Xna.Framework.Graphics;

namespace HatHero.Desktop;

/// <summary>Turns the sprite library's pixel images into textures once, premultiplied for alpha blending.</summary>
public sealed class TextureCache : IDisposable
{
    readonly GraphicsDevice device;
    readonly Dictionary<string, Texture2D?> textures = new(StringComparer.Ordinal);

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
