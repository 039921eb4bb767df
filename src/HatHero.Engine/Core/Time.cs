namespace HatHero.Engine;

/// <summary>Frame time of the current game as its loop fixed it for the current frame (<see cref="GameLoop.FrameTime"/>).</summary>
public static class Time
{
    public const float MaxDelta = 1f / 3f;

    static FrameTime Now => GameLoop.Current.FrameTime;

    public static float fixedDeltaTime => Now.fixedDeltaTime;
    /// <summary>Scaled delta of this frame (inside a fixed step: the step length).</summary>
    public static float deltaTime => Now.deltaTime;
    public static float unscaledDeltaTime => Now.unscaledDeltaTime;
    /// <summary>Scaled time since the loop began.</summary>
    public static float time => Now.time;
    public static float unscaledTime => Now.unscaledTime;
    public static float realtimeSinceStartup => Now.unscaledTime;
    public static int frameCount => Now.frameCount;

    public static float timeScale
    {
        get => Now.timeScale;
        set => Now.timeScale = value;
    }
}
