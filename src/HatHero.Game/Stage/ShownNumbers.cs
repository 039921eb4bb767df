using System.Globalization;

namespace HatHero.Game;

/// <summary>
/// The texts of the whole numbers and "mm:ss" clocks the stage displays show, made all at once on first use, so
/// that a display changing during play allocates nothing. Values beyond the tables are formatted as they come.
/// </summary>
internal static class ShownNumbers
{
    const int Numbers = 1000;
    const int ClockSeconds = 60 * 60;

    static string[]? numbers, clocks;

    public static string Number(int value)
    {
        var table = numbers ??= Build(Numbers, static v => v.ToString(CultureInfo.InvariantCulture));
        return (uint)value < Numbers ? table[value] : value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>"mm:ss" of whole minutes and seconds.</summary>
    public static string Clock(int minutes, int seconds)
    {
        int total = minutes * 60 + seconds;
        if ((uint)seconds < 60 && (uint)total < ClockSeconds)
            return (clocks ??= Build(ClockSeconds, static t => Format(t / 60, t % 60)))[total];
        return Format(minutes, seconds);
    }

    static string Format(int minutes, int seconds)
        => minutes.ToString("00", CultureInfo.InvariantCulture) + ":" + seconds.ToString("00", CultureInfo.InvariantCulture);

    static string[] Build(int count, Func<int, string> make)
    {
        var table = new string[count];
        for (int i = 0; i < count; i++) table[i] = make(i);
        return table;
    }
}
