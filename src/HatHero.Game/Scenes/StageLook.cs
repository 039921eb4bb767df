using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// How a stage looks: the place (its ground, platform, prop and silhouette sheets), day or night (the night sheets),
/// the sky's bands from the top down, the sun or moon and the clouds, and a glow over the horizon (the hard stages'
/// red accent). Sheet names are under "Stage/".
/// </summary>
public sealed record StageLook
{
    public required string Place { get; init; }
    public bool Night { get; init; }
    public required Color[] SkyBands { get; init; }
    public required string Far { get; init; }
    public required string Celestial { get; init; }
    public required Vector2 CelestialAt { get; init; }
    public float CelestialScale { get; init; } = 1f;
    public string? Clouds { get; init; }
    public Color? HorizonGlow { get; init; }
    /// <summary>A flown stage's scrolling layers, far to near; none: the open sky's clouds.</summary>
    public ScrollLayer[]? Scroll { get; init; }
}

/// <summary>One scrolling layer of a flown stage: its sheet, the height of its tile's centre and its speed leftward.</summary>
public readonly record struct ScrollLayer(string Sheet, float Y, float Speed);
