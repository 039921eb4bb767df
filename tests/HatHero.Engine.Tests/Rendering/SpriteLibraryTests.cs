/*
 * Checks how SpriteLibrary turns pixel maps into sheets and named frames, and what it hands out
 * for names it does not know. The library is static, so the constructor, which runs before each
 * test, clears what an earlier test loaded. Sheets come either from maps embedded in this assembly
 * or from text passed to TryAddSheet.
 */
namespace HatHero.Engine.Tests.Rendering;

public class SpriteLibraryTests
{
    public SpriteLibraryTests() => SpriteLibrary.Clear();

    [Fact]
    public void Embedded_maps_become_sheets_sliced_into_named_frames()
    {
        using var log = new LogCapture();
        SpriteLibrary.LoadFrom(typeof(SpriteLibraryTests).Assembly);

        var frames = SpriteLibrary.GetFrames("probe");
        Assert.Equal(new[] { "probe/0", "probe/1" }, frames.Select(f => f.name));
        var second = SpriteLibrary.Get("probe/1");
        Assert.Same(frames[1], second);
        // The sheet is 8x3 with two 4x3 frames, so the second starts at x = 4.
        Assert.Equal(("probe", 4, 0, 4, 3), (second.Sheet, second.X, second.Y, second.Width, second.Height));
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0f), second.Pivot);
        // One world unit is 32 pixels: a frame 4 pixels wide is 0.125 units wide.
        Assert.Equal(new System.Numerics.Vector2(4f / 32f, 3f / 32f), second.WorldSize);
        // A sheet name without an index stands for its first frame.
        Assert.Same(frames[0], SpriteLibrary.Get("probe"));

        var image = SpriteLibrary.GetImage("probe")!;
        Assert.Equal((8, 3), (image.Width, image.Height));
        // Image coordinates count across the whole sheet: x = 5 is column 1 of the second frame.
        Assert.Equal(PixelImage.Pack(0xff, 0xcd, 0x75, 0xff), image[5, 0]);

        // The broken map is reported with its line and skipped; the good one still loaded.
        Assert.Null(SpriteLibrary.GetImage("broken"));
        Assert.Contains(log.Problems, l => l.Contains("Art/broken.txt") && l.Contains("line 4"));
    }

    [Fact]
    public void Missing_names_give_the_placeholder_and_log_once()
    {
        using var log = new LogCapture();

        var a = SpriteLibrary.Get("nobody/3");
        var b = SpriteLibrary.Get("nobody/3");
        var frames = SpriteLibrary.GetFrames("nobody");

        Assert.Same(SpriteLibrary.Placeholder, a);
        Assert.Same(a, b);
        Assert.Equal(new[] { SpriteLibrary.Placeholder }, frames);
        Assert.Equal(1, log.Count("'nobody/3'"));
        // The closing quote in the fragment keeps this from also counting the message for
        // 'nobody/3'.
        Assert.Equal(1, log.Count("'nobody'"));
        // The host can make a texture for the placeholder like for any sheet.
        Assert.NotNull(SpriteLibrary.GetImage(SpriteLibrary.Placeholder.Sheet));
    }

    [Fact]
    public void Frames_are_handed_out_as_copies()
    {
        SpriteLibrary.TryAddSheet("dots", "frames 2\no 1a1c2c\no.\n");
        var frames = SpriteLibrary.GetFrames("dots");
        // Overwrites a slot of the returned array; the library's own frames must not follow.
        frames[0] = SpriteLibrary.Placeholder;
        Assert.Equal("dots/0", SpriteLibrary.GetFrames("dots")[0].name);
    }

    [Fact]
    public void Replacing_a_sheet_drops_frames_it_no_longer_has()
    {
        SpriteLibrary.TryAddSheet("swap", "frames 2\no 1a1c2c\noo\n");
        // Without a layout line the map is a single frame, so only index 0 remains.
        SpriteLibrary.TryAddSheet("swap", "o 1a1c2c\noo\n");
        Assert.True(SpriteLibrary.Has("swap/0"));
        Assert.False(SpriteLibrary.Has("swap/1"));
    }
}
