using HatHero.Engine;

namespace HatHero.Game;

/// <summary>Records a newly equipped hand attack item in the save record.</summary>
public class AtkItemMain : Behaviour
{
    static AtkItemMain? _instance;

    /// <summary>The one in use, else the first in the scene, else a new object "Atks" holding one.</summary>
    public static AtkItemMain Instance => SoleInstance.FoundOrMade(ref _instance, "Atks");

    public void EquipAtksItem(string AtksItemName) => EquippedRecord.Store("hand attack item", AtksItemName, data => data.equippedAtksItem = AtksItemName);

    protected override void OnDestroy() => SoleInstance.Release(ref _instance, this);
}
