/*
 * Drives the loading screen from the moment a scene is asked for until the target is up, and
 * checks its bar, its tips and its fallbacks. Follow does the common part: it asks for a target,
 * steps frame by frame and records the bar's fill while the loading scene is active. Tests that
 * start a loader scene directly set the static nextScene themselves before it runs, since no
 * LoadScene call has done so.
 */
using HatHero.Engine;

namespace HatHero.Game.Tests.Front;

public class LoadingSceneTests
{
    /// <summary>What a loading screen did, frame by frame, until it left or the time ran out.</summary>
    sealed record LoadTrace(List<float> Fills, int FirstFrameAtHold, int FramesOnScreen, string EndedIn);

    /// <summary>Asks for <paramref name="target"/> from the title and follows the loading screen for up to 5 s of real time.</summary>
    static LoadTrace Follow(FrontGame front, string target)
    {
        LoadingSceneController.LoadScene(target);
        // The request takes effect on the next frame, so the loader and its bar can be looked up
        // only after this.
        front.Game.RunFrame();
        Assert.Equal("LoadingScene", front.Active);
        var bar = front.Loader.progressBar!;
        var fills = new List<float>();
        int frames = 0;
        // The limit of 300 frames, 5 seconds at 60 a second, ends the loop when the loader stays
        // for good.
        while (front.Active == "LoadingScene" && frames < 300)
        {
            front.Game.RunFrame();
            frames++;
            // Checked again after the frame, because the frame that switches to the target leaves
            // no loading bar to record.
            if (front.Active == "LoadingScene") fills.Add(bar.fillAmount);
        }
        // FindIndex gives -1 when the bar never reached 90%, so a caller that needs the hold must
        // check for an index above zero.
        return new LoadTrace(fills, fills.FindIndex(f => f >= 0.9f), frames, front.Active);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void The_bar_follows_the_load_to_90_percent_then_takes_one_real_second(float timeScale)
    {
        using var front = new FrontGame().Started();
        // A time scale of zero must give the same frame counts, which shows that the bar runs on
        // real time.
        Time.timeScale = timeScale;

        var trace = Follow(front, "MainMenu");

        Assert.Equal("MainMenu", trace.EndedIn);
        Assert.Equal("MainMenu", LoadingSceneController.nextScene);
        Assert.True(trace.FirstFrameAtHold > 0, "the bar started at 90%");
        Assert.All(trace.Fills.Take(trace.FirstFrameAtHold), f => Assert.True(f < 0.9f));
        // From the first frame at 90%: one second of frames (60 at 60 fps, one more for float sums), then the switch.
        int framesFromHold = trace.Fills.Count - trace.FirstFrameAtHold;
        Assert.InRange(framesFromHold, 60, 61);
        Assert.Equal(1f, trace.Fills[^1]);
        Assert.Equal(0.9f + 0.1f / 60f, trace.Fills[trace.FirstFrameAtHold], 0.001f);
        for (int i = 1; i < trace.Fills.Count; i++) Assert.True(trace.Fills[i] >= trace.Fills[i - 1]);
    }

    [Fact]
    public void Exactly_one_tip_is_shown_and_every_tip_comes_up()
    {
        var seen = new HashSet<int>();
        // The seed decides which tip is picked; forty of them must between them reach every index.
        for (int seed = 1; seed <= 40; seed++)
        {
            using var front = new FrontGame(startScene: "LoadingScene", seed: seed);
            LoadingSceneController.nextScene = "MainMenu";
            front.Started();

            var tips = front.Loader.TalkTest;
            Assert.Equal(TitleScenes.TipKeys.Length, tips.Length);
            Assert.Single(tips, t => t.activeSelf);
            Assert.True(tips[front.Loader.shownTip].activeSelf);
            seen.Add(front.Loader.shownTip);
        }
        Assert.Equal(Enumerable.Range(0, TitleScenes.TipKeys.Length), seen.Order());
    }

    [Fact]
    public void Tip_panels_carry_the_tip_texts()
    {
        using var front = new FrontGame(startScene: "LoadingScene");
        LoadingSceneController.nextScene = "MainMenu";
        front.Started();

        // Panel order must match TipKeys, because the two lists are compared position by position;
        // the distinct count then catches two panels with the same text.
        var texts = front.Loader.TalkTest.Select(t => t.transform.Find("Text")!.gameObject.GetComponent<Text>()!.text).ToArray();
        Assert.Equal(TitleScenes.TipKeys.Select(k => Localization.Get(TitleScenes.Table, k)), texts);
        Assert.All(texts, t => Assert.False(string.IsNullOrWhiteSpace(t)));
        Assert.Equal(TitleScenes.TipKeys.Length, texts.Distinct().Count());
    }

    /// <summary>
    /// Besides names that are not registered, the loading scene itself is refused as a target,
    /// although it is registered.
    /// </summary>
    [Theory]
    [InlineData("NoSuchScene")]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("LoadingScene")]
    public void An_unknown_target_logs_and_loads_the_main_menu(string? target)
    {
        using var log = new LogCapture();
        using var front = new FrontGame().Started();

        var trace = Follow(front, target!);

        Assert.Equal("MainMenu", trace.EndedIn);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("loading 'MainMenu' instead"));
        Assert.Equal(new[] { "Title", "LoadingScene", "MainMenu" }, front.Loaded);
    }

    [Fact]
    public void Without_a_main_menu_the_loader_logs_and_stays_with_the_bar_full()
    {
        using var log = new LogCapture();
        using var front = new FrontGame(withMainMenu: false).Started();

        // Neither the target nor the fallback exists, so this runs to the frame limit and the
        // trace ends in the loading scene.
        var trace = Follow(front, "NoSuchScene");

        Assert.Equal("LoadingScene", trace.EndedIn);
        Assert.All(trace.Fills, f => Assert.Equal(1f, f));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("'MainMenu' is not registered"));
        Assert.Equal(new[] { "Title", "LoadingScene" }, front.Loaded);
        Assert.Equal(0, front.Game.Loop.RunningRoutines);
        Assert.True(front.Shown("ProgressPercent"));
        Assert.Equal("100%", front.Game.FindObject("ProgressPercent")!.GetComponent<Text>()!.text);
    }

    [Fact]
    public void The_percentage_follows_the_bar()
    {
        using var front = new FrontGame().Started();
        LoadingSceneController.LoadScene("MainMenu");
        // One frame brings up the loading scene and thirty run on it, fewer than the sixty that
        // the last tenth takes, so the loader is still there to inspect.
        front.Game.RunFrames(31);

        var label = front.Game.FindObject("ProgressPercent")!.GetComponent<Text>()!;
        Assert.Equal(Mathf.RoundToInt(front.LoaderFill * 100f) + "%", label.text);
        Assert.InRange(front.LoaderFill, 0.9f, 1f);
    }

    [Fact]
    public void A_single_tip_is_always_the_one_shown_and_no_tips_is_fine()
    {
        using var front = new FrontGame(startScene: null, extra: loop =>
        {
            loop.Scenes.Register("OneTip", _ =>
            {
                var tip = new GameObject("OnlyTip");
                // Starts hidden, so the assertion that it is shown proves the loader turned it on.
                tip.SetActive(false);
                new GameObject("Loader").AddComponent<LoadingSceneController>().TalkTest = new[] { tip };
            });
            loop.Scenes.Register("NoTips", _ => new GameObject("Loader").AddComponent<LoadingSceneController>());
        });
        LoadingSceneController.nextScene = "MainMenu";

        for (int run = 0; run < 5; run++)
        {
            front.Game.Loop.Scenes.LoadScene("OneTip");
            front.Game.RunFrame();
            Assert.True(front.Shown("OnlyTip"));
            Assert.Equal(0, front.Loader.shownTip);
        }

        front.Game.Loop.Scenes.LoadScene("NoTips");
        front.Game.RunFrame();
        // With no tips there is no index to pick, and -1 stands for that.
        Assert.Equal(-1, front.Loader.shownTip);
        // No bar and no tips: the load still goes through.
        Assert.True(front.Game.RunUntil(() => front.Active == "MainMenu", 3f));
    }

    [Fact]
    public void Without_a_loading_scene_the_target_loads_directly()
    {
        using var log = new LogCapture();
        // Only the target is registered here, so LoadScene has no loading scene to go through and
        // must log the error and load the target itself.
        using var game = new HeadlessGame(new HeadlessGameOptions
        {
            Setup = loop => loop.Scenes.Register("Menu2", _ => new GameObject("Menu2")),
        });

        LoadingSceneController.LoadScene("Menu2");
        game.RunFrame();

        Assert.Equal("Menu2", game.ActiveScene);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("'LoadingScene' is not registered"));
    }
}
