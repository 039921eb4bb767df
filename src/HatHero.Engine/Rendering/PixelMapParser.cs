/*
 * Turns pixel-map text into a PixelMap in three stages. One pass over the lines collects the
 * palette, the frame layout, the pivot and the raw rows; the rows and the frame division are then
 * checked against what was collected; the image is filled last. Problems are recorded with their
 * line numbers as parsing goes on, and a single PixelMapException carries them, so one run can
 * report several mistakes. The working state is local to Parse, so calls don't affect each other.
 */
using System.Globalization;
using System.Numerics;

namespace HatHero.Engine;

/// <summary>
/// Reads the text pixel-map format of the game's art:
/// <code>
/// # comment lines start with '#'; blank lines are skipped
/// frames 4          optional: the sheet is this many frames side by side
/// frame 24 32       optional, instead of "frames": frame width and height in pixels (a grid, read left to right, then down)
/// pivot 12 0        optional: pivot in pixels from a frame's bottom-left corner (default: the frame's centre)
/// o 1a1c2c          palette: one character, then a colour rrggbb or rrggbbaa
/// ..oooo..          then the rows, top first: one character a pixel, '.' transparent
/// </code>
/// A header line has a space in it; a row has none. Every row is as wide as the first.
/// </summary>
public static class PixelMapParser
{
    /// <summary>
    /// Problems past this count are dropped; the map is still rejected.
    /// </summary>
    const int MaxErrors = 20;

    public static PixelMap Parse(string text, string sourceName)
    {
        var errors = new List<PixelMapError>();
        var palette = new uint[128];
        // Kept apart from the palette because 00000000 is a valid colour that packs to 0, the same
        // as an unset entry.
        var defined = new bool[128];
        var rows = new List<(int line, int column, string text)>();
        int framesAcross = 0, frameW = 0, frameH = 0, framesLine = 0, frameLine = 0, pivotLine = 0;
        Vector2? pivot = null;

        void Error(int line, string message)
        {
            if (errors.Count < MaxErrors) errors.Add(new PixelMapError(line, message));
        }

        int lineNo = 0;
        foreach (var raw in SplitLines(text))
        {
            lineNo++;
            var line = raw.Trim();
            // This test comes before the row test, so a row can't begin with '#'.
            if (line.Length == 0 || line[0] == '#') continue;

            // The absence of inner whitespace is what makes a row, so a lone "frames" without its
            // count is read as pixels.
            if (line.IndexOfAny(Whitespace) < 0)
            {
                // The column is where the trimmed row starts in the raw line, counted from 1: two
                // leading spaces give column 3.
                rows.Add((lineNo, raw.Length - raw.TrimStart().Length + 1, line));
                continue;
            }

            if (rows.Count > 0) { Error(lineNo, $"header line '{line}' after the pixel rows began"); continue; }
            var parts = line.Split(Whitespace, StringSplitOptions.RemoveEmptyEntries);
            switch (parts[0])
            {
                case "frames":
                    if (framesLine > 0 || frameLine > 0) { Error(lineNo, "the frame layout is given twice"); break; }
                    // Set before the arguments are checked, so a malformed line still counts as
                    // the layout given and the whole-sheet default below is not applied.
                    framesLine = lineNo;
                    if (parts.Length != 2 || !TryPositiveInt(parts[1], out framesAcross))
                        Error(lineNo, "expected 'frames <count>' with a positive count");
                    break;
                case "frame":
                    if (framesLine > 0 || frameLine > 0) { Error(lineNo, "the frame layout is given twice"); break; }
                    frameLine = lineNo;
                    if (parts.Length != 3 || !TryPositiveInt(parts[1], out frameW) || !TryPositiveInt(parts[2], out frameH))
                        Error(lineNo, "expected 'frame <width> <height>' with positive sizes");
                    break;
                case "pivot":
                    if (pivotLine > 0) { Error(lineNo, "the pivot is given twice"); break; }
                    pivotLine = lineNo;
                    if (parts.Length == 3 && TryFinite(parts[1], out var px) && TryFinite(parts[2], out var py)) pivot = new Vector2(px, py);
                    else Error(lineNo, "expected 'pivot <x> <y>' in pixels");
                    break;
                default:
                    if (parts[0].Length != 1) { Error(lineNo, $"unknown header line '{line}'"); break; }
                    char key = parts[0][0];
                    // The range test also keeps the key below 128, the length of both lookup
                    // arrays.
                    if (key == '.' || key == '#' || key < '!' || key > '~')
                    {
                        Error(lineNo, $"'{key}' cannot name a palette colour (use a printable character other than '.' and '#')");
                        break;
                    }
                    if (defined[key]) { Error(lineNo, $"palette character '{key}' is defined twice"); break; }
                    if (parts.Length != 2 || !TryHex(parts[1], out var colour))
                    {
                        Error(lineNo, $"expected '{key} rrggbb' or '{key} rrggbbaa' for a palette colour");
                        break;
                    }
                    // Marked only once the colour has parsed; after a bad colour line, rows using
                    // that character are reported too.
                    defined[key] = true;
                    palette[key] = colour;
                    break;
            }
        }

        if (rows.Count == 0) Error(0, "no pixel rows");

        int width = rows.Count > 0 ? rows[0].text.Length : 0;
        // Checked after the whole text is read, when the palette is complete. The break below
        // limits each row to one unknown character, while a wrong width is reported separately.
        foreach (var (line, column, row) in rows)
        {
            if (row.Length != width) Error(line, $"row is {row.Length} pixels wide; the first row is {width}");
            for (int i = 0; i < row.Length; i++)
            {
                char c = row[i];
                if (c == '.' || (c < 128 && defined[c])) continue;
                Error(line, $"unknown character '{c}' at column {column + i} (not in the palette)");
                break;
            }
        }

        int height = rows.Count;
        if (width > 0)
        {
            if (framesLine > 0 && framesAcross > 0)
            {
                if (width % framesAcross != 0) Error(framesLine, $"a width of {width} does not divide into {framesAcross} frames");
                // A sheet 96 pixels wide with "frames 4" gets frames 24 wide and as high as the
                // sheet.
                frameW = width / framesAcross;
                frameH = height;
            }
            else if (frameLine > 0 && frameW > 0)
            {
                if (width % frameW != 0) Error(frameLine, $"a width of {width} is not a whole number of {frameW}-pixel frames");
                if (height % frameH != 0) Error(frameLine, $"a height of {height} is not a whole number of {frameH}-pixel frames");
            }
            else if (framesLine == 0 && frameLine == 0)
            {
                frameW = width;
                frameH = height;
            }
        }

        // Must come before the image is built: the fill below relies on there being rows, on their
        // equal width and on each character being '.' or a palette key.
        if (errors.Count > 0) throw new PixelMapException(sourceName, errors);

        var image = new PixelImage(width, height);
        var pixels = image.Pixels;
        for (int y = 0; y < height; y++)
        {
            var row = rows[y].text;
            int at = y * width;
            for (int x = 0; x < width; x++)
            {
                char c = row[x];
                pixels[at + x] = c == '.' ? 0u : palette[c];
            }
        }
        // Without a pivot line the frame's centre is used: (12, 16) for a 24 by 32 frame.
        return new PixelMap(image, frameW, frameH, pivot ?? new Vector2(frameW / 2f, frameH / 2f));
    }

    static readonly char[] Whitespace = { ' ', '\t' };

    static IEnumerable<string> SplitLines(string text)
    {
        // A leading byte order mark is not whitespace to Trim, so it would otherwise stick to the
        // first line and change how that is read.
        if (text.Length > 0 && text[0] == '\uFEFF') text = text[1..];
        // Blank lines stay in the sequence so that the caller's line count matches the text;
        // trimming '\r' handles Windows line ends.
        return text.Split('\n').Select(l => l.TrimEnd('\r'));
    }

    /// <summary>
    /// NumberStyles.None accepts digits only, so "+4" and "4.0" fail, as does 0.
    /// </summary>
    static bool TryPositiveInt(string s, out int value)
        => int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value > 0;

    /// <summary>
    /// Signs, fractions and exponents are accepted, so a pivot may lie outside the frame; NaN and
    /// infinities are refused.
    /// </summary>
    static bool TryFinite(string s, out float value)
        => float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    static bool TryHex(string s, out uint packed)
    {
        packed = 0;
        if (s.Length > 0 && s[0] == '#') s = s[1..];
        if ((s.Length != 6 && s.Length != 8) || !uint.TryParse(s, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var v))
            return false;
        // Six digits are moved up to make room for an opaque alpha: 1a1c2c becomes 1a1c2cff, so
        // both lengths unpack alike, with red in the top byte.
        if (s.Length == 6) v = v << 8 | 0xff;
        packed = PixelImage.Pack((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }
}
