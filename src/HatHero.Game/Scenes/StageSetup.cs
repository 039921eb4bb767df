using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// One walked stage scene: its name, stage number and mode, the run manager's editor values, where things stand and
/// how it looks. <see cref="StageScenes"/> builds every walked stage from one of these.
/// </summary>
public sealed record StageSetup(
    string SceneName,
    int Stage,
    bool Hard,
    float StageClearTime,
    int MaxMonsterCount,
    int BossHP,
    int BosscoinsAdd,
    int BonuscoinsAdd,
    int Star1,
    int Star2,
    int Star3,
    StageLayout Layout,
    StageLook Look);

/// <summary>
/// Where things stand, in world units. The ground's walkable top is y 0 and runs from -HalfWidth to HalfWidth;
/// walls close both ends.
/// </summary>
public sealed record StageLayout(
    float HalfWidth,
    Vector2 PlayerSpawn,
    Vector2[] MonsterSpawns,
    Vector2 BossSpawn,
    PlatformSpot[] Platforms,
    PropSpot[] Props);

/// <summary>A one-way platform: its centre's x, its top's y and its length in 1-unit pieces (at least 2).</summary>
public readonly record struct PlatformSpot(float X, float Y, int Pieces);

/// <summary>A scenery prop standing on the ground: its x and its frame in the place's prop sheet.</summary>
public readonly record struct PropSpot(float X, int Frame, float Scale = 1f);

/// <summary>
/// How a stage looks: the place (its ground, platform, prop and silhouette sheets), day or night (the night sheets),
/// the sky's bands from the top down, the sun or moon and the clouds, and a glow over the horizon (the hard stages'
/// red accent). Sheet names are under "Stage/".
/// </summary>
public sealed record StageLook(
    string Place,
    bool Night,
    Color[] SkyBands,
    string Far,
    string Celestial,
    Vector2 CelestialAt,
    float CelestialScale,
    string? Clouds,
    Color? HorizonGlow);
