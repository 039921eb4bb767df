using HatHero.Engine;

namespace HatHero.Game;

/// <summary>Records a newly equipped skill in the save record.</summary>
public class SkillMain : Behaviour
{
    static SkillMain? _instance;

    /// <summary>The one in use, else the first in the scene, else a new object "Skills" holding one.</summary>
    public static SkillMain Instance
    {
        get
        {
            if (_instance.IsAlive()) return _instance;
            _instance = FindObjectOfType<SkillMain>() ?? new GameObject("Skills").AddComponent<SkillMain>();
            return _instance;
        }
    }

    public void EquipSkill(string SkillsName)
    {
        var data = PlayerData.instance;
        if (!data.IsAlive())
        {
            Log.Error($"PlayerData not found; skill {SkillsName} not stored.");
            return;
        }
        data.equippedSkills = SkillsName;
        data.SavePlayerData();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }
}
