namespace HatHero.Engine;

/// <summary>One game's vibrator: rumbles a connected gamepad when the host provides one, else does nothing.</summary>
public sealed class Vibrator
{
    Action<long>? rumble;
    bool reportedFailure;

    /// <summary>Set by the host while a gamepad that can rumble is connected; receives the duration in milliseconds.</summary>
    public Action<long>? Rumble
    {
        get => rumble;
        set { rumble = value; reportedFailure = false; }
    }

    public void Vibrate(long milliseconds)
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

/// <summary>The phone's vibrator as the current game has it (<see cref="GameLoop.Vibrator"/>).</summary>
public static class Vibration
{
    public static Action<long>? Rumble
    {
        get => GameLoop.Current.Vibrator.Rumble;
        set => GameLoop.Current.Vibrator.Rumble = value;
    }

    public static void Vibrate(long milliseconds) => GameLoop.Current.Vibrator.Vibrate(milliseconds);
}
