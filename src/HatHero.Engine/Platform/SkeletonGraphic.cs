using System.Numerics;

namespace HatHero.Engine;

/// <summary>
/// The skeleton stand-in on a canvas: a body and the hat of its current skin drawn as two child images, "Body" and
/// "Hat", centred on this object's rect. Each sprite pixel covers <see cref="pixelScale"/> reference pixels.
/// </summary>
public sealed class SkeletonGraphic : Behaviour, ISkeletonView
{
    const string BodyName = "Body";
    const string HatName = "Hat";

    SkeletonData? data;
    Image? bodyImage;
    Image? hatImage;
    string? initialSkin;

    public SkeletonGraphic()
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

    /// <summary>Skin worn from the start when no other was set.</summary>
    public string? initialSkinName
    {
        get => initialSkin;
        set
        {
            initialSkin = value;
            if (awoken && skeleton.Skin is null && !string.IsNullOrEmpty(value)) skeleton.SetSkin(value);
        }
    }

    /// <summary>Reference pixels per sprite pixel.</summary>
    public float pixelScale { get; set; } = 6f;

    /// <summary>Playback rate of every track.</summary>
    public float timeScale { get; set; } = 1f;

    public Image? BodyImage => bodyImage;

    public Image? HatImage => hatImage;

    protected internal override void Awake()
    {
        if (GetComponent<RectTransform>() is null) gameObject.AddComponent<RectTransform>();
        bodyImage = ChildImage(BodyName);
        hatImage = ChildImage(HatName);
        if (skeleton.Skin is null && !string.IsNullOrEmpty(initialSkin)) skeleton.SetSkin(initialSkin);
        RefreshHat();
        RefreshBody();
    }

    protected internal override void Update()
    {
        AnimationState.Advance(Time.deltaTime * timeScale);
        RefreshBody();
    }

    /// <summary>Builds the skeleton again: it wears the initial skin afresh, its tracks are cleared, the body shows the setup pose.</summary>
    public void Initialize(bool overwrite)
    {
        if (!overwrite && skeleton.Skin is not null) return;
        if (!string.IsNullOrEmpty(initialSkin)) skeleton.SetSkin(initialSkin);
        AnimationState.ClearTracks();
        skeleton.SetSlotsToSetupPose();
    }

    Image ChildImage(string childName)
    {
        var child = transform.Find(childName)?.gameObject ?? new GameObject(childName, transform);
        var image = child.GetComponent<Image>() ?? child.AddComponent<Image>();
        image.raycastTarget = false;
        return image;
    }

    void ISkeletonView.RefreshBody() => RefreshBody();

    void ISkeletonView.RefreshHat() => RefreshHat();

    void RefreshBody()
    {
        if (!bodyImage.IsAlive()) return;
        var frame = AnimationState.CurrentBodyFrame() ?? data?.Body;
        Place(bodyImage, frame, Vector2.Zero);
    }

    void RefreshHat()
    {
        if (!hatImage.IsAlive()) return;
        var skin = skeleton.Skin;
        var offset = (skin?.HatOffset ?? Vector2.Zero) * Sprite.DefaultPixelsPerUnit * pixelScale;
        Place(hatImage, skin?.Hat, offset);
    }

    void Place(Image image, Sprite? sprite, Vector2 at)
    {
        image.sprite = sprite;
        image.enabled = sprite is not null;
        if (sprite is null) return;
        var rect = image.rectTransform;
        rect.SetFixed(new Vector2(0.5f, 0.5f), at, new Vector2(sprite.Width, sprite.Height) * pixelScale);
        rect.pivot = sprite.Pivot;
    }
}
