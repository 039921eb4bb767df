namespace HatHero.Engine;

/// <summary>The region the consent component places the device in.</summary>
public enum ConsentGeography
{
    /// <summary>Debug settings: no region forced.</summary>
    Disabled,
    /// <summary>Inside the European Economic Area: the regulation applies and consent is asked for.</summary>
    EEA,
    /// <summary>Outside it: no consent is needed.</summary>
    NotEEA,
}
