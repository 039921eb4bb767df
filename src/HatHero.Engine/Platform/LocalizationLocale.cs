namespace HatHero.Engine;

/// <summary>A language the game's text comes in.</summary>
public sealed class Locale
{
    internal Locale(string code, string localeName, int index)
    {
        Code = code;
        LocaleName = localeName;
        Index = index;
    }

    /// <summary>Language code: "en", "ko".</summary>
    public string Code { get; }

    public string LocaleName { get; }

    /// <summary>Position in <see cref="LocalizationSettings.AvailableLocales"/>.</summary>
    internal int Index { get; }

    public override string ToString() => $"{LocaleName} ({Code})";
}
