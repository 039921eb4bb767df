using HatHero.Engine;

namespace HatHero.Game;

/// <summary>The skill page: one button per skill equips it; the shop skills' objects show which are bought.</summary>
public class MainSkill : Behaviour
{
    /// <summary>The page that started last (nothing reads it).</summary>
    public static MainSkill? instance;

    /// <summary>The shop skills, in the order of <see cref="Skillitems"/>.</summary>
    public static readonly string[] ShopList = { "typABlue", "typARed", "typAPuple", "typBYellow", "typBBlue" };

    public const string Fallback = "defaultShild";

    /// <summary>Button i equips skill i (catalogue order).</summary>
    public GameObject?[] SkillsButtons = Array.Empty<GameObject?>();
    /// <summary>One object per shop skill (shop order), shown when it is bought.</summary>
    public GameObject?[] Skillitems = Array.Empty<GameObject?>();

    protected override void Start()
    {
        instance = this;
        EquipPages.StartPage(SkillsButtons, ChangeSkillsAndEquip, Skillitems, GetSkillItemName, d => d.IsSkillItemPurchased);
    }

    public string GetSkillItemName(int skillitemName) => EquipPages.NameAt(ShopList, skillitemName, Fallback);

    public void ChangeSkillsAndEquip(int skillsIndex) => EquipPages.Equip(skillsIndex, "skill", (d, i) =>
    {
        d.GetSkillsNameForIndex(i);
        d.ChangeSkills(i);
    });
}
