using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The in-stage interface of a walked stage: the HUD (coins, countdown, boss bar, pause) and every panel the run
/// manager opens (pause menu, death panel, coin revive, retry, ad for power, clear, warnings), wired to its handlers.
/// Objects are named after the run manager's fields and the buttons after what they do, so tests can click them.
/// </summary>
public static class StageHud
{
    const float ButtonHeight = 96f;

    public static Sprite Icon(string name, int frame = 0) => SpriteLibrary.Get($"Stage/ui_{name}/{frame}");

    /// <summary>Builds the HUD and the panels for <paramref name="gm"/>; returns the HUD canvas (room left for the player's pieces).</summary>
    public static Canvas Build(StageRunCore gm)
    {
        var hud = UiKit.Canvas("StageHUD", 0);
        // The HUD's buttons are gameplay controls: arrows move the player, not a menu selection.
        hud.navigable = false;
        var coinTexts = new List<Text> { BuildHud(hud.transform, gm) };
        var killTexts = new List<Text> { BuildKillCounter(hud.transform) };

        var panels = UiKit.Canvas("StagePanels", 20);
        var timeTexts = new List<Text>();
        var powerTexts = new List<Text>();
        var walletTexts = new List<Text>();

        BuildPauseMenu(panels.transform, gm, timeTexts, killTexts, powerTexts);
        BuildDeathPanel(panels.transform, gm, timeTexts, killTexts, powerTexts, walletTexts);
        BuildClearPanel(panels.transform, gm, timeTexts, killTexts, powerTexts, coinTexts);
        BuildCoinRevive(panels.transform, gm, walletTexts);
        BuildRetry(panels.transform, gm, powerTexts);
        BuildAdForPower(panels.transform, gm);
        gm.noneCoinPopup = Warning(panels.transform, "noneCoinPopup", "Not enough coins", Icon("coin"));
        gm.nonePowerPopup = Warning(panels.transform, "nonePowerPopup", "Not enough stage power", Icon("bolt"));

        gm.timeTextArray = timeTexts.ToArray();
        gm.KillTextArray = killTexts.ToArray();
        gm.powerPData = powerTexts.ToArray();
        gm.coinPData = walletTexts.ToArray();
        gm.coinTextArray = coinTexts.ToArray();
        return hud;
    }

    // ----- HUD -----

    /// <summary>The live kill count under the coins; returns its number text.</summary>
    static Text BuildKillCounter(Transform hud)
    {
        var row = UiKit.Rect(hud, "KillCounter", UiKit.TopLeft, new Vector2(28f, -152f), new Vector2(320f, 52f));
        UiKit.HudText(row.transform, "KillLabel", "Kills", UiKit.MiddleLeft, Vector2.Zero, new Vector2(120f, 52f), TextAnchor.MiddleLeft);
        return UiKit.HudText(row.transform, "killText", "0", UiKit.MiddleLeft, new Vector2(124f, 0f), new Vector2(190f, 52f), TextAnchor.MiddleLeft, UiKit.Gold);
    }

    /// <summary>Builds the HUD; returns the run-coin counter.</summary>
    static Text BuildHud(Transform hud, StageRunCore gm)
    {
        // Coins under the hearts (which take the top 80 px on the left).
        var coinRow = UiKit.Rect(hud, "CoinCounter", UiKit.TopLeft, new Vector2(28f, -92f), new Vector2(260f, 56f));
        UiKit.Image(coinRow.transform, "CoinIcon", UiKit.MiddleLeft, Vector2.Zero, new Vector2(48f, 48f), Color.white, Icon("coin"));
        var coins = UiKit.HudText(coinRow.transform, "coinText", "0", UiKit.MiddleLeft, new Vector2(60f, 0f), new Vector2(200f, 56f), TextAnchor.MiddleLeft, UiKit.Gold);

        var clock = UiKit.Panel(hud, "CountdownPanel", UiKit.TopCenter, new Vector2(0f, -16f), new Vector2(260f, 76f));
        clock.rectTransform().pivot = UiKit.TopCenter;
        gm.timeText = UiKit.HudText(clock.transform, "timeText", RunClock(gm.stageClearTime), UiKit.Center, Vector2.Zero, new Vector2(240f, 76f), TextAnchor.MiddleCenter);
        gm.timeText.rectTransform().pivot = UiKit.Center;

        var bossBar = UiKit.Rect(hud, "BossHpbar", UiKit.TopCenter, new Vector2(0f, -104f), new Vector2(760f, 56f));
        UiKit.Label(bossBar.transform, "BossLabel", "BOSS", UIStyle.BodySize, UiKit.MiddleLeft, Vector2.Zero, new Vector2(110f, 56f), TextAnchor.MiddleLeft, true, UiKit.Red, UIStyle.HudOutline);
        gm.BossHpbarFill = UiKit.Bar(bossBar.transform, "BossHpbarBack", UiKit.MiddleRight, Vector2.Zero, new Vector2(640f, 40f), UiKit.Red);
        gm.BossHpbar = bossBar.gameObject;
        bossBar.gameObject.SetActive(false);

        var pause = UiKit.IconButton(hud, "PauseButton", Icon("pause"), UiKit.TopRight, new Vector2(-24f, -24f), 104f, gm.StopButtonDown);
        pause.gameObject.AddComponent<ButtonShortcut>().buttonName = "Pause";
        return coins;
    }

    static string RunClock(float seconds) => StageRunCore.Clock(seconds > 0f ? seconds : 0f);

    // ----- Panels -----

    static void BuildPauseMenu(Transform canvas, StageRunCore gm, List<Text> time, List<Text> kills, List<Text> power)
    {
        var (root, panel) = UiKit.Popup(canvas, "menuSet", "Paused", new Vector2(760f, 650f));
        gm.menuSet = root;
        var p = panel.transform;
        Stats(p, "Pause", -112f, time, kills);
        PowerRow(p, "Pause", -190f, gm, power);
        ButtonColumn(p, -290f,
            ("ResumeButton", "Resume", gm.StopButtonDown),
            ("PauseRetryButton", "Retry", gm.ReTryButton),
            ("PauseMenuButton", "Main menu", gm.MenuButton));
    }

    static void BuildDeathPanel(Transform canvas, StageRunCore gm, List<Text> time, List<Text> kills, List<Text> power, List<Text> wallet)
    {
        var (root, panel) = UiKit.Popup(canvas, "playerDeadSet", "You fell!", new Vector2(900f, 680f));
        gm.playerDeadSet = root;
        var p = panel.transform;
        Stats(p, "Death", -112f, time, kills);
        PowerRow(p, "Death", -196f, gm, power);
        WalletRow(p, "Death", -196f, wallet);

        var revive = UiKit.Button(p, "CoinContinueButton", "Revive", UiKit.TopCenter, new Vector2(-200f, -296f), new Vector2(360f, ButtonHeight), gm.CoinContinueButton);
        revive.rectTransform().pivot = UiKit.TopCenter;
        UiKit.Image(revive.transform, "CoinIcon", UiKit.MiddleRight, new Vector2(-20f, 0f), new Vector2(44f, 44f), Color.white, Icon("coin"));
        gm.coincontinuebtn = revive.gameObject;

        // The ad revive sits in a slot that goes for good once an ad revive was asked for.
        var slot = UiKit.Rect(p, "nonpowercontinueBTN", UiKit.TopCenter, new Vector2(200f, -296f), new Vector2(360f, ButtonHeight));
        slot.pivot = UiKit.TopCenter;
        var slotBack = UiKit.Image(slot.transform, "NoAdFace", UiKit.Center, Vector2.Zero, new Vector2(360f, ButtonHeight), UIStyle.ButtonDisabled);
        slotBack.rectTransform().SetStretch();
        slotBack.rounded = true;
        slotBack.borderWidth = UIStyle.BorderWidth;
        UiKit.Label(slotBack.transform, "NoAdLabel", "No ad ready", UIStyle.BodySize, UiKit.Center, Vector2.Zero, new Vector2(340f, ButtonHeight), TextAnchor.MiddleCenter, false, UiKit.Pale)
            .rectTransform().SetStretch();
        var adRevive = UiKit.Button(slot.transform, "powercontinueBTN", "Watch ad", UiKit.Center, Vector2.Zero, new Vector2(360f, ButtonHeight), gm.PowerContinueButton, face: UiKit.Green);
        adRevive.rectTransform().SetStretch();
        adRevive.gameObject.SetActive(false);
        gm.powercontinueBTN = adRevive.gameObject;
        gm.nonpowercontinueBTN = slot.gameObject;

        var retry = UiKit.Button(p, "DeathRetryButton", "Retry", UiKit.TopCenter, new Vector2(-200f, -408f), new Vector2(360f, ButtonHeight), gm.ReTryButton);
        retry.rectTransform().pivot = UiKit.TopCenter;
        var menu = UiKit.Button(p, "DeathMenuButton", "Main menu", UiKit.TopCenter, new Vector2(200f, -408f), new Vector2(360f, ButtonHeight), gm.MenuButton);
        menu.rectTransform().pivot = UiKit.TopCenter;
        UiKit.Label(p, "DeathHint", "Revive for coins or an ad, retry for 5 power, or leave with what you earned.", 26,
            UiKit.BottomCenter, new Vector2(0f, 36f), new Vector2(820f, 80f), TextAnchor.MiddleCenter, false, UiKit.Pale);
    }

    static void BuildClearPanel(Transform canvas, StageRunCore gm, List<Text> time, List<Text> kills, List<Text> power, List<Text> coins)
    {
        var (root, panel) = UiKit.Popup(canvas, "StageClearSet", "Stage clear!", new Vector2(1040f, 860f));
        gm.StageClearSet = root;
        var p = panel.transform;

        var lit = new GameObject[3];
        for (int i = 0; i < 3; i++)
        {
            float x = (i - 1) * 170f;
            float y = i == 1 ? -110f : -130f;
            var slot = UiKit.Image(p, $"StarSlot{i + 1}", UiKit.TopCenter, new Vector2(x, y), new Vector2(144f, 144f), Color.white, Icon("star", 1));
            slot.rectTransform().pivot = UiKit.TopCenter;
            var star = UiKit.Image(slot.transform, $"Star{i + 1}", UiKit.Center, Vector2.Zero, new Vector2(144f, 144f), Color.white, Icon("star", 0));
            star.rectTransform().pivot = UiKit.Center;
            star.gameObject.SetActive(false);
            lit[i] = star.gameObject;
        }
        gm.starReward = lit;

        UiKit.Label(p, "ScoreLabel", "Score", UIStyle.BodySize, UiKit.TopCenter, new Vector2(0f, -290f), new Vector2(400f, 44f), TextAnchor.MiddleCenter, false, UiKit.Pale)
            .rectTransform().pivot = UiKit.TopCenter;
        var score = UiKit.Label(p, "stageScore", "0", UIStyle.HeadingSize, UiKit.TopCenter, new Vector2(0f, -334f), new Vector2(500f, 80f), TextAnchor.MiddleCenter, true, UiKit.Gold, UIStyle.HudOutline);
        score.rectTransform().pivot = UiKit.TopCenter;
        gm.stageScore = score;

        Stats(p, "Clear", -436f, time, kills);
        var coinRow = UiKit.Rect(p, "ClearCoins", UiKit.TopCenter, new Vector2(0f, -500f), new Vector2(300f, 52f));
        coinRow.pivot = UiKit.TopCenter;
        UiKit.Image(coinRow.transform, "CoinIcon", UiKit.MiddleLeft, new Vector2(40f, 0f), new Vector2(44f, 44f), Color.white, Icon("coin"));
        coins.Add(UiKit.Label(coinRow.transform, "ClearCoinsValue", "0", UIStyle.BodySize, UiKit.MiddleLeft, new Vector2(100f, 0f), new Vector2(180f, 52f), TextAnchor.MiddleLeft, true, UiKit.Gold));

        // First three stars: two reward pictures.
        var rewardCoin = UiKit.Image(p, "StageRewardCoin", UiKit.TopCenter, new Vector2(-90f, -566f), new Vector2(96f, 96f), Color.white, Icon("coinpile"));
        rewardCoin.rectTransform().pivot = UiKit.TopCenter;
        rewardCoin.gameObject.SetActive(false);
        gm.StageRewardCoin = rewardCoin.gameObject;
        var rewardItem = UiKit.Image(p, "StageRewardItem", UiKit.TopCenter, new Vector2(90f, -566f), new Vector2(96f, 96f), Color.white, Icon("gift"));
        rewardItem.rectTransform().pivot = UiKit.TopCenter;
        rewardItem.gameObject.SetActive(false);
        gm.StageRewardItem = rewardItem.gameObject;

        PowerRow(p, "Clear", -690f, gm, power);
        var save = UiKit.Button(p, "ClearSaveButton", "Save & exit", UiKit.BottomRight, new Vector2(-40f, 40f), new Vector2(380f, ButtonHeight), gm.SaveButtonDown, face: UiKit.Green);
        save.rectTransform().pivot = UiKit.BottomRight;
    }

    static void BuildCoinRevive(Transform canvas, StageRunCore gm, List<Text> wallet)
    {
        var (root, panel) = UiKit.Popup(canvas, "coinSet", "Revive", new Vector2(760f, 520f));
        gm.coinSet = root;
        var p = panel.transform;
        UiKit.Label(p, "CoinReviveText", "Pay coins to get back up?", UIStyle.BodySize, UiKit.TopCenter, new Vector2(0f, -120f), new Vector2(680f, 48f))
            .rectTransform().pivot = UiKit.TopCenter;
        var cost = UiKit.Rect(p, "ReviveCost", UiKit.TopCenter, new Vector2(0f, -190f), new Vector2(260f, 64f));
        cost.pivot = UiKit.TopCenter;
        UiKit.Image(cost.transform, "CoinIcon", UiKit.MiddleLeft, new Vector2(30f, 0f), new Vector2(56f, 56f), Color.white, Icon("coin"));
        gm.needCoinText = UiKit.HudText(cost.transform, "needCoinText", "150", UiKit.MiddleLeft, new Vector2(100f, 0f), new Vector2(150f, 64f), TextAnchor.MiddleLeft, UiKit.Gold);
        WalletRow(p, "CoinSet", -270f, wallet, centred: true);
        TwoButtons(p, ("CoinBtn", "Revive", gm.CoinBtn, UiKit.Green), ("CoinCencleButton", "Cancel", gm.CoinCencleDown, UIStyle.ButtonFace));
    }

    static void BuildRetry(Transform canvas, StageRunCore gm, List<Text> power)
    {
        var (root, panel) = UiKit.Popup(canvas, "powerSet", "Retry", new Vector2(760f, 520f));
        gm.powerSet = root;
        var p = panel.transform;
        UiKit.Label(p, "RetryText", "Spend 5 stage power to try again?", UIStyle.BodySize, UiKit.TopCenter, new Vector2(0f, -120f), new Vector2(680f, 48f))
            .rectTransform().pivot = UiKit.TopCenter;
        var row = UiKit.Rect(p, "RetryPower", UiKit.TopCenter, new Vector2(0f, -200f), new Vector2(300f, 64f));
        row.pivot = UiKit.TopCenter;
        UiKit.Image(row.transform, "BoltIcon", UiKit.MiddleLeft, new Vector2(30f, 0f), new Vector2(56f, 56f), Color.white, Icon("bolt"));
        power.Add(UiKit.HudText(row.transform, "RetryPowerValue", "", UiKit.MiddleLeft, new Vector2(100f, 0f), new Vector2(200f, 64f), TextAnchor.MiddleLeft, UiKit.Gold));
        TwoButtons(p, ("PowerBtn", "Retry", gm.PowerBtn, UiKit.Green), ("PowerCencleButton", "Cancel", gm.PowerCencleDown, UIStyle.ButtonFace));
    }

    static void BuildAdForPower(Transform canvas, StageRunCore gm)
    {
        var (root, panel) = UiKit.Popup(canvas, "ADPowerPopup", "Need power?", new Vector2(760f, 520f));
        gm.ADPowerPopup = root;
        var p = panel.transform;
        UiKit.Image(p, "BoltIcon", UiKit.TopCenter, new Vector2(0f, -110f), new Vector2(96f, 96f), Color.white, Icon("bolt"))
            .rectTransform().pivot = UiKit.TopCenter;
        UiKit.Label(p, "AdPowerText", "Watch an ad for more stage power.", UIStyle.BodySize, UiKit.TopCenter, new Vector2(0f, -230f), new Vector2(680f, 48f))
            .rectTransform().pivot = UiKit.TopCenter;
        UiKit.Label(p, "AdPowerWait", "No ad ready right now", 26, UiKit.BottomLeft, new Vector2(40f, 40f), new Vector2(320f, ButtonHeight), TextAnchor.MiddleCenter, false, UiKit.Pale);
        var watch = UiKit.Button(p, "ADPowerPopupBTN", "Watch ad", UiKit.BottomLeft, new Vector2(40f, 40f), new Vector2(320f, ButtonHeight), gm.ADPowerBTN, face: UiKit.Green);
        watch.rectTransform().pivot = UiKit.BottomLeft;
        watch.gameObject.SetActive(false);
        gm.ADPowerPopupBTN = watch.gameObject;
        var back = UiKit.Button(p, "ADPowerBackButton", "Back", UiKit.BottomRight, new Vector2(-40f, 40f), new Vector2(320f, ButtonHeight), gm.ADpowerSetButtonDown);
        back.rectTransform().pivot = UiKit.BottomRight;
    }

    /// <summary>A warning toast over the panels; it blocks nothing.</summary>
    static GameObject Warning(Transform canvas, string name, string text, Sprite icon)
    {
        var root = UiKit.Stretch(canvas, name).gameObject;
        var panel = UiKit.Panel(root.transform, "Panel", UiKit.TopCenter, new Vector2(0f, -150f), new Vector2(700f, 110f));
        panel.rectTransform().pivot = UiKit.TopCenter;
        panel.color = UiKit.Red;
        panel.raycastTarget = false;
        UiKit.Image(panel.transform, "Icon", UiKit.MiddleLeft, new Vector2(36f, 0f), new Vector2(64f, 64f), Color.white, icon);
        UiKit.Label(panel.transform, "Text", text, UIStyle.BodySize, UiKit.MiddleLeft, new Vector2(120f, 0f), new Vector2(560f, 100f), TextAnchor.MiddleLeft, true);
        root.SetActive(false);
        return root;
    }

    // ----- Pieces -----

    /// <summary>Elapsed time and kills side by side.</summary>
    static void Stats(Transform panel, string prefix, float y, List<Text> time, List<Text> kills)
    {
        var row = UiKit.Rect(panel, prefix + "Stats", UiKit.TopCenter, new Vector2(0f, y), new Vector2(640f, 60f));
        row.pivot = UiKit.TopCenter;
        UiKit.Label(row.transform, "TimeLabel", "Time", UIStyle.BodySize, UiKit.MiddleLeft, new Vector2(20f, 0f), new Vector2(110f, 60f), TextAnchor.MiddleLeft, false, UiKit.Pale);
        time.Add(UiKit.Label(row.transform, prefix + "Time", "00:00", UIStyle.BodySize, UiKit.MiddleLeft, new Vector2(130f, 0f), new Vector2(150f, 60f), TextAnchor.MiddleLeft, true));
        UiKit.Label(row.transform, "KillsLabel", "Kills", UIStyle.BodySize, UiKit.MiddleLeft, new Vector2(350f, 0f), new Vector2(110f, 60f), TextAnchor.MiddleLeft, false, UiKit.Pale);
        kills.Add(UiKit.Label(row.transform, prefix + "Kills", "0", UIStyle.BodySize, UiKit.MiddleLeft, new Vector2(460f, 0f), new Vector2(170f, 60f), TextAnchor.MiddleLeft, true));
    }

    /// <summary>Stage power with a button that opens the ad-for-power popup.</summary>
    static void PowerRow(Transform panel, string prefix, float y, StageRunCore gm, List<Text> power)
    {
        var row = UiKit.Rect(panel, prefix + "Power", UiKit.TopLeft, new Vector2(40f, y), new Vector2(330f, 64f));
        UiKit.Image(row.transform, "BoltIcon", UiKit.MiddleLeft, Vector2.Zero, new Vector2(48f, 48f), Color.white, Icon("bolt"));
        power.Add(UiKit.Label(row.transform, prefix + "PowerValue", "", UIStyle.BodySize, UiKit.MiddleLeft, new Vector2(58f, 0f), new Vector2(170f, 64f), TextAnchor.MiddleLeft, true, UiKit.Gold));
        UiKit.Button(row.transform, prefix + "PowerPlus", "+", UiKit.MiddleLeft, new Vector2(236f, 0f), new Vector2(64f, 64f), gm.ADpowerSetButtonDown, UIStyle.SubheadingSize, UiKit.Green);
    }

    /// <summary>The wallet's coins.</summary>
    static void WalletRow(Transform panel, string prefix, float y, List<Text> wallet, bool centred = false)
    {
        var anchor = centred ? UiKit.TopCenter : UiKit.TopRight;
        var row = UiKit.Rect(panel, prefix + "Wallet", anchor, new Vector2(centred ? 0f : -40f, y), new Vector2(300f, 64f));
        UiKit.Label(row.transform, "WalletLabel", "You have", 26, UiKit.MiddleLeft, Vector2.Zero, new Vector2(120f, 64f), TextAnchor.MiddleLeft, false, UiKit.Pale);
        UiKit.Image(row.transform, "CoinIcon", UiKit.MiddleLeft, new Vector2(124f, 0f), new Vector2(44f, 44f), Color.white, Icon("coin"));
        wallet.Add(UiKit.Label(row.transform, prefix + "WalletValue", "", UIStyle.BodySize, UiKit.MiddleLeft, new Vector2(176f, 0f), new Vector2(124f, 64f), TextAnchor.MiddleLeft, true, UiKit.Gold));
    }

    static void ButtonColumn(Transform panel, float top, params (string name, string label, Action click)[] buttons)
    {
        for (int i = 0; i < buttons.Length; i++)
        {
            var (name, label, click) = buttons[i];
            var b = UiKit.Button(panel, name, label, UiKit.TopCenter, new Vector2(0f, top - i * (ButtonHeight + 16f)), new Vector2(420f, ButtonHeight), click);
            b.rectTransform().pivot = UiKit.TopCenter;
            // Esc closes the pause menu the way it opened it.
            if (name == "ResumeButton") b.gameObject.AddComponent<ButtonShortcut>().buttonName = "Pause";
        }
    }

    static void TwoButtons(Transform panel, (string name, string label, Action click, Color face) left, (string name, string label, Action click, Color face) right)
    {
        var a = UiKit.Button(panel, left.name, left.label, UiKit.BottomLeft, new Vector2(40f, 40f), new Vector2(320f, ButtonHeight), left.click, face: left.face);
        a.rectTransform().pivot = UiKit.BottomLeft;
        var b = UiKit.Button(panel, right.name, right.label, UiKit.BottomRight, new Vector2(-40f, 40f), new Vector2(320f, ButtonHeight), right.click, face: right.face);
        b.rectTransform().pivot = UiKit.BottomRight;
    }
}
