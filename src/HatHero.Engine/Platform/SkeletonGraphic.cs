using System.Numerics;

namespace HatHero.Engine;

/// <summary>
/// The skeleton stand-in on a canvas: a body and the hat of its current skin drawn as two child images, "Body" and
/// "Hat", centred on this object's rect. Each sprite pixel covers <see cref="pixelScale"/> reference pixels.
/// </summary>
public sealed class SkeletonGraphic : SkeletonView
{
    const string BodyName = "Body";
    const string HatName = "Hat";

    Image? bodyImage;
    Image? hatImage;

    /// <summary>Reference pixels per sprite pixel.</summary>
    public float pixelScale { get; set; } = 6f;

    public Image? BodyImage => bodyImage;

    public Image? HatImage => hatImage;

    protected internal override void Awake()
    {
        if (GetComponent<RectTransform>() is null) gameObject.AddComponent<RectTransform>();
        bodyImage = ChildImage(BodyName);
        hatImage = ChildImage(HatName);
        ApplyInitialSkin();
        RefreshHat();
        RefreshBody();
    }

    Image ChildImage(string childName)
    {
        var child = transform.Find(childName)?.gameObject ?? new GameObject(childName, transform);
        var image = child.GetComponent<Image>() ?? child.AddComponent<Image>();
        image.raycastTarget = false;
        return image;
    }

    internal override void RefreshBody()
    {
        if (!bodyImage.IsAlive()) return;
        var frame = AnimationState.CurrentBodyFrame() ?? skeletonData?.Body;
        Place(bodyImage, frame, Vector2.Zero);
    }

    internal override void RefreshHat()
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
