/*
 * Runs the title screen in a headless game and checks its path: the bar fills over five seconds of
 * game time, the tap-to-start group takes its place and blinks, and a tap or key leads through the
 * loading scene to the main menu. Tests step frames or seconds by hand to bring the title to the
 * point they check. The save record and the sound service live in the persistent scene and must
 * survive a return to the title.
 */
using HatHero.Engine;

namespace HatHero.Game.Tests.Front;

public class TitleTests
{
    [Fact]
    public void The_game_starts_at_the_title_with_the_save_record_and_its_pieces()
    {
        using var front = new FrontGame().Started();

        Assert.Equal("Title", front.Active);
        Assert.Equal(GameContent.FirstScene, front.Active);
        Assert.True(PlayerData.instance.IsAlive());
        // The record must sit in the persistent scene, which outlives the title, so that later
        // scenes find the same one.
        Assert.True(PlayerData.instance.gameObject.scene!.IsPersistentScene);
        Assert.NotNull(front.Game.Find<Camera>());
        foreach (var name in new[] { "Logo", "Hero", "Ground", "Hills", "VersionText", "LoadingObject", "ProgressBar" })
            Assert.True(front.Shown(name), name + " is not shown");
        Assert.False(front.Shown("TapStartObject"));
        Assert.Equal("Version: " + Application.version, front.Title.versionText!.text);
        // The title's art comes from its own sheets, not the placeholder.
        Assert.Equal("Title/hero/0", front.Game.FindObject("Hero")!.GetComponent<Image>()!.sprite!.name);
    }

    /// <summary>
    /// The fill has two rates: 0.8 over the first three seconds, then 0.1 a second. At 1.5 s that
    /// gives 0.4, at 4 s 0.8 + 0.1 = 0.9, and from 5 s on it stays at 1.
    /// </summary>
    [Theory]
    [InlineData(0.0f, 0.0f)]
    [InlineData(1.5f, 0.4f)]
    [InlineData(3.0f, 0.8f)]
    [InlineData(4.0f, 0.9f)]
    [InlineData(5.0f, 1.0f)]
    [InlineData(8.0f, 1.0f)]
    public void The_bar_fills_in_five_seconds_of_game_time(float seconds, float fill)
    {
        using var front = new FrontGame().Started();

        front.Game.RunSeconds(seconds);

        Assert.Equal(fill, front.TitleFill, 0.005f);
    }

    [Fact]
    public void Tap_to_start_shows_after_five_seconds_in_place_of_the_bar()
    {
        using var front = new FrontGame().Started();

        // Samples just either side of the five-second mark: 4.95 s, then 5.05 s.
        front.Game.RunSeconds(4.95f);
        Assert.False(front.Shown("TapStartObject"));
        Assert.True(front.Shown("LoadingObject"));

        front.Game.RunSeconds(0.1f);
        Assert.True(front.Shown("TapStartObject"));
        Assert.False(front.Shown("LoadingObject"));
    }

    [Fact]
    public void The_title_bar_and_blink_stand_still_at_time_scale_zero()
    {
        using var front = new FrontGame().Started();
        front.Game.RunSeconds(1.5f);

        Time.timeScale = 0f;
        // Ten seconds would be ample to finish the bar if it ran on real time; it must keep the
        // 0.4 of its first 1.5 s.
        front.Game.RunSeconds(10f);

        Assert.Equal(0.4f, front.TitleFill, 0.005f);
        Assert.False(front.Shown("TapStartObject"));
    }

    [Fact]
    public void The_text_blinks_two_seconds_shown_one_hidden_from_one_routine()
    {
        using var front = new FrontGame().Started();
        front.RunToTapStart();
        // The first frame that shows the group starts the blink.
        front.Game.RunFrame();
        Assert.True(front.Title.isBlinking);
        // Taken once the blink runs; the same count after two cycles shows that the frames between
        // added no second routine.
        int routines = front.Game.Loop.RunningRoutines;

        var pattern = new List<bool>();
        // Samples every half second from 0.25 s after the start, over two full cycles.
        front.Game.RunSeconds(0.25f);
        // Twelve samples half a second apart cover 6 s, two cycles of 3 s. The quarter-second
        // offset keeps them off the switches: 0.25 to 1.75 s fall in the shown part, 2.25 and 2.75
        // s in the hidden part.
        for (int i = 0; i < 12; i++)
        {
            pattern.Add(front.Shown("TapStartText"));
            front.Game.RunSeconds(0.5f);
        }

        Assert.Equal(new[] { true, true, true, true, false, false, true, true, true, true, false, false }, pattern);
        Assert.Equal(routines, front.Game.Loop.RunningRoutines);
        Assert.True(front.Shown("TapStartObject"));
    }

    [Fact]
    public void StopBlinking_ends_the_blink_with_the_text_hidden()
    {
        using var front = new FrontGame().Started();
        front.RunToTapStart();
        front.Game.RunSeconds(0.5f);
        int routines = front.Game.Loop.RunningRoutines;

        front.Title.StopBlinking();
        // The group is still shown, so the next frame starts a fresh blink; take it away first.
        front.Game.FindObject("TapStartObject")!.SetActive(false);
        // Longer than a whole 3 s cycle, so a blink still running would have shown the text again.
        front.Game.RunSeconds(3.5f);

        Assert.False(front.Title.isBlinking);
        // Reads the text's own flag, because with its group hidden Shown would be false either
        // way.
        Assert.False(front.Game.FindObject("TapStartText")!.activeSelf);
        Assert.Equal(routines - 1, front.Game.Loop.RunningRoutines);
    }

    public static TheoryData<string> StartInputs => new() { "click", "Jump", "Attack", "Enter" };

    [Theory]
    [MemberData(nameof(StartInputs))]
    public void Tapping_start_goes_through_the_loading_scene_to_the_main_menu(string input)
    {
        using var front = new FrontGame().Started();
        front.RunToTapStart();

        switch (input)
        {
            case "click": front.Game.Click("TapStartObject"); break;
            case "Enter": front.PressKey(Key.Enter); break;
            // Tap is followed by a frame so that the game reads the input, while PressKey runs one
            // itself.
            default: front.Game.Tap(input); front.Game.RunFrame(); break;
        }
        front.Game.RunFrame();

        Assert.Equal("LoadingScene", front.Active);
        Assert.Equal("MainMenu", LoadingSceneController.nextScene);
        Assert.True(PlayerData.instance.IsAlive());
        Assert.True(front.Game.RunUntil(() => front.Active == "MainMenu", 3f));
        Assert.Equal(new[] { "Title", "LoadingScene", "MainMenu" }, front.Loaded);
        Assert.NotNull(front.Game.FindObject(FrontGame.MenuMarker));
    }

    [Fact]
    public void The_title_plays_its_music_and_the_start_button_clicks_and_stops_it()
    {
        using var front = new FrontGame().Started();
        var output = Assert.IsType<RecordingAudioOutput>(AudioSystem.Output);

        Assert.True(AudioManager.instance.IsAlive());
        Assert.True(AudioManager.instance.gameObject.scene!.IsPersistentScene);
        Assert.Equal(new[] { "bgm/TitleBGM" }, output.PlayingClips());

        front.RunToTapStart();
        front.Game.Click("TapStartObject");

        Assert.Equal(1, output.PlayCount("ui/UI_ButtonDown"));
        Assert.False(output.IsClipPlaying("bgm/TitleBGM"));
    }

    [Fact]
    public void Coming_back_to_the_title_keeps_one_sound_service_and_one_save_record()
    {
        using var front = new FrontGame().Started();
        var audio = AudioManager.instance;
        var data = PlayerData.instance;

        LoadingSceneController.LoadScene("Title");
        // The active name alone is not enough, as the old title is still up when the wait starts.
        // Three loaded scenes, Title, LoadingScene and Title, prove the round trip.
        Assert.True(front.Game.RunUntil(() => front.Active == "Title" && front.Loaded.Count == 3, 3f));
        front.Game.RunFrame();

        Assert.Same(audio, AudioManager.instance);
        Assert.Same(data, PlayerData.instance);
        Assert.Single(front.Game.Loop.Scenes.PersistentScene.GetRootGameObjects(), r => r.name == "AudioManager");
        Assert.Single(front.Game.Loop.Scenes.PersistentScene.GetRootGameObjects(), r => r.name == "PlayerData");
    }

    [Fact]
    public void Keys_do_nothing_before_tap_to_start_shows()
    {
        using var front = new FrontGame().Started();
        front.Game.RunSeconds(1f);

        // One second in, the bar is still filling, so neither input may start the game.
        front.Game.Tap("Jump");
        front.PressKey(Key.Enter);
        front.Game.RunFrames(3);

        Assert.Equal("Title", front.Active);
    }

    [Fact]
    public void Missing_version_text_logs_the_warning_and_the_title_still_runs()
    {
        using var log = new LogCapture();
        // The scene holds only the controller and assigns none of its references, so the bar and
        // the tap-to-start group are missing as well.
        using var front = new FrontGame(startScene: "BareTitle", extra: loop => loop.Scenes.Register("BareTitle", _ =>
            new GameObject("Title").AddComponent<TItleLoadingController>())).Started();

        Assert.True(log.Has(LogLevel.Warning, "Text UI for game version display is not assigned!"));
        front.Game.RunSeconds(6f);
        // Called directly, as this scene has no button to click.
        front.Title.TabStartBtn();
        front.Game.RunFrame();
        Assert.Equal("LoadingScene", front.Active);
    }
}
