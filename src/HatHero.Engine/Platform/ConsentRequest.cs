namespace HatHero.Engine;

/// <summary>The parameters of a consent information update: optionally debug settings for test devices.</summary>
public sealed class ConsentRequest
{
    /// <summary>Null for a plain request.</summary>
    public ConsentDebugSettings? DebugSettings { get; init; }
}

/// <summary>Forces a region on the listed test devices.</summary>
public sealed class ConsentDebugSettings
{
    public ConsentGeography DebugGeography { get; init; } = ConsentGeography.Disabled;

    public List<string> TestDeviceHashedIds { get; init; } = new();
}
