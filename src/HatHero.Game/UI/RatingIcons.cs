using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The one-to-three icon ratings of the item statistics: move speed, throw speed and throw delay. The menu's status
/// view and the coin store both show them.
/// </summary>
public static class RatingIcons
{
    /// <summary>Icons earned by a move speed: 1 from 8.1, 2 from 9, 3 from 10.</summary>
    public static int MoveSpeedCount(float v)
    {
        if (v >= 10f) return 3;
        if (v >= 9f) return 2;
        if (v >= 8.1f) return 1;
        return 0;
    }

    /// <summary>Icons earned by a throw speed: 1 from 12.5, 2 from 13.1 below 14.9, 3 from 15; none in between.</summary>
    public static int ThrowSpeedCount(float v)
    {
        if (v >= 15f) return 3;
        if (v >= 13.1f && v < 14.9f) return 2;
        if (v >= 12.5f && v < 13.1f) return 1;
        return 0;
    }

    /// <summary>Icons earned by a throw delay (shorter is better): 3 up to 0.2, 2 above 0.21 below 0.35, 1 above 0.35.</summary>
    public static int ThrowDelayCount(float v)
    {
        if (v <= 0.2f) return 3;
        if (v > 0.21f && v < 0.35f) return 2;
        if (v > 0.35f) return 1;
        return 0;
    }

    public static void ShowMoveSpeed(GameObject?[]? icons, float v) => Show(icons, MoveSpeedCount(v));

    public static void ShowThrowSpeed(GameObject?[]? icons, float v) => Show(icons, ThrowSpeedCount(v));

    public static void ShowThrowDelay(GameObject?[]? icons, float v) => Show(icons, ThrowDelayCount(v));

    /// <summary>Shows the first <paramref name="count"/> icons and hides the rest; an array too short for it shows none.</summary>
    public static void Show(GameObject?[]? icons, int count)
    {
        if (icons is null) return;
        if (count > icons.Length) count = 0;
        for (int i = 0; i < icons.Length; i++)
        {
            var icon = icons[i];
            if (icon.IsAlive() && icon!.activeSelf != i < count) icon.SetActive(i < count);
        }
    }
}
