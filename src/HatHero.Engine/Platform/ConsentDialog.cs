/*
 * Asks the player for a yes or no on ad data and hands the answer to the callback given to Create.
 * Build lays out the panel and wires both buttons to Answer, which is public so that code can
 * answer as well. Only the first answer counts. The dialog keeps no record of the choice: storing
 * or acting on it is up to the callback.
 */
using System.Numerics;

namespace HatHero.Engine;

/// <summary>The consent form: a modal dialog over the whole window asking whether ads may use the player's data.</summary>
public sealed class ConsentDialog : Behaviour
{
    public const string ObjectName = "ConsentDialog";

    /// <summary>
    /// Assigned by Create right after the component is added, before any button exists that could
    /// call it.
    /// </summary>
    Action<bool> chosen = null!;
    bool answered;

    public Button ConsentButton { get; private set; } = null!;

    public Button RefuseButton { get; private set; } = null!;

    internal static ConsentDialog Create(Action<bool> chosen)
    {
        var root = PlatformScreen.Root(ObjectName, 2);
        var dialog = root.AddComponent<ConsentDialog>();
        dialog.chosen = chosen;
        dialog.Build(root.transform);
        return dialog;
    }

    void Build(Transform canvas)
    {
        var center = new Vector2(0.5f, 0.5f);
        var top = new Vector2(0.5f, 1f);
        var bottom = new Vector2(0.5f, 0f);
        var dim = PlatformScreen.Fill(canvas, "Dim", UIStyle.Dim, -400f);
        // The dimmed background takes pointer hits too, so a click beside the panel does not fall
        // through to what lies beneath, and it closes nothing.
        dim.raycastTarget = true;

        var panelRt = PlatformScreen.Rect(canvas, "Panel", center, Vector2.Zero, new Vector2(1240f, 660f));
        panelRt.pivot = center;
        var panel = UIStyle.MakePanel(panelRt.gameObject.AddComponent<Image>());
        panel.raycastTarget = true;
        var p = panelRt.transform;

        var shield = PlatformScreen.Box(p, "Mark", top, new Vector2(0f, -40f), new Vector2(96f, 96f), PlatformScreen.Gold);
        // Half of the 96 side, which makes the mark a circle.
        shield.cornerRadius = 48f;
        shield.rectTransform.pivot = top;
        PlatformScreen.Label(shield.transform, "Lock", "i", UIStyle.SubheadingSize, center, Vector2.Zero, new Vector2(96f, 96f), bold: true,
            color: UIStyle.Outline).rectTransform.pivot = center;
        PlatformScreen.Label(p, "Title", PlatformScreen.Say("Your privacy choices", "개인정보 보호 선택"), UIStyle.SubheadingSize, top,
            new Vector2(0f, -150f), new Vector2(1100f, 70f), bold: true);
        var body = PlatformScreen.Label(p, "Body", PlatformScreen.Say(
                "This game shows ads to pay for itself. With your consent, our ad partners may store and read data on this device " +
                "to choose and measure the ads you see. Without it you still see ads, but fewer of them can be shown. " +
                "You can change your choice later in the settings.",
                "이 게임은 광고로 운영돼요. 동의하시면 광고 파트너가 이 기기에 데이터를 저장하고 읽어 보여 드릴 광고를 고르고 효과를 측정해요. " +
                "동의하지 않아도 광고는 나오지만 보여 드릴 수 있는 광고가 줄어들어요. 선택은 나중에 설정에서 바꿀 수 있어요."),
            UIStyle.BodySize, top, new Vector2(0f, -240f), new Vector2(1080f, 200f), TextAnchor.UpperCenter);
        // The text is far longer than one line of the 1080 wide box, so it has to wrap.
        body.wrap = true;

        // Both buttons hang from their bottom centre, 270 to either side of the panel's middle. At
        // 460 wide each one ends 270 - 230 = 40 from the middle, which leaves a gap of 80 between
        // them.
        RefuseButton = PlatformScreen.Button(p, "ConsentRefuseButton", PlatformScreen.Say("Do not consent", "동의 안 함"), bottom,
            new Vector2(-270f, 70f), new Vector2(460f, 96f), () => Answer(false), UIStyle.ButtonDisabled);
        RefuseButton.GetComponent<RectTransform>()!.pivot = bottom;
        ConsentButton = PlatformScreen.Button(p, "ConsentAcceptButton", PlatformScreen.Say("Consent", "동의"), bottom,
            new Vector2(270f, 70f), new Vector2(460f, 96f), () => Answer(true), PlatformScreen.Green);
        ConsentButton.GetComponent<RectTransform>()!.pivot = bottom;
        PlatformScreen.Label(p, "Footer", PlatformScreen.Say("Simulated consent form", "시뮬레이션 동의 양식"), 22, bottom,
            new Vector2(0f, 18f), new Vector2(1100f, 40f), color: PlatformScreen.Muted);
    }

    /// <summary>The player's choice: true to consent. The form closes.</summary>
    public void Answer(bool consented)
    {
        // A second press, or a call from code after a press, is dropped, so the callback cannot
        // receive two answers.
        if (answered) return;
        answered = true;
        Log.Info(consented ? "Consent form: consented" : "Consent form: refused");
        // The form is told to go before the callback runs, so it still closes if the callback
        // throws.
        Destroy(gameObject);
        chosen(consented);
    }
}
