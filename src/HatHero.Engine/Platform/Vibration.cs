namespace HatHero.Engine;

/// <summary>The phone's vibrator: rumbles a connected gamepad when the host provides one, else does nothing.</summary>
public static class Vibration
{
    static Action<long>? rumble;
    static bool reportedFailure;

    /// <summary>Set by the host while a gamepad that can rumble is connected; receives the duration in milliseconds.</summary>
    public static Action<long>? Rumble
    {
        get => rumble;
        set { rumble = value; reportedFailure = false; }
    }

    public static void Vibrate(long milliseconds)
    {
        if (milliseconds <= 0) return;
        var target = rumble;
        if (target is null) return;
        try { target(milliseconds); }
        catch (Exception e)
        {
            if (reportedFailure) return;
            reportedFailure = true;
            Log.Warn($"Vibration failed: {e.Message}");
        }
    }
}
