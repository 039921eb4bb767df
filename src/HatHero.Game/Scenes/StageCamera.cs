using System.Numerics;

namespace HatHero.Game;

/// <summary>
/// How a stage's camera frames the play: the rectangle its centre stays in while it follows the player. The view is
/// <see cref="ViewHeight"/> units tall; on a walked stage the highest centre still shows the ground lane and the
/// monsters on it, and the lowest shows a band of ground under the lane.
/// </summary>
public sealed record StageCamera
{
    /// <summary>Units of height the stage camera shows.</summary>
    public const float ViewHeight = 11f;

    /// <summary>The lowest the camera's centre goes (where it rests while the player is on the ground).</summary>
    public float LowY { get; init; } = 3.4f;

    /// <summary>The highest the camera's centre goes, however high the player climbs or jumps.</summary>
    public float HighY { get; init; } = 4.4f;

    /// <summary>How close to a wall the camera centre may come; a sliver of the wall shows at the ends.</summary>
    public float WallInset { get; init; } = 9f;

    /// <summary>
    /// The walked stages' framing: the ground's top (y 0) sits 2.1 units up the view at rest and 1.1 at the highest,
    /// where a jump from a platform 5 units up still ends under the view's top.
    /// </summary>
    public static StageCamera Walked { get; } = new();

    /// <summary>The lower left corner of the rectangle in a stage <paramref name="halfWidth"/> units to either side.</summary>
    public Vector2 Min(float halfWidth) => new(-halfWidth + WallInset, LowY);

    /// <summary>The upper right corner of the rectangle.</summary>
    public Vector2 Max(float halfWidth) => new(halfWidth - WallInset, HighY);

    /// <summary>Where the camera starts: over the player's spawn, inside the rectangle, at rest.</summary>
    public Vector2 Rest(float halfWidth, Vector2 playerSpawn) =>
        new(Math.Clamp(playerSpawn.X, -halfWidth + WallInset, halfWidth - WallInset), LowY);
}
