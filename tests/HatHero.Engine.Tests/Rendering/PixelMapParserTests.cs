/*
 * Checks the text format that PixelMapParser turns into an image and a frame layout: header lines
 * for palette, layout and pivot, then rows with one character per pixel. Good maps are compared by
 * size, frame origins, pivot and single pixels. Bad maps must throw a PixelMapException whose
 * errors each carry a line number and a message. Lines count from 1, and 0 marks an error that
 * belongs to no single line.
 */
namespace HatHero.Engine.Tests.Rendering;

public class PixelMapParserTests
{
    /// <summary>
    /// Splits the number into bytes from the top: 0x1a1c2c80 becomes Pack(0x1a, 0x1c, 0x2c, 0x80).
    /// </summary>
    static uint Rgba(uint rrggbbaa) => PixelImage.Pack((byte)(rrggbbaa >> 24), (byte)(rrggbbaa >> 16), (byte)(rrggbbaa >> 8), (byte)rrggbbaa);

    [Fact]
    public void Palette_frames_and_pivot_make_the_image_and_its_layout()
    {
        // The closing quotes set the indentation that is stripped, so the first pixel row keeps
        // two leading spaces. They must not count as pixels: both rows are 6 wide, two frames of
        // 3.
        const string map = """
            # two frames of 3x2
            frames 2
            pivot 1.5 0
            o 1a1c2c
            g #ffcd75
            s 1a1c2c80

              o.gsso
            .g.o.o
            """;
        var parsed = PixelMapParser.Parse(map, "test");

        Assert.Equal((6, 2), (parsed.Image.Width, parsed.Image.Height));
        Assert.Equal((3, 2, 2), (parsed.FrameWidth, parsed.FrameHeight, parsed.FrameCount));
        Assert.Equal((3, 0), parsed.FrameOrigin(1));
        // The pivot is given in pixels and stored as a fraction of the frame: 1.5 / 3 = 0.5.
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0f), parsed.Pivot);

        var px = parsed.Image;
        Assert.Equal(Rgba(0x1a1c2cff), px[0, 0]);
        Assert.Equal(0u, px[1, 0]);
        Assert.Equal(Rgba(0xffcd75ff), px[2, 0]);
        Assert.Equal(Rgba(0x1a1c2c80), px[3, 0]);
        Assert.Equal(Rgba(0xffcd75ff), px[1, 1]);
        var c = px.GetPixel(2, 0);
        Assert.Equal(0xcd / 255f, c.g, 5);
    }

    [Fact]
    public void Frame_size_line_reads_a_grid_left_to_right_then_down_and_the_pivot_defaults_to_the_centre()
    {
        // The 4x2 map holds two columns and two rows of 2x1 frames, so frame 2 starts the second
        // row at (0, 1).
        const string map = "frame 2 1\no 1a1c2c\no.o.\n.o.o\n";
        var parsed = PixelMapParser.Parse(map, "grid");
        Assert.Equal(4, parsed.FrameCount);
        Assert.Equal((0, 1), parsed.FrameOrigin(2));
        Assert.Equal((2, 1), parsed.FrameOrigin(3));
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0.5f), parsed.Pivot);
    }

    [Fact]
    public void Without_a_layout_line_the_whole_map_is_one_frame()
    {
        // Windows line endings must not add a pixel: the width stays 3.
        var parsed = PixelMapParser.Parse("o 1a1c2c\r\nooo\r\n.o.\r\n", "single");
        Assert.Equal((3, 2, 1), (parsed.FrameWidth, parsed.FrameHeight, parsed.FrameCount));
    }

    /// <summary>
    /// Each row gives a label, the map, the line at fault and a fragment of the message. Columns
    /// count from 1 and include indentation: in "  o?o" the bad character is in column 4, although
    /// it is the second pixel.
    /// </summary>
    public static TheoryData<string, string, int, string> BadMaps => new()
    {
        { "unknown character", "o 1a1c2c\nooo\noxo\n", 3, "unknown character 'x' at column 2" },
        { "column counts indentation", "o 1a1c2c\n  ooo\n  o?o\n", 3, "column 4" },
        { "ragged row", "o 1a1c2c\nooo\noo\n", 3, "2 pixels wide" },
        { "bad colour", "o 1a1c2c\ng ffcd7\nog\n", 2, "rrggbb" },
        { "colour not hex", "o 1a1c2z\no\n", 1, "rrggbb" },
        { "palette twice", "o 1a1c2c\no f4f4f4\no\n", 2, "defined twice" },
        { "dot is transparent", "o 1a1c2c\n. f4f4f4\no\n", 2, "cannot name" },
        { "header after rows", "o 1a1c2c\no\ng ffcd75\n", 3, "after the pixel rows" },
        { "unknown header", "o 1a1c2c\nscale 2\no\n", 2, "unknown header line" },
        { "frames do not divide", "frames 2\no 1a1c2c\nooo\n", 1, "does not divide into 2 frames" },
        { "frame height does not divide", "frame 1 2\no 1a1c2c\no\no\no\n", 1, "height of 3" },
        { "bad frames count", "frames 0\no 1a1c2c\no\n", 1, "positive count" },
        { "layout twice", "frames 1\nframe 1 1\no 1a1c2c\no\n", 2, "given twice" },
        { "bad pivot", "pivot a 0\no 1a1c2c\no\n", 1, "pivot" },
        { "no rows", "# nothing but a header\no 1a1c2c\n", 0, "no pixel rows" },
    };

    [Theory]
    [MemberData(nameof(BadMaps))]
    public void Bad_maps_are_reported_with_the_line_at_fault(string why, string map, int line, string fragment)
    {
        var e = Assert.Throws<PixelMapException>(() => PixelMapParser.Parse(map, "bad.txt"));
        // A map may raise further errors, so one match is enough; the label goes into the failure
        // text to tell the rows apart.
        Assert.True(e.Errors.Any(err => err.Line == line && err.Message.Contains(fragment, StringComparison.Ordinal)),
            $"{why}: expected line {line} '{fragment}', got: {e.Message}");
        Assert.Contains("bad.txt", e.Message);
        if (line > 0) Assert.Contains($"line {line}:", e.Message);
    }

    [Fact]
    public void Every_bad_line_is_reported_not_just_the_first()
    {
        const string map = "o 1a1c2c\noo\nox\noo\nyo\n";
        var e = Assert.Throws<PixelMapException>(() => PixelMapParser.Parse(map, "two.txt"));
        Assert.Equal(new[] { 3, 5 }, e.Errors.Select(err => err.Line));
    }
}
