using System.Numerics;

namespace HatHero.Game;

/// <summary>
/// Where things stand, in world units. The ground's walkable top is y 0 and runs from -HalfWidth to HalfWidth;
/// walls close both ends.
/// </summary>
public sealed record StageLayout
{
    public required float HalfWidth { get; init; }
    public required Vector2 PlayerSpawn { get; init; }
    /// <summary>Where the wave monsters come in.</summary>
    public Vector2[] MonsterSpawns { get; init; } = Array.Empty<Vector2>();
    /// <summary>Where the boss enters.</summary>
    public required Vector2 BossSpawn { get; init; }
    public PlatformSpot[] Platforms { get; init; } = Array.Empty<PlatformSpot>();
    public PropSpot[] Props { get; init; } = Array.Empty<PropSpot>();
    /// <summary>The points of the boss's skill routines.</summary>
    public StageSkillPoints<Vector2> BossSkillPoints { get; init; } = new();
}

/// <summary>A one-way platform: its centre's x, its top's y and its length in 1-unit pieces (at least 2).</summary>
public readonly record struct PlatformSpot(float X, float Y, int Pieces);

/// <summary>A scenery prop standing on the ground: its x and its frame in the place's prop sheet.</summary>
public readonly record struct PropSpot(float X, int Frame, float Scale = 1f);
