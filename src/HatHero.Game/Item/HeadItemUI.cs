using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// Dresses the interface skeleton on its own object in the equipped hat and saves the record, every frame. The skin
/// is put on again only when the hat's name differs from the one last put on.
/// </summary>
public class HeadItemUI : HeadItemApplier<HeadItemUI>
{
    string? dressedIn;
    bool reportedMissingRecord;

    protected override void Update()
    {
        var data = PlayerData.instance;
        if (!data.IsAlive())
        {
            if (!reportedMissingRecord) Log.Error("PlayerData not found; the hat portrait keeps its hat.");
            reportedMissingRecord = true;
            return;
        }
        reportedMissingRecord = false;
        EquipHeadItem(data.equippedHeadItem);
    }

    public override void EquipHeadItem(string HeadItemName)
    {
        var skeleton = GetComponent<SkeletonGraphic>();
        if (skeleton != null && HeadItemName != dressedIn)
        {
            skeleton.skeleton.SetSkin(GetSkinNameForHeadItem(HeadItemName));
            skeleton.skeleton.SetSlotsToSetupPose();
            skeleton.AnimationState.Apply(skeleton.skeleton);
            dressedIn = HeadItemName;
        }
        StoreHeadItem(HeadItemName);
    }
}
