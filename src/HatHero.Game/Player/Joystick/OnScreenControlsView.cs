using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// When the on-screen controls show. On a touch screen always; on a desktop only once the pointer is pressed in the
/// stage (a press on a control also works it), and they go again as soon as a key or the gamepad is used. While they show, each one that would cover the
/// player fades right out (it still takes presses), so the player is never hidden behind a control.
/// </summary>
public class OnScreenControlsView : Behaviour
{
    /// <summary>The player's box around its feet, in world units: width, and from just under the feet to over the hat.</summary>
    static readonly Vector2 PlayerBox = new(0.9f, 1.45f);
    const float BelowFeet = 0.1f;

    /// <summary>The group over all the controls.</summary>
    public CanvasGroup? controls;
    /// <summary>Each control's own group, faded while it would cover the player.</summary>
    public CanvasGroup?[] pieces = Array.Empty<CanvasGroup?>();
    /// <summary>How see-through the controls are while they show.</summary>
    public float shownAlpha = 0.6f;

    Transform? player;

    /// <summary>Whether the controls show now.</summary>
    public bool shown { get; private set; }

    protected override void Awake() => Apply();

    protected override void Update()
    {
        if (Application.isMobilePlatform) shown = true;
        else if (Input.anyKeyOrGamepad) shown = false;
        else if (Input.GetMouseButtonDown(0) || Input.GetMouseButton(0)) shown = true;
        Apply();
    }

    void Apply()
    {
        // Out of sight they still take presses: a click where a control is both shows the controls and works it.
        if (controls.IsAlive()) controls!.alpha = shown ? shownAlpha : 0f;
        if (!shown) return;
        bool known = TryPlayerOnScreen(out var playerRect);
        foreach (var piece in pieces)
        {
            if (!piece.IsAlive()) continue;
            var rt = piece!.GetComponent<RectTransform>();
            piece.alpha = known && rt is not null && rt.screenRect.Overlaps(playerRect) ? 0f : 1f;
        }
    }

    /// <summary>The player's box in screen pixels; false without a player or a camera.</summary>
    bool TryPlayerOnScreen(out Rect rect)
    {
        rect = default;
        if (!player.IsAlive()) player = GameObject.FindWithTag("Player")?.transform;
        var cam = Camera.main;
        if (!player.IsAlive() || cam == null) return false;
        var feet = player!.position;
        var low = cam.WorldToScreenPoint(new Vector3(feet.X - PlayerBox.X / 2f, feet.Y - BelowFeet, 0f));
        var high = cam.WorldToScreenPoint(new Vector3(feet.X + PlayerBox.X / 2f, feet.Y - BelowFeet + PlayerBox.Y, 0f));
        rect = Rect.MinMaxRect(low.X, low.Y, high.X, high.Y);
        return true;
    }
}
