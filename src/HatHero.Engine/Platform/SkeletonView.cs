namespace HatHero.Engine;

/// <summary>
/// What the two skeleton stand-ins share: the posed skeleton (its skin), the animation tracks, the initial skin and
/// rebuilding. Each draws the body and the hat in its own way: as sprites in the world or as images on a canvas.
/// </summary>
public abstract class SkeletonView : Behaviour
{
    SkeletonData? data;
    string? initialSkin;

    protected SkeletonView()
    {
        skeleton = new Skeleton(this);
        AnimationState = new SkeletonAnimationState(this);
    }

    public Skeleton skeleton { get; }

    public SkeletonAnimationState AnimationState { get; }

    public SkeletonData? skeletonData
    {
        get => data;
        set
        {
            data = value;
            AnimationState.ClearTracks();
        }
    }

    /// <summary>Skin worn from the start when no other was set; set after the object woke, it applies at once.</summary>
    public string? initialSkinName
    {
        get => initialSkin;
        set
        {
            initialSkin = value;
            if (awoken) ApplyInitialSkin();
        }
    }

    /// <summary>Playback rate of every track.</summary>
    public float timeScale { get; set; } = 1f;

    /// <summary>
    /// Builds the skeleton again: with <paramref name="overwrite"/> (or while it wears nothing) it wears the initial
    /// skin afresh, its tracks are cleared and the body shows the setup pose.
    /// </summary>
    public void Initialize(bool overwrite)
    {
        if (!overwrite && skeleton.Skin is not null) return;
        if (!string.IsNullOrEmpty(initialSkin)) skeleton.SetSkin(initialSkin);
        AnimationState.ClearTracks();
        skeleton.SetSlotsToSetupPose();
    }

    protected void ApplyInitialSkin()
    {
        if (skeleton.Skin is null && !string.IsNullOrEmpty(initialSkin)) skeleton.SetSkin(initialSkin);
    }

    protected internal override void Update()
    {
        AnimationState.Advance(Time.deltaTime * timeScale);
        RefreshBody();
    }

    /// <summary>Shows the body's current frame (or its setup pose).</summary>
    internal abstract void RefreshBody();

    /// <summary>Shows the hat of the skin worn.</summary>
    internal abstract void RefreshHat();
}
