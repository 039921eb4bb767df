namespace HatHero.Engine;

/// <summary>One game's frame time, which its loop sets each frame and <see cref="Time"/> shows.</summary>
public sealed class FrameTime
{
    float scale = 1f;

    public float fixedDeltaTime { get; internal set; } = 1f / 60f;
    public float deltaTime { get; internal set; }
    public float unscaledDeltaTime { get; internal set; }
    public float time { get; internal set; }
    public float unscaledTime { get; internal set; }
    public int frameCount { get; internal set; }

    /// <summary>How fast scaled time runs; a negative or unknown scale stops it.</summary>
    public float timeScale
    {
        get => scale;
        set => scale = value < 0f || float.IsNaN(value) ? 0f : value;
    }
}
