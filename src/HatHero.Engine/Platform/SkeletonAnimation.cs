using System.Numerics;

namespace HatHero.Engine;

/// <summary>
/// A stand-in for a skinned skeleton: a character drawn as a body plus the hat of its current skin. It draws through
/// two child objects, "Body" and "Hat", each with a <see cref="SpriteRenderer"/>; the hat sorts just above the body.
/// </summary>
public sealed class SkeletonAnimation : Behaviour, ISkeletonView
{
    const string BodyName = "Body";
    const string HatName = "Hat";

    SkeletonData? data;
    SpriteRenderer? bodyRenderer;
    SpriteRenderer? hatRenderer;
    int sorting;

    public SkeletonAnimation()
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

    string? initialSkin;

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

    /// <summary>Sorting order of the body; the hat draws at one more.</summary>
    public int sortingOrder
    {
        get => sorting;
        set
        {
            sorting = value;
            if (bodyRenderer.IsAlive()) bodyRenderer.sortingOrder = value;
            if (hatRenderer.IsAlive()) hatRenderer.sortingOrder = value + 1;
        }
    }

    public SpriteRenderer? BodyRenderer => bodyRenderer;

    public SpriteRenderer? HatRenderer => hatRenderer;

    protected internal override void Awake()
    {
        bodyRenderer = ChildRenderer(BodyName);
        hatRenderer = ChildRenderer(HatName);
        sortingOrder = sorting;
        ApplyInitialSkin();
        RefreshHat();
        RefreshBody();
    }

    protected internal override void Update()
    {
        AnimationState.Advance(Time.deltaTime * timeScale);
        RefreshBody();
    }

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

    void ApplyInitialSkin()
    {
        if (skeleton.Skin is null && !string.IsNullOrEmpty(initialSkin)) skeleton.SetSkin(initialSkin);
    }

    SpriteRenderer ChildRenderer(string childName)
    {
        var child = transform.Find(childName)?.gameObject ?? new GameObject(childName, transform);
        return child.GetComponent<SpriteRenderer>() ?? child.AddComponent<SpriteRenderer>();
    }

    void ISkeletonView.RefreshBody() => RefreshBody();

    void ISkeletonView.RefreshHat() => RefreshHat();

    internal void RefreshBody()
    {
        if (!bodyRenderer.IsAlive()) return;
        bodyRenderer.sprite = AnimationState.CurrentBodyFrame() ?? data?.Body;
    }

    internal void RefreshHat()
    {
        if (!hatRenderer.IsAlive()) return;
        var skin = skeleton.Skin;
        hatRenderer.sprite = skin?.Hat;
        hatRenderer.enabled = skin?.Hat is not null;
        var offset = skin?.HatOffset ?? Vector2.Zero;
        hatRenderer.transform.localPosition = new Vector3(offset, 0f);
    }
}
