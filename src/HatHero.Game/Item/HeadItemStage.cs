using HatHero.Engine;

namespace HatHero.Game;

/// <summary>The walked stages' hat applier: dresses the stage's player in the equipped hat when the stage starts.</summary>
public class HeadItemStage : Behaviour
{
    static HeadItemStage? _instance;

    PlayerController? playerController;

    /// <summary>The one in use, else the first in the scene, else a new object "HeadItem" holding one.</summary>
    public static HeadItemStage Instance
    {
        get
        {
            if (_instance.IsAlive()) return _instance;
            _instance = FindObjectOfType<HeadItemStage>() ?? new GameObject("HeadItem").AddComponent<HeadItemStage>();
            return _instance;
        }
    }

    protected override void Start()
    {
        var data = PlayerData.instance;
        if (!data.IsAlive())
        {
            Log.Error("PlayerData not found; the stage player keeps its hat.");
            return;
        }
        EquipHeadItem(data.equippedHeadItem);
    }

    /// <summary>Puts the hat's skin on the player, then stores the hat as equipped and saves the record.</summary>
    public void EquipHeadItem(string HeadItemName)
    {
        playerController = FindObjectOfType<PlayerController>();
        if (playerController == null)
        {
            Log.Error("PlayerController reference not set in HeadItem.");
            return;
        }
        var skeleton = playerController.GetComponent<SkeletonAnimation>();
        if (skeleton != null)
        {
            var skin = GetSkinNameForHeadItem(HeadItemName);
            skeleton.initialSkinName = skin;
            skeleton.skeleton.SetSkin(skin);
            skeleton.skeleton.SetSlotsToSetupPose();
        }
        else Log.Error("Skeleton component not found on PlayerController.");

        var data = PlayerData.instance;
        if (!data.IsAlive())
        {
            Log.Error($"PlayerData not found; head item {HeadItemName} not stored.");
            return;
        }
        data.equippedHeadItem = HeadItemName;
        data.SavePlayerData();
    }

    public string GetSkinNameForHeadItem(string HeadItemName) => ItemCatalogue.SkinNameFor(HeadItemName);

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }
}
