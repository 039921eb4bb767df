using HatHero.Engine;

namespace HatHero.Game;

/// <summary>Records a newly equipped skill in the save record.</summary>
public class SkillMain : Behaviour
{
    static SkillMain? _instance;

    /// <summary>The one in use, else the first in the scene, else a new object "Skills" holding one.</summary>
    public static SkillMain Instance => SoleInstance.FoundOrMade(ref _instance, "Skills");

    public void EquipSkill(string SkillsName) => EquippedRecord.Store("skill", SkillsName, data => data.equippedSkills = SkillsName);

    protected override void OnDestroy() => SoleInstance.Release(ref _instance, this);
}
