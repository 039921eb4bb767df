using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// What the hat appliers share: the one in use (kept while it lives, else the first in the scene, else a new object
/// "HeadItem" holding one), the skin name of a hat, and storing the equipped hat in the save record.
/// </summary>
public abstract class HeadItemApplier<TSelf> : Behaviour where TSelf : HeadItemApplier<TSelf>, new()
{
    static TSelf? _instance;

    public static TSelf Instance => SoleInstance.FoundOrMade(ref _instance, "HeadItem");

    public string GetSkinNameForHeadItem(string HeadItemName) => ItemCatalogue.SkinNameFor(HeadItemName);

    /// <summary>Equips the hat this applier found in the record when it started.</summary>
    protected void EquipStoredHeadItem()
    {
        var data = PlayerData.instance;
        if (!data.IsAlive())
        {
            Log.Error($"PlayerData not found; {GetType().Name} keeps the hat it shows.");
            return;
        }
        EquipHeadItem(data.equippedHeadItem);
    }

    /// <summary>Dresses this applier's target in the hat, then stores it as equipped and saves the record.</summary>
    public abstract void EquipHeadItem(string HeadItemName);

    /// <summary>
    /// Puts the hat on the first <typeparamref name="TTarget"/> of the scene (by its initial skin and a fresh
    /// skeleton), then stores it. Without a target nothing is stored; without a skeleton the hat is still stored.
    /// Returns the target found.
    /// </summary>
    protected TTarget? DressFirst<TTarget>(string HeadItemName) where TTarget : Component
    {
        var target = FindObjectOfType<TTarget>();
        string label = typeof(TTarget).Name;
        if (target == null)
        {
            Log.Error($"{label} reference not set in HeadItem.");
            return null;
        }
        var skeleton = target.GetComponent<SkeletonAnimation>();
        if (skeleton != null)
        {
            skeleton.initialSkinName = GetSkinNameForHeadItem(HeadItemName);
            skeleton.Initialize(true);
        }
        else Log.Error($"Skeleton component not found on {label}.");
        StoreHeadItem(HeadItemName);
        return target;
    }

    /// <summary>The hat becomes the equipped one and the record is saved.</summary>
    protected static void StoreHeadItem(string HeadItemName)
        => EquippedRecord.Store("head item", HeadItemName, data => data.equippedHeadItem = HeadItemName);

    protected override void OnDestroy() => SoleInstance.Release(ref _instance, (TSelf)this);
}
