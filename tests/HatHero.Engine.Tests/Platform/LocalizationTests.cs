/*
 * Covers localization: the asynchronous initialisation, the selected locale with its change event,
 * and text lookup with its fallbacks. The game field is created anew for each test and resets the
 * locale state, while string tables are filled by the tests that need them and cleared in Dispose.
 * Initialisation moves on only when frames run, whereas a locale switch and a text lookup take
 * effect immediately. Warnings are counted through a log capture where a test expects them.
 */
using System.Collections;
using HatHero.Engine;
using HatHero.Engine.Tests.Audio;

namespace HatHero.Engine.Tests.Platform;

public sealed class LocalizationTests : IDisposable
{
    readonly HeadlessGame game = new();

    /// <summary>
    /// An empty component, there only to give the coroutines something to run on.
    /// </summary>
    sealed class Probe : Behaviour { }

    public void Dispose()
    {
        // The tables are static, so entries left behind would be visible to the next test.
        StringTables.Clear();
        game.Dispose();
    }

    [Fact]
    public void Initialisation_finishes_on_a_later_frame_and_tells_its_listeners_once()
    {
        var op = LocalizationSettings.InitializationOperation;
        int calls = 0, frame = -1;
        op.Completed += o => { calls++; frame = Time.frameCount; Assert.True(o.isDone); };

        Assert.False(op.isDone);
        Assert.Same(op, LocalizationSettings.InitializationOperation);
        game.RunFrame();
        Assert.True(op.isDone);
        // One call, made during frame 1. The frame variable starts at -1, so a callback that never
        // ran could not pass.
        Assert.Equal((1, 1), (calls, frame));
        game.RunFrames(3);
        Assert.Equal(1, calls);

        bool late = false;
        // Subscribing after completion invokes the listener immediately, without another frame, so
        // late subscribers need no check of isDone.
        op.Completed += _ => late = true;
        Assert.True(late);
    }

    [Fact]
    public void Asked_for_mid_game_on_a_loop_of_its_own_it_still_finishes_a_frame_later()
    {
        game.RunFrames(5);
        // The operation is first asked for after this second loop exists, and a single Frame of it
        // completes the operation, with no further frame of the game.
        using var loop = new GameLoop();
        var op = LocalizationSettings.InitializationOperation;
        Assert.False(op.isDone);
        loop.Frame(1f / 60f);
        Assert.True(op.isDone);
    }

    [Fact]
    public void Routines_can_wait_for_initialisation_by_yielding_it_or_polling_it()
    {
        var probe = new GameObject("Probe").AddComponent<Probe>();
        int yielded = -1, polled = -1;

        probe.StartCoroutine(YieldIt());
        probe.StartCoroutine(PollIt());
        // StartCoroutine runs each routine up to its first yield, where both are still waiting.
        Assert.Equal((-1, -1), (yielded, polled));
        game.RunFrames(2);
        // Two frames ran, yet both routines must have resumed in the first, so yielding the
        // operation is no slower than polling it.
        Assert.Equal((1, 1), (yielded, polled));

        IEnumerator YieldIt()
        {
            yield return LocalizationSettings.InitializationOperation;
            yielded = Time.frameCount;
        }

        IEnumerator PollIt()
        {
            yield return new WaitUntil(() => LocalizationSettings.InitializationOperation.isDone);
            polled = Time.frameCount;
        }
    }

    /// <summary>
    /// Four assignments give two events: selecting Korean again changes nothing, and null is turned
    /// down with a warning.
    /// </summary>
    [Fact]
    public void Switching_locale_raises_the_event_only_on_a_real_change()
    {
        var seen = new List<string>();
        LocalizationSettings.SelectedLocaleChanged += l => seen.Add(l.Code);
        using var log = new LogCapture();

        Assert.Equal(new[] { "en", "ko" }, LocalizationSettings.AvailableLocales.Select(l => l.Code));
        Assert.Same(LocalizationSettings.English, LocalizationSettings.SelectedLocale);
        LocalizationSettings.SelectedLocale = LocalizationSettings.GetLocale("ko")!;
        LocalizationSettings.SelectedLocale = LocalizationSettings.Korean;
        LocalizationSettings.SelectedLocale = null!;
        LocalizationSettings.SelectedLocale = LocalizationSettings.English;

        Assert.Equal(new[] { "ko", "en" }, seen);
        Assert.Equal(1, log.Count(LogLevel.Warning, "is not available"));
        Assert.Null(LocalizationSettings.GetLocale("fr"));
    }

    [Fact]
    public void A_new_game_starts_in_english_without_the_old_listeners()
    {
        int calls = 0;
        LocalizationSettings.SelectedLocaleChanged += _ => calls++;
        LocalizationSettings.SelectedLocale = LocalizationSettings.Korean;

        // Made while the first game is still alive, so it is the start of a game that resets the
        // locale, not the disposal of the old one.
        using var next = new HeadlessGame();
        Assert.Same(LocalizationSettings.English, LocalizationSettings.SelectedLocale);
        Assert.False(LocalizationSettings.InitializationOperation.isDone);
        LocalizationSettings.SelectedLocale = LocalizationSettings.Korean;
        // Still 1 from the first switch: the listener added before the new game did not hear the
        // second.
        Assert.Equal(1, calls);
    }

    /// <summary>
    /// Null and empty text both count as missing. The fallback runs one way only: with English
    /// selected and no English text, the last row gives the key even though Korean exists.
    /// </summary>
    [Theory]
    [InlineData("ko", "Start", "시작", "시작")]
    [InlineData("en", "Start", "시작", "Start")]
    [InlineData("ko", "Start", null, "Start")]
    [InlineData("ko", "Start", "", "Start")]
    [InlineData("ko", "", null, "start.button")]
    [InlineData("en", "", "시작", "start.button")]
    public void Text_comes_in_the_selected_locale_then_english_then_the_key(string locale, string en, string? ko, string expected)
    {
        StringTables.Add("Menu", "start.button", en, ko);
        LocalizationSettings.SelectedLocale = LocalizationSettings.GetLocale(locale)!;
        Assert.Equal(expected, Localization.Get("Menu", "start.button"));
    }

    [Fact]
    public void An_unknown_key_reads_as_itself_and_is_logged_once()
    {
        using var log = new LogCapture();
        StringTables.Add("Menu", "quit", "Quit", "종료");

        Assert.Equal("missing.key", Localization.Get("Menu", "missing.key"));
        Assert.Equal("missing.key", Localization.Get("Menu", "missing.key"));
        // "quit" exists in Menu but not in Store, and a lookup does not search other tables.
        Assert.Equal("quit", Localization.Get("Store", "quit"));
        // Two lookups of the same missing key leave one warning, so text read again and again
        // would not flood the log.
        Assert.Equal(1, log.Count(LogLevel.Warning, "'missing.key' in table 'Menu'"));
        Assert.Equal(1, log.Count(LogLevel.Warning, "'quit' in table 'Store'"));
    }

    [Fact]
    public void Switching_locale_changes_the_text_read_afterwards()
    {
        StringTables.Add("Menu", "quit", "Quit", "종료");
        string? shown = null;
        // The text is read inside the event, so the new locale must already be in place when
        // listeners are called.
        LocalizationSettings.SelectedLocaleChanged += _ => shown = Localization.Get("Menu", "quit");

        LocalizationSettings.SelectedLocale = LocalizationSettings.Korean;
        Assert.Equal("종료", shown);
        LocalizationSettings.SelectedLocale = LocalizationSettings.English;
        Assert.Equal("Quit", shown);
    }
}
