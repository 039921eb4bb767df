using System.Collections;
using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// What the walking and the flying player characters share: the skill values and their hand-outs, firing the equipped
/// skill and its end, the stored charges with their markers and button, and the hurt flag. The named characters give
/// how they move and attack, when a skill may fire and how its object is placed.
/// </summary>
public abstract class PlayerCharacterCore : Behaviour
{
    internal bool onDMG;
    /// <summary>Set by the health component while the player is dead.</summary>
    public bool PlayerDeath;
    public VirtualJoystick? virtualJoystick;
    public Transform? atkingPoint;
    public Transform? skillingPoint;
    internal float skillTime = 5f;
    internal bool canUseSkill = true;
    public Image?[] SkillState = Array.Empty<Image?>();
    public GameObject? SKillNoneBtn;
    public GameObject? SKillOnBtn;
    internal int SkillMaxAdd = 1;
    internal int SkillMinAdd;
    internal int SkillPlayerLayer = GameLayers.Player;
    /// <summary>Skill uses stored now.</summary>
    internal int SkillAdd;
    internal bool SkillUse;
    internal bool SkillMove = true;
    internal bool SkillING;

    readonly HashSet<string> reportedDoubleSkill = new(StringComparer.Ordinal);

    /// <summary>Skill-locked: a skill runs that keeps the player still.</summary>
    protected bool SkillLocked => SkillING && !SkillMove;

    /// <summary>Copies the equipped skill's values from the save record.</summary>
    protected void TakeSkillValues(PlayerData data)
    {
        SkillPlayerLayer = data.SkillPlayerLayer;
        SkillMove = data.SkillMove;
        skillTime = data.skillTime;
        SkillMaxAdd = data.MaxSkillUse;
    }

    /// <summary>Gives the skill object its scale on the player; by default it keeps the template's.</summary>
    protected virtual void ScaleSkill(Transform skill) { }

    /// <summary>What else the character undoes when its skill ends.</summary>
    protected virtual void OnSkillEnd() { }

    /// <summary>
    /// Fires the skill if one is charged and the player is neither hurt nor already in a skill: the skill's object,
    /// the skill's layer for its time, one charge spent, the picker told. <paramref name="markFirst"/> marks the skill
    /// as running before its object starts.
    /// </summary>
    protected void StartSkill(bool markFirst)
    {
        if (!canUseSkill || !SkillUse || onDMG) return;
        if (markFirst) SkillING = true;
        Skillsing();
        gameObject.layer = SkillPlayerLayer;
        canUseSkill = false;
        SkillING = true;
        Invoke("OffSkills", skillTime);
        SkillAdd = Math.Max(SkillAdd - 1, SkillMinAdd);
        SkillCountImage();
        var picker = FindObjectOfType<SkillUIActiveLode>();
        if (picker != null) picker.SkillUse = true;
    }

    /// <summary>
    /// Starts the equipped skill's object on the player and places it; it is put away again when the skill's time is
    /// up. A template carrying both kinds of skill component starts only the first, so its bonus is added once.
    /// </summary>
    void Skillsing()
    {
        var data = PlayerData.instance;
        var pool = PoolPlayer.instance;
        if (!data.IsAlive() || pool == null) return;
        string name = data.equippedSkills;
        var skill = pool.GetPlayerSkill(name);
        if (!skill.IsAlive()) return;
        PlayerSkillCore? effect = skill.GetComponent<PlayerSkillsA>();
        var contact = skill.GetComponent<PlayerSkillsC>();
        if (effect != null && contact != null && reportedDoubleSkill.Add(skill.name))
            Log.Warn($"Skill object '{skill.name}' carries both kinds of skill; only the following one runs");
        effect ??= contact;
        if (effect != null)
        {
            effect.currentskillAName = name;
            effect.ActivateSkill(transform);
        }
        var at = skillingPoint != null ? skillingPoint.position : transform.position;
        skill.transform.position = new Vector3(at.X, at.Y, 0f);
        ScaleSkill(skill.transform);
        StartCoroutine(DeactivateSkillAfterDelay(skill));
    }

    IEnumerator DeactivateSkillAfterDelay(GameObject skill)
    {
        yield return new WaitForSeconds(skillTime);
        if (skill.IsAlive()) skill.SetActive(false);
    }

    public void OffSkills()
    {
        gameObject.layer = GameLayers.Player;
        SkillING = false;
        canUseSkill = true;
        OnSkillEnd();
        FindObjectOfType<PlayerSkillsA>()?.DeactivateSkill();
        FindObjectOfType<PlayerSkillsC>()?.DeactivateSkill();
        var picker = FindObjectOfType<SkillUIActiveLode>();
        if (picker != null) picker.SkillUse = false;
    }

    /// <summary>Takes the skill values from the stage's value manager.</summary>
    public void PlayerValue()
    {
        var values = FindObjectOfType<PlayervalueManager>();
        if (values != null) values.HandOut(ref SkillPlayerLayer, ref SkillMove, ref skillTime, ref SkillMaxAdd);
    }

    /// <summary>Takes the skill values from the save record.</summary>
    public void ChangeSkillValue()
    {
        var data = FindObjectOfType<PlayerData>();
        if (data != null) TakeSkillValues(data);
    }

    public void SkillonCount()
    {
        SkillAdd = Math.Min(SkillAdd + 1, SkillMaxAdd);
        SkillCountImage();
    }

    public void SkilloffCount()
    {
        SkillAdd = Math.Max(SkillAdd - 1, SkillMinAdd);
        SkillCountImage();
    }

    /// <summary>Charge markers and the live or greyed skill button.</summary>
    public void SkillCountImage()
    {
        for (int i = 0; i < SkillState.Length; i++)
            if (SkillState[i] != null) SkillState[i]!.enabled = i < SkillAdd;
        bool greyed = SkillAdd == 0 || onDMG || !canUseSkill;
        if (SKillNoneBtn != null) SKillNoneBtn.SetActive(greyed);
        if (SKillOnBtn != null) SKillOnBtn.SetActive(!greyed);
        SkillUse = !greyed;
    }

    /// <summary>The hurt flag: the player is hurt whenever it is off its normal layer.</summary>
    protected void OnDamaged() => onDMG = gameObject.layer != GameLayers.Player;

    public void OffDamaged() => gameObject.layer = GameLayers.Player;
}
