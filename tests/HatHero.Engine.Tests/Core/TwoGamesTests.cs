/*
 * Runs two headless games side by side to show that the static entry points, such as Time, Screen
 * and Application, act on one game's state and not on shared state. The statics follow the game
 * that ran last, so the order of the calls in the test matters.
 */
namespace HatHero.Engine.Tests.Core;

public class TwoGamesTests
{
    /// <summary>Counts its own frames and writes a key into the store of the game it runs in.</summary>
    sealed class Ticker : Behaviour
    {
        public int Frames;
        public string Key = "";

        protected internal override void Update()
        {
            Frames++;
            // Goes through the static store, so a key found in the wrong game's store would reveal
            // a leak.
            KeyValueStore.Shared.SetInt(Key, Frames);
        }
    }

    [Fact]
    public void Two_games_in_one_process_keep_their_own_time_store_window_quit_and_language()
    {
        using var a = new HeadlessGame();
        var tickA = new GameObject("A").AddComponent<Ticker>();
        tickA.Key = "a";
        using var b = new HeadlessGame();
        var tickB = new GameObject("B").AddComponent<Ticker>();
        tickB.Key = "b";

        a.RunFrames(3);
        // These settings are made between the two runs and must land in a only.
        Time.timeScale = 0f;
        Screen.width = 640;
        Application.Quit();
        LocalizationSettings.SelectedLocale = LocalizationSettings.Korean;
        b.RunFrames(5);

        Assert.Equal((3, 5), (tickA.Frames, tickB.Frames));
        Assert.Equal((3, 5), (a.Loop.FrameTime.frameCount, b.Loop.FrameTime.frameCount));
        Assert.Equal((0f, 1f), (a.Loop.FrameTime.timeScale, b.Loop.FrameTime.timeScale));
        // Game b's clock advanced 5 frames of 1/60 second, although a's time is stopped.
        Assert.Equal(5f / 60f, b.Loop.FrameTime.time, 4);
        Assert.Equal((640, 1920), (a.Loop.Display.width, b.Loop.Display.width));
        Assert.Equal((true, false), (a.Loop.App.IsQuitRequested, b.Loop.App.IsQuitRequested));
        Assert.Equal((3, false), (a.Loop.Store.GetInt("a"), a.Loop.Store.HasKey("b")));
        Assert.Equal((5, false), (b.Loop.Store.GetInt("b"), b.Loop.Store.HasKey("a")));
        Assert.NotSame(a.Loop.Audio.Output, b.Loop.Audio.Output);
        // b ran last, so the static locale is now b's untouched one; a's choice is read through
        // its own loop.
        Assert.Equal(LocalizationSettings.English, LocalizationSettings.SelectedLocale);
        Assert.Equal(LocalizationSettings.Korean, LocaleChoice.For(a.Loop).Selected);
    }
}
