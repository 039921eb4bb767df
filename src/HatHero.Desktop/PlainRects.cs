using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace HatHero.Desktop;

/// <summary>
/// Draws runs of plain opaque rectangles (sky bands, ground fill) as untextured quads without blending: a software
/// renderer fills those several times faster than textured, blended sprites, and they cover the same pixels.
/// </summary>
public sealed class PlainRects
{
    readonly GraphicsDevice device;
    BasicEffect? effect;
    VertexPositionColor[] vertices = new VertexPositionColor[6 * 32];
    int count;

    public PlainRects(GraphicsDevice device) => this.device = device;

    /// <summary>Queues an axis-aligned rectangle in screen pixels.</summary>
    public void Add(float x, float y, float w, float h, XnaColor color)
    {
        if (count + 6 > vertices.Length) Array.Resize(ref vertices, vertices.Length * 2);
        var a = new Vector3(x, y, 0f);
        var b = new Vector3(x + w, y, 0f);
        var c = new Vector3(x, y + h, 0f);
        var d = new Vector3(x + w, y + h, 0f);
        vertices[count++] = new VertexPositionColor(a, color);
        vertices[count++] = new VertexPositionColor(b, color);
        vertices[count++] = new VertexPositionColor(c, color);
        vertices[count++] = new VertexPositionColor(b, color);
        vertices[count++] = new VertexPositionColor(d, color);
        vertices[count++] = new VertexPositionColor(c, color);
    }

    /// <summary>Draws what was queued, in order, over a target of the given size.</summary>
    public void Flush(int width, int height)
    {
        if (count == 0) return;
        effect ??= new BasicEffect(device) { VertexColorEnabled = true, TextureEnabled = false, LightingEnabled = false };
        effect.World = Matrix.Identity;
        effect.View = Matrix.Identity;
        effect.Projection = Matrix.CreateOrthographicOffCenter(0f, width, height, 0f, 0f, 1f);
        device.BlendState = BlendState.Opaque;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = RasterizerState.CullNone;
        effect.CurrentTechnique.Passes[0].Apply();
        device.DrawUserPrimitives(PrimitiveType.TriangleList, vertices, 0, count / 3);
        count = 0;
    }
}
