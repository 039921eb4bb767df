/*
 * Draws the enabled canvases in the event system's order, projecting each graphic's rectangle into
 * window pixels before painting it. Draw collects a canvas's graphics, opens the sprite batch,
 * sends images to DrawImage and text to DrawText, then closes the batch, so the caller must pass
 * it in closed. Screen and world canvases share this path and differ only in ToWindow and in the
 * scale factor that turns canvas lengths into pixels. Code that draws outside the batch has to end
 * it first and begin it again afterwards, as the radial fill does.
 */
using HatHero.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace HatHero.Desktop;

/// <summary>
/// Draws every canvas in order: images (plain, sprite, filled, rounded panels with border and shadow) and text. Every
/// quad is drawn one texel to a pixel or as a flat colour, so the whole canvas goes in one unfiltered batch.
/// </summary>
public sealed class UiDrawer
{
    readonly TextureCache textures;
    readonly Shapes shapes;
    readonly TextDrawer text;
    /// <summary>
    /// Reused for each canvas and cleared before collecting, so no new list is made per canvas or
    /// frame.
    /// </summary>
    readonly List<Graphic> graphics = new();

    public UiDrawer(TextureCache textures, Shapes shapes, TextDrawer text)
    {
        this.textures = textures;
        this.shapes = shapes;
        this.text = text;
    }

    public void Draw(SpriteBatch batch, EventSystem events, HatHero.Engine.Camera? cam, int width, int height)
    {
        var canvases = events.Canvases;
        for (int c = 0; c < canvases.Count; c++)
        {
            var canvas = canvases[c];
            if (!canvas.isActiveAndEnabled) continue;
            graphics.Clear();
            canvas.CollectGraphics(graphics);
            if (graphics.Count == 0) continue;
            bool world = canvas.renderMode == RenderMode.WorldSpace;
            if (world && cam is null) continue;
            // Window pixels per canvas pixel. For a world canvas at 0.01 units per pixel and 108
            // screen pixels per unit, this is 1.08.
            float scale = world ? canvas.worldUnitsPerPixel * WorldDrawer.PixelsPerUnit(cam!, height) : canvas.scaleFactor;
            Begin(batch);
            foreach (var g in graphics)
            {
                var r = ToWindow(canvas, g.drawRect, world, cam, width, height);
                // Only rectangles wholly outside the window are skipped; one that just touches an
                // edge is still drawn.
                if (r.Right < 0 || r.Bottom < 0 || r.X > width || r.Y > height) continue;
                switch (g)
                {
                    case Image img: DrawImage(batch, img, r, scale); break;
                    case Text t: DrawText(batch, t, r, scale); break;
                }
            }
            // Drawn after the graphics so the frame lies on top of them. Comparing root canvases
            // also matches a widget that sits under a nested canvas. World canvases are left out
            // because Highlight converts without a camera.
            var selected = UINavigator.current.Selected;
            if (!world && selected is not null && ReferenceEquals(selected.GetComponentInParent<Canvas>()?.rootCanvas, canvas.rootCanvas))
                Highlight(batch, canvas, selected);
            batch.End();
        }
    }

    static void Begin(SpriteBatch batch)
        => batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);

    /// <summary>A gold frame around the widget keyboard or gamepad navigation has chosen.</summary>
    void Highlight(SpriteBatch batch, Canvas canvas, Selectable s)
    {
        // The negative inset grows the frame 6 canvas pixels beyond the widget on each side. The
        // null camera and zero sizes are never read on the screen path.
        var r = ToWindow(canvas, s.rectTransform.canvasRect, false, null, 0, 0).Inset(-6f * canvas.scaleFactor);
        // 5 pixels at scale 1; the floor of 2 keeps the frame visible in small windows.
        float w = MathF.Max(2f, 5f * canvas.scaleFactor);
        var gold = new XnaColor(0xff, 0xcd, 0x75);
        Border(batch, r, w, gold);
    }

    static RectangleF ToWindow(Canvas canvas, Rect reference, bool world, HatHero.Engine.Camera? cam, int width, int height)
    {
        if (!world)
        {
            var w = canvas.ReferenceToWindow(reference);
            return new RectangleF(w.x, w.y, w.width, w.height);
        }
        // World rectangles are y-up, so the top edge is at y plus height, while the returned
        // rectangle starts at its top left. A camera is required on this path.
        var wr = canvas.ReferenceToWorld(reference);
        float ppu = WorldDrawer.PixelsPerUnit(cam!, height);
        var topLeft = WorldDrawer.ToScreen(new System.Numerics.Vector3(wr.x, wr.y + wr.height, 0f), cam!.transform.position, ppu, width, height);
        return new RectangleF(topLeft.X, topLeft.Y, wr.width * ppu, wr.height * ppu);
    }

    void DrawImage(SpriteBatch batch, Image img, RectangleF r, float scale)
    {
        var color = img.drawColor;
        // Returning here skips the border and shadow too.
        if (color.a <= 0f) return;
        var fill = Colors.Premultiplied(color);
        if (img.type == ImageType.Filled && img.fillMethod == FillMethod.Radial360)
        {
            img.GetRadialArc(out var start, out var sweep);
            // The pie is not drawn through the batch. Ending it first puts the quads queued so far
            // beneath the pie; left open, they would be drawn later and cover it. Begin then
            // reopens it with the same states for the graphics that follow.
            batch.End();
            shapes.Pie(r, start, sweep, fill);
            Begin(batch);
            return;
        }
        var fb = img.fillBounds;
        // fillBounds is y-up within the rect; the window is y-down.
        var part = new RectangleF(r.X + fb.x * r.Width, r.Y + (1f - fb.y - fb.height) * r.Height, fb.width * r.Width, fb.height * r.Height);
        if (part.Width <= 0f || part.Height <= 0f) return;

        if (img.sprite is { } sprite)
        {
            var tex = textures.Get(sprite.Sheet);
            if (tex is null) return;
            // The source is cropped by the same fractions as the target, so a partly filled sprite
            // is cut off rather than squashed. At least one texel is kept, since the draw scale
            // divides by the source size.
            var src = new Rectangle(
                sprite.X + (int)MathF.Round(fb.x * sprite.Width),
                sprite.Y + (int)MathF.Round((1f - fb.y - fb.height) * sprite.Height),
                Math.Max(1, (int)MathF.Round(fb.width * sprite.Width)),
                Math.Max(1, (int)MathF.Round(fb.height * sprite.Height)));
            batch.Draw(tex, new Vector2(part.X, part.Y), src, fill, 0f, Vector2.Zero,
                new Vector2(part.Width / src.Width, part.Height / src.Height), SpriteEffects.None, 0f);
            return;
        }

        if (!img.rounded)
        {
            shapes.Rect(batch, part, fill);
            // The border follows the full rectangle, not the filled part, so a bar keeps its whole
            // frame at any fill.
            if (img.borderWidth > 0f) Border(batch, r, img.borderWidth * scale, Colors.Premultiplied(img.borderColor, color.a));
            return;
        }

        float radius = img.cornerRadius * scale;
        if (img.shadow)
        {
            var sc = img.shadowColor;
            var off = img.shadowOffset * scale;
            float blur = MathF.Max(1f, img.shadowBlur * scale);
            // The blur is imitated by three stacked panels, largest first, each given a third of
            // the image's alpha. A blur of 6 grows them by 6, 4 and 2 pixels, so the shadow is
            // densest where all three overlap. The offset is y-up, hence the negated Y.
            for (int i = 3; i >= 1; i--)
            {
                float grow = blur * i / 3f;
                var layer = r.Offset(off.X, -off.Y).Inset(-grow);
                shapes.RoundedRect(batch, layer, radius + grow, Colors.Premultiplied(sc, color.a / 3f));
            }
        }
        float bw = img.borderWidth * scale;
        if (bw > 0f)
        {
            // The border is a full panel in the border colour; the fill goes over it, inset by the
            // border width.
            shapes.RoundedRect(batch, r, radius, Colors.Premultiplied(img.borderColor, color.a));
            var inner = part.Inset(bw);
            // Keep the fill inside the border even when only part of the bar is filled.
            inner = new RectangleF(MathF.Max(inner.X, r.X + bw), inner.Y, MathF.Min(inner.Right, r.Right - bw) - MathF.Max(inner.X, r.X + bw), inner.Height);
            // A sliver narrower than the border gives a negative width and is skipped: 2 pixels of
            // fill with a 4 pixel border gives -6. Reducing the radius by the border width keeps
            // the inner corners parallel to the outer ones.
            if (inner.Width > 0f) shapes.RoundedRect(batch, inner, MathF.Max(0f, radius - bw), fill);
        }
        else shapes.RoundedRect(batch, part, radius, fill);
    }

    void Border(SpriteBatch batch, RectangleF r, float w, XnaColor c)
    {
        shapes.Rect(batch, new RectangleF(r.X, r.Y, r.Width, w), c);
        shapes.Rect(batch, new RectangleF(r.X, r.Bottom - w, r.Width, w), c);
        // The side strips stop short of the top and bottom ones, so a translucent border is not
        // blended twice at the corners.
        shapes.Rect(batch, new RectangleF(r.X, r.Y + w, w, r.Height - 2 * w), c);
        shapes.Rect(batch, new RectangleF(r.Right - w, r.Y + w, w, r.Height - 2 * w), c);
    }

    void DrawText(SpriteBatch batch, Text t, RectangleF r, float scale)
    {
        var color = t.drawColor;
        // The alignment's number encodes a grid of three columns, row by row: 5 gives column 5 % 3
        // = 2 and row 5 / 3 = 1. Reordering the enum would move text.
        int a = (int)t.alignment;
        float size = t.fontSize * scale;
        // Text that shrinks is fitted to the width instead of being wrapped, so wrapping is turned
        // off for it below.
        if (t.shrinkToFit) size = text.FittingSize(t.text, size, t.bold, r.Width, Text.SmallestFit);
        text.Draw(batch, t.text, r, size, t.bold, a % 3, a / 3, t.wrap && !t.shrinkToFit, Colors.Premultiplied(color),
            t.outlineWidth * scale, Colors.Premultiplied(t.outlineColor, color.a));
    }
}
