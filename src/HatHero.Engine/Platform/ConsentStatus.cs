namespace HatHero.Engine;

/// <summary>Where the consent component stands for this device.</summary>
public enum ConsentStatus
{
    /// <summary>No update has been answered and nothing is stored.</summary>
    Unknown,
    /// <summary>The regulation applies and no choice is stored: the form must be shown.</summary>
    Required,
    /// <summary>Outside the regulation's region.</summary>
    NotRequired,
    /// <summary>The player has made a choice (consent or refusal).</summary>
    Obtained,
}
