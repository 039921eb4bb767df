/*
 * Lays out and draws text through a caller's SpriteBatch, which must already be begun. Draw gets a
 * font for the rounded pixel size, has Split break the text into lines, then places the block
 * vertically and each line horizontally. Measure and FittingSize round the size the same way, so a
 * width they report belongs to the font Draw would use. The line buffers are shared between calls,
 * so one instance cannot serve two threads at once.
 */
using System.Text;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace HatHero.Desktop;

/// <summary>Draws text in a rect: nine alignments, word wrap, an outline by offset copies.</summary>
public sealed class TextDrawer
{
    readonly FontProvider fonts;
    readonly List<string> lines = new();
    readonly StringBuilder line = new();

    public TextDrawer(FontProvider fonts) => this.fonts = fonts;

    /// <param name="hAlign">0 left, 1 centre, 2 right.</param>
    /// <param name="vAlign">0 top, 1 middle, 2 bottom.</param>
    public void Draw(SpriteBatch batch, string text, RectangleF rect, float pixelSize, bool bold, int hAlign, int vAlign,
        bool wrap, XnaColor color, float outline, XnaColor outlineColor)
    {
        if (string.IsNullOrEmpty(text) || pixelSize < 1f || color.A == 0) return;
        var font = fonts.Get((int)MathF.Round(pixelSize), bold);
        // The largest float stands for no wrapping; Split tests for exactly this value and then
        // breaks at newlines only.
        Split(font, text, wrap ? rect.Width : float.MaxValue);
        float lineHeight = font.LineHeight;
        float total = lineHeight * lines.Count;
        // The whole block is aligned, not its first line. Text taller than the rectangle is not
        // clipped: it spills downwards, upwards or both ways, by alignment.
        float y = vAlign switch
        {
            0 => rect.Y,
            2 => rect.Bottom - total,
            _ => rect.Y + (rect.Height - total) / 2f,
        };
        foreach (var l in lines)
        {
            var size = font.MeasureString(l);
            float x = hAlign switch
            {
                0 => rect.X,
                2 => rect.Right - size.X,
                _ => rect.X + (rect.Width - size.X) / 2f,
            };
            var pos = new Vector2(MathF.Round(x), MathF.Round(y));
            if (outline > 0f)
            {
                // Whole pixels, so that the copies are drawn one texel to a pixel like the text itself.
                float o = MathF.Max(1f, MathF.Round(outline));
                // Eight copies around the centre, drawn before the text so that the line itself
                // lies on top of them.
                for (int dx = -1; dx <= 1; dx++)
                    for (int dy = -1; dy <= 1; dy++)
                        if (dx != 0 || dy != 0) font.DrawText(batch, l, pos + new Vector2(dx * o, dy * o), outlineColor);
            }
            font.DrawText(batch, l, pos, color);
            y += lineHeight;
        }
    }

    /// <summary>The largest size, down to <paramref name="smallest"/> of <paramref name="pixelSize"/>, at which the text fits <paramref name="width"/> on one line.</summary>
    public float FittingSize(string text, float pixelSize, bool bold, float width, float smallest)
    {
        if (string.IsNullOrEmpty(text) || width <= 0f) return pixelSize;
        // The lower limit is a fraction of the starting size: 20 with 0.72 gives 14.4, and never
        // less than one pixel.
        float least = MathF.Max(1f, pixelSize * smallest);
        float size = pixelSize;
        while (size > least && Measure(text, size, bold).X > width) size -= 1f;
        // Steps of one can pass the limit, as 15 to 14 does with a limit of 14.4, so the result is
        // raised back to it. At that size the text may still be wider than asked.
        return MathF.Max(size, least);
    }

    public Vector2 Measure(string text, float pixelSize, bool bold) => fonts.Get((int)MathF.Round(pixelSize), bold).MeasureString(text);

    void Split(SpriteFontBase font, string text, float maxWidth)
    {
        lines.Clear();
        foreach (var paragraph in text.Split('\n'))
        {
            if (maxWidth == float.MaxValue || font.MeasureString(paragraph).X <= maxWidth)
            {
                // An empty paragraph is kept as an empty line, so blank lines take up height.
                lines.Add(paragraph);
                continue;
            }
            line.Clear();
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                // Words are added greedily until the next would overflow. A word too wide by
                // itself is not broken; it gets its own line and sticks out.
                if (line.Length > 0 && font.MeasureString(candidate).X > maxWidth)
                {
                    lines.Add(line.ToString());
                    line.Clear().Append(word);
                }
                else
                {
                    // The candidate already contains the line so far, hence the clear before it is
                    // appended.
                    line.Clear().Append(candidate);
                }
            }
            // The loop stores a line only when a further word overflows it, so the last one is
            // added here.
            if (line.Length > 0) lines.Add(line.ToString());
        }
    }
}
