using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// A run's clocks and their displays: the countdown from the clear time, the seconds it has run (which stop when it
/// reaches 0), and the scaled seconds since the stage began. A display is written only when its whole second changes.
/// </summary>
internal sealed class RunClock
{
    float playTime;
    float playingTime;
    float elapsedTime;
    int shownElapsed = int.MinValue;
    int shownCountdown = int.MinValue;

    /// <summary>Seconds left on the countdown; never below 0 once it has run.</summary>
    public float PlayTime => playTime;

    /// <summary>Seconds the countdown has run.</summary>
    public float PlayingTime => playingTime;

    /// <summary>Scaled seconds since the run began.</summary>
    public float ElapsedTime => elapsedTime;

    /// <summary>A new run: the countdown full, the other two clocks at 0.</summary>
    public void Start(float clearTime)
    {
        playTime = clearTime;
        playingTime = 0f;
        elapsedTime = 0f;
    }

    /// <summary>Sets the seconds left.</summary>
    public void SetPlayTime(float seconds) => playTime = seconds;

    /// <summary>Sets the seconds the countdown has run.</summary>
    public void SetPlayingTime(float seconds) => playingTime = seconds;

    /// <summary>The elapsed clock moves on by <paramref name="dt"/>; its displays show it.</summary>
    public void AdvanceElapsed(float dt, Text[] displays)
    {
        elapsedTime += dt;
        Show(displays, elapsedTime, ref shownElapsed);
    }

    /// <summary>
    /// The countdown moves on by <paramref name="dt"/> (not below 0) and its display shows it; true on the frame it
    /// reaches 0. Call only while <see cref="PlayTime"/> is above 0.
    /// </summary>
    public bool AdvanceCountdown(float dt, Text? display)
    {
        playTime -= dt;
        playingTime += dt;
        if (playTime < 0f) playTime = 0f;
        if (display != null)
        {
            int key = Key(playTime);
            if (key != shownCountdown)
            {
                shownCountdown = key;
                display.text = Clock(playTime);
            }
        }
        return playTime == 0f;
    }

    /// <summary>"mm:ss" of whole minutes and seconds.</summary>
    public static string Clock(float seconds)
    {
        int m = (int)Mathf.Floor(seconds / 60f);
        int s = (int)Mathf.Floor(seconds - 60f * m);
        return ShownNumbers.Clock(m, s);
    }

    static int Key(float seconds)
    {
        int m = (int)Mathf.Floor(seconds / 60f);
        int s = (int)Mathf.Floor(seconds - 60f * m);
        return m * 60 + s;
    }

    static void Show(Text[] displays, float seconds, ref int shown)
    {
        int key = Key(seconds);
        if (key == shown) return;
        shown = key;
        RunTexts.Set(displays, Clock(seconds));
    }
}
