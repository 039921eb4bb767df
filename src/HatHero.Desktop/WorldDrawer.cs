using HatHero.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace HatHero.Desktop;

/// <summary>Draws sprite renderers and world text through the main camera, in sorting order.</summary>
public sealed class WorldDrawer
{
    readonly TextureCache textures;
    readonly TextDrawer text;

    public WorldDrawer(TextureCache textures, TextDrawer text)
    {
        this.textures = textures;
        this.text = text;
    }

    /// <summary>Screen pixels per world unit for a camera at the current back buffer height.</summary>
    public static float PixelsPerUnit(HatHero.Engine.Camera cam, int height) => height / (2f * MathF.Max(0.01f, cam.orthographicSize));

    public static Vector2 ToScreen(System.Numerics.Vector3 world, System.Numerics.Vector3 camPos, float ppu, int width, int height)
        => new(width / 2f + (world.X - camPos.X) * ppu, height / 2f - (world.Y - camPos.Y) * ppu);

    public void Draw(SpriteBatch batch, RenderRegistry registry, HatHero.Engine.Camera cam, int width, int height)
    {
        var renderers = registry.Renderers;
        float ppu = PixelsPerUnit(cam, height);
        var camPos = cam.transform.position;
        Begin(batch);
        for (int i = 0; i < renderers.Count; i++)
        {
            switch (renderers[i])
            {
                case SpriteRenderer sr: DrawSprite(batch, sr, camPos, ppu, width, height); break;
                case WorldText wt: DrawText(batch, wt, camPos, ppu, width, height); break;
            }
        }
        batch.End();
    }

    static void Begin(SpriteBatch batch)
        => batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);

    /// <summary>
    /// An opaque plain rectangle is cleared into the frame rather than drawn: a software renderer fills it many times
    /// faster, and it covers the same pixels (those whose centres lie inside it).
    /// </summary>
    static void ClearRect(SpriteBatch batch, Vector2 topLeft, Vector2 size, Microsoft.Xna.Framework.Color color, int width, int height)
    {
        int x0 = Math.Max(0, (int)MathF.Ceiling(topLeft.X - 0.5f));
        int y0 = Math.Max(0, (int)MathF.Ceiling(topLeft.Y - 0.5f));
        int x1 = Math.Min(width, (int)MathF.Ceiling(topLeft.X + size.X - 0.5f));
        int y1 = Math.Min(height, (int)MathF.Ceiling(topLeft.Y + size.Y - 0.5f));
        if (x1 <= x0 || y1 <= y0) return;
        batch.End();
        var device = batch.GraphicsDevice;
        var full = device.Viewport;
        device.Viewport = new Viewport(x0, y0, x1 - x0, y1 - y0);
        device.Clear(color);
        device.Viewport = full;
        Begin(batch);
    }

    void DrawSprite(SpriteBatch batch, SpriteRenderer sr, System.Numerics.Vector3 camPos, float ppu, int width, int height)
    {
        var sprite = sr.sprite;
        if (sprite is null || sr.color.a <= 0f) return;
        var tex = textures.Get(sprite.Sheet);
        if (tex is null) return;
        var t = sr.transform;
        var scale = t.lossyScale;
        if (scale.X == 0f || scale.Y == 0f) return;
        var pos = ToScreen(t.position, camPos, ppu, width, height);
        // Cull what is well off screen.
        float reach = MathF.Max(sprite.Width, sprite.Height) / sprite.PixelsPerUnit * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)) * ppu;
        if (pos.X < -reach || pos.X > width + reach || pos.Y < -reach || pos.Y > height + reach) return;
        var effects = SpriteEffects.None;
        if (sr.flipX ^ (scale.X < 0f)) effects |= SpriteEffects.FlipHorizontally;
        if (sr.flipY ^ (scale.Y < 0f)) effects |= SpriteEffects.FlipVertically;
        float px = (effects & SpriteEffects.FlipHorizontally) != 0 ? 1f - sprite.Pivot.X : sprite.Pivot.X;
        float py = (effects & SpriteEffects.FlipVertically) != 0 ? sprite.Pivot.Y : 1f - sprite.Pivot.Y;
        var origin = new Vector2(px * sprite.Width, py * sprite.Height);
        float k = ppu / sprite.PixelsPerUnit;
        if (sr.color.a >= 1f && t.rotation == 0f && textures.IsPlainPixel(sprite))
        {
            var size = new Vector2(MathF.Abs(scale.X) * k, MathF.Abs(scale.Y) * k);
            ClearRect(batch, pos - origin * size, size, Colors.Premultiplied(sr.color), width, height);
            return;
        }
        // Only the part that is not transparent; the origin moves by what was cut from the side it is measured from.
        var visible = textures.Visible(sprite);
        if (visible.Width == 0) return;
        float cutX = (effects & SpriteEffects.FlipHorizontally) != 0 ? sprite.X + sprite.Width - visible.Right : visible.X - sprite.X;
        float cutY = (effects & SpriteEffects.FlipVertically) != 0 ? sprite.Y + sprite.Height - visible.Bottom : visible.Y - sprite.Y;
        batch.Draw(tex, pos, visible, Colors.Premultiplied(sr.color),
            -t.rotation * MathF.PI / 180f, origin - new Vector2(cutX, cutY), new Vector2(MathF.Abs(scale.X) * k, MathF.Abs(scale.Y) * k), effects, 0f);
    }

    void DrawText(SpriteBatch batch, WorldText wt, System.Numerics.Vector3 camPos, float ppu, int width, int height)
    {
        if (string.IsNullOrEmpty(wt.text)) return;
        var scale = wt.transform.lossyScale;
        float size = wt.fontSize / 32f * ppu * MathF.Abs(scale.Y);
        if (size < 4f) return;
        var pos = ToScreen(wt.transform.position, camPos, ppu, width, height);
        var measure = text.Measure(wt.text, size, true);
        float w = measure.X + 8f, h = measure.Y + 4f;
        int h0 = wt.alignment switch { TextAlignment.Left => 0, TextAlignment.Right => 2, _ => 1 };
        float x = h0 switch { 0 => pos.X, 2 => pos.X - w, _ => pos.X - w / 2f };
        text.Draw(batch, wt.text, new RectangleF(x, pos.Y - h / 2f, w, h), size, true, h0, 1, false,
            Colors.Premultiplied(wt.color), wt.outline ? MathF.Max(1f, size / 16f) : 0f, Colors.Premultiplied(wt.outlineColor, wt.color.a));
    }
}
