using System.Globalization;

namespace HatHero.Game;

/// <summary>A UTC moment kept in the store as the decimal text of its tick count; "0" is the earliest date.</summary>
internal static class StoredMoment
{
    public static readonly DateTime Earliest = new(0L, DateTimeKind.Utc);

    /// <summary>The moment the text names; the earliest date when it is no integer or lies outside the calendar.</summary>
    public static DateTime Parse(string? text, out bool valid)
    {
        valid = long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long ticks)
            && ticks >= 0 && ticks <= DateTime.MaxValue.Ticks;
        return valid ? new DateTime(ticks, DateTimeKind.Utc) : Earliest;
    }

    public static string Format(DateTime moment) => moment.Ticks.ToString(CultureInfo.InvariantCulture);
}
