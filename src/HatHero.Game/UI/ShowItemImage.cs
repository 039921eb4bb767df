using HatHero.Engine;

namespace HatHero.Game;

/// <summary>The pictures of the equipped hat, skill and hand item: one picture per catalogue index of each kind.</summary>
public class ShowItemImage : EquippedItemDisplay
{
    /// <summary>The display that started last (nothing reads it).</summary>
    public static ShowItemImage? instance;

    public GameObject?[] HeadItemImages = Array.Empty<GameObject?>();
    public GameObject?[] SkillItemImages = Array.Empty<GameObject?>();
    public GameObject?[] HandItemImages = Array.Empty<GameObject?>();
    public int lastHeadItemIndex = -1, lastSkillItemIndex = -1, lastHandItemIndex = -1;

    protected override GameObject?[] HeadEntries => HeadItemImages;
    protected override GameObject?[] SkillEntries => SkillItemImages;
    protected override GameObject?[] HandEntries => HandItemImages;
    protected override ref int LastHead => ref lastHeadItemIndex;
    protected override ref int LastSkill => ref lastSkillItemIndex;
    protected override ref int LastHand => ref lastHandItemIndex;

    protected override void SetInstance() => instance = this;
}
