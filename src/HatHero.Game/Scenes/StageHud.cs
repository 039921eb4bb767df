/*
 * Builds the whole in-stage interface of a walked stage once and hands its live pieces to the
 * StageRunCore it is given. Build creates two canvases, one for the HUD and one for the panels,
 * and calls one builder per panel. Buttons are wired straight to gm's handlers, while texts, bars
 * and objects that change later are stored in gm's fields. Texts that show the same value in
 * several places are gathered in shared lists, which the builders append to and Build turns into
 * gm's arrays at the end. The clock's start and the revive price are read from gm during building,
 * so gm needs its stage numbers before Build is called.
 */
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
    /// <summary>
    /// The fixed layouts count on this height: ButtonColumn steps by it plus a gap of 16, and the
    /// death panel's two button rows, at -296 and -408, are the same 112 apart.
    /// </summary>
    const float ButtonHeight = 96f;
    /// <summary>Room at a button's right end for what it costs.</summary>
    const float CostWidth = 140f;

    /// <summary>
    /// The name and frame become a sprite path, so Icon("star", 1) asks for "Stage/ui_star/1".
    /// Frame 0 is used wherever the caller gives none.
    /// </summary>
    public static Sprite Icon(string name, int frame = 0) => SpriteLibrary.Get($"Stage/ui_{name}/{frame}");

    /// <summary>Builds the HUD and the panels for <paramref name="gm"/>; returns the HUD canvas (room left for the player's pieces).</summary>
    public static Canvas Build(StageRunCore gm)
    {
        // The panels get a canvas of their own below, so switching off navigation here leaves
        // their buttons open to key selection.
        var hud = UiKit.Canvas("StageHUD", 0);
        // The HUD's buttons are gameplay controls: arrows move the player, not a menu selection.
        hud.navigable = false;
        // The HUD's own counters go in first, so they are entry 0 of gm.coinTextArray and
        // gm.KillTextArray, ahead of the texts the panels add.
        var coinTexts = new List<Text> { BuildHud(hud.transform, gm) };
        var killTexts = new List<Text> { BuildKillCounter(hud.transform) };

        var panels = UiKit.Canvas("StagePanels", 20);
        var timeTexts = new List<Text>();
        var powerTexts = new List<Text>();
        var walletTexts = new List<Text>();

        // The call order fixes the order of the arrays: times and kills run pause, death, clear
        // (kills after the HUD's own), power adds retry as its fourth entry, and the wallet runs
        // death, then coin revive.
        BuildPauseMenu(panels.transform, gm, timeTexts, killTexts, powerTexts);
        BuildDeathPanel(panels.transform, gm, timeTexts, killTexts, powerTexts, walletTexts);
        BuildClearPanel(panels.transform, gm, timeTexts, killTexts, powerTexts, coinTexts);
        BuildCoinRevive(panels.transform, gm, walletTexts);
        BuildRetry(panels.transform, gm, powerTexts);
        BuildAdForPower(panels.transform, gm);
        gm.noneCoinPopup = Warning(panels.transform, "noneCoinPopup", "Not enough coins", Icon("coin"));
        gm.nonePowerPopup = Warning(panels.transform, "nonePowerPopup", "Not enough stage power", Icon("bolt"));

        // ToArray copies the lists as they stand, so this must come after the last builder; a text
        // added to a list later would not reach gm.
        gm.timeTextArray = timeTexts.ToArray();
        gm.KillTextArray = killTexts.ToArray();
        gm.powerPData = powerTexts.ToArray();
        gm.coinPData = walletTexts.ToArray();
        gm.coinTextArray = coinTexts.ToArray();
        // Only the HUD canvas is returned; the panels are reached through the roots stored in gm's
        // fields.
        return hud;
    }

    // ----- HUD -----

    /// <summary>The live kill count under the coins; returns its number text.</summary>
    static Text BuildKillCounter(Transform hud)
    {
        // The coin row starts at -92 and is 56 high, so it ends at -148 and this row begins 4
        // units under it.
        var row = UiKit.Rect(hud, "KillCounter", anchor: UiKit.TopLeft, position: new Vector2(28f, -152f), size: new Vector2(320f, 52f));
        UiKit.HudText(row.transform, "KillLabel", "Kills", anchor: UiKit.MiddleLeft, position: Vector2.Zero, size: new Vector2(120f, 52f));
        return UiKit.HudText(row.transform, "killText", "0", anchor: UiKit.MiddleLeft, position: new Vector2(124f, 0f), size: new Vector2(190f, 52f), color: Palette.Gold);
    }

    /// <summary>Builds the HUD; returns the run-coin counter.</summary>
    static Text BuildHud(Transform hud, StageRunCore gm)
    {
        // Coins under the hearts (which take the top 80 px on the left).
        var coinRow = UiKit.Rect(hud, "CoinCounter", anchor: UiKit.TopLeft, position: new Vector2(28f, -92f), size: new Vector2(260f, 56f));
        UiKit.Image(coinRow.transform, "CoinIcon", anchor: UiKit.MiddleLeft, position: Vector2.Zero, size: new Vector2(48f, 48f), color: Color.white, sprite: Icon("coin"));
        // The number starts at 60, which is 12 past the 48-wide icon, and its 200 units fill the
        // rest of the 260-wide row.
        var coins = UiKit.HudText(coinRow.transform, "coinText", "0", anchor: UiKit.MiddleLeft, position: new Vector2(60f, 0f), size: new Vector2(200f, 56f), color: Palette.Gold);

        var clock = UiKit.Panel(hud, "CountdownPanel", anchor: UiKit.TopCenter, position: new Vector2(0f, -16f), size: new Vector2(260f, 76f));
        // The countdown starts out showing the full stage length, so gm.stageClearTime has to be
        // set before this runs. Later changes go through gm.timeText.
        gm.timeText = UiKit.HudText(clock.transform, "timeText", RunClock(gm.stageClearTime), anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(240f, 76f), alignment: TextAnchor.MiddleCenter);

        // The clock panel ends at -92, which leaves 12 units above this bar. Inside the row, the
        // 110-wide label and the 640-wide bar take 750 of the 760 units, so widening either one
        // needs a wider row.
        var bossBar = UiKit.Rect(hud, "BossHpbar", anchor: UiKit.TopCenter, position: new Vector2(0f, -104f), size: new Vector2(760f, 56f));
        // Light on its dark outline, as the other HUD texts: red would sink into the red and purple skies.
        UiKit.Label(bossBar.transform, "BossLabel", "BOSS", fontSize: UIStyle.BodySize, anchor: UiKit.MiddleLeft, position: Vector2.Zero, size: new Vector2(110f, 56f), alignment: TextAnchor.MiddleLeft, bold: true, color: UIStyle.TextColor, outline: UIStyle.HudOutline);
        gm.BossHpbarFill = UiKit.Bar(bossBar.transform, "BossHpbarBack", anchor: UiKit.MiddleRight, position: Vector2.Zero, size: new Vector2(640f, 40f), fill: Palette.Red);
        // gm gets the whole row, label included, and the fill separately: the row is for showing
        // and hiding, the fill for the boss's health.
        gm.BossHpbar = bossBar.gameObject;
        bossBar.gameObject.AddComponent<BossBarRise>().fill = gm.BossHpbarFill;
        // The bar starts hidden, and nothing in this class shows it again; that is done through
        // gm.BossHpbar.
        bossBar.gameObject.SetActive(false);

        // The same handler sits behind the pause menu's Resume button, so one method both opens
        // and closes the menu.
        var pause = UiKit.IconButton(hud, "PauseButton", Icon("pause"), anchor: UiKit.TopRight, position: new Vector2(-24f, -24f), size: 104f, onClick: gm.StopButtonDown);
        pause.gameObject.AddComponent<ButtonShortcut>().buttonName = "Pause";
        return coins;
    }

    /// <summary>
    /// Negative values and NaN fail the comparison and are shown as zero: -3 gives the clock for 0,
    /// while 90 passes through unchanged.
    /// </summary>
    static string RunClock(float seconds) => StageRunCore.Clock(seconds > 0f ? seconds : 0f);

    // ----- Panels -----

    static void BuildPauseMenu(Transform canvas, StageRunCore gm, List<Text> time, List<Text> kills, List<Text> power)
    {
        // Popup gives back two objects: the root, which gm keeps as the menu's handle, and the
        // panel, which the contents are placed in. The other panel builders follow the same
        // pattern.
        var (root, panel) = UiKit.Popup(canvas, "menuSet", "Paused", size: new Vector2(760f, 650f));
        gm.menuSet = root;
        var p = panel.transform;
        Stats(p, "Pause", -112f, time, kills);
        PowerRow(p, "Pause", -190f, gm, power);
        // With a start of -290 and steps of 112, the buttons stand at -290, -402 and -514. The
        // last one ends at -610 in a panel 650 high, so a fourth button needs a taller panel.
        var buttons = ButtonColumn(p, -290f,
            ("ResumeButton", "Resume", gm.StopButtonDown),
            ("PauseRetryButton", "Retry", gm.ReTryButton),
            ("PauseMenuButton", "Main menu", gm.MenuButton));
        // The cost goes to the button at index 1 by position, so reordering the list above would
        // put the price on another button.
        AddCost(buttons[1], "PauseRetryCost", RunPayout.RetryPower, Icon("bolt"));
    }

    /// <summary>
    /// Two columns of 360-wide buttons centred at -200 and 200 leave 40 units between them. The
    /// coin revive stands over retry, and the ad slot over the way to the main menu.
    /// </summary>
    static void BuildDeathPanel(Transform canvas, StageRunCore gm, List<Text> time, List<Text> kills, List<Text> power, List<Text> wallet)
    {
        var (root, panel) = UiKit.Popup(canvas, "playerDeadSet", "You fell!", size: new Vector2(900f, 680f));
        gm.playerDeadSet = root;
        var p = panel.transform;
        Stats(p, "Death", -112f, time, kills);
        PowerRow(p, "Death", -196f, gm, power);
        // This row shares its height with the power row. In the 900-wide panel, power takes 40 to
        // 370 from the left and the wallet 560 to 860, so they stay clear of each other.
        WalletRow(p, "Death", -196f, wallet);

        var revive = UiKit.Button(p, "CoinContinueButton", "Revive", anchor: UiKit.TopCenter, position: new Vector2(-200f, -296f), size: new Vector2(360f, ButtonHeight), onClick: gm.CoinContinueButton);
        // AddCost writes the number once, so gm.NeedCoin must already hold the price when the
        // panel is built.
        AddCost(revive, "DeathRevivePrice", gm.NeedCoin, Icon("coin"));
        revive.defaultChoice = true;
        gm.coincontinuebtn = revive.gameObject;

        // The ad revive sits in a slot that goes for good once an ad revive was asked for.
        var slot = UiKit.Rect(p, "nonpowercontinueBTN", anchor: UiKit.TopCenter, position: new Vector2(200f, -296f), size: new Vector2(360f, ButtonHeight));
        // This grey face is the slot's resting look. The ad button is a later child of the same
        // slot with the same stretch, so it takes the face's place when it is switched on.
        var slotBack = UiKit.Image(slot.transform, "NoAdFace", anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(360f, ButtonHeight), color: UIStyle.ButtonDisabled);
        slotBack.rectTransform().SetStretch();
        slotBack.rounded = true;
        slotBack.borderWidth = UIStyle.BorderWidth;
        UiKit.Label(slotBack.transform, "NoAdLabel", "No ad ready", fontSize: UIStyle.BodySize, anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(340f, ButtonHeight), color: Palette.Pale)
            .rectTransform().SetStretch();
        var adRevive = UiKit.Button(slot.transform, "powercontinueBTN", "Watch ad", anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(360f, ButtonHeight), onClick: gm.PowerContinueButton, face: Palette.Green);
        adRevive.rectTransform().SetStretch();
        // Hidden at first, so the slot reads "No ad ready" until the button is activated through
        // gm.powercontinueBTN.
        adRevive.gameObject.SetActive(false);
        gm.powercontinueBTN = adRevive.gameObject;
        // gm holds the slot and the button apart, which gives three states: the slot with its
        // button, the slot with only the grey face, or nothing. Hiding the slot hides the button
        // too, as its child.
        gm.nonpowercontinueBTN = slot.gameObject;

        var retry = UiKit.Button(p, "DeathRetryButton", "Retry", anchor: UiKit.TopCenter, position: new Vector2(-200f, -408f), size: new Vector2(360f, ButtonHeight), onClick: gm.ReTryButton);
        AddCost(retry, "DeathRetryCost", RunPayout.RetryPower, Icon("bolt"));
        UiKit.Button(p, "DeathMenuButton", "Main menu", anchor: UiKit.TopCenter, position: new Vector2(200f, -408f), size: new Vector2(360f, ButtonHeight), onClick: gm.MenuButton);
        // The sentence takes the retry cost from the same constant as the button's price, so the
        // two cannot disagree.
        UiKit.Label(p, "DeathHint", $"Revive for coins or an ad, retry for {RunPayout.RetryPower} power, or leave with what you earned.", fontSize: 26, anchor: UiKit.BottomCenter, position: new Vector2(0f, 36f), size: new Vector2(820f, 80f), color: Palette.Pale);
    }

    /// <summary>
    /// Besides the results, this panel carries one way out, the save button, which is also the
    /// default choice for keys.
    /// </summary>
    static void BuildClearPanel(Transform canvas, StageRunCore gm, List<Text> time, List<Text> kills, List<Text> power, List<Text> coins)
    {
        var (root, panel) = UiKit.Popup(canvas, "StageClearSet", "Stage clear!", size: new Vector2(1040f, 860f));
        gm.StageClearSet = root;
        var p = panel.transform;

        var lit = new GameObject[3];
        for (int i = 0; i < 3; i++)
        {
            // Gives x of -170, 0 and 170. The middle star stands 20 units higher than its
            // neighbours, and 144-wide stars at this spacing leave 26 between them.
            float x = (i - 1) * 170f;
            float y = i == 1 ? -110f : -130f;
            var slot = UiKit.Image(p, $"StarSlot{i + 1}", anchor: UiKit.TopCenter, position: new Vector2(x, y), size: new Vector2(144f, 144f), color: Color.white, sprite: Icon("star", 1));
            // The lit star is a child lying exactly over its slot picture. The slot stays visible,
            // so a star not earned shows as frame 1.
            var star = UiKit.Image(slot.transform, $"Star{i + 1}", anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(144f, 144f), color: Color.white, sprite: Icon("star", 0));
            star.gameObject.SetActive(false);
            lit[i] = star.gameObject;
        }
        // The order runs left to right, so entry 0 is the first star; gm lights a star by
        // activating its entry.
        gm.starReward = lit;

        UiKit.Label(p, "ScoreLabel", "Score", fontSize: UIStyle.BodySize, anchor: UiKit.TopCenter, position: new Vector2(0f, -290f), size: new Vector2(400f, 44f), color: Palette.Pale);
        var score = UiKit.Label(p, "stageScore", "0", fontSize: UIStyle.HeadingSize, anchor: UiKit.TopCenter, position: new Vector2(0f, -334f), size: new Vector2(500f, 80f), bold: true, color: Palette.Gold, outline: UIStyle.HudOutline);
        gm.stageScore = score;

        Stats(p, "Clear", -436f, time, kills);
        var coinRow = UiKit.Rect(p, "ClearCoins", anchor: UiKit.TopCenter, position: new Vector2(0f, -500f), size: new Vector2(300f, 52f));
        UiKit.Image(coinRow.transform, "CoinIcon", anchor: UiKit.MiddleLeft, position: new Vector2(40f, 0f), size: new Vector2(44f, 44f), color: Color.white, sprite: Icon("coin"));
        // This joins the list that the HUD's run-coin counter opened, so gm.coinTextArray covers
        // both. The wallet's coins are kept in a separate list.
        coins.Add(UiKit.Label(coinRow.transform, "ClearCoinsValue", "0", fontSize: UIStyle.BodySize, anchor: UiKit.MiddleLeft, position: new Vector2(100f, 0f), size: new Vector2(180f, 52f), alignment: TextAnchor.MiddleLeft, bold: true, color: Palette.Gold));

        // First three stars: two reward pictures.
        var rewardCoin = UiKit.Image(p, "StageRewardCoin", anchor: UiKit.TopCenter, position: new Vector2(-90f, -566f), size: new Vector2(96f, 96f), color: Color.white, sprite: Icon("coinpile"));
        // Both reward pictures start hidden. Their space at -566 stays empty unless gm activates
        // them, as nothing below them moves up.
        rewardCoin.gameObject.SetActive(false);
        gm.StageRewardCoin = rewardCoin.gameObject;
        var rewardItem = UiKit.Image(p, "StageRewardItem", anchor: UiKit.TopCenter, position: new Vector2(90f, -566f), size: new Vector2(96f, 96f), color: Color.white, sprite: Icon("gift"));
        rewardItem.gameObject.SetActive(false);
        gm.StageRewardItem = rewardItem.gameObject;

        // The row overlaps the save button in height (-690 to -754 against -724 to -820) but not
        // in width: it ends at 370 and the button starts at 620.
        PowerRow(p, "Clear", -690f, gm, power);
        var save = UiKit.Button(p, "ClearSaveButton", "Save & exit", anchor: UiKit.BottomRight, position: new Vector2(-40f, 40f), size: new Vector2(380f, ButtonHeight), onClick: gm.SaveButtonDown, face: Palette.Green);
        save.defaultChoice = true;
    }

    /// <summary>
    /// The confirmation step of a coin revive: it shows the price above the wallet so the two can
    /// be compared before answering.
    /// </summary>
    static void BuildCoinRevive(Transform canvas, StageRunCore gm, List<Text> wallet)
    {
        var (root, panel) = UiKit.Popup(canvas, "coinSet", "Revive", size: new Vector2(760f, 520f));
        gm.coinSet = root;
        var p = panel.transform;
        UiKit.Label(p, "CoinReviveText", "Pay coins to get back up?", fontSize: UIStyle.BodySize, anchor: UiKit.TopCenter, position: new Vector2(0f, -120f), size: new Vector2(680f, 48f));
        var cost = UiKit.Rect(p, "ReviveCost", anchor: UiKit.TopCenter, position: new Vector2(0f, -190f), size: new Vector2(260f, 64f));
        UiKit.Image(cost.transform, "CoinIcon", anchor: UiKit.MiddleLeft, position: new Vector2(30f, 0f), size: new Vector2(56f, 56f), color: Color.white, sprite: Icon("coin"));
        // Shows the price known at build time, and hands the text to gm so that the number can be
        // rewritten.
        gm.needCoinText = UiKit.HudText(cost.transform, "needCoinText", RunTexts.Number(gm.NeedCoin), anchor: UiKit.MiddleLeft, position: new Vector2(100f, 0f), size: new Vector2(150f, 64f), color: Palette.Gold);
        // Centred because this panel has no power row to share the line with.
        WalletRow(p, "CoinSet", -270f, wallet, centred: true);
        TwoButtons(p, ("CoinBtn", "Revive", gm.CoinBtn, Palette.Green), ("CoinCencleButton", "Cancel", gm.CoinCencleDown, UIStyle.ButtonFace));
    }

    /// <summary>
    /// Asks before stage power is spent on a retry. The amount in the question is fixed text, while
    /// the power the player holds is a live entry in the shared list.
    /// </summary>
    static void BuildRetry(Transform canvas, StageRunCore gm, List<Text> power)
    {
        var (root, panel) = UiKit.Popup(canvas, "powerSet", "Retry", size: new Vector2(760f, 520f));
        gm.powerSet = root;
        var p = panel.transform;
        UiKit.Label(p, "RetryText", $"Spend {RunPayout.RetryPower} stage power to try again?", fontSize: UIStyle.BodySize, anchor: UiKit.TopCenter, position: new Vector2(0f, -120f), size: new Vector2(680f, 48f));
        var row = UiKit.Rect(p, "RetryPower", anchor: UiKit.TopCenter, position: new Vector2(0f, -200f), size: new Vector2(300f, 64f));
        UiKit.Image(row.transform, "BoltIcon", anchor: UiKit.MiddleLeft, position: new Vector2(30f, 0f), size: new Vector2(56f, 56f), color: Color.white, sprite: Icon("bolt"));
        // Left empty until gm writes gm.powerPData. It is the last power text added, so it is that
        // array's final entry.
        power.Add(UiKit.HudText(row.transform, "RetryPowerValue", "", anchor: UiKit.MiddleLeft, position: new Vector2(100f, 0f), size: new Vector2(200f, 64f), color: Palette.Gold));
        TwoButtons(p, ("PowerBtn", "Retry", gm.PowerBtn, Palette.Green), ("PowerCencleButton", "Cancel", gm.PowerCencleDown, UIStyle.ButtonFace));
    }

    /// <summary>
    /// The left place holds either a waiting note or the watch button, so this popup sets its two
    /// buttons itself instead of using TwoButtons, and marks no default choice.
    /// </summary>
    static void BuildAdForPower(Transform canvas, StageRunCore gm)
    {
        var (root, panel) = UiKit.Popup(canvas, "ADPowerPopup", "Need power?", size: new Vector2(760f, 520f));
        gm.ADPowerPopup = root;
        var p = panel.transform;
        UiKit.Image(p, "BoltIcon", anchor: UiKit.TopCenter, position: new Vector2(0f, -110f), size: new Vector2(96f, 96f), color: Color.white, sprite: Icon("bolt"));
        UiKit.Label(p, "AdPowerText", "Watch an ad for more stage power.", fontSize: UIStyle.BodySize, anchor: UiKit.TopCenter, position: new Vector2(0f, -230f), size: new Vector2(680f, 48f));
        // The note has the same corner, position and size as the watch button made next, so
        // activating the button puts it over the note. The note itself is never switched off here.
        UiKit.Label(p, "AdPowerWait", "No ad ready right now", fontSize: 26, anchor: UiKit.BottomLeft, position: new Vector2(40f, 40f), size: new Vector2(320f, ButtonHeight), color: Palette.Pale);
        var watch = UiKit.Button(p, "ADPowerPopupBTN", "Watch ad", anchor: UiKit.BottomLeft, position: new Vector2(40f, 40f), size: new Vector2(320f, ButtonHeight), onClick: gm.ADPowerBTN, face: Palette.Green);
        watch.gameObject.SetActive(false);
        gm.ADPowerPopupBTN = watch.gameObject;
        // This is also the handler of the "+" in each PowerRow, so the one method both opens and
        // closes the popup.
        var back = UiKit.Button(p, "ADPowerBackButton", "Back", anchor: UiKit.BottomRight, position: new Vector2(-40f, 40f), size: new Vector2(320f, ButtonHeight), onClick: gm.ADpowerSetButtonDown);
        back.gameObject.AddComponent<ButtonShortcut>().buttonName = "Cancel";
    }

    /// <summary>A warning toast over the panels; it blocks nothing.</summary>
    static GameObject Warning(Transform canvas, string name, string text, Sprite icon) =>
        UiKit.Warning(canvas, name, text, icon, anchor: UiKit.TopCenter, position: new Vector2(0f, -150f), width: 700f);

    // ----- Pieces -----

    /// <summary>Elapsed time and kills side by side.</summary>
    static void Stats(Transform panel, string prefix, float y, List<Text> time, List<Text> kills)
    {
        // The prefix gives the row and its two values names of their own in each panel, such as
        // "PauseTime" and "DeathTime". The captions keep the same name in all of them.
        var row = UiKit.Rect(panel, prefix + "Stats", anchor: UiKit.TopCenter, position: new Vector2(0f, y), size: new Vector2(640f, 60f));
        UiKit.Label(row.transform, "TimeLabel", "Time", fontSize: UIStyle.BodySize, anchor: UiKit.MiddleLeft, position: new Vector2(20f, 0f), size: new Vector2(110f, 60f), alignment: TextAnchor.MiddleLeft, color: Palette.Pale);
        // "00:00" and the "0" for kills stand only until gm writes the real values through the
        // arrays made from these lists.
        time.Add(UiKit.Label(row.transform, prefix + "Time", "00:00", fontSize: UIStyle.BodySize, anchor: UiKit.MiddleLeft, position: new Vector2(130f, 0f), size: new Vector2(150f, 60f), alignment: TextAnchor.MiddleLeft, bold: true));
        UiKit.Label(row.transform, "KillsLabel", "Kills", fontSize: UIStyle.BodySize, anchor: UiKit.MiddleLeft, position: new Vector2(350f, 0f), size: new Vector2(110f, 60f), alignment: TextAnchor.MiddleLeft, color: Palette.Pale);
        kills.Add(UiKit.Label(row.transform, prefix + "Kills", "0", fontSize: UIStyle.BodySize, anchor: UiKit.MiddleLeft, position: new Vector2(460f, 0f), size: new Vector2(170f, 60f), alignment: TextAnchor.MiddleLeft, bold: true));
    }

    /// <summary>Stage power with a button that opens the ad-for-power popup.</summary>
    static void PowerRow(Transform panel, string prefix, float y, StageRunCore gm, List<Text> power)
    {
        // The row fits its 330 units as icon 0 to 48, value 58 to 228 and plus button 236 to 300.
        // It hangs from the panel's top left, leaving the right side free for a wallet row or a
        // button.
        var row = UiKit.Rect(panel, prefix + "Power", anchor: UiKit.TopLeft, position: new Vector2(40f, y), size: new Vector2(330f, 64f));
        UiKit.Image(row.transform, "BoltIcon", anchor: UiKit.MiddleLeft, position: Vector2.Zero, size: new Vector2(48f, 48f), color: Color.white, sprite: Icon("bolt"));
        power.Add(UiKit.Label(row.transform, prefix + "PowerValue", "", fontSize: UIStyle.BodySize, anchor: UiKit.MiddleLeft, position: new Vector2(58f, 0f), size: new Vector2(170f, 64f), alignment: TextAnchor.MiddleLeft, bold: true, color: Palette.Gold));
        UiKit.Button(row.transform, prefix + "PowerPlus", "+", anchor: UiKit.MiddleLeft, position: new Vector2(236f, 0f), size: new Vector2(64f, 64f), onClick: gm.ADpowerSetButtonDown, fontSize: UIStyle.SubheadingSize, face: Palette.Green);
    }

    /// <summary>The wallet's coins.</summary>
    static void WalletRow(Transform panel, string prefix, float y, List<Text> wallet, bool centred = false)
    {
        // The offset goes with the anchor: -40 pulls the row in from the right edge, while a
        // centred row needs none.
        var anchor = centred ? UiKit.TopCenter : UiKit.TopRight;
        var row = UiKit.Rect(panel, prefix + "Wallet", anchor: anchor, position: new Vector2(centred ? 0f : -40f, y), size: new Vector2(300f, 64f));
        UiKit.Label(row.transform, "WalletLabel", "You have", fontSize: 26, anchor: UiKit.MiddleLeft, position: Vector2.Zero, size: new Vector2(120f, 64f), alignment: TextAnchor.MiddleLeft, color: Palette.Pale);
        UiKit.Image(row.transform, "CoinIcon", anchor: UiKit.MiddleLeft, position: new Vector2(124f, 0f), size: new Vector2(44f, 44f), color: Color.white, sprite: Icon("coin"));
        // The value runs from 176 to 300, the row's full width, so a longer number has no spare
        // room to its right.
        wallet.Add(UiKit.Label(row.transform, prefix + "WalletValue", "", fontSize: UIStyle.BodySize, anchor: UiKit.MiddleLeft, position: new Vector2(176f, 0f), size: new Vector2(124f, 64f), alignment: TextAnchor.MiddleLeft, bold: true, color: Palette.Gold));
    }

    /// <summary>
    /// Stacks buttons downward from the given top and returns them in the order given, so callers
    /// can pick one by index. An empty list gives an empty array.
    /// </summary>
    static Button[] ButtonColumn(Transform panel, float top, params (string name, string label, Action click)[] buttons)
    {
        var made = new Button[buttons.Length];
        for (int i = 0; i < buttons.Length; i++)
        {
            var (name, label, click) = buttons[i];
            // Each step is 96 + 16 = 112 units down: with a top of -290, the third button (i = 2)
            // stands at -290 - 224 = -514.
            var b = UiKit.Button(panel, name, label, anchor: UiKit.TopCenter, position: new Vector2(0f, top - i * (ButtonHeight + 16f)), size: new Vector2(420f, ButtonHeight), onClick: click);
            // Esc closes the pause menu the way it opened it.
            if (name == "ResumeButton")
            {
                // The button is recognised by its name alone, so renaming it in BuildPauseMenu
                // would silently drop both this shortcut and the default choice.
                b.gameObject.AddComponent<ButtonShortcut>().buttonName = "Pause";
                b.defaultChoice = true;
            }
            made[i] = b;
        }
        return made;
    }

    /// <summary>What a button costs, at its right end (the number and its icon); the label centres in the room left.</summary>
    static void AddCost(Button button, string name, int cost, Sprite icon)
    {
        // Narrows the button's caption from the right, leaving 220 of a 360-wide button or 280 of
        // a 420-wide one. If the button has no child called "Label", this step is skipped and the
        // cost is still added.
        button.transform.Find("Label")?.rectTransform().SetStretch(right: CostWidth);
        // The number ends 72 units from the right edge and is 140 - 72 = 68 wide, so it fills the
        // reserved room exactly up to the caption. The icon covers 20 to 64 from that edge, which
        // leaves 8 units between the two.
        UiKit.Label(button.transform, name, RunTexts.Number(cost), fontSize: UIStyle.BodySize, anchor: UiKit.MiddleRight, position: new Vector2(-72f, 0f),
            size: new Vector2(CostWidth - 72f, 56f), alignment: TextAnchor.MiddleRight, bold: true, color: Palette.Gold);
        UiKit.Image(button.transform, name + "Icon", anchor: UiKit.MiddleRight, position: new Vector2(-20f, 0f), size: new Vector2(44f, 44f), color: Color.white, sprite: icon);
    }

    /// <summary>A popup's answer (the keys' first choice) on the left and its cancel (also Esc) on the right.</summary>
    static void TwoButtons(Transform panel, (string name, string label, Action click, Color face) left, (string name, string label, Action click, Color face) right)
    {
        // Both buttons are 320 wide and 40 in from their corners, which takes 720 units; the
        // 760-wide popups that use this keep a gap of 40 in the middle. A panel narrower than 720
        // would make them overlap.
        var a = UiKit.Button(panel, left.name, left.label, anchor: UiKit.BottomLeft, position: new Vector2(40f, 40f), size: new Vector2(320f, ButtonHeight), onClick: left.click, face: left.face);
        a.defaultChoice = true;
        var b = UiKit.Button(panel, right.name, right.label, anchor: UiKit.BottomRight, position: new Vector2(-40f, 40f), size: new Vector2(320f, ButtonHeight), onClick: right.click, face: right.face);
        b.gameObject.AddComponent<ButtonShortcut>().buttonName = "Cancel";
    }
}
