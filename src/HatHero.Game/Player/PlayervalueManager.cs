using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The stage's copy of the player's skill values and the damage its throws and skill ticks deal: the damage sum,
/// raised by the skill's bonus while a skill runs.
/// </summary>
public class PlayervalueManager : Behaviour
{
    public int playerDamageAmount;
    public int SkillDMG;
    /// <summary>How many skill-slot images to show.</summary>
    public int currentUSEskill;
    public int SkillMaxAdd;
    public int SkillPlayerLayer = GameLayers.Player;
    public float skillTime;
    public bool SkillMove = true;
    public Image?[] SkillbaseImages = Array.Empty<Image?>();
    public Image?[] SkillsetImages = Array.Empty<Image?>();

    protected override void Start()
    {
        var data = FindObjectOfType<PlayerData>();
        if (data != null)
        {
            playerDamageAmount = PlayerMonDMG.DamageSum(data);
            data.AllDMG = playerDamageAmount;
            CopySkill(data);
        }
        UpdatebaseUI();
    }

    /// <summary>
    /// Re-reads the equipped skill's values (not the damage amount) and hands them to the player. A stored charge above
    /// a lowered maximum stays until the next charge gain clamps it.
    /// </summary>
    public void SkillValueChange()
    {
        var data = FindObjectOfType<PlayerData>();
        if (data != null) CopySkill(data);
        var player = FindObjectOfType<PlayerController>();
        if (player != null) player.PlayerValue();
        var flyer = FindObjectOfType<PlayerFlyController>();
        if (flyer != null) flyer.PlayerValue();
        UpdatebaseUI();
    }

    /// <summary>What a player character takes from the value manager: its skill's layer, movement, time and charges.</summary>
    internal void HandOut(ref int layer, ref bool move, ref float time, ref int maxUses)
    {
        layer = SkillPlayerLayer;
        move = SkillMove;
        time = skillTime;
        maxUses = SkillMaxAdd;
    }

    /// <summary>Slot frames and fills: one per charge the equipped skill can store.</summary>
    public void UpdatebaseUI()
    {
        Show(SkillbaseImages, currentUSEskill);
        Show(SkillsetImages, currentUSEskill);
    }

    void CopySkill(PlayerData data)
    {
        SkillMove = data.SkillMove;
        SkillMaxAdd = data.MaxSkillUse;
        SkillDMG = data.SkillDMG;
        currentUSEskill = data.MaxSkillUse;
        skillTime = data.skillTime;
        SkillPlayerLayer = data.SkillPlayerLayer;
    }

    static void Show(Image?[] images, int count)
    {
        for (int i = 0; i < images.Length; i++)
            if (images[i] != null) images[i]!.enabled = i < count;
    }
}
