using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The skill objects, one template per skill in skill order. Types A and B carry <see cref="PlayerSkillsA"/> (an aura
/// that boosts the damage, a shield while the player is unhurtable); type C carries <see cref="PlayerSkillsC"/> and a
/// trigger circle that hurts every monster it touches. The player places a skill object at a scale of 0.4, so each
/// look sits on a child scaled back up to keep the art's pixels at their size.
/// </summary>
internal static class PlayerSkills
{
    /// <summary>The scale the player gives a skill object (its x negated when facing left).</summary>
    const float PlacedScale = 0.4f;
    /// <summary>Reach of a type-C skill around the player's middle, world units.</summary>
    const float ContactRadius = 1.5f;
    const float ContactHeight = 0.5f;
    const float FramesPerSecond = 10f;

    static readonly object Gate = new();
    static readonly Dictionary<string, AnimatorController> looks = new(StringComparer.Ordinal);

    public static readonly Prefab?[] Templates = Build();

    static Prefab?[] Build()
    {
        var skills = ItemCatalogue.Skills;
        var templates = new Prefab?[skills.Length];
        for (int i = 0; i < skills.Length; i++)
        {
            var skill = skills[i].Name;
            templates[i] = new Prefab("PlayerSkill_" + skill, go => Fill(go, skill));
        }
        return templates;
    }

    /// <summary>Type of a skill by its name: 'A', 'B' or 'C'.</summary>
    public static char TypeOf(string skill) => skill.Length > 3 ? skill[3] : 'A';

    static void Fill(GameObject go, string skill)
    {
        char type = TypeOf(skill);
        var rigid = go.AddComponent<Rigidbody2D>();
        rigid.bodyType = RigidbodyType2D.Kinematic;
        rigid.gravityScale = 0f;
        rigid.freezeRotation = true;

        var look = GameObject.Create("Look", go.transform, Vector3.Zero);
        look.transform.localScale = new Vector3(1f / PlacedScale, 1f / PlacedScale, 1f);
        var renderer = look.AddComponent<SpriteRenderer>();
        // Auras and the quake sit behind the player; shields and the storm over it.
        renderer.sortingOrder = type == 'B' || skill == "typCThunder" ? PlayerTemplate.SortingOrder + 2 : PlayerTemplate.SortingOrder - 1;
        renderer.sprite = PlayerLook.Picture("Player/Skills/" + skill);
        look.AddComponent<Animator>().runtimeAnimatorController = Look(skill);

        if (type == 'C')
        {
            var circle = go.AddComponent<CircleCollider2D>();
            circle.radius = ContactRadius / PlacedScale;
            circle.offset = new Vector2(0f, ContactHeight / PlacedScale);
            circle.isTrigger = true;
            go.AddComponent<PlayerSkillsC>();
        }
        else go.AddComponent<PlayerSkillsA>();
    }

    static AnimatorController Look(string skill)
    {
        PlayerLook.EnsureReady();
        lock (Gate)
        {
            if (looks.TryGetValue(skill, out var c)) return c;
            c = new AnimatorController("Skill_" + skill);
            c.AddState("Play", new AnimationClip(skill, SpriteLibrary.GetFrames("Player/Skills/" + skill), FramesPerSecond, true));
            looks[skill] = c;
            return c;
        }
    }
}
