namespace HatHero.Engine;

/// <summary>Frame time as the loop fixed it for the current frame.</summary>
public static class Time
{
    public const float MaxDelta = 1f / 3f;

    public static float fixedDeltaTime { get; internal set; } = 1f / 60f;
    /// <summary>Scaled delta of this frame (inside a fixed step: the step length).</summary>
    public static float deltaTime { get; internal set; }
    public static float unscaledDeltaTime { get; internal set; }
    /// <summary>Scaled time since the loop began.</summary>
    public static float time { get; internal set; }
    public static float unscaledTime { get; internal set; }
    public static float realtimeSinceStartup => unscaledTime;
    public static int frameCount { get; internal set; }

    static float scale = 1f;
    public static float timeScale
    {
        get => scale;
        set => scale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    internal static void Reset()
    {
        deltaTime = unscaledDeltaTime = time = unscaledTime = 0f;
        frameCount = 0;
        scale = 1f;
        fixedDeltaTime = 1f / 60f;
    }
}
