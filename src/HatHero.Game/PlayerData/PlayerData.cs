using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The one persistent save record: wallet, level, stage power with its real-time refill, the equipped items and their
/// statistics, hat upgrades and the best stars of every stage. Loads from the store when created, saves the whole
/// record (and flushes) after its operations change it, and lives across scene changes.
/// </summary>
public partial class PlayerData : Behaviour
{
    public delegate void PowerChangedDelegate(int newPower);

    /// <summary>The live record; later copies destroy themselves.</summary>
    public static PlayerData? instance;

    public int coins;
    public int playerLV = 1;
    public float playerEXP = 10.1f;
    /// <summary>Experience the next level costs; not stored, so every launch starts from the set value.</summary>
    public int expRequiredForLevelUp = 50;
    public int AllDMG;
    public int CollectionDMG;

    // Equipped hat.
    public float playerMoveSpeed = 8f;
    public int HeadDMGAmount = 1;
    public int playerHP = 5;

    // Equipped hand attack item.
    public float HandItemSpeed = 10f;
    public float HandItemRange = 0.5f;
    public int HandItemDmg;
    public float HandItemDelay;

    // Equipped skill.
    public float skillTime = 5f;
    public int MaxSkillUse = 1;
    public int SkillDMG;
    public int SkillPlayerLayer = GameLayers.Player;
    public bool SkillMove = true;

    public string equippedHeadItem = "";
    public string equippedAtksItem = "";
    public string equippedSkills = "";

    public int StagePower;
    /// <summary>Units one timed refill step adds.</summary>
    public int AddPower = 1;
    /// <summary>Ceiling of the refill.</summary>
    public int MaxPower = 30;
    /// <summary>Seconds per refill unit.</summary>
    public float PowerTime = 300f;
    /// <summary>Moment (UTC) of the last refill.</summary>
    public DateTime lastPowerIncreaseTime = StoredMoment.Earliest;

    /// <summary>Upgrades bought per hat index; 100 entries once created.</summary>
    public List<int> upgradeCounts = new();
    /// <summary>Best stars per normal stage key ("Stage_{0}"), in the order keys were first added.</summary>
    public OrderedDictionary<string, int> stageStarCounts = new(StringComparer.Ordinal);
    /// <summary>Best stars per hard stage key ("Stage_Hard{0}"), in the order keys were first added.</summary>
    public OrderedDictionary<string, int> HardstageStarCounts = new(StringComparer.Ordinal);
    public int currentStageIndex;
    public int currentHardStageIndex;

    /// <summary>Raised with the new power after each refill, at start-up or timed.</summary>
    public event PowerChangedDelegate? OnPowerChanged;

    /// <summary>Raised after each level gained.</summary>
    public event Action? OnLevelUp;

    protected override void Awake()
    {
        // A copy placed in a later scene goes: the live record stays as it is.
        if (!SoleInstance.Claim(ref instance, this)) return;
        EnsureUpgradeSlots();
        LoadPlayerData();
        UpdateStagePower();
    }

    protected override void OnDestroy() => SoleInstance.Release(ref instance, this);

    /// <summary>Timed refill: one unit per frame at most, on real time, whatever the time scale.</summary>
    protected override void Update()
    {
        var now = Clock.UtcNow;
        double elapsed = SecondsSinceLastPowerIncrease(now);
        if (elapsed < PowerTime || StagePower >= MaxPower) return;
        StagePower = AddSaturated(StagePower, AddPower);
        lastPowerIncreaseTime = now;
        SavePlayerData();
        RaisePowerChanged();
    }

    // ----- Power, coins, collection bonus -----

    public int GetStagePower() => StagePower;

    /// <summary>Adds power with no ceiling.</summary>
    public void AddPowers(int value)
    {
        StagePower = AddSaturated(StagePower, value);
        SavePlayerData();
    }

    /// <summary>Seconds until the next timed unit, never below 0.</summary>
    public float GetRemainingPowerTime()
    {
        double remaining = PowerTime - SecondsSinceLastPowerIncrease(Clock.UtcNow);
        return remaining > 0 ? (float)remaining : 0f;
    }

    /// <summary>Grants the units earned while the game was closed; the part of an interval already run is dropped.</summary>
    public void UpdateStagePower()
    {
        var now = Clock.UtcNow;
        double elapsed = SecondsSinceLastPowerIncrease(now);
        if (elapsed < PowerTime) return;
        double whole = elapsed / PowerTime;
        int units = whole >= int.MaxValue ? int.MaxValue : whole > 0 ? (int)whole : 0;
        StagePower = (int)Math.Min((long)StagePower + units, MaxPower);
        lastPowerIncreaseTime = now;
        SavePlayerData();
        RaisePowerChanged();
    }

    public void AddCoins(int value)
    {
        coins += value;
        SavePlayerData();
    }

    public int GetCollectionDMG() => CollectionDMG;

    public void AddCollectionDMG(int value)
    {
        CollectionDMG += value;
        SavePlayerData();
    }

    /// <summary>Seconds since the last refill; a last refill after now (clock set back) is moved to now.</summary>
    double SecondsSinceLastPowerIncrease(DateTime now)
    {
        if (lastPowerIncreaseTime > now)
        {
            Log.Warn($"Last power refill {lastPowerIncreaseTime:O} is after now ({now:O}); counting from now.");
            lastPowerIncreaseTime = now;
        }
        return (now - lastPowerIncreaseTime).TotalSeconds;
    }

    static int AddSaturated(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);

    /// <summary>Calls the handlers in subscription order, dropping those whose component no longer exists.</summary>
    void RaisePowerChanged()
    {
        var handlers = OnPowerChanged;
        if (handlers is null) return;
        foreach (var d in handlers.GetInvocationList())
        {
            var handler = (PowerChangedDelegate)d;
            if (handler.Target is EngineObject owner && !owner.IsAlive())
            {
                OnPowerChanged -= handler;
                continue;
            }
            handler(StagePower);
        }
    }

    // ----- Experience and level -----

    public void AddEXP(float exp)
    {
        playerEXP += exp;
        CheckForLevelUp();
        SavePlayerData();
    }

    /// <summary>Gains every level the experience pays for; does not save.</summary>
    public void CheckForLevelUp()
    {
        while (playerEXP >= RequiredExp())
        {
            float before = playerEXP;
            LevelUp();
            if (!(playerEXP < before))
            {
                Log.Warn($"Experience {before} is too large to spend; level-up stopped at level {playerLV}.");
                break;
            }
        }
    }

    /// <summary>One level: the surplus carries over and the requirement grows by half, rounded to even.</summary>
    public void LevelUp()
    {
        int required = RequiredExp();
        playerLV++;
        playerEXP -= required;
        expRequiredForLevelUp = Mathf.RoundToInt(required * 1.5f);
        OnLevelUp?.Invoke();
    }

    public float GetPlayerExp() => playerEXP;

    public int GetexpRequiredForLevelUp() => expRequiredForLevelUp;

    public int GetplayerLv() => playerLV;

    /// <summary>The requirement, lifted to 1 when set lower (a level must cost something).</summary>
    int RequiredExp()
    {
        if (expRequiredForLevelUp < 1)
        {
            Log.Warn($"expRequiredForLevelUp {expRequiredForLevelUp} is below 1; using 1.");
            expRequiredForLevelUp = 1;
        }
        return expRequiredForLevelUp;
    }

    // ----- Stars and selected stages -----

    public string GetCurrentStageKey() => "Stage_" + currentStageIndex;

    public string GetCurrentHardStageKey() => "Stage_Hard" + currentHardStageIndex;

    public int GetStarCount(string selectedStage) => stageStarCounts.TryGetValue(selectedStage, out int stars) ? stars : 0;

    public int GetHardStarCount(string selectedHardStage) => HardstageStarCounts.TryGetValue(selectedHardStage, out int stars) ? stars : 0;

    /// <summary>Keeps the best count: stores and saves only when it beats what is there.</summary>
    public void UpdateStageStarCount(string selectedStage, int starCount) => KeepBestStars(stageStarCounts, selectedStage, starCount);

    public void UpdateHardStageStarCount(string selectedHardStage, int HardstarCount) => KeepBestStars(HardstageStarCounts, selectedHardStage, HardstarCount);

    public void SetStarCount(string selectedStage, int count)
    {
        stageStarCounts[selectedStage] = count;
        SavePlayerData();
    }

    public void SetHardStarCount(string selectedHardStage, int count)
    {
        HardstageStarCounts[selectedHardStage] = count;
        SavePlayerData();
    }

    void KeepBestStars(OrderedDictionary<string, int> map, string stage, int starCount)
    {
        if (map.TryGetValue(stage, out int best) && best >= starCount) return;
        map[stage] = starCount;
        SavePlayerData();
    }

    public void SaveStageIndex(int stageIndex)
    {
        currentStageIndex = stageIndex;
        SavePlayerData();
    }

    public void SaveHardStageIndex(int HardstageIndex)
    {
        currentHardStageIndex = HardstageIndex;
        SavePlayerData();
    }

    public int LoadStageIndex() => currentStageIndex;

    public int GetCurrentStageIndex() => currentStageIndex;

    public int LoadHardStageIndex() => currentHardStageIndex;

    public int GetCurrentHardStageIndex() => currentHardStageIndex;

    public void SetCurrentStageIndex(int newIndex) => currentStageIndex = newIndex;

    public void SetCurrentHardStageIndex(int newIndex) => currentHardStageIndex = newIndex;

    // ----- Equipment statistics -----

    public float GetPlayerMoveSpeed() => playerMoveSpeed;

    public int GetHeadDMGAmount() => HeadDMGAmount;

    public int GetHandDMGAmount() => HandItemDmg;

    public float GetHandDelayAmount() => HandItemDelay;

    public float GetHandItemRange() => HandItemRange;

    public int GetPlayerHP() => playerHP;

    public float GetHandItemSpeed() => HandItemSpeed;

    public float GetSkillTime() => skillTime;

    public int GetPlayeMaxSkilluse() => MaxSkillUse;

    public int GetSkillDMG() => SkillDMG;

    public int GetSkillPlayerLayer() => SkillPlayerLayer;

    public bool GetSkillMove() => SkillMove;

    public void EquipHeadItem(string HeadItemName)
    {
        equippedHeadItem = HeadItemName;
        SavePlayerData();
    }

    public void EquipSkills(string SkillsName)
    {
        equippedSkills = SkillsName;
        SavePlayerData();
    }
}
