/*
 * Puts one ad over the whole window and tells its FullScreenAd how the viewing went. Create sets
 * the fields, builds the widgets and paints the first state; after that Update runs the countdown
 * and Show redraws the text and the bar from the time left. Clicks on the poster are passed to the
 * ad. Close ends the overlay once and reports whether the countdown had run out, so granting a
 * reward is left to the ad and not done here.
 */
using System.Globalization;
using System.Numerics;

namespace HatHero.Engine;

/// <summary>
/// A shown ad on screen: a full-window cover with the ad, a countdown on real time and a close button. A rewarded
/// ad's reward is earned when the countdown runs out; closing it before then earns nothing.
/// </summary>
public sealed class AdOverlay : Behaviour
{
    public const string ObjectName = "AdOverlay";

    FullScreenAd ad = null!;
    bool rewarded;
    /// <summary>
    /// Full length of the countdown, kept unchanged because Show divides by it; remaining starts
    /// equal to it and falls to zero.
    /// </summary>
    float duration;
    float remaining;
    /// <summary>
    /// Set by Update when the countdown reaches zero and not cleared afterwards; Close hands it to
    /// the ad as the watched flag.
    /// </summary>
    bool finished;
    bool closed;
    Text countdown = null!;
    Image progress = null!;

    /// <summary>Real seconds left on the countdown.</summary>
    public float Remaining => remaining;

    public bool IsRewarded => rewarded;

    /// <summary>The close button (pressed by the player, or by tests).</summary>
    public Button CloseButton { get; private set; } = null!;

    /// <summary>
    /// The order matters: Build reads rewarded for its "Kind" label, and Show writes to the
    /// countdown text and the bar that Build creates. A negative length is taken as zero.
    /// </summary>
    internal static AdOverlay Create(FullScreenAd ad, bool rewarded, float seconds)
    {
        var root = PlatformScreen.Root(ObjectName, 1);
        var overlay = root.AddComponent<AdOverlay>();
        overlay.ad = ad;
        overlay.rewarded = rewarded;
        overlay.duration = overlay.remaining = Math.Max(0f, seconds);
        overlay.Build(root.transform);
        overlay.Show();
        return overlay;
    }

    void Build(Transform canvas)
    {
        var center = new Vector2(0.5f, 0.5f);
        var topLeft = new Vector2(0f, 1f);
        var topRight = new Vector2(1f, 1f);
        PlatformScreen.Fill(canvas, "Cover", PlatformScreen.Backdrop, -400f);

        // The ad itself: a poster for a made-up product, clickable like a real ad.
        var poster = PlatformScreen.Box(canvas, "Poster", center, new Vector2(0f, 10f), new Vector2(1200f, 660f), Palette.Sky);
        poster.rectTransform.pivot = center;
        poster.raycastTarget = true;
        poster.borderWidth = UIStyle.BorderWidth;
        poster.borderColor = UIStyle.Outline;
        var clicks = poster.gameObject.AddComponent<Button>();
        clicks.targetGraphic = poster;
        clicks.pressedDrop = 0f;
        // A click is only reported to the ad; nothing here closes the overlay or touches the
        // countdown.
        clicks.onClick.AddListener(() => ad.OverlayClicked());
        var p = poster.transform;
        var sun = PlatformScreen.Box(p, "Sun", topRight, new Vector2(-90f, -70f), new Vector2(170f, 170f), PlatformScreen.Gold);
        // Half of the 170 side, which rounds the square into a circle.
        sun.cornerRadius = 85f;
        sun.rectTransform.pivot = topRight;
        // Hills inside the poster's border.
        PlatformScreen.Box(p, "Hill", new Vector2(0f, 0f), new Vector2(4f, 4f), new Vector2(1192f, 186f), PlatformScreen.Green).cornerRadius = 12f;
        PlatformScreen.Box(p, "Hill2", new Vector2(1f, 0f), new Vector2(-4f, 4f), new Vector2(600f, 262f), Palette.Teal).cornerRadius = 12f;
        PlatformScreen.Label(p, "Product", PlatformScreen.Say("SPARKLE SODA", "반짝 소다"), UIStyle.HeadingSize + 24, topLeft,
            new Vector2(70f, -120f), new Vector2(900f, 120f), TextAnchor.MiddleLeft, true);
        PlatformScreen.Label(p, "Slogan", PlatformScreen.Say("Fizz that lasts all day.", "하루 종일 톡톡 터지는 맛."), UIStyle.SubheadingSize,
            topLeft, new Vector2(70f, -250f), new Vector2(900f, 70f), TextAnchor.MiddleLeft, false, Palette.Outline);
        PlatformScreen.Label(p, "Kind", PlatformScreen.Say(rewarded ? "Rewarded test ad" : "Test ad", rewarded ? "보상형 테스트 광고" : "테스트 광고"),
            UIStyle.BodySize, new Vector2(0f, 0f), new Vector2(70f, 40f), new Vector2(700f, 60f), TextAnchor.MiddleLeft, true);

        var badge = PlatformScreen.Box(canvas, "AdBadge", topLeft, new Vector2(40f, -36f), new Vector2(120f, 64f), PlatformScreen.Gold);
        PlatformScreen.Label(badge.transform, "Label", PlatformScreen.Say("Ad", "광고"), UIStyle.BodySize, center, Vector2.Zero,
            new Vector2(120f, 64f), bold: true, color: UIStyle.Outline).rectTransform.pivot = center;
        PlatformScreen.Label(canvas, "Network", PlatformScreen.Say("Simulated ad network: no data leaves this device", "시뮬레이션 광고 네트워크: 데이터가 기기 밖으로 나가지 않아요"),
            24, topLeft, new Vector2(190f, -36f), new Vector2(1000f, 64f), TextAnchor.MiddleLeft, color: PlatformScreen.Muted);

        countdown = PlatformScreen.Label(canvas, "Countdown", "", UIStyle.BodySize, topRight, new Vector2(-250f, -36f),
            new Vector2(560f, 64f), TextAnchor.MiddleRight, true);
        CloseButton = PlatformScreen.Button(canvas, "AdCloseButton", PlatformScreen.Say("Close", "닫기"), topRight, new Vector2(-40f, -36f),
            new Vector2(180f, 64f), Close);
        // Aims the "Cancel" shortcut at the close button itself, so it needs no closing logic of
        // its own.
        var esc = CloseButton.gameObject.AddComponent<ButtonShortcut>();
        esc.buttonName = "Cancel";
        esc.target = CloseButton;

        var bar = PlatformScreen.Box(canvas, "CountdownBar", new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(1200f, 24f), UIStyle.Outline);
        bar.rectTransform.pivot = new Vector2(0.5f, 0f);
        progress = PlatformScreen.Fill(bar.transform, "Fill", PlatformScreen.Gold, 4f);
        progress.raycastTarget = false;
        // Show moves the bar through fillAmount alone, which relies on the Filled type set here.
        progress.type = ImageType.Filled;
        progress.fillMethod = FillMethod.Horizontal;
    }

    protected internal override void Update()
    {
        // Once finished, the final text and the full bar stay as they are, and a closed overlay
        // must not go on to finish.
        if (closed || finished) return;
        // Clamped so that a long frame ends at exactly zero: 0.01 s left minus a 0.016 s frame
        // gives 0, and finished is set in the same update.
        remaining = Math.Max(0f, remaining - Time.unscaledDeltaTime);
        if (remaining <= 0f) finished = true;
        Show();
    }

    void Show()
    {
        // Share of the time already played: with 5 s in all and 3.2 s left it is 1 - 0.64 = 0.36.
        // A zero length shows a full bar instead of dividing by zero.
        progress.fillAmount = duration <= 0f ? 1f : 1f - remaining / duration;
        // Rounded up, so 3.2 s left reads 4 and the text does not reach 0 while time remains.
        int seconds = (int)MathF.Ceiling(remaining);
        string n = seconds.ToString(CultureInfo.InvariantCulture);
        countdown.text = finished || remaining <= 0f
            ? (rewarded ? PlatformScreen.Say("Reward earned: close to collect", "보상 획득: 닫으면 받아요") : PlatformScreen.Say("You can close the ad", "광고를 닫을 수 있어요"))
            : rewarded ? PlatformScreen.Say($"Reward in {n} s", $"{n}초 후 보상")
            : PlatformScreen.Say($"Ad ends in {n} s", $"{n}초 후 광고 종료");
    }

    /// <summary>The player leaves the ad (a rewarded one before its countdown ends earns nothing).</summary>
    public void Close()
    {
        // Both the button and outside callers can get here; without this check a second call would
        // report the closing to the ad again.
        if (closed) return;
        closed = true;
        // Leaving a 5 s ad after 3 s passes false; leaving it once Update has finished the
        // countdown passes true.
        ad.OverlayClosed(watched: finished);
        Destroy(gameObject);
    }
}
