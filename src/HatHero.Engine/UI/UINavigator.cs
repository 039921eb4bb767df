using System.Numerics;

namespace HatHero.Engine;

/// <summary>
/// Keyboard and gamepad navigation of the UI: "UIUp/UIDown/UILeft/UIRight" move the selection to the nearest
/// reachable widget in that direction, "Submit" presses it, left/right adjust a selected slider. Only widgets the
/// pointer could reach count (so an open popup's dim layer keeps the selection on the popup), on navigable
/// screen-space canvases. When the chosen widget goes, the selection moves to the screen now in front (its default
/// choice, else its top-left widget); when nothing in front can be chosen (a notice without buttons), it comes back
/// to the widget it left as soon as that can be reached again. Using the pointer hides the selection until a
/// navigation key is used again.
/// </summary>
public sealed class UINavigator : IFrameSystem
{
    readonly GameLoop loop;
    readonly List<Selectable> candidates = new();
    readonly List<Selectable> scratch = new();
    Selectable? selected;
    Selectable? covered; // lost the selection to a notice with nothing to choose; chosen again once reachable

    UINavigator(GameLoop loop) => this.loop = loop;

    public static UINavigator For(GameLoop loop)
    {
        var nav = loop.GetSystem<UINavigator>();
        if (nav is null)
        {
            nav = new UINavigator(loop);
            loop.AddSystem(nav);
        }
        return nav;
    }

    public static UINavigator current => For(GameLoop.Current);

    /// <summary>The widget navigation has chosen, or null.</summary>
    public Selectable? Selected => selected.IsAlive() && selected.isSelected ? selected : null;

    void IFrameSystem.BeforeUpdate()
    {
        var input = InputSystem.For(loop);
        if (input.pointerPressedThisFrame)
        {
            Select(null);
            covered = null;
        }

        var dir = Vector2.Zero;
        if (Input.GetButtonDown("UIUp")) dir = new Vector2(0f, 1f);
        else if (Input.GetButtonDown("UIDown")) dir = new Vector2(0f, -1f);
        else if (Input.GetButtonDown("UILeft")) dir = new Vector2(-1f, 0f);
        else if (Input.GetButtonDown("UIRight")) dir = new Vector2(1f, 0f);
        bool submit = Input.GetButtonDown("Submit");

        // A chosen widget that goes (its panel closed, a popup covered it) hands the selection on to the screen now
        // in front, so keyboard and gamepad players never lose it; the press that follows acts there.
        if (selected is not null && (!selected.IsAlive() || !Reachable(selected)))
        {
            Collect();
            if (candidates.Count == 0 && selected.IsAlive()) covered = selected;
            Select(candidates.Count > 0 ? First() : null);
        }
        else if (selected is null && covered is not null)
        {
            if (!covered.IsAlive()) covered = null;
            else if (Reachable(covered)) Select(covered);
        }
        if (dir == Vector2.Zero && !submit) return;

        Collect();
        if (candidates.Count == 0) { Select(null); return; }
        if (selected is null)
        {
            Select(First());
            return;
        }
        if (submit) { Press(selected); return; }
        if (selected is Slider slider && dir.Y == 0f)
        {
            float step = slider.wholeNumbers ? 1f : (slider.maxValue - slider.minValue) / 10f;
            slider.value += step * dir.X;
            return;
        }
        var next = Nearest(selected, dir);
        if (next is not null) Select(next);
    }

    /// <summary>Moves the selection to <paramref name="s"/> (a screen opening on its default choice); null clears it.</summary>
    public void SetSelected(Selectable? s) => Select(s.IsAlive() ? s : null);

    void Select(Selectable? s)
    {
        if (s is not null) covered = null;
        if (selected.IsAlive()) selected.isSelected = false;
        selected = s;
        if (s is not null) s.isSelected = true;
    }

    static void Press(Selectable s)
    {
        if (!s.IsInteractable()) return;
        switch (s)
        {
            case Button b: b.onClick.Invoke(); break;
            case Toggle t: t.isOn = !t.isOn; break;
        }
    }

    void Collect()
    {
        candidates.Clear();
        var canvases = EventSystem.For(loop).Canvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (!c.isActiveAndEnabled || !c.navigable || c.renderMode != RenderMode.ScreenSpaceOverlay) continue;
            c.GetComponentsInChildren(scratch);
            foreach (var s in scratch)
                if (Reachable(s)) candidates.Add(s);
        }
    }

    /// <summary>Interactable and the top-most thing at its centre belongs to it (nothing covers it).</summary>
    public bool IsReachable(Selectable s)
    {
        if (!s.IsAlive() || !s.IsInteractable()) return false;
        var hit = EventSystem.For(loop).Raycast(Centre(s));
        return hit is not null && hit.GetComponentInParent<Selectable>() == s;
    }

    /// <summary>Interactable, on a navigable canvas, and the top-most thing at its centre belongs to it.</summary>
    bool Reachable(Selectable s)
    {
        if (!s.IsInteractable()) return false;
        var canvas = s.GetComponentInParent<Canvas>();
        if (canvas is null || !canvas.rootCanvas.navigable) return false;
        var hit = EventSystem.For(loop).Raycast(Centre(s));
        return hit is not null && hit.GetComponentInParent<Selectable>() == s;
    }

    static Vector2 Centre(Selectable s)
    {
        var r = s.rectTransform.screenRect;
        return new Vector2(r.x + r.width / 2f, r.y + r.height / 2f);
    }

    /// <summary>The screen's default choice if one is reachable, else the top-most, then left-most candidate.</summary>
    Selectable First()
    {
        foreach (var s in candidates)
            if (s.defaultChoice) return s;
        Selectable best = candidates[0];
        var bc = Centre(best);
        foreach (var s in candidates)
        {
            var c = Centre(s);
            if (c.Y > bc.Y + 1f || (MathF.Abs(c.Y - bc.Y) <= 1f && c.X < bc.X)) { best = s; bc = c; }
        }
        return best;
    }

    /// <summary>The candidate in the direction with the smallest distance, sideways offsets counting double.</summary>
    Selectable? Nearest(Selectable from, Vector2 dir)
    {
        var origin = Centre(from);
        Selectable? best = null;
        float bestScore = float.MaxValue;
        foreach (var s in candidates)
        {
            if (ReferenceEquals(s, from)) continue;
            var d = Centre(s) - origin;
            float along = Vector2.Dot(d, dir);
            if (along <= 1f) continue;
            float across = MathF.Abs(d.X * dir.Y - d.Y * dir.X);
            float score = along + 2f * across;
            if (score < bestScore) { bestScore = score; best = s; }
        }
        return best;
    }
}
