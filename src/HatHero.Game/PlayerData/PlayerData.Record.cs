/*
 * Moves the player's record between the fields of the live object and the shared key-value store.
 * Awake sizes the upgrade list, loads every field and only then settles the power refill, which
 * may save again at once. Operations that change the record call the save, which rewrites all of
 * it from the fields, so a save made before the load would replace stored progress with the field
 * initialisers. Star maps are stored as a count plus numbered entries, and the refill moment as
 * text. A new stored field needs a key, a load line, a save line and, if it should restart, a line
 * in the reset.
 */
using HatHero.Engine;

namespace HatHero.Game;

// The stored form of the record: keys, defaults, load and save order, and the data reset.
public partial class PlayerData
{
    /// <summary>
    /// These texts are the names under which players' values already lie in the store. Changing
    /// one, even only its letter case, makes the old value count as absent, and the load then takes
    /// the default.
    /// </summary>
    const string CoinsKey = "Coins";
    const string PlayerLVKey = "PlayerLV";
    const string PlayerEXPKey = "PlayerEXP";
    const string AllDMGKey = "AllDMG";
    const string CollectionDMGKey = "CollectionDMG";
    const string PlayerMoveSpeedKey = "playerMoveSpeed";
    const string HeadDMGAmountKey = "HeadDMGAmount";
    const string PlayerHPKey = "PlayerHP";
    const string HandItemSpeedKey = "HandItemSpeed";
    const string HandItemRangeKey = "HandItemRange";
    const string HandItemDmgKey = "HandItemDmg";
    const string HandItemDelayKey = "HandItemDelay";
    const string SkillTimeKey = "SkillTime";
    const string MaxSkillUseKey = "MaxSkillUse";
    const string SkillDMGKey = "SkillDMG";
    const string SkillPlayerLayerKey = "SkillPlayerLayer";
    const string SkillMoveKey = "SkillMove";
    const string EquippedHeadItemKey = "EquippedHeadItem";
    const string EquippedAtksItemKey = "EquippedAtksItem";
    const string EquippedSkillsKey = "EquippedSkills";
    const string StagePowerKey = "StagePower";
    const string LastPowerIncreaseTimeKey = "LastPowerIncreaseTime";
    const string StageCountKey = "StageCount";
    const string CurrentStageIndexKey = "CurrentStageIndex";
    const string HardStageCountKey = "HardStageCount";
    const string CurrentHardStageIndexKey = "CurrentHardStageIndex";

    /// <summary>Stages of the normal table (index 0 to 6) and of the hard table (0 to 5).</summary>
    internal const int NormalStages = 7, HardStages = 6;
    /// <summary>A stage awards up to three stars.</summary>
    const int MostStars = 3;

    /// <summary>
    /// The upgrade keys are indexed by hat slot, but the four star lists by an entry's position in
    /// its map, which need not be the stage number.
    /// </summary>
    static readonly IndexedKeys UpgradeCountKeys = new("UpgradeCount_");
    static readonly IndexedKeys StageKeyKeys = new("Stage_", "_Key");
    static readonly IndexedKeys StageStarKeys = new("Stage_", "_StarCount");
    static readonly IndexedKeys HardStageKeyKeys = new("Stage_Hard", "_Key");
    static readonly IndexedKeys HardStageStarKeys = new("Stage_Hard", "_HardStarCount");

    // The record is saved every frame on some screens: keep the date text while the date stays the same.
    long savedMomentTicks = -1;
    /// <summary>
    /// DateTime.Ticks is never negative, so the -1 above forces the first save to format the real
    /// moment, and this initial text is not written.
    /// </summary>
    string savedMomentText = "0";

    /// <summary>
    /// Adds coins straight to the stored wallet, for a stage that runs without the save data in its scene; the next
    /// load reads them.
    /// </summary>
    public static void RaiseStoredCoins(int amount)
    {
        // Only the store changes here. A live PlayerData would not notice, and its next save would
        // write its own coins over the sum.
        var store = KeyValueStore.Shared;
        store.SetInt(CoinsKey, store.GetInt(CoinsKey) + amount);
    }

    /// <summary>Reads the whole record; absent keys take their first-launch defaults.</summary>
    public void LoadPlayerData()
    {
        // The default given to GetInt or GetFloat serves an absent key, so a first launch starts
        // with 200 coins; LoadedValue then checks the value that was read.
        var store = KeyValueStore.Shared;
        coins = LoadedValue.AtLeast(CoinsKey, store.GetInt(CoinsKey, 200), 0, 0);
        playerLV = LoadedValue.AtLeast(PlayerLVKey, store.GetInt(PlayerLVKey, 1), 1, 1);
        playerEXP = LoadedValue.Finite(PlayerEXPKey, store.GetFloat(PlayerEXPKey, 10.1f), 0f);
        AllDMG = store.GetInt(AllDMGKey, 0);
        CollectionDMG = store.GetInt(CollectionDMGKey, 0);
        // The item statistics come from their own keys and are not looked up again from the
        // equipped names. A changed catalogue row therefore reaches a stored record only when a
        // look-up applies that row.
        playerMoveSpeed = LoadedValue.Finite(PlayerMoveSpeedKey, store.GetFloat(PlayerMoveSpeedKey, 8f), 8f);
        HeadDMGAmount = store.GetInt(HeadDMGAmountKey, 1);
        playerHP = LoadedValue.AtLeast(PlayerHPKey, store.GetInt(PlayerHPKey, 5), 1, 5);
        HandItemSpeed = LoadedValue.Finite(HandItemSpeedKey, store.GetFloat(HandItemSpeedKey, 10f), 10f);
        HandItemRange = LoadedValue.Finite(HandItemRangeKey, store.GetFloat(HandItemRangeKey, 3f), 3f);
        HandItemDmg = store.GetInt(HandItemDmgKey, 0);
        HandItemDelay = LoadedValue.Finite(HandItemDelayKey, store.GetFloat(HandItemDelayKey, 0f), 0f);
        skillTime = LoadedValue.Finite(SkillTimeKey, store.GetFloat(SkillTimeKey, 5f), 5f);
        MaxSkillUse = store.GetInt(MaxSkillUseKey, 1);
        SkillDMG = store.GetInt(SkillDMGKey, 0);
        SkillPlayerLayer = store.GetInt(SkillPlayerLayerKey, GameLayers.Player);
        SkillMove = store.GetInt(SkillMoveKey, 1) == 1;
        equippedHeadItem = store.GetString(EquippedHeadItemKey, "ballcap");
        equippedAtksItem = store.GetString(EquippedAtksItemKey, "NomalAtk");
        equippedSkills = store.GetString(EquippedSkillsKey, "typCNomal");
        // Only a lower bound is checked, because AddPowers has no ceiling and a stored power above
        // MaxPower is legitimate.
        StagePower = LoadedValue.AtLeast(StagePowerKey, store.GetInt(StagePowerKey, 25), 0, 0);
        lastPowerIncreaseTime = ReadLastPowerIncreaseTime(store);

        // The loop below assigns by index, which throws on a list shorter than the slot count.
        EnsureUpgradeSlots();
        for (int i = 0; i < ItemCatalogue.HeadItemSlots; i++) upgradeCounts[i] = store.GetInt(UpgradeCountKeys[i], 0);

        LoadStars(store, stageStarCounts, StageCountKey, StageKeyKeys, StageStarKeys, NormalStages);
        // Without a stored index the field keeps the value it has, instead of being set to a
        // default.
        if (store.HasKey(CurrentStageIndexKey))
            currentStageIndex = LoadedValue.Index(CurrentStageIndexKey, store.GetInt(CurrentStageIndexKey), NormalStages, 0);

        LoadStars(store, HardstageStarCounts, HardStageCountKey, HardStageKeyKeys, HardStageStarKeys, HardStages);
        if (store.HasKey(CurrentHardStageIndexKey))
            currentHardStageIndex = LoadedValue.Index(CurrentHardStageIndexKey, store.GetInt(CurrentHardStageIndexKey), HardStages, 0);
    }

    /// <summary>
    /// One map's star records. Play keeps one record per stage of the mode, so a stored count is read up to the size of
    /// the stage table, and each count within 0 to 3.
    /// </summary>
    static void LoadStars(KeyValueStore store, OrderedDictionary<string, int> map, string countKey, IndexedKeys keyKeys, IndexedKeys starKeys, int stages)
    {
        int count = LoadedValue.Clamped(countKey, store.GetInt(countKey, 0), 0, stages);
        // Assigning by key means that two stored positions with the same key become one entry,
        // with the later stars.
        for (int i = 0; i < count; i++)
            map[store.GetString(keyKeys[i], "")] = LoadedValue.Clamped(starKeys[i], store.GetInt(starKeys[i], 0), 0, MostStars);
    }

    /// <summary>One map's star records: the count, then each entry's key and stars by its place in the map's order.</summary>
    static void SaveStars(KeyValueStore store, OrderedDictionary<string, int> map, string countKey, IndexedKeys keyKeys, IndexedKeys starKeys)
    {
        // This count limits what the load reads, so entries left in the store at higher positions
        // are ignored.
        store.SetInt(countKey, map.Count);
        int position = 0;
        // If Stage_4 is added first and Stage_1 second, position 0 holds Stage_4 and position 1
        // holds Stage_1. Loading in the same order rebuilds the same sequence.
        foreach (var entry in map)
        {
            store.SetString(keyKeys[position], entry.Key);
            store.SetInt(starKeys[position], entry.Value);
            position++;
        }
    }

    /// <summary>Writes the whole record in load order, then flushes the store.</summary>
    public void SavePlayerData()
    {
        // All values come from the fields, so changes made without a save of their own, such as
        // SetCurrentStageIndex, are stored by the next save from any operation.
        var store = KeyValueStore.Shared;
        store.SetInt(CoinsKey, coins);
        store.SetInt(PlayerLVKey, playerLV);
        store.SetFloat(PlayerEXPKey, playerEXP);
        store.SetInt(AllDMGKey, AllDMG);
        store.SetInt(CollectionDMGKey, CollectionDMG);
        store.SetFloat(PlayerMoveSpeedKey, playerMoveSpeed);
        store.SetInt(HeadDMGAmountKey, HeadDMGAmount);
        store.SetInt(PlayerHPKey, playerHP);
        store.SetFloat(HandItemSpeedKey, HandItemSpeed);
        store.SetFloat(HandItemRangeKey, HandItemRange);
        store.SetInt(HandItemDmgKey, HandItemDmg);
        store.SetFloat(HandItemDelayKey, HandItemDelay);
        store.SetFloat(SkillTimeKey, skillTime);
        store.SetInt(MaxSkillUseKey, MaxSkillUse);
        store.SetInt(SkillDMGKey, SkillDMG);
        store.SetInt(SkillPlayerLayerKey, SkillPlayerLayer);
        store.SetInt(SkillMoveKey, SkillMove ? 1 : 0);
        store.SetString(EquippedHeadItemKey, equippedHeadItem);
        store.SetString(EquippedAtksItemKey, equippedAtksItem);
        store.SetString(EquippedSkillsKey, equippedSkills);
        store.SetInt(StagePowerKey, StagePower);
        store.SetString(LastPowerIncreaseTimeKey, LastPowerIncreaseTimeText());

        // The list is public and may be short: missing slots are written as 0 rather than read out
        // of range.
        for (int i = 0; i < ItemCatalogue.HeadItemSlots; i++)
            store.SetInt(UpgradeCountKeys[i], i < upgradeCounts.Count ? upgradeCounts[i] : 0);

        SaveStars(store, stageStarCounts, StageCountKey, StageKeyKeys, StageStarKeys);
        store.SetInt(CurrentStageIndexKey, currentStageIndex);

        SaveStars(store, HardstageStarCounts, HardStageCountKey, HardStageKeyKeys, HardStageStarKeys);
        store.SetInt(CurrentHardStageIndexKey, currentHardStageIndex);

        store.Flush();
    }

    /// <summary>
    /// Wipes the whole store (settings and purchases included) and writes the starting record. Skill time and skill
    /// move, the power settings, the level requirement and the event subscribers stay as they are.
    /// </summary>
    public void ResetGameData()
    {
        var store = KeyValueStore.Shared;
        store.DeleteAll();
        // Each purchase flag written below flushes the store before the final save, so the kept
        // setting goes back first. While absent it would load as true.
        store.SetInt(SkillMoveKey, SkillMove ? 1 : 0);

        CollectionDMG = 0;
        coins = 200;
        playerLV = 1;
        HandItemDmg = 0;
        HandItemDelay = 0f;
        playerEXP = 10.1f;
        playerHP = 5;
        AllDMG = 0;
        playerMoveSpeed = 8f;
        HeadDMGAmount = 1;
        // A fixed 30, equal to MaxPower's initial value; setting another MaxPower does not change
        // it.
        StagePower = 30;
        HandItemSpeed = 10f;
        HandItemRange = 0.5f;
        SkillPlayerLayer = GameLayers.Player;
        MaxSkillUse = 1;
        SkillDMG = 0;
        // The refill interval does not restart at the present: Update and GetRemainingPowerTime
        // count elapsed time from this earliest moment.
        lastPowerIncreaseTime = StoredMoment.Earliest;
        equippedHeadItem = "ballcap";
        equippedSkills = "typCNomal";
        equippedAtksItem = "NomalAtk";
        EnsureUpgradeSlots();
        for (int i = 0; i < upgradeCounts.Count; i++) upgradeCounts[i] = 0;
        stageStarCounts.Clear();
        HardstageStarCounts.Clear();
        currentStageIndex = 0;
        currentHardStageIndex = 0;

        // The wipe already makes these flags read as false; this stores an explicit 0 for each
        // name, with one flush per item.
        foreach (var name in ItemCatalogue.StoreItemNames) WritePurchaseFlag(name, false);

        var uiState = FindObjectOfType<UIStateData>();
        if (uiState != null) uiState.ResetGameData();

        // Must come after all the assignments above, since it writes whatever the fields hold.
        SavePlayerData();
        Log.Info("Game data reset to default values.");
    }

    /// <summary>Exactly one upgrade count per hat slot.</summary>
    void EnsureUpgradeSlots()
    {
        while (upgradeCounts.Count < ItemCatalogue.HeadItemSlots) upgradeCounts.Add(0);
        // Surplus entries go from the end, so lower slots keep their counts: with 100 slots, a
        // list of 103 loses indices 100 to 102.
        if (upgradeCounts.Count > ItemCatalogue.HeadItemSlots)
            upgradeCounts.RemoveRange(ItemCatalogue.HeadItemSlots, upgradeCounts.Count - ItemCatalogue.HeadItemSlots);
    }

    /// <summary>
    /// A valid moment later than now passes through here unchanged; SecondsSinceLastPowerIncrease
    /// moves it back to now when the refill is next reckoned.
    /// </summary>
    static DateTime ReadLastPowerIncreaseTime(KeyValueStore store)
    {
        string text = store.GetString(LastPowerIncreaseTimeKey, "0");
        var moment = StoredMoment.Parse(text, out bool valid);
        if (!valid) Log.Warn($"Stored last power refill '{text}' is not a moment; using the earliest date.");
        return moment;
    }

    /// <summary>
    /// Comparing ticks on each call catches direct writes to the public field too, so code that
    /// sets the moment need not clear the kept text.
    /// </summary>
    string LastPowerIncreaseTimeText()
    {
        long ticks = lastPowerIncreaseTime.Ticks;
        if (ticks != savedMomentTicks)
        {
            savedMomentTicks = ticks;
            savedMomentText = StoredMoment.Format(lastPowerIncreaseTime);
        }
        return savedMomentText;
    }
}
