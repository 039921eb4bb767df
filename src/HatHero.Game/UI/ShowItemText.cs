using HatHero.Engine;

namespace HatHero.Game;

/// <summary>The texts of the equipped hat, skill and hand item: one text object per catalogue index of each kind.</summary>
public class ShowItemText : EquippedItemDisplay
{
    /// <summary>The display that started last (nothing reads it).</summary>
    public static ShowItemText? instance;

    public GameObject?[] HeadItemText = Array.Empty<GameObject?>();
    public GameObject?[] SkillItemText = Array.Empty<GameObject?>();
    public GameObject?[] HandItemText = Array.Empty<GameObject?>();
    public int lastHeadTextIndex = -1, lastSkillTextIndex = -1, lastHandTextIndex = -1;

    protected override GameObject?[] HeadEntries => HeadItemText;
    protected override GameObject?[] SkillEntries => SkillItemText;
    protected override GameObject?[] HandEntries => HandItemText;
    protected override ref int LastHead => ref lastHeadTextIndex;
    protected override ref int LastSkill => ref lastSkillTextIndex;
    protected override ref int LastHand => ref lastHandTextIndex;

    protected override void SetInstance() => instance = this;
}
