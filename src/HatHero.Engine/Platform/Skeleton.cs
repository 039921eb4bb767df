namespace HatHero.Engine;

/// <summary>The posed skeleton of a <see cref="SkeletonAnimation"/> or <see cref="SkeletonGraphic"/>: which skin (hat) it wears.</summary>
public sealed class Skeleton
{
    readonly SkeletonView owner;

    internal Skeleton(SkeletonView owner) => this.owner = owner;

    /// <summary>The skin worn, or null before any is set.</summary>
    public SkeletonSkin? Skin { get; private set; }

    public SkeletonData? Data => owner.skeletonData;

    /// <summary>Wears the registered skin of this name; an unknown name is logged and the current skin stays.</summary>
    public void SetSkin(string skinName)
    {
        var skin = SkeletonSkins.Find(skinName);
        if (skin is null)
        {
            Log.Warn($"Skeleton on '{owner.name}': no skin '{skinName}'; keeping '{Skin?.Name ?? "(none)"}'");
            return;
        }
        SetSkin(skin);
    }

    public void SetSkin(SkeletonSkin? skin)
    {
        Skin = skin;
        owner.RefreshHat();
    }

    /// <summary>Puts the body back in its setup pose and redraws the skin's attachments (the hat).</summary>
    public void SetSlotsToSetupPose()
    {
        owner.RefreshHat();
        owner.RefreshBody();
    }
}
