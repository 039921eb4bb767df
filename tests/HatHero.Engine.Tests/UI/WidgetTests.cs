/*
 * Checks sliders, toggles and filled images in a headless game, partly by assigning properties and
 * partly through simulated pointer input. Each test creates its UiFixture first and then builds
 * the widgets by hand at a display size of 1920x1080. Pointer moves reach the slider when a frame
 * runs, whereas assigned properties are read back at once. Listeners append to a list, so the
 * slider and toggle assertions cover the number and order of events as well as the final state.
 */
using System.Numerics;
using HatHero.Engine;

namespace HatHero.Engine.Tests.UI;

public class WidgetTests
{
    /// <summary>
    /// Places a 400x40 slider at the centre of a new canvas and returns the list that its listener
    /// fills. Call it only while a UiFixture is alive, since it builds objects but no game.
    /// </summary>
    static Slider NewSlider(out List<float> events)
    {
        var canvas = UiFixture.Canvas("Canvas");
        var go = UiFixture.Widget("Volume", canvas, Vector2.Zero, new Vector2(400, 40));
        go.AddComponent<Image>();
        var slider = go.AddComponent<Slider>();
        var seen = new List<float>();
        slider.onValueChanged.AddListener(seen.Add);
        events = seen;
        return slider;
    }

    [Fact]
    public void Slider_raises_its_event_only_on_a_real_change_whoever_sets_it()
    {
        using var f = new UiFixture();
        var slider = NewSlider(out var events);

        slider.value = 0.5f;          // change
        slider.value = 0.5f;          // same
        slider.value = 3f;            // clamped to 1
        slider.value = 7f;            // still 1
        slider.value = float.NaN;     // ignored
        // Moves the value from 1 to 0.25 silently, so 0.25 is missing from the expected events and
        // the next assignment counts as no change.
        slider.SetValueWithoutNotify(0.25f);
        slider.value = 0.25f;         // already there
        slider.maxValue = 0.2f;       // the value is pulled in
        Assert.Equal(new[] { 0.5f, 1f, 0.2f }, events);
        Assert.Equal(0.2f, slider.value);

        events.Clear();
        // Raising the maximum leaves 0.2 where it is and raises nothing, which is why the list
        // below starts with the 0 caused by wholeNumbers. It also makes room for 3.4, which the
        // old maximum of 0.2 would have clamped.
        slider.maxValue = 10f;
        slider.wholeNumbers = true;   // 0.2 rounds to 0
        slider.value = 3.4f;          // 3
        slider.value = 3.2f;          // still 3
        slider.value = 2.5f;          // halves go to even: 2
        Assert.Equal(new[] { 0f, 3f, 2f }, events);
    }

    [Fact]
    public void Slider_follows_the_pointer_and_moves_its_fill()
    {
        using var f = new UiFixture();
        var slider = NewSlider(out var events);
        var area = new GameObject("FillArea", slider.transform);
        area.AddComponent<RectTransform>();
        var fill = new GameObject("Fill", area.transform);
        slider.fillRect = fill.AddComponent<RectTransform>();
        // Keeps the fill out of pointer hit tests, so the press lands on the slider's own image.
        fill.AddComponent<Image>().raycastTarget = false;

        // The slider spans x 760..1160 at 1920x1080.
        f.Game.PointerAt(860, 540);
        // The press is held until PointerUp, so the later moves are drags. The value is the
        // pointer's share of the width: (860 - 760) / 400 = 0.25, then (1060 - 760) / 400 = 0.75.
        f.Game.InputState.pointerPressed = true;
        f.Game.RunFrame();
        Assert.Equal(0.25f, slider.value, 4);
        f.Game.PointerAt(1060, 540);
        f.Game.RunFrame();
        Assert.Equal(0.75f, slider.value, 4);
        f.Game.PointerAt(2000, 540);   // past the end
        // Two frames beyond the right end must yield a single event, because the second one clamps
        // to the 1 already held.
        f.Game.RunFrame();
        f.Game.RunFrame();
        f.Game.PointerUp();
        f.Game.RunFrame();

        Assert.Equal(1f, slider.value);
        Assert.Equal(new[] { 0.25f, 0.75f, 1f }, events.Select(v => MathF.Round(v, 4)));
        Assert.Equal(400f, slider.fillRect!.canvasRect.width, 3);

        slider.interactable = false;
        f.Game.Click("Volume");
        Assert.Equal(1f, slider.value);
    }

    [Fact]
    public void Toggles_flip_on_click_and_a_group_keeps_exactly_one_on()
    {
        using var f = new UiFixture();
        var canvas = UiFixture.Canvas("Canvas");
        var group = canvas.gameObject.AddComponent<ToggleGroup>();
        var log = new List<string>();
        // Builds a toggle whose mark is a child image, shown or hidden through its enabled flag as
        // the toggle changes. The mark takes no raycasts, so clicks reach the toggle's own image.
        Toggle Make(string name, float x)
        {
            var go = UiFixture.Widget(name, canvas, new Vector2(x, 0), new Vector2(100, 100));
            go.AddComponent<Image>();
            var mark = new GameObject(name + "Mark", go.transform).AddComponent<Image>();
            mark.raycastTarget = false;
            var t = go.AddComponent<Toggle>();
            t.graphic = mark;
            t.onValueChanged.AddListener(on => log.Add($"{name}:{on}"));
            return t;
        }
        var easy = Make("Easy", -200);
        var hard = Make("Hard", 200);

        f.Game.Click("Easy");
        Assert.True(easy.isOn);
        Assert.True(easy.graphic!.enabled);
        Assert.False(hard.graphic!.enabled);

        // Easy is already on when it joins, and joining logs nothing. The click on Hard then
        // switches Easy off before Hard reports itself on, as the order of the log shows.
        easy.group = group;
        hard.group = group;
        f.Game.Click("Hard");
        Assert.Equal(new[] { "Easy:True", "Easy:False", "Hard:True" }, log);
        Assert.False(easy.graphic.enabled);

        f.Game.Click("Hard");     // the last one on stays on
        Assert.True(hard.isOn);

        group.allowSwitchOff = true;
        f.Game.Click("Hard");
        Assert.False(hard.isOn);

        easy.interactable = false;
        f.Game.Click("Easy");
        Assert.False(easy.isOn);
        // The fourth entry is Hard:False. The click that could not switch Hard off and the click
        // on the disabled Easy both logged nothing.
        Assert.Equal(4, log.Count);
    }

    /// <summary>
    /// NaN needs a case of its own because Math.Clamp hands NaN back unchanged, while the
    /// infinities clamp like ordinary numbers.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(-1f, 0f)]
    [InlineData(1.5f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    [InlineData(float.NegativeInfinity, 0f)]
    public void Fill_amount_is_clamped_and_NaN_reads_as_zero(float set, float expected)
    {
        using var f = new UiFixture();
        var img = new GameObject("Bar").AddComponent<Image>();
        img.fillAmount = set;
        Assert.Equal(expected, img.fillAmount);
    }

    /// <summary>
    /// Bounds are fractions of the image's rect. With an amount of 0.3, origin 1 starts the strip
    /// at 1 - 0.3 = 0.7, so that it ends at the far edge. A radial fill keeps the full rect, since
    /// its cut is an angle.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0f, 0f, 0.3f, 1f)]
    [InlineData(FillMethod.Horizontal, 1, 0.7f, 0f, 0.3f, 1f)]
    [InlineData(FillMethod.Vertical, 0, 0f, 0f, 1f, 0.3f)]
    [InlineData(FillMethod.Vertical, 1, 0f, 0.7f, 1f, 0.3f)]
    [InlineData(FillMethod.Radial360, 0, 0f, 0f, 1f, 1f)]
    public void Fill_bounds_cut_the_rect_from_the_origin(FillMethod method, int origin, float x, float y, float w, float h)
    {
        using var f = new UiFixture();
        var img = new GameObject("Bar").AddComponent<Image>();
        img.type = ImageType.Filled;
        img.fillMethod = method;
        img.fillOrigin = origin;
        img.fillAmount = 0.3f;
        var b = img.fillBounds;
        Assert.Equal(x, b.x, 5);
        Assert.Equal(y, b.y, 5);
        Assert.Equal(w, b.width, 5);
        Assert.Equal(h, b.height, 5);
    }

    [Fact]
    public void A_radial_fill_is_a_pie_from_its_origin()
    {
        using var f = new UiFixture();
        var img = new GameObject("Cooldown").AddComponent<Image>();
        img.type = ImageType.Filled;
        img.fillMethod = FillMethod.Radial360;
        // Origin 2 starts the arc at 90 degrees. A quarter of 360 gives a sweep of 90, negative
        // when clockwise and positive otherwise.
        img.fillOrigin = 2;
        img.fillAmount = 0.25f;
        img.GetRadialArc(out var start, out var sweep);
        Assert.Equal((90f, -90f), (start, sweep));
        img.fillClockwise = false;
        img.GetRadialArc(out _, out sweep);
        Assert.Equal(90f, sweep);
    }
}
