/*
 * Draws flat shapes in two ways. Rectangles and rounded rectangles go through the caller's
 * SpriteBatch, which must already be begun, as tinted copies of a white texel and of quarter-disc
 * textures. Pies skip the batch: their triangles go straight to the device, so their order against
 * batched sprites depends on when that batch is flushed. Quarter discs are made on demand, one per
 * whole-pixel radius, and kept until Dispose. RectangleF carries the float geometry that these
 * methods take.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace HatHero.Desktop;

/// <summary>
/// Plain quads, rounded rectangles (nine-slice from a corner texture made at the corner's own size, so that it is
/// drawn one texel to a pixel and needs no filtering) and pie fills.
/// </summary>
public sealed class Shapes : IDisposable
{
    const int CornerTextureRadius = 64;
    readonly GraphicsDevice device;
    BasicEffect? effect;
    /// <summary>
    /// Scratch vertices that Pie refills on each call: three per triangle for at most 96 triangles,
    /// the same limit Pie clamps its segment count to. Raise one and the other must follow.
    /// </summary>
    readonly VertexPositionColor[] fan = new VertexPositionColor[3 * 96];
    /// <summary>
    /// Quarter discs by radius in pixels, filled by CornerOf. Entries stay until Dispose, so a
    /// radius that is animated adds one texture for each whole size it passes through.
    /// </summary>
    readonly Dictionary<int, Texture2D> corners = new();

    public Shapes(GraphicsDevice device)
    {
        this.device = device;
        Pixel = new Texture2D(device, 1, 1);
        Pixel.SetData(new[] { XnaColor.White });
        Corner = MakeCorner(device, CornerTextureRadius);
    }

    public Texture2D Pixel { get; }

    /// <summary>A quarter disc (top-left corner), white, anti-aliased.</summary>
    public Texture2D Corner { get; }

    static Texture2D MakeCorner(GraphicsDevice device, int r)
    {
        var data = new XnaColor[r * r];
        for (int y = 0; y < r; y++)
            for (int x = 0; x < r; x++)
            {
                // Distance from the disc centre at (r, r); coverage by a 4x4 supersample.
                int inside = 0;
                for (int sy = 0; sy < 4; sy++)
                    for (int sx = 0; sx < 4; sx++)
                    {
                        // Samples sit at the centres of a 4x4 grid, at 0.125, 0.375, 0.625 and
                        // 0.875 within the pixel. For a radius of 1, 13 of the 16 fall inside the
                        // disc, which gives an alpha of 0.8125.
                        float px = x + (sx + 0.5f) / 4f, py = y + (sy + 0.5f) / 4f;
                        float dx = r - px, dy = r - py;
                        if (dx * dx + dy * dy <= r * r) inside++;
                    }
                float a = inside / 16f;
                // All four channels carry the coverage, which makes this premultiplied white; a
                // premultiplied tint then scales evenly along the soft edge.
                data[y * r + x] = new XnaColor(a, a, a, a);
            }
        var tex = new Texture2D(device, r, r);
        tex.SetData(data);
        return tex;
    }

    public void Rect(SpriteBatch batch, RectangleF r, XnaColor color)
    {
        if (r.Width <= 0 || r.Height <= 0 || color.A == 0) return;
        batch.Draw(Pixel, new Vector2(r.X, r.Y), null, color, 0f, Vector2.Zero, new Vector2(r.Width, r.Height), SpriteEffects.None, 0f);
    }

    /// <summary>A filled rounded rectangle; the radius is clamped to half the shorter side.</summary>
    public void RoundedRect(SpriteBatch batch, RectangleF r, float radius, XnaColor color)
    {
        if (r.Width <= 0 || r.Height <= 0 || color.A == 0) return;
        // A 100x20 rectangle asked for radius 30 gets 10, so the corners of a short side cannot
        // run past each other. A negative radius becomes 0 and falls through to the plain
        // rectangle.
        radius = MathF.Max(0f, MathF.Min(radius, MathF.Min(r.Width, r.Height) / 2f));
        if (radius < 0.5f) { Rect(batch, r, color); return; }
        int size = Math.Max(1, (int)MathF.Round(radius));
        var corner = CornerOf(size);
        // The strips below must use the rounded radius, because the corner texture is drawn at
        // scale 1 and is exactly that many pixels wide.
        radius = size;
        var scale = Vector2.One;
        // Corners.
        batch.Draw(corner, new Vector2(r.X, r.Y), null, color, 0f, Vector2.Zero, scale, SpriteEffects.None, 0f);
        // One top-left quarter serves all four corners by mirroring.
        batch.Draw(corner, new Vector2(r.Right - radius, r.Y), null, color, 0f, Vector2.Zero, scale, SpriteEffects.FlipHorizontally, 0f);
        batch.Draw(corner, new Vector2(r.X, r.Bottom - radius), null, color, 0f, Vector2.Zero, scale, SpriteEffects.FlipVertically, 0f);
        batch.Draw(corner, new Vector2(r.Right - radius, r.Bottom - radius), null, color, 0f, Vector2.Zero, scale,
            SpriteEffects.FlipHorizontally | SpriteEffects.FlipVertically, 0f);
        // Edges and centre.
        Rect(batch, new RectangleF(r.X + radius, r.Y, r.Width - 2 * radius, radius), color);
        Rect(batch, new RectangleF(r.X + radius, r.Bottom - radius, r.Width - 2 * radius, radius), color);
        // The middle strip takes the full width while the other two stay between the corners, so a
        // translucent colour is not blended twice where they meet. When the corners use up a whole
        // side, a strip has no size left and Rect skips it.
        Rect(batch, new RectangleF(r.X, r.Y + radius, r.Width, r.Height - 2 * radius), color);
    }

    Texture2D CornerOf(int radius)
    {
        if (radius == CornerTextureRadius) return Corner;
        if (!corners.TryGetValue(radius, out var tex)) corners[radius] = tex = MakeCorner(device, radius);
        return tex;
    }

    /// <summary>A pie in window pixels: start angle (degrees, 0 right, counter-clockwise with y up) and signed sweep.</summary>
    public void Pie(RectangleF r, float startDegrees, float sweepDegrees, XnaColor color)
    {
        if (MathF.Abs(sweepDegrees) < 0.01f || color.A == 0) return;
        // About one segment per 3.75 degrees: a sweep of 90 gives 24 + 1 = 25, and a full circle
        // gives 97, clamped to 96.
        int segments = Math.Clamp((int)(MathF.Abs(sweepDegrees) / 360f * 96f) + 1, 1, 96);
        var c = new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f);
        float rx = r.Width / 2f, ry = r.Height / 2f;
        int n = 0;
        for (int i = 0; i < segments; i++)
        {
            // Both edges are computed from the index instead of being accumulated, so one
            // segment's end matches the next one's start and no gap opens.
            float a0 = (startDegrees + sweepDegrees * i / segments) * MathF.PI / 180f;
            float a1 = (startDegrees + sweepDegrees * (i + 1) / segments) * MathF.PI / 180f;
            fan[n++] = new VertexPositionColor(new Vector3(c, 0f), color);
            // The sine is subtracted because window y grows downwards; start 0 with sweep 90
            // therefore runs from the right to the top. A rectangle that is not square gives an
            // elliptical pie.
            fan[n++] = new VertexPositionColor(new Vector3(c.X + MathF.Cos(a0) * rx, c.Y - MathF.Sin(a0) * ry, 0f), color);
            fan[n++] = new VertexPositionColor(new Vector3(c.X + MathF.Cos(a1) * rx, c.Y - MathF.Sin(a1) * ry, 0f), color);
        }
        var vp = device.Viewport;
        // Made on the first pie: compiling its shader is a cost the start-up need not pay.
        var effect = this.effect ??= new BasicEffect(device) { VertexColorEnabled = true, TextureEnabled = false, LightingEnabled = false };
        // Maps one unit to one viewport pixel with y down. It is set on each call so that it
        // follows a resized viewport.
        effect.Projection = Matrix.CreateOrthographicOffCenter(0, vp.Width, vp.Height, 0, 0, 1);
        effect.View = Matrix.Identity;
        effect.World = Matrix.Identity;
        // The sign of the sweep reverses the triangles' winding, so culling has to be off. This
        // state and the blend state below stay set on the device afterwards.
        device.RasterizerState = RasterizerState.CullNone;
        device.BlendState = BlendState.AlphaBlend;
        foreach (var pass in effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            device.DrawUserPrimitives(PrimitiveType.TriangleList, fan, 0, n / 3);
        }
    }

    public void Dispose()
    {
        Pixel.Dispose();
        Corner.Dispose();
        foreach (var t in corners.Values) t.Dispose();
        corners.Clear();
        effect?.Dispose();
    }
}

/// <summary>A rectangle in window pixels with float precision.</summary>
public readonly record struct RectangleF(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;

    /// <summary>
    /// Shrinks each side, so 10 wide inset by 2 leaves 6. A negative amount grows the rectangle;
    /// too large an inset gives a negative size, which Rect and RoundedRect skip.
    /// </summary>
    public RectangleF Inset(float by) => new(X + by, Y + by, Width - 2 * by, Height - 2 * by);

    public RectangleF Offset(float dx, float dy) => new(X + dx, Y + dy, Width, Height);
}
