/*
 * Checks the arithmetic that turns anchors, pivots, offsets and scale into rectangles, and the
 * conversions between window, canvas reference and world coordinates. Each test builds its canvas
 * inside a UiFixture, whose optional width and height set the window size, and compares the
 * results with numbers worked out by hand. The reference area is 1920 by 1080 with y pointing up
 * and the origin at the bottom left, so a widget at offset zero is centred on (960, 540).
 */
using System.Numerics;
using HatHero.Engine;

namespace HatHero.Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// Size is the anchor span times the parent size, plus sizeDelta. The pivot point is the
    /// parent's corner plus the anchor span interpolated by the pivot, plus anchoredPosition, and
    /// the rect starts pivot times size before it. For the bottom strip: width 800 - 20 = 780,
    /// pivot x 560 + 400 = 960, left edge 960 - 390 = 570, bottom 340 + 10 = 350.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Cases => new()
    {
        // name, anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta, expected rect in canvas pixels
        // (the parent is 800x400 at the centre of the canvas: x 560..1360, y 340..740)
        { "fixed at the centre", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(100, 50), new Rect(910, 515, 100, 50) },
        { "fixed in the top right corner", Vector2.One, Vector2.One, Vector2.One, new(-10, -10), new(100, 50), new Rect(1250, 680, 100, 50) },
        { "fixed at the bottom left, pivot low", Vector2.Zero, Vector2.Zero, Vector2.Zero, new(20, 30), new(100, 50), new Rect(580, 370, 100, 50) },
        { "stretched over the parent", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, new Rect(560, 340, 800, 400) },
        { "stretched with a margin", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-40, -40), new Rect(580, 360, 760, 360) },
        { "bottom strip", Vector2.Zero, new(1, 0), new(0.5f, 0), new(0, 10), new(-20, 60), new Rect(570, 350, 780, 60) },
        { "right half", new(0.5f, 0), Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, new Rect(960, 340, 400, 400) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Rects_follow_anchors_pivot_position_and_size(string name, Vector2 aMin, Vector2 aMax, Vector2 pivot, Vector2 pos, Vector2 size, Rect expected)
    {
        using var f = new UiFixture();
        var canvas = UiFixture.Canvas("Canvas");
        var panel = UiFixture.Widget("Panel", canvas, Vector2.Zero, new Vector2(800, 400));
        var go = new GameObject(name, panel.transform);
        var rt = go.AddComponent<RectTransform>();
        rt.anchorMin = aMin;
        rt.anchorMax = aMax;
        rt.pivot = pivot;
        rt.anchoredPosition = pos;
        rt.sizeDelta = size;

        Assert.Equal(expected, rt.canvasRect);
        Assert.Equal(expected.size, rt.rect.size);
        // A rect in its own space has the pivot as origin, so a 100x50 box with pivot (1, 1)
        // starts at (-100, -50).
        Assert.Equal(-pivot * expected.size, rt.rect.position);
    }

    [Fact]
    public void Offsets_and_parent_changes_and_scale_carry_down_to_children()
    {
        using var f = new UiFixture();
        var canvas = UiFixture.Canvas("Canvas");
        var panel = UiFixture.Widget("Panel", canvas, Vector2.Zero, new Vector2(800, 400));
        var child = new GameObject("Child", panel.transform).AddComponent<RectTransform>();
        // The anchors keep their defaults, which stretch over the parent, so the offsets act as
        // margins: left 560 + 10 = 570, width 800 - 10 - 30 = 760.
        child.offsetMin = new Vector2(10, 20);
        child.offsetMax = new Vector2(-30, -40);
        Assert.Equal(new Rect(570, 360, 760, 340), child.canvasRect);

        panel.GetComponent<RectTransform>()!.sizeDelta = new Vector2(400, 200);
        Assert.Equal(new Rect(770, 460, 360, 140), child.canvasRect);

        // A popup scaled to half about its centre.
        panel.transform.localScale = new Vector3(0.5f, 0.5f, 1f);
        // The left edge was 190 left of the centre at 960, so half scale puts it at 960 - 95 =
        // 865, while rect.size below stays unscaled.
        Assert.Equal(new Rect(865, 500, 180, 70), child.canvasRect);
        Assert.Equal(new Vector2(360, 140), child.rect.size);
    }

    [Theory]
    [InlineData(1920, 1080, 1f, 0f, 0f)]       // 16:9
    [InlineData(1280, 720, 2f / 3f, 0f, 0f)]   // 16:9, smaller
    [InlineData(1024, 768, 8f / 15f, 0f, 96f)] // 4:3: bars top and bottom
    [InlineData(2560, 1080, 1f, 320f, 0f)]     // 21:9: bars left and right
    public void Screen_canvases_letterbox_the_reference_area(int width, int height, float scale, float offsetX, float offsetY)
    {
        using var f = new UiFixture(width, height);
        var canvas = UiFixture.Canvas("Canvas");
        int clicks = 0;
        var corner = new GameObject("Corner", canvas.transform).AddComponent<RectTransform>();
        corner.SetFixed(Vector2.One, Vector2.Zero, new Vector2(200, 100));
        corner.pivot = Vector2.One;
        corner.gameObject.AddComponent<Image>();
        corner.gameObject.AddComponent<Button>().onClick.AddListener(() => clicks++);

        // The scale is the smaller of width / 1920 and height / 1080, and the rest is split
        // evenly: 1024 / 1920 = 8/15 fills 576 of 768 pixels, leaving 96 at each end.
        Assert.Equal(scale, canvas.scaleFactor, 5);
        Assert.Equal(offsetX, canvas.screenOffset.X, 3);
        Assert.Equal(offsetY, canvas.screenOffset.Y, 3);
        var screen = corner.screenRect;
        Assert.Equal(offsetX + 1920 * scale, screen.xMax, 2);
        Assert.Equal(offsetY + 1080 * scale, screen.yMax, 2);
        Assert.Equal(200 * scale, screen.width, 3);
        var window = canvas.ReferenceToWindow(corner.canvasRect);
        Assert.Equal(offsetY, window.y, 2);   // top edge of the area, y down

        f.Game.Click("Corner");
        Assert.Equal(1, clicks);
        // The reverse mapping must undo scale and bars: the centre of the 200x100 corner is 1920 -
        // 100 = 1820 across and 1080 - 50 = 1030 up.
        var there = canvas.ScreenToReference(corner.screenRect.center);
        Assert.Equal(1820f, there.X, 2);
        Assert.Equal(1030f, there.Y, 2);
    }

    [Fact]
    public void A_press_in_a_letterbox_bar_hits_nothing()
    {
        using var f = new UiFixture(1024, 768);
        var canvas = UiFixture.Canvas("Canvas");
        UiFixture.Dim("Dim", canvas);
        Assert.NotNull(EventSystem.current.Raycast(new Vector2(512, 384)));
        // The reference area starts 96 pixels up, so y 40 falls in the lower bar; the hit above
        // shows that the Dim is otherwise reachable.
        Assert.Null(EventSystem.current.Raycast(new Vector2(512, 40)));
    }

    [Fact]
    public void World_canvases_sit_at_their_transform_and_world_points_map_onto_screen_canvases()
    {
        using var f = new UiFixture(1024, 768);
        var bar = new GameObject("HealthBar");
        bar.transform.position = new Vector3(10, 5, 0);
        var rt = bar.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(100, 20);
        var canvas = bar.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.worldUnitsPerPixel = 0.01f;
        var fill = new GameObject("Fill", bar.transform).AddComponent<RectTransform>();
        fill.anchorMax = new Vector2(0.5f, 1f);

        // 100x20 pixels at 0.01 units each make a bar of 1 by 0.2 centred on (10, 5), so it starts
        // at (9.5, 4.9), and the fill takes its left half.
        var world = fill.worldRect;
        Assert.Equal(9.5f, world.x, 4);
        Assert.Equal(4.9f, world.y, 4);
        Assert.Equal(0.5f, world.width, 4);
        Assert.Equal(0.2f, world.height, 4);
        Assert.Equal(default, fill.screenRect);

        // Camera at the origin showing 10 units of height: 5 units right of centre at 4:3.
        var screenCanvas = UiFixture.Canvas("Hud");
        // Ten units fill 768 pixels, so 5 units are 384: window x 512 + 384 = 896, and 896 /
        // (8/15) = 1680. In y, (384 - 96) / (8/15) = 540.
        var at = RectTransformUtility.WorldToCanvasPosition(Vector2.Zero, 5f, new Vector3(5, 0, 0), screenCanvas);
        Assert.Equal(1680f, at.X, 2);
        Assert.Equal(540f, at.Y, 2);
    }

    [Fact]
    public void Screen_points_convert_into_a_rect_s_own_space()
    {
        using var f = new UiFixture(2560, 1080);
        var canvas = UiFixture.Canvas("Canvas");
        var stick = UiFixture.Widget("Stick", canvas, new Vector2(-660, -240), new Vector2(300, 300)).GetComponent<RectTransform>()!;
        // Its centre is (300, 300) in reference pixels, (620, 300) on screen.
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(stick, new Vector2(670, 280), out var local));
        Assert.Equal(new Vector2(50, -20), local);
        // The stick's left edge is at 150 + 320 = 470 on screen, so 480 is inside and 460 outside.
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(stick, new Vector2(480, 160)));
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(stick, new Vector2(460, 160)));
    }
}
