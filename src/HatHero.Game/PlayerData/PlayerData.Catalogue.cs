using HatHero.Engine;

namespace HatHero.Game;

// Item look-ups (which write the item's statistics into the record), upgrades, prices and purchase flags.
public partial class PlayerData
{
    const string PurchaseFlagPrefix = "ItemPurchased_";

    // ----- Look-ups by index: each applies the row it returns -----

    /// <summary>The hat name of the index; sets hat damage (with up to four upgrades), hit points and speed.</summary>
    public string GetHeadItemNameForIndex(int HeadItemIndex)
    {
        if ((uint)HeadItemIndex < (uint)ItemCatalogue.HeadItems.Length)
        {
            var row = ItemCatalogue.HeadItems[HeadItemIndex];
            int upgrades = HeadItemIndex < upgradeCounts.Count ? upgradeCounts[HeadItemIndex] : 0;
            HeadDMGAmount = row.DamageBase + Math.Max(0, GetCurrentUpgradeLevel(upgrades));
            playerHP = row.HitPoints;
            playerMoveSpeed = row.MoveSpeed;
            return row.Name;
        }
        if ((uint)HeadItemIndex >= ItemCatalogue.HeadItemSlots)
            Log.Warn($"Hat index {HeadItemIndex} is outside 0 to {ItemCatalogue.HeadItemSlots - 1}; using the default hat.");
        HeadDMGAmount = ItemCatalogue.DefaultHeadDamage;
        playerHP = ItemCatalogue.DefaultHeadHitPoints;
        playerMoveSpeed = ItemCatalogue.DefaultHeadMoveSpeed;
        return ItemCatalogue.DefaultHeadItem;
    }

    /// <summary>The hand attack item of the index; sets its speed, range, damage and delay. Outside the table nothing is set.</summary>
    public string GetAtksItemNameForIndex(int AtkItemIndex)
    {
        if ((uint)AtkItemIndex >= (uint)ItemCatalogue.AtkItems.Length) return ItemCatalogue.DefaultAtks;
        var row = ItemCatalogue.AtkItems[AtkItemIndex];
        HandItemSpeed = row.Speed;
        HandItemRange = row.Range;
        HandItemDmg = row.Damage;
        HandItemDelay = row.Delay;
        return row.Name;
    }

    /// <summary>The skill of the index; sets its time, charges, damage, layer and movement. Outside the table nothing is set.</summary>
    public string GetSkillsNameForIndex(int skillsIndex)
    {
        if ((uint)skillsIndex >= (uint)ItemCatalogue.Skills.Length) return ItemCatalogue.DefaultSkills;
        var row = ItemCatalogue.Skills[skillsIndex];
        skillTime = row.Time;
        MaxSkillUse = row.Uses;
        SkillDMG = row.Damage;
        SkillPlayerLayer = row.Layer;
        SkillMove = row.Move;
        return row.Name;
    }

    // ----- Searches by name: every row tried is applied, so a hit leaves the found item's statistics -----

    public int GetHeadItemIndexForName(string HeadItemName)
    {
        for (int i = 0; i < ItemCatalogue.HeadItemSlots; i++)
            if (GetHeadItemNameForIndex(i) == HeadItemName) return i;
        return -1;
    }

    public int GetAtkItemIndexForName(string AtksItemName)
    {
        for (int i = 0; i < ItemCatalogue.AtkItemSearchLimit; i++)
            if (GetAtksItemNameForIndex(i) == AtksItemName) return i;
        return -1;
    }

    public int GetSkillsIndexForName(string SkillsName)
    {
        for (int i = 0; i < ItemCatalogue.SkillSearchLimit; i++)
            if (GetSkillsNameForIndex(i) == SkillsName) return i;
        return -1;
    }

    public string GetCurrentAtksItemName() => equippedAtksItem;

    public string GetCurrentSkillName() => equippedSkills;

    /// <summary>Equips the hat of the index (its statistics are applied) on the menu character and the portrait, and saves.</summary>
    public void ChangeHeadItem(int HeadItemIndex)
    {
        string name = GetHeadItemNameForIndex(HeadItemIndex);
        HeadItemMain.Instance.EquipHeadItem(name);
        HeadItemUI.Instance.EquipHeadItem(name);
    }

    /// <summary>Equips the hand attack item of the index (its statistics are applied) and saves.</summary>
    public void ChangeAtksItem(int AtkItemIndex)
    {
        string name = GetAtksItemNameForIndex(AtkItemIndex);
        AtkItemMain.Instance.EquipAtksItem(name);
    }

    /// <summary>Equips the skill of the index (its statistics are applied) and saves.</summary>
    public void ChangeSkills(int skillsIndex)
    {
        string name = GetSkillsNameForIndex(skillsIndex);
        SkillMain.Instance.EquipSkill(name);
    }

    // ----- Hat upgrades -----

    public int GetUpgradeCount(int HeadItemIndex)
    {
        if (HeadItemIndex < 0 || HeadItemIndex >= upgradeCounts.Count)
        {
            Log.Error($"Invalid HeadItem index: {HeadItemIndex}");
            return 0;
        }
        return upgradeCounts[HeadItemIndex];
    }

    /// <summary>Coins the next upgrade costs; 0 after five upgrades and for indices past the table.</summary>
    public int CalculateUpgradeCost(int currentHeadItemIndex, int currentUpgradeCount)
        => ItemCatalogue.UpgradeCost(currentHeadItemIndex, currentUpgradeCount);

    /// <summary>Upgrades that count towards damage: at most four.</summary>
    public int GetCurrentUpgradeLevel(int currentUpgradeCount) => Math.Min(currentUpgradeCount, ItemCatalogue.MaxDamageUpgrades);

    /// <summary>Buys the hat's next upgrade when there is one and the coins suffice; applies the hat again.</summary>
    public bool UpgradeHeadItem(int currentHeadItemIndex)
    {
        int upgrades = GetUpgradeCount(currentHeadItemIndex);
        int cost = CalculateUpgradeCost(currentHeadItemIndex, upgrades);
        if (cost == 0 || coins < cost)
        {
            Log.Info("최대 업그레이드 or 코인이 부족합니다");
            return false;
        }
        upgradeCounts[currentHeadItemIndex] = upgrades + 1;
        coins -= cost;
        SavePlayerData();
        string name = GetHeadItemNameForIndex(currentHeadItemIndex);
        Log.Info($"{name} 업그레이드 완료! 현재 코인: {coins}, 현재 공격력: {HeadDMGAmount}");
        if (AudioManager.instance != null) AudioManager.instance.PlayUISfx(UISfx.UI_Upgrade);
        return true;
    }

    // ----- Prices and purchases -----

    public int GetHeadItemCost(string headitemName) => ItemCatalogue.HeadItemPrice(headitemName);

    public int GetHandItemCost(string handitemName) => ItemCatalogue.AtkItemPrice(handitemName);

    public int GetSkillItemCost(string SkillitemName) => ItemCatalogue.SkillPrice(SkillitemName);

    public bool BuyHeadItem(string headitemName)
    {
        if (!Pay(GetHeadItemCost(headitemName))) return false;
        AddHeadItemToInventory(headitemName);
        return FinishPurchase(headitemName);
    }

    public bool BuyHandItem(string handitemName)
    {
        if (!Pay(GetHandItemCost(handitemName))) return false;
        AddHandItemToInventory(handitemName);
        return FinishPurchase(handitemName);
    }

    public bool BuySKillItem(string skillitemName)
    {
        if (!Pay(GetSkillItemCost(skillitemName))) return false;
        AddSkillItemToInventory(skillitemName);
        return FinishPurchase(skillitemName);
    }

    bool Pay(int price)
    {
        if (coins < price)
        {
            Log.Warn("코인이 부족하여 아이템을 구매할 수 없습니다.");
            return false;
        }
        coins -= price;
        return true;
    }

    bool FinishPurchase(string itemName)
    {
        WritePurchaseFlag(itemName, true);
        SavePlayerData();
        return true;
    }

    public void SaveHeadItemPurchaseStatus(string headitemName, bool isPurchased) => WritePurchaseFlag(headitemName, isPurchased);

    public void SaveHandItemPurchaseStatus(string handitemName, bool isPurchased) => WritePurchaseFlag(handitemName, isPurchased);

    public void SaveSkillItemPurchaseStatus(string skillitemName, bool isPurchased) => WritePurchaseFlag(skillitemName, isPurchased);

    public bool LoadHeadItemPurchaseStatus(string headitemName) => ReadPurchaseFlag(headitemName);

    public bool LoadHandItemPurchaseStatus(string handitemName) => ReadPurchaseFlag(handitemName);

    public bool LoadSkillItemPurchaseStatus(string skillitemName) => ReadPurchaseFlag(skillitemName);

    public bool IsHeadItemPurchased(string headitemName) => ReadPurchaseFlag(headitemName);

    public bool IsHandItemPurchased(string handitemName) => ReadPurchaseFlag(handitemName);

    public bool IsSkillItemPurchased(string skillitemName) => ReadPurchaseFlag(skillitemName);

    public void AddHeadItemToInventory(string headitemName) => Log.Info(headitemName + "을(를) 구매했습니다.");

    public void AddHandItemToInventory(string handitemName) => Log.Info(handitemName + "을(를) 구매했습니다.");

    public void AddSkillItemToInventory(string skillitemName) => Log.Info(skillitemName + "을(를) 구매했습니다.");

    static void WritePurchaseFlag(string itemName, bool isPurchased)
    {
        var store = KeyValueStore.Shared;
        store.SetInt(PurchaseFlagPrefix + itemName, isPurchased ? 1 : 0);
        store.Flush();
    }

    static bool ReadPurchaseFlag(string itemName) => KeyValueStore.Shared.GetInt(PurchaseFlagPrefix + itemName, 0) == 1;

    /// <summary>Hand damage + hat damage + level + collection bonus, kept in <see cref="AllDMG"/>.</summary>
    public int GetPlayerAllDMG()
    {
        AllDMG = HandItemDmg + HeadDMGAmount + playerLV + CollectionDMG;
        return AllDMG;
    }
}
