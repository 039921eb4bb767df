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

    public static XnaColor Opaque(EngineColor c) => new(Math.Clamp(c.r, 0f, 1f), Math.Clamp(c.g, 0f, 1f), Math.Clamp(c.b, 0f, 1f), 1f);
}
