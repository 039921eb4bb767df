/*
 * Checks which widget a pointer press reaches, what a button needs for a click, how it looks while
 * held, and the order of drag events. The pointer tests place widgets in a UiFixture, steer the
 * pointer through f.Game by widget name or raw position, and run frames so the event system
 * handles each state. Where press and release are driven by hand, they go in separate frames.
 * Clicks are counted by listeners, so a wrong route shows up as a wrong count. The final test
 * exercises UIEvent directly, without frames.
 */
using System.Numerics;
using HatHero.Engine;

namespace HatHero.Engine.Tests.UI;

public class PointerRoutingTests
{
    static readonly Vector2 Size = new(300, 120);

    public enum Arrangement { LaterSibling, HigherCanvasCreatedFirst, ChildOverParent }

    [Theory]
    [InlineData(Arrangement.LaterSibling)]
    [InlineData(Arrangement.HigherCanvasCreatedFirst)]
    [InlineData(Arrangement.ChildOverParent)]
    public void A_click_reaches_only_the_top_most_widget(Arrangement arrangement)
    {
        using var f = new UiFixture();
        int top = 0, below = 0;
        switch (arrangement)
        {
            case Arrangement.LaterSibling:
            {
                var canvas = UiFixture.Canvas("Canvas");
                UiFixture.Button("Below", canvas, Vector2.Zero, Size, () => below++);
                UiFixture.Button("Top", canvas, new Vector2(40, 10), Size, () => top++);
                break;
            }
            case Arrangement.HigherCanvasCreatedFirst:
            {
                // Created first but with the higher sortingOrder, so a result based on creation
                // order would give the click to Below.
                var high = UiFixture.Canvas("High", sortingOrder: 10);
                var low = UiFixture.Canvas("Low", sortingOrder: 5);
                UiFixture.Button("Top", high, new Vector2(40, 10), Size, () => top++);
                UiFixture.Button("Below", low, Vector2.Zero, Size, () => below++);
                break;
            }
            case Arrangement.ChildOverParent:
            {
                var canvas = UiFixture.Canvas("Canvas");
                var parent = UiFixture.Button("Below", canvas, Vector2.Zero, Size, () => below++);
                UiFixture.Button("Top", parent, new Vector2(40, 10), new Vector2(100, 60), () => top++);
                break;
            }
        }

        // Top's centre is at (1000, 550), inside Below's x 810..1110 and y 480..600 in each
        // arrangement, so both widgets are candidates.
        f.Game.Click("Top");
        Assert.Equal((1, 0), (top, below));

        // Where only the lower one lies, it gets the click.
        f.Game.PointerAt(960 - 140, 540);
        f.Game.InputState.pointerPressed = true;
        f.Game.RunFrame();
        f.Game.PointerUp();
        f.Game.RunFrame();
        Assert.Equal((1, 1), (top, below));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_non_interactable_button_neither_clicks_nor_passes_the_click_through(bool throughCanvasGroup)
    {
        using var f = new UiFixture();
        var canvas = UiFixture.Canvas("Canvas");
        int below = 0, top = 0;
        UiFixture.Button("Below", canvas, Vector2.Zero, Size, () => below++);
        // Both buttons share one rect, so a click that Top let through would raise below.
        var button = UiFixture.Button("Top", canvas, Vector2.Zero, Size, () => top++);
        // A CanvasGroup on the button's own object has to switch it off just as the button's flag
        // does.
        if (throughCanvasGroup) button.gameObject.AddComponent<CanvasGroup>().interactable = false;
        else button.interactable = false;

        f.Game.Click("Top");

        Assert.Equal((0, 0), (top, below));
        Assert.False(button.isPressed);
        var look = button.GetComponent<Image>()!.drawColor;
        Assert.Equal(UIStyle.ButtonDisabled with { a = 1f }, look);
    }

    [Fact]
    public void A_modal_dim_layer_blocks_what_lies_beneath_until_it_is_hidden()
    {
        using var f = new UiFixture();
        var canvas = UiFixture.Canvas("Canvas");
        int clicks = 0;
        UiFixture.Button("Play", canvas, new Vector2(-400, -200), Size, () => clicks++);
        var popup = new GameObject("Popup", canvas.transform);
        popup.AddComponent<RectTransform>();
        // The Dim is made before Close, so it covers Play and leaves Close on top within the
        // popup.
        var dim = UiFixture.Dim("Dim", popup.transform);
        int closes = 0;
        UiFixture.Button("Close", popup.transform, new Vector2(0, 0), Size, () => closes++);

        // Play's centre is at (560, 340), well outside Close, so it is the Dim that stops this
        // click.
        f.Game.Click("Play");
        Assert.Equal(0, clicks);
        Assert.True(EventSystem.current.IsPointerOverGameObject());

        f.Game.Click("Close");
        Assert.Equal(1, closes);

        // A dim layer that is not a raycast target lets the pointer through.
        dim.raycastTarget = false;
        f.Game.Click("Play");
        Assert.Equal(1, clicks);

        // Blocking is switched on again first, so the next click gets through because the popup is
        // inactive.
        dim.raycastTarget = true;
        popup.SetActive(false);
        f.Game.Click("Play");
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void A_click_on_a_label_reaches_the_button_it_sits_on()
    {
        using var f = new UiFixture();
        var canvas = UiFixture.Canvas("Canvas");
        int clicks = 0;
        var button = UiFixture.Button("Start", canvas, Vector2.Zero, Size, () => clicks++);
        // The label gets no size of its own and by default stretches over the button, so clicking
        // it points inside the button.
        var label = new GameObject("Label", button.transform);
        label.AddComponent<RectTransform>();
        label.AddComponent<Text>().text = "Start";

        f.Game.Click("Label");

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Press_and_release_must_both_be_over_the_button()
    {
        using var f = new UiFixture();
        var canvas = UiFixture.Canvas("Canvas");
        int clicks = 0;
        UiFixture.Button("A", canvas, new Vector2(-400, 0), Size, () => clicks++);
        // B has no listener, so clicks counts A alone; the second half reverses the path and
        // checks that a release over A is not enough.
        UiFixture.Button("B", canvas, new Vector2(400, 0), Size);

        f.Game.PointerDown("A");
        f.Game.RunFrame();
        f.Game.PointerDown("B");   // moves while held, released over B
        f.Game.RunFrame();
        f.Game.PointerUp();
        f.Game.RunFrame();
        Assert.Equal(0, clicks);

        f.Game.PointerDown("B");
        f.Game.RunFrame();
        f.Game.PointerDown("A");
        f.Game.RunFrame();
        f.Game.PointerUp();
        f.Game.RunFrame();
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_held_button_looks_pressed_one_shade_darker_and_four_pixels_lower_with_its_label()
    {
        using var f = new UiFixture();
        var canvas = UiFixture.Canvas("Canvas");
        var button = UiFixture.Button("Ok", canvas, Vector2.Zero, Size);
        var label = new GameObject("Label", button.transform);
        label.AddComponent<RectTransform>();
        var text = label.AddComponent<Text>();
        var face = button.GetComponent<Image>()!;
        // Taken before the press, as the drawn rects shift while the button is held; y points up,
        // so lower means minus 4.
        var restRect = face.drawRect;
        var restLabel = text.drawRect;

        f.Game.PointerDown("Ok");
        f.Game.RunFrame();

        Assert.True(button.isPressed);
        Assert.Equal(restRect.y - 4f, face.drawRect.y);
        Assert.Equal(restLabel.y - 4f, text.drawRect.y);
        Assert.Equal(restRect, face.canvasRect);   // hit tests keep the laid-out rect
        var c = face.drawColor;
        // The factor 0.8 applies to the colour channels, while alpha stays at 1.
        Assert.Equal(UIStyle.ButtonFace.r * 0.8f, c.r, 5);
        Assert.Equal(UIStyle.ButtonFace.b * 0.8f, c.b, 5);
        Assert.Equal(1f, c.a);

        f.Game.PointerUp();
        f.Game.RunFrame();
        Assert.False(button.isPressed);
        Assert.Equal(restRect, face.drawRect);
        Assert.Equal(UIStyle.ButtonFace, face.drawColor);
    }

    /// <summary>
    /// Writes each callback to Events by name, so order and number can be compared in one
    /// assertion, and sums the deltas of the drag calls in Moved.
    /// </summary>
    sealed class DragProbe : Behaviour, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerUpHandler
    {
        public readonly List<string> Events = new();
        public Vector2 Moved;
        public void OnPointerDown(PointerEventData e) => Events.Add("down");
        public void OnBeginDrag(PointerEventData e) => Events.Add("begin");
        public void OnDrag(PointerEventData e) { Events.Add("drag"); Moved += e.referenceDelta; }
        public void OnEndDrag(PointerEventData e) => Events.Add("end");
        public void OnPointerUp(PointerEventData e) => Events.Add("up");
    }

    [Fact]
    public void Dragging_delivers_begin_drag_end_with_deltas_in_reference_pixels()
    {
        using var f = new UiFixture(1024, 768);   // scale 8/15, bars of 96 px top and bottom
        var canvas = UiFixture.Canvas("Canvas");
        var stick = UiFixture.Widget("Stick", canvas, new Vector2(-700, -300), new Vector2(300, 300));
        stick.AddComponent<Image>();
        var probe = stick.AddComponent<DragProbe>();

        f.Game.PointerDown("Stick");
        f.Game.RunFrame();
        var start = f.Game.InputState.pointerPosition;
        // This move of 16 pixels starts the drag and delivers begin and the first drag together,
        // with its distance counted in full.
        f.Game.PointerAt(start.X + 16, start.Y);
        f.Game.RunFrame();
        f.Game.PointerAt(start.X + 16, start.Y + 32);
        f.Game.RunFrame();
        f.Game.RunFrame();   // still: no drag event
        f.Game.PointerUp();
        f.Game.RunFrame();

        // Two moves give two drags, and up is delivered before end. The distances are divided by
        // the scale: 16 / (8/15) = 30 and 32 / (8/15) = 60.
        Assert.Equal(new[] { "down", "begin", "drag", "drag", "up", "end" }, probe.Events);
        Assert.Equal(30f, probe.Moved.X, 3);
        Assert.Equal(60f, probe.Moved.Y, 3);
    }

    [Fact]
    public void Listeners_run_in_order_and_changes_during_a_call_apply_from_the_next()
    {
        using var f = new UiFixture();
        var calls = new List<string>();
        var ev = new UIEvent();
        void B() => calls.Add("b");
        Action a = null!;
        // The first Invoke runs a and b although a removes B, and does not run c, added during the
        // call. RemoveListener(B) finds its entry because delegates with the same method and
        // target are equal.
        a = () => { calls.Add("a"); ev.RemoveListener(B); ev.AddListener(() => calls.Add("c")); };
        ev.AddListener(a);
        ev.AddListener(B);

        ev.Invoke();
        // Without this, a would run again and add another c; now the second Invoke finds c alone.
        ev.RemoveListener(a);
        ev.Invoke();
        Assert.Equal(new[] { "a", "b", "c" }, calls);

        ev.RemoveAllListeners();
        ev.Invoke();
        Assert.Equal(0, ev.listenerCount);
        Assert.Equal(3, calls.Count);
    }
}
