using System.Numerics;

namespace HatHero.Engine;

/// <summary>
/// A stand-in for a skinned skeleton: a character drawn as a body plus the hat of its current skin. It draws through
/// two child objects, "Body" and "Hat", each with a <see cref="SpriteRenderer"/>; the hat sorts just above the body.
/// </summary>
public sealed class SkeletonAnimation : SkeletonView
{
    const string BodyName = "Body";
    const string HatName = "Hat";

    SpriteRenderer? bodyRenderer;
    SpriteRenderer? hatRenderer;
    int sorting;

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

    SpriteRenderer ChildRenderer(string childName)
    {
        var child = transform.Find(childName)?.gameObject ?? new GameObject(childName, transform);
        return child.GetComponent<SpriteRenderer>() ?? child.AddComponent<SpriteRenderer>();
    }

    internal override void RefreshBody()
    {
        if (!bodyRenderer.IsAlive()) return;
        bodyRenderer.sprite = AnimationState.CurrentBodyFrame() ?? skeletonData?.Body;
    }

    internal override void RefreshHat()
    {
        if (!hatRenderer.IsAlive()) return;
        var skin = skeleton.Skin;
        hatRenderer.sprite = skin?.Hat;
        hatRenderer.enabled = skin?.Hat is not null;
        var offset = skin?.HatOffset ?? Vector2.Zero;
        hatRenderer.transform.localPosition = new Vector3(offset, 0f);
    }
}
