/*
 * Checks the rule that sets Time.timeScale anew each frame from the panels on show, and the calls
 * that change the scale between frames. A direct change holds only until the next frame, when the
 * rule writes 0 or 1 over it. Most tests therefore set a state, run one frame and then read the
 * scale. Leaving the stage ends the rule, which the last test proves with a pausing panel still
 * open.
 */
using HatHero.Engine;

namespace HatHero.Game.Tests;

public class PauseRuleTests
{
    /// <summary>
    /// The clear, power and coin panels do not pause by themselves; the empty name stands for no
    /// panel at all.
    /// </summary>
    public static TheoryData<string, float> Panels => new()
    {
        { "menuSet", 0f },
        { "playerDeadSet", 0f },
        { "ADPowerPopup", 0f },
        { "StageClearSet", 1f },
        { "powerSet", 1f },
        { "coinSet", 1f },
        { "", 1f },
    };

    [Theory]
    [MemberData(nameof(Panels))]
    public void Every_frame_the_scale_is_zero_exactly_while_a_pausing_panel_shows(string panel, float scale)
    {
        using var run = new RunFixture();
        if (panel.Length > 0) run.Game.FindObject(panel)!.SetActive(true);
        // 0.5 is neither expected result, so the test passes only if the frame really writes the
        // scale.
        Time.timeScale = 0.5f;
        run.Frames(1);
        Assert.Equal(scale, Time.timeScale);
    }

    [Fact]
    public void PauseGame_and_ResumeGame_last_until_the_next_frame()
    {
        using var run = new RunFixture();
        run.Manager.PauseGame();
        Assert.Equal(0f, Time.timeScale);
        run.Frames(1);
        Assert.Equal(1f, Time.timeScale);

        // The opposite case: with the menu open, ResumeGame gives 1 at once and the next frame
        // returns it to 0.
        run.MenuSet.SetActive(true);
        run.Frames(1);
        run.Manager.ResumeGame();
        Assert.Equal(1f, Time.timeScale);
        run.Frames(1);
        Assert.Equal(0f, Time.timeScale);
    }

    [Fact]
    public void StopButtonDown_pauses_until_pressed_again()
    {
        using var run = new RunFixture();
        run.Manager.StopButtonDown();
        run.Frames(2);
        Assert.True(run.Manager.menuSetActive);
        Assert.Equal(0f, Time.timeScale);
        // The play time must stand still through a whole second of frames while the menu is open.
        float left = run.Manager.GetPlayTime();
        run.Seconds(1f);
        Assert.Equal(left, run.Manager.GetPlayTime());

        run.Manager.StopButtonDown();
        run.Frames(1);
        Assert.False(run.Manager.menuSetActive);
        Assert.Equal(1f, Time.timeScale);
    }

    /// <summary>
    /// The clear sets the scale to 0 itself, but its panel is not a pausing one, so the rule
    /// restores 1 a frame later.
    /// </summary>
    [Fact]
    public void The_clears_own_pause_lasts_one_frame()
    {
        using var run = new RunFixture();
        run.Manager.SetPlayTime(0.01f);
        run.Frames(1);
        run.Manager.BossDeath();
        Assert.True(run.Game.RunUntil(() => run.ClearSet.activeSelf, 3f));
        Assert.Equal(0f, Time.timeScale);
        run.Frames(1);
        Assert.Equal(1f, Time.timeScale);
    }

    public static TheoryData<string> WaysOut => new() { "MenuButton", "SaveButtonDown", "PowerBtn" };

    [Theory]
    [MemberData(nameof(WaysOut))]
    public void Leaving_the_stage_sets_the_scale_to_one_and_stops_the_pause_rule(string button)
    {
        using var run = new RunFixture();
        // The open menu would bring the scale back to 0 on the next frame if the rule were still
        // running. PowerBtn leaves only when the record holds its price of 5 stage power.
        run.MenuSet.SetActive(true);
        run.Frames(1);
        Assert.Equal(0f, Time.timeScale);

        typeof(StageRunCore).GetMethod(button)!.Invoke(run.Manager, null);

        Assert.True(run.Manager.titleGo);
        Assert.Equal(1f, Time.timeScale);
        run.Frames(1);
        Assert.Equal("LoadingScene", run.Scene);
        Assert.Equal(1f, Time.timeScale);
    }
}
