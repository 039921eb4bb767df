using System.Globalization;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// Mends a value read from the store that no play can produce (a hand-edited or damaged save) to the nearest valid
/// value, with one log line for the key. A value play can produce passes untouched.
/// </summary>
internal static class LoadedValue
{
    /// <summary><paramref name="value"/>, or <paramref name="replacement"/> when it is below <paramref name="min"/>.</summary>
    public static int AtLeast(string key, int value, int min, int replacement)
        => value >= min ? value : Mended(key, value, replacement);

    /// <summary><paramref name="value"/> brought into <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static int Clamped(string key, int value, int min, int max)
        => value < min ? Mended(key, value, min) : value > max ? Mended(key, value, max) : value;

    /// <summary><paramref name="value"/>, or <paramref name="replacement"/> when it lies outside 0 to <paramref name="count"/> - 1.</summary>
    public static int Index(string key, int value, int count, int replacement)
        => value >= 0 && value < count ? value : Mended(key, value, replacement);

    /// <summary><paramref name="value"/>, or <paramref name="replacement"/> when it is not a finite number.</summary>
    public static float Finite(string key, float value, float replacement)
        => float.IsFinite(value) ? value : Mended(key, value, replacement);

    static T Mended<T>(string key, T stored, T used) where T : IFormattable
    {
        Log.Warn($"Stored {key} {stored.ToString(null, CultureInfo.InvariantCulture)} cannot come from play; using {used.ToString(null, CultureInfo.InvariantCulture)}.");
        return used;
    }
}
