using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// Shows one entry per kind (hat, skill, hand item) for the equipped item, found by name every frame: an entry is
/// shown again only when the equipped index changes. The searches re-apply the equipped items' statistics to the
/// record on every frame.
/// </summary>
public abstract class EquippedItemDisplay : Behaviour
{
    protected abstract GameObject?[] HeadEntries { get; }
    protected abstract GameObject?[] SkillEntries { get; }
    protected abstract GameObject?[] HandEntries { get; }
    protected abstract ref int LastHead { get; }
    protected abstract ref int LastSkill { get; }
    protected abstract ref int LastHand { get; }

    /// <summary>Keeps this display in its class's static instance.</summary>
    protected abstract void SetInstance();

    protected override void Start()
    {
        SetInstance();
        ShowEquipped(always: true);
    }

    protected override void Update() => ShowEquipped(always: false);

    void ShowEquipped(bool always)
    {
        var data = PlayerData.instance;
        if (!data.IsAlive()) return;
        Follow(HeadEntries, ref LastHead, PlayerDataExtensions.GetCurrentEquippedHeadItemIndex(data), always);
        Follow(SkillEntries, ref LastSkill, PlayerDataExtensions.GetCurrentEquippedSkillsIndex(data), always);
        Follow(HandEntries, ref LastHand, PlayerDataExtensions.GetCurrentEquippedAtksItemIndex(data), always);
    }

    static void Follow(GameObject?[] entries, ref int last, int index, bool always)
    {
        if (!always && index == last) return;
        EquipPages.ShowOnly(entries, index);
        last = index;
    }
}
