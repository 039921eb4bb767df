using EngineColor = HatHero.Engine.Color;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace HatHero.Desktop;

static class Colors
{
    /// <summary>An engine colour as a premultiplied framework colour.</summary>
    public static XnaColor Premultiplied(EngineColor c, float alphaScale = 1f)
    {
        float a = Math.Clamp(c.a * alphaScale, 0f, 1f);
        return new XnaColor(Math.Clamp(c.r, 0f, 1f) * a, Math.Clamp(c.g, 0f, 1f) * a, Math.Clamp(c.b, 0f, 1f) * a, a);
    }

    /// <summary>An opaque texel times an opaque tint, as the sprite shader would colour it.</summary>
    public static XnaColor Tinted(XnaColor texel, EngineColor tint)
        => new((int)MathF.Round(texel.R * Channel(tint.r)), (int)MathF.Round(texel.G * Channel(tint.g)), (int)MathF.Round(texel.B * Channel(tint.b)), 255);

    /// <summary>A colour channel as the framework stores it (a byte), back in 0..1.</summary>
    static float Channel(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f) / 255f;

    public static XnaColor Opaque(EngineColor c) => new(Math.Clamp(c.r, 0f, 1f), Math.Clamp(c.g, 0f, 1f), Math.Clamp(c.b, 0f, 1f), 1f);
}
