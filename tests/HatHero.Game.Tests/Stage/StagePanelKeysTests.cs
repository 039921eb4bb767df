/*
 * Drives stage1 without a window and checks, after each named button press, which panel is active
 * and which control holds the selection. Both tests load the scene through StageSceneTests.Load
 * and act through Press, which runs two frames before Selected or a panel's state is read. Panels
 * lie on top of each other: one Cancel takes away the upper one, and time runs again only when the
 * pause menu itself closes.
 */
using HatHero.Engine;

namespace HatHero.Game.Tests;

/// <summary>The stage's panels with the keys alone: each opens on its main button and Esc closes the top one only.</summary>
public class StagePanelKeysTests
{
    /// <summary>
    /// Null when nothing is selected, so comparing it with a name also fails when the selection is
    /// lost.
    /// </summary>
    static string? Selected => UINavigator.current.Selected?.name;

    static void Press(HeadlessGame game, string button)
    {
        game.Tap(button);
        game.RunFrames(2);
    }

    [Fact]
    public void Esc_closes_the_retry_popup_over_the_pause_menu_without_resuming_then_resumes()
    {
        using var game = StageSceneTests.Load("stage1");
        var gm = GameManager.gm!;

        Press(game, "Pause");
        Press(game, "UIDown");
        Assert.Equal("ResumeButton", Selected);
        Press(game, "UIDown");
        Press(game, "Submit");
        Assert.True(gm.powerSet!.activeSelf);
        Assert.Equal("PowerBtn", Selected);

        Press(game, "Cancel");
        Assert.False(gm.powerSet.activeSelf);
        Assert.True(gm.menuSet!.activeSelf);
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal("ResumeButton", Selected);

        Press(game, "Cancel");
        Assert.False(gm.menuSet.activeSelf);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void The_death_panel_opens_on_the_coin_revive_and_esc_closes_its_popups()
    {
        using var game = StageSceneTests.Load("stage1");
        var gm = GameManager.gm!;
        // A single hit of 1000 kills at once; the panel is expected within the 1.5 seconds run
        // next.
        GameObject.FindWithTag("Player")!.GetComponent<PlayerHP>()!.MonTakeDamage(1000);
        game.RunSeconds(1.5f);
        Assert.True(gm.playerDeadSet!.activeSelf);

        Press(game, "UIDown");
        Assert.Equal("CoinContinueButton", Selected);
        Press(game, "Submit");
        Assert.True(gm.coinSet!.activeSelf);
        Assert.Equal("CoinBtn", Selected);
        Press(game, "Cancel");
        Assert.False(gm.coinSet.activeSelf);
        Assert.Equal("CoinContinueButton", Selected);

        // Opened by its handler, not by a key; only the closing goes through Cancel.
        gm.ADpowerSetButtonDown();
        game.RunFrames(2);
        Assert.True(gm.ADPowerPopup!.activeSelf);
        Press(game, "Cancel");
        Assert.False(gm.ADPowerPopup.activeSelf);
        Assert.True(gm.playerDeadSet.activeSelf);
    }
}
