using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// Hands out what the player launches: the left- and right-hand throws of the equipped hand item and the object of
/// the equipped skill, one list per template. An inactive object in a list is reused; otherwise a new one is made as
/// a child of the pool. Throws remove themselves, so only skill objects come back.
/// </summary>
public class PoolPlayer : Behaviour
{
    static PoolPlayer? current;

    /// <summary>The stage's pool, or null once it is gone.</summary>
    public static PoolPlayer? instance
    {
        get => current.IsAlive() ? current : null;
        private set => current = value;
    }

    /// <summary>Left-hand throw templates in hand item order.</summary>
    public Prefab?[] playerLAtkTemplates = Array.Empty<Prefab?>();
    /// <summary>Right-hand throw templates in hand item order.</summary>
    public Prefab?[] playerRAtkTemplates = Array.Empty<Prefab?>();
    /// <summary>Skill object templates in skill order.</summary>
    public Prefab?[] playerSkillTemplates = Array.Empty<Prefab?>();

    List<GameObject>[] playerLAtkPools = Array.Empty<List<GameObject>>();
    List<GameObject>[] playerRAtkPools = Array.Empty<List<GameObject>>();
    List<GameObject>[] playerSkillPools = Array.Empty<List<GameObject>>();

    readonly HashSet<string> reported = new(StringComparer.Ordinal);

    protected override void Awake()
    {
        instance = this;
        Fit(ref playerLAtkPools, playerLAtkTemplates);
        Fit(ref playerRAtkPools, playerRAtkTemplates);
        Fit(ref playerSkillPools, playerSkillTemplates);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(current, this)) current = null;
    }

    public GameObject? GetPlayerLATK(string AtkName)
        => Take(playerLAtkTemplates, ref playerLAtkPools, AtkIndex(AtkName), AtkName, "left-hand throw");

    public GameObject? GetPlayerRATK(string AtkName)
        => Take(playerRAtkTemplates, ref playerRAtkPools, AtkIndex(AtkName), AtkName, "right-hand throw");

    public GameObject? GetPlayerSkill(string skillName)
        => Take(playerSkillTemplates, ref playerSkillPools, SkillIndex(skillName), skillName, "skill object");

    public Prefab? GetLATKTemplateByName(string AtkName) => At(playerLAtkTemplates, AtkIndex(AtkName));

    public Prefab? GetRATKTemplateByName(string AtkName) => At(playerRAtkTemplates, AtkIndex(AtkName));

    public Prefab? GetSkillTemplateByName(string skillName) => At(playerSkillTemplates, SkillIndex(skillName));

    /// <summary>The hand item's index; a name outside the table takes index 0 for its template and its list.</summary>
    internal static int AtkIndex(string? name)
    {
        var items = ItemCatalogue.AtkItems;
        for (int i = 0; i < items.Length; i++)
            if (items[i].Name == name) return i;
        return 0;
    }

    /// <summary>The skill's index; a name outside the table takes index 0.</summary>
    internal static int SkillIndex(string? name)
    {
        var skills = ItemCatalogue.Skills;
        for (int i = 0; i < skills.Length; i++)
            if (skills[i].Name == name) return i;
        return 0;
    }

    static Prefab? At(Prefab?[] templates, int index) => (uint)index < (uint)templates.Length ? templates[index] : null;

    GameObject? Take(Prefab?[] templates, ref List<GameObject>[] pools, int index, string? name, string kind)
    {
        var template = At(templates, index);
        if (template is null)
        {
            if (reported.Add(kind + index)) Log.Warn($"PoolPlayer: no {kind} template for '{name}' (index {index})");
            return null;
        }
        Fit(ref pools, templates);
        var list = pools[index];
        if (PoolKit.Wake(list) is { } woken) return woken;
        var made = Instantiate(template, transform);
        list.Add(made);
        return made;
    }

    /// <summary>One list per template, also when the templates are set after the pool woke.</summary>
    static void Fit(ref List<GameObject>[] pools, Prefab?[] templates)
    {
        if (pools.Length == templates.Length) return;
        var resized = new List<GameObject>[templates.Length];
        for (int i = 0; i < resized.Length; i++) resized[i] = i < pools.Length ? pools[i] : new List<GameObject>();
        pools = resized;
    }

    internal int ListCount(string kind, int index) => kind switch
    {
        "L" => playerLAtkPools[index].Count,
        "R" => playerRAtkPools[index].Count,
        _ => playerSkillPools[index].Count,
    };
}
