namespace HatHero.Engine;

/// <summary>Wall-clock time in UTC; tests replace the source.</summary>
public static class Clock
{
    static Func<DateTime> source = () => DateTime.UtcNow;

    public static DateTime UtcNow => source();

    public static void Use(Func<DateTime> utcSource) => source = utcSource;

    public static void UseSystem() => source = () => DateTime.UtcNow;
}
