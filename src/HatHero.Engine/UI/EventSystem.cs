using System.Numerics;

namespace HatHero.Engine;

/// <summary>
/// Keeps the loop's canvases in draw order and, before the per-frame hooks of every frame (time scale 0 included),
/// takes the pointer latched by <see cref="Input"/> and delivers it: the press goes to the top-most raycast target
/// under the pointer and from there to the nearest handler on that object or above it; a release over the same
/// handler clicks it. Whatever lies under a raycast target (a dim layer behind a popup, say) gets nothing.
/// Screen-space canvases only take the pointer.
/// </summary>
public sealed class EventSystem : IFrameSystem
{
    static readonly Action<IPointerDownHandler, PointerEventData> Down = (h, e) => h.OnPointerDown(e);
    static readonly Action<IPointerUpHandler, PointerEventData> Up = (h, e) => h.OnPointerUp(e);
    static readonly Action<IPointerClickHandler, PointerEventData> Click = (h, e) => h.OnPointerClick(e);
    static readonly Action<IBeginDragHandler, PointerEventData> BeginDrag = (h, e) => h.OnBeginDrag(e);
    static readonly Action<IDragHandler, PointerEventData> Drag = (h, e) => h.OnDrag(e);
    static readonly Action<IEndDragHandler, PointerEventData> EndDrag = (h, e) => h.OnEndDrag(e);

    readonly GameLoop loop;
    readonly List<Canvas> canvases = new();
    readonly PointerEventData pointer = new();
    bool sorted = true;
    bool tracking;

    EventSystem(GameLoop loop) => this.loop = loop;

    /// <summary>Adds the input and the event system to a loop (once).</summary>
    public static void Install(GameLoop loop) => For(loop);

    /// <summary>The loop's event system, created (with the loop's input) on first use.</summary>
    public static EventSystem For(GameLoop loop)
    {
        var system = loop.GetSystem<EventSystem>();
        if (system is null)
        {
            InputSystem.For(loop);
            system = new EventSystem(loop);
            loop.AddSystem(system);
            UINavigator.For(loop);
        }
        return system;
    }

    /// <summary>The current loop's event system.</summary>
    public static EventSystem current => For(GameLoop.Current);

    /// <summary>The pointer as the last event saw it.</summary>
    public PointerEventData pointerEventData => pointer;

    /// <summary>Enabled canvases in draw order: the first is drawn first (at the bottom).</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            EnsureSorted();
            return canvases;
        }
    }

    internal void AddCanvas(Canvas c)
    {
        if (canvases.Contains(c)) return;
        canvases.Add(c);
        sorted = false;
    }

    internal void RemoveCanvas(Canvas c) => canvases.Remove(c);

    internal void CanvasOrderChanged() => sorted = false;

    void EnsureSorted()
    {
        if (sorted) return;
        // Insertion sort: stable, allocation-free, and the list is short and nearly sorted.
        for (int i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            int j = i - 1;
            while (j >= 0 && Before(c, canvases[j]))
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = c;
        }
        sorted = true;
    }

    static bool Before(Canvas a, Canvas b) => a.sortingOrder != b.sortingOrder ? a.sortingOrder < b.sortingOrder : a.order < b.order;

    /// <summary>The top-most raycast target under a screen point, or null.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        EnsureSorted();
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var c = canvases[i];
            if (c.marked || !c.isActiveAndEnabled || c.renderMode != RenderMode.ScreenSpaceOverlay) continue;
            var root = c.rootCanvas;
            if (root.renderMode != RenderMode.ScreenSpaceOverlay) continue;
            var hit = c.RaycastTop(root.ScreenToReference(screenPoint));
            if (hit is not null) return hit;
        }
        return null;
    }

    /// <summary>The pointer is over a raycast target (so a press there belongs to the UI).</summary>
    public bool IsPointerOverGameObject() => Raycast(InputSystem.For(loop).pointerPosition) is not null;

    void IFrameSystem.BeforeUpdate()
    {
        var input = InputSystem.For(loop);
        var screen = input.pointerPosition;
        var delta = input.pointerDelta;
        pointer.position = screen;
        pointer.delta = delta;
        pointer.referencePosition = Canvas.ScreenToDefaultReference(screen);
        pointer.referenceDelta = delta / Canvas.LetterboxScale(Canvas.DefaultReferenceResolution);

        if (input.pointerPressedThisFrame) Press(screen);
        else if (tracking && input.pointerHeld && delta != Vector2.Zero) Move();
        if (input.pointerReleasedThisFrame) Release(screen);
    }

    void Press(Vector2 screen)
    {
        var hit = Raycast(screen)?.gameObject;
        tracking = true;
        pointer.pressPosition = screen;
        pointer.rawPointerPress = hit;
        pointer.dragging = false;
        pointer.eligibleForClick = true;
        var pressed = Execute(hit, Down) ?? HandlerOf<IPointerClickHandler>(hit);
        pointer.pointerPress = pressed;
        pointer.pointerDrag = HandlerOf<IDragHandler>(hit);
    }

    void Move()
    {
        var drag = pointer.pointerDrag;
        if (!Live(drag)) return;
        if (!pointer.dragging)
        {
            pointer.dragging = true;
            Send(drag, BeginDrag);
            // Dragging something else than what took the press cancels the press.
            if (pointer.pointerPress is { } press && !ReferenceEquals(press, drag))
            {
                if (Live(press)) Send(press, Up);
                pointer.pointerPress = null;
                pointer.eligibleForClick = false;
            }
        }
        if (Live(drag)) Send(drag, Drag);
    }

    void Release(Vector2 screen)
    {
        if (!tracking) return;
        tracking = false;
        var press = pointer.pointerPress;
        if (Live(press)) Send(press, Up);
        var over = HandlerOf<IPointerClickHandler>(Raycast(screen)?.gameObject);
        if (pointer.eligibleForClick && press is not null && ReferenceEquals(press, over) && Live(press)) Send(press, Click);
        if (pointer.dragging && Live(pointer.pointerDrag)) Send(pointer.pointerDrag, EndDrag);
        pointer.pointerPress = null;
        pointer.rawPointerPress = null;
        pointer.pointerDrag = null;
        pointer.dragging = false;
        pointer.eligibleForClick = false;
    }

    static bool Live([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] GameObject? go) => go.IsAlive() && go.activeInHierarchy;

    static bool Live(Component c) => !c.marked && (c is Behaviour b ? b.isActiveAndEnabled : c.gameObject.activeInHierarchy);

    /// <summary>The nearest object from <paramref name="start"/> up with a live handler of <typeparamref name="T"/>.</summary>
    static GameObject? HandlerOf<T>(GameObject? start) where T : class
    {
        for (var t = start?.transform; t is not null; t = t.parent)
        {
            var comps = t.gameObject.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is T && Live(comps[i])) return t.gameObject;
        }
        return null;
    }

    /// <summary>Sends the event to the nearest object from <paramref name="start"/> up that handles it; returns that object.</summary>
    GameObject? Execute<T>(GameObject? start, Action<T, PointerEventData> send) where T : class
    {
        var target = HandlerOf<T>(start);
        if (target is not null) Send(target, send);
        return target;
    }

    /// <summary>Sends the event to every live handler on the object.</summary>
    void Send<T>(GameObject target, Action<T, PointerEventData> send) where T : class
    {
        var comps = target.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not T handler || !Live(comps[i])) continue;
            try { send(handler, pointer); }
            catch (EngineHookException) { throw; }
            catch (Exception e) { loop.ReportException(e, comps[i], typeof(T).Name); }
        }
    }
}
