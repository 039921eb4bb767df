using HatHero.Engine;

namespace HatHero.Game;

/// <summary>One-shot vibration of the device (a gamepad rumble on the desktop).</summary>
public static class VibrationController
{
    /// <summary>Vibrates for <paramref name="duration"/> seconds, truncated to whole milliseconds.</summary>
    public static void Vibrate(float duration)
    {
        if (!(duration > 0f)) return;
        Vibration.Vibrate((long)Math.Truncate(duration * 1000.0));
    }
}
