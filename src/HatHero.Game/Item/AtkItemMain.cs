using HatHero.Engine;

namespace HatHero.Game;

/// <summary>Records a newly equipped hand attack item in the save record.</summary>
public class AtkItemMain : Behaviour
{
    static AtkItemMain? _instance;

    /// <summary>The one in use, else the first in the scene, else a new object "Atks" holding one.</summary>
    public static AtkItemMain Instance
    {
        get
        {
            if (_instance.IsAlive()) return _instance;
            _instance = FindObjectOfType<AtkItemMain>() ?? new GameObject("Atks").AddComponent<AtkItemMain>();
            return _instance;
        }
    }

    public void EquipAtksItem(string AtksItemName)
    {
        var data = PlayerData.instance;
        if (!data.IsAlive())
        {
            Log.Error($"PlayerData not found; hand attack item {AtksItemName} not stored.");
            return;
        }
        data.equippedAtksItem = AtksItemName;
        data.SavePlayerData();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }
}
