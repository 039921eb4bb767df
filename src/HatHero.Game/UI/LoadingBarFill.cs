using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The loading bar's fill: the load's own progress below 0.9, then a last tenth that takes one second of real time
/// from the first frame at 0.9 or more. The bar is full once that second has passed.
/// </summary>
public struct LoadingBarFill
{
    /// <summary>Progress at which a background load holds until it may activate.</summary>
    public const float HoldProgress = 0.9f;

    /// <summary>Seconds of real time the last tenth takes.</summary>
    public const float FinishSeconds = 1f;

    float timer;

    /// <summary>Real seconds spent at or above <see cref="HoldProgress"/>.</summary>
    public readonly float Timer => timer;

    public readonly bool IsFull => timer >= FinishSeconds;

    /// <summary>Takes one frame's progress and real delta; returns the fill to show.</summary>
    public float Advance(float progress, float realDelta)
    {
        if (progress < HoldProgress) return progress;
        timer += realDelta;
        return HoldProgress + 0.1f * Mathf.Clamp(timer, 0f, 1f);
    }
}
