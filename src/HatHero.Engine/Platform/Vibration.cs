namespace HatHero.Engine;

/// <summary>The phone's vibrator: rumbles a connected gamepad when the host provides one, else does nothing.</summary>
public static class Vibration
{
    static bool reportedFailure;

    /// <summary>Set by the host while a gamepad that can rumble is connected; receives the duration in milliseconds.</summary>
    public static Action<long>? Rumble { get; set; }

    public static void Vibrate(long milliseconds)
    {
        if (milliseconds <= 0) return;
        var rumble = Rumble;
        if (rumble is null) return;
        try { rumble(milliseconds); }
        catch (Exception e)
        {
            if (reportedFailure) return;
            reportedFailure = true;
            Log.Warn($"Vibration failed: {e.Message}");
        }
    }
}
