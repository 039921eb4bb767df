using HatHero.Engine;

namespace HatHero.Game;

/// <summary>Stores a newly equipped item in the save record and saves it; without the record, says so and stores nothing.</summary>
internal static class EquippedRecord
{
    public static void Store(string what, string itemName, Action<PlayerData> equip)
    {
        var data = PlayerData.instance;
        if (!data.IsAlive())
        {
            Log.Error($"PlayerData not found; {what} {itemName} not stored.");
            return;
        }
        equip(data);
        data.SavePlayerData();
    }
}
