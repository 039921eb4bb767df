/*
 * Projects the registry's renderers to window pixels and draws them in the order the registry
 * lists them. Opaque, unrotated sprites that are one plain texel are queued as coloured
 * rectangles, while other sprites and text go through the sprite batch. Only one of the two is
 * active at a time, tracked by the batching flag, and Batch and Plain switch between them by
 * emptying the one being left, which preserves the draw order. Draw opens the batch itself and
 * leaves both empty at the end. UiDrawer uses the same projection helpers for world canvases.
 */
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

    /// <summary>
    /// The camera's position lands in the middle of the window, and Y flips because the window is
    /// y-down. At 1920 by 1080 with 108 pixels per unit, a point one unit right of and above the
    /// camera maps to (1068, 432).
    /// </summary>
    public static Vector2 ToScreen(System.Numerics.Vector3 world, System.Numerics.Vector3 camPos, float ppu, int width, int height)
        => new(width / 2f + (world.X - camPos.X) * ppu, height / 2f - (world.Y - camPos.Y) * ppu);

    public void Draw(SpriteBatch batch, RenderRegistry registry, HatHero.Engine.Camera cam, int width, int height)
    {
        var renderers = registry.Renderers;
        float ppu = PixelsPerUnit(cam, height);
        var camPos = cam.transform.position;
        // Made on the first draw, when the batch supplies the graphics device, and kept for later
        // frames.
        plain ??= new PlainRects(batch.GraphicsDevice);
        batching = true;
        Begin(batch);
        for (int i = 0; i < renderers.Count; i++)
        {
            switch (renderers[i])
            {
                case SpriteRenderer sr: DrawSprite(batch, sr, camPos, ppu, width, height); break;
                case WorldText wt: Batch(batch, width, height); DrawText(batch, wt, camPos, ppu, width, height); break;
            }
        }
        // Either path may be active after the last renderer, so the one in use is finished here.
        if (batching) batch.End();
        else plain.Flush(width, height);
    }

    PlainRects? plain;
    /// <summary>Whether the sprite batch is open (else plain rectangles are being queued).</summary>
    bool batching;

    static void Begin(SpriteBatch batch)
        => batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);

    /// <summary>Back to the sprite batch after a run of plain rectangles (drawn first, so the order holds).</summary>
    void Batch(SpriteBatch batch, int width, int height)
    {
        if (batching) return;
        plain!.Flush(width, height);
        Begin(batch);
        batching = true;
    }

    /// <summary>Leaves the sprite batch (drawing what it holds) to queue plain rectangles.</summary>
    void Plain(SpriteBatch batch)
    {
        if (!batching) return;
        batch.End();
        batching = false;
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
        // Drawing uses absolute scales, so a negative scale has to become a flip. The exclusive or
        // makes a flip and a negative scale on the same axis cancel out.
        if (sr.flipX ^ (scale.X < 0f)) effects |= SpriteEffects.FlipHorizontally;
        if (sr.flipY ^ (scale.Y < 0f)) effects |= SpriteEffects.FlipVertically;
        // The pivot is y-up and the texture y-down, so the unflipped Y is the inverted one. A
        // pivot of (0.25, 0) on a 32 by 32 sprite gives the origin (8, 32), or (24, 32) when
        // flipped horizontally.
        float px = (effects & SpriteEffects.FlipHorizontally) != 0 ? 1f - sprite.Pivot.X : sprite.Pivot.X;
        float py = (effects & SpriteEffects.FlipVertically) != 0 ? sprite.Pivot.Y : 1f - sprite.Pivot.Y;
        var origin = new Vector2(px * sprite.Width, py * sprite.Height);
        // Screen pixels per texel at scale 1.
        float k = ppu / sprite.PixelsPerUnit;
        // A queued rectangle carries only a position, size and colour, so rotated or faded sprites
        // must take the batch path.
        if (sr.color.a >= 1f && t.rotation == 0f && textures.IsPlainPixel(sprite, out var texel))
        {
            var size = new Vector2(MathF.Abs(scale.X) * k, MathF.Abs(scale.Y) * k);
            var topLeft = pos - origin * size;
            Plain(batch);
            plain!.Add(topLeft.X, topLeft.Y, size.X, size.Y, Colors.Tinted(texel, sr.color));
            return;
        }
        // Flushes any queued rectangles first, so this sprite lands on top of them.
        Batch(batch, width, height);
        // Only the part that is not transparent; the origin moves by what was cut from the side it is measured from.
        var visible = textures.Visible(sprite);
        if (visible.Width == 0) return;
        // For a sprite at X 10, 16 wide, with visible texels from 12 to 20, the cut is 2 unflipped
        // and 26 - 20 = 6 flipped.
        float cutX = (effects & SpriteEffects.FlipHorizontally) != 0 ? sprite.X + sprite.Width - visible.Right : visible.X - sprite.X;
        float cutY = (effects & SpriteEffects.FlipVertically) != 0 ? sprite.Y + sprite.Height - visible.Bottom : visible.Y - sprite.Y;
        // World rotation is in degrees, counterclockwise with Y up; the batch takes radians that
        // turn clockwise on screen, hence the negation.
        batch.Draw(tex, pos, visible, Colors.Premultiplied(sr.color),
            -t.rotation * MathF.PI / 180f, origin - new Vector2(cutX, cutY), new Vector2(MathF.Abs(scale.X) * k, MathF.Abs(scale.Y) * k), effects, 0f);
    }

    void DrawText(SpriteBatch batch, WorldText wt, System.Numerics.Vector3 camPos, float ppu, int width, int height)
    {
        if (string.IsNullOrEmpty(wt.text)) return;
        var scale = wt.transform.lossyScale;
        // A font size of 32 equals one world unit, so size 16 at 108 pixels per unit and scale 1
        // is 54 pixels.
        float size = wt.fontSize / 32f * ppu * MathF.Abs(scale.Y);
        // Text under 4 pixels is not drawn.
        if (size < 4f) return;
        var pos = ToScreen(wt.transform.position, camPos, ppu, width, height);
        var measure = text.Measure(wt.text, size, true);
        float w = measure.X + 8f, h = measure.Y + 4f;
        // Any alignment other than Left or Right is centred. Left text starts at the object's
        // position and right text ends there; the box is centred on it vertically.
        int h0 = wt.alignment switch { TextAlignment.Left => 0, TextAlignment.Right => 2, _ => 1 };
        float x = h0 switch { 0 => pos.X, 2 => pos.X - w, _ => pos.X - w / 2f };
        text.Draw(batch, wt.text, new RectangleF(x, pos.Y - h / 2f, w, h), size, true, h0, 1, false,
            Colors.Premultiplied(wt.color), wt.outline ? MathF.Max(1f, size / 16f) : 0f, Colors.Premultiplied(wt.outlineColor, wt.color.a));
    }
}
