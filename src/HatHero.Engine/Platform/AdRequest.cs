namespace HatHero.Engine;

/// <summary>What an ad load asks for; the game sends it empty.</summary>
public sealed class AdRequest
{
    /// <summary>Words describing the player's interests; none by default.</summary>
    public List<string> Keywords { get; } = new();
}
