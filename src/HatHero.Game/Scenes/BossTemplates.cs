using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The bosses of the walked stages and their skill objects as object templates. A boss is tagged "Monster", waits on
/// the dead layer (31, which meets only the ground) until its entry is over, faces -x at its creation scale and
/// carries a heavy body, an animator, an anchor for damage numbers, the effect holder, the point its skill objects
/// leave from and, where it has one, its attack hit box.
/// <para>
/// Every projectile and hazard sits on the monster layer (7). That layer never meets the invulnerable player (9), so
/// a player on it passes through all of them, the ones that test the player's layer and the ones that test only the
/// "Player" tag alike: being hit, revived or inside a skill protects from every enemy object. Layer 7 also passes
/// through the monsters and bosses, so hazards are not spent on them, and meets the ground, the walls and the player.
/// </para>
/// </summary>
public static class BossTemplates
{
    const float PixelsPerUnit = Sprite.DefaultPixelsPerUnit;
    /// <summary>Heavy enough that the player cannot shove a boss about.</summary>
    const float BossMass = 30f;
    /// <summary>Spikes are drawn under the ground, so they rise out of it.</summary>
    const int UnderGroundOrder = -11;

    /// <summary>
    /// A boss's body (its size and x offset; it stands on the sheet's bottom row), the point its skill objects leave
    /// from (its height null: on the ground) and its attack hit box, in units from the sheet's centre.
    /// </summary>
    sealed record Shape(string Sheet, Vector2 BodySize, float BodyX, float SkillX, float? SkillY, Vector2? HitBoxAt = null, Vector2? HitBoxSize = null);

    /// <summary>The tutorial's scarecrow: it stands on its pole, flaps its arms now and then and hurts on contact.</summary>
    public static readonly Prefab Scarecrow = new("Scarecrow",
        go => BossBody<Stage0Boss>(go, BossArt.Scarecrow, new Vector2(1.3f, 3f), 0f, BossArt.StandingBoss(BossArt.Scarecrow)));

    public static readonly Prefab Troll = new("Troll", go => BuildBoss<Stage1Boss>(go,
        new Shape(BossArt.Troll, new Vector2(1.9f, 3.1f), 0.35f, -1.2f, 0.1f, new Vector2(-1.5f, -0.7f), new Vector2(1.6f, 1.8f)),
        moveSpeed: 2f, hitBoxHurts: true));

    public static readonly Prefab Stag = new("Stag", go => BuildBoss<Stage2Boss>(go,
        new Shape(BossArt.Stag, new Vector2(2.6f, 2.2f), 0.3f, -1f, 1.1f),
        moveSpeed: 2.5f, hitBoxHurts: false));

    public static readonly Prefab Scorpion = new("Scorpion", go => BuildBoss<Stage4Boss>(go,
        new Shape(BossArt.Scorpion, new Vector2(2.7f, 1.5f), 0.25f, -1.9f, null, new Vector2(-1.7f, -0.4f), new Vector2(1.8f, 1.3f)),
        moveSpeed: 2f, hitBoxHurts: false));

    // Stage 1: the thrown boulder and the rocks the spawners drop.
    public static readonly Prefab Boulder = new("Boulder", go =>
    {
        Hazard(go, BossArt.Boulder, BossArt.Loop(BossArt.Boulder, 2, 8f), HazardScores.Boulder, gravity: 0f, mass: 0.6f);
        Circle(go, 0.2f);
        go.AddComponent<BossSkill1>();
    });

    public static readonly Prefab Rockfall = new("Rockfall", go =>
    {
        Hazard(go, BossArt.Rockfall, BossArt.Falling(BossArt.Rockfall), HazardScores.Rockfall, gravity: 0.6f, mass: 1f);
        Circle(go, 0.22f);
        go.AddComponent<BossSkill2>();
    });

    // Stage 2: the thrown pinecone (the summons are the stage's own walkers).
    public static readonly Prefab Pinecone = new("Pinecone", go =>
    {
        Hazard(go, BossArt.Pinecone, BossArt.Loop(BossArt.Pinecone, 2, 10f), HazardScores.Pinecone, gravity: 0f, mass: 0.75f);
        Circle(go, 0.17f);
        go.AddComponent<BossSkill1>();
    });

    // Stage 4: the sliding wheel the boss places, and the spikes and fire bolts its slam raises at the spawner points.
    public static readonly Prefab Wheel = new("Wheel", go =>
    {
        Hazard(go, BossArt.Wheel, BossArt.Loop(BossArt.Wheel, 4, 14f), HazardScores.Wheel, gravity: 0f, mass: 1f);
        Circle(go, 0.24f);
        go.AddComponent<BossSkill3>().moveSpeed = 6f;
    });

    public static readonly Prefab Spike = new("Spike", go => RisingSpike(go, 1f, 0.35f));

    /// <summary>A taller, quicker spike.</summary>
    public static readonly Prefab Spire = new("Spire", go => RisingSpike(go, 1.5f, 0.5f));

    /// <summary>An aimed fire bolt for the shooting enemies: it flies at the player from where it is put.</summary>
    public static readonly Prefab Firebolt = new("Firebolt", go =>
    {
        Hazard(go, BossArt.Firebolt, MonsterArt.Projectile(BossArt.Firebolt), HazardScores.Firebolt, gravity: 0f, mass: 1f);
        Circle(go, 0.15f);
        go.AddComponent<MonBulletSkill>().floatSpeed = 6f;
    });

    /// <summary>The stage-3 boss's strike: the column shows at once, its hit box is live from 0.5 s to 1.5 s.</summary>
    public static readonly Prefab Lightning = new("Lightning", go =>
    {
        Hazard(go, BossArt.Lightning, BossArt.Loop(BossArt.Lightning, 2, 12f), HazardScores.Lightning, gravity: 0f, mass: 1f);
        var hit = new GameObject("SkillCollier", go.transform) { layer = MonsterTemplates.ProjectileLayer };
        var box = hit.AddComponent<BoxCollider2D>();
        box.size = new Vector2(0.4f, 1.4f);
        box.isTrigger = true;
        hit.SetActive(false);
        go.AddComponent<BossSkill4>().SkillCollier = hit;
    });

    /// <summary>The stage-4 skill-1 hazards: either kind at each point.</summary>
    public static Prefab?[] Stage4Raised() => new Prefab?[] { Spike, Spire };

    static void BuildBoss<T>(GameObject go, Shape shape, float moveSpeed, bool hitBoxHurts) where T : ChasingBossCore, new()
    {
        var (boss, half, capsule) = BossBody<T>(go, shape.Sheet, shape.BodySize, shape.BodyX, BossArt.Boss(shape.Sheet));
        // The stage-4 boss hurts by trigger contact: a trigger over its solid body reports to it.
        if (boss is Stage4Boss)
        {
            var contact = new GameObject("ContactBox", go.transform) { layer = GameLayers.Monster };
            contact.transform.localPosition = new Vector3(capsule.offset.X, capsule.offset.Y, 0f);
            var box = contact.AddComponent<BoxCollider2D>();
            box.size = shape.BodySize * 1.1f;
            box.isTrigger = true;
        }

        var skillPoint = new GameObject("Skill1Point", go.transform);
        skillPoint.transform.localPosition = new Vector3(shape.SkillX, shape.SkillY ?? -half.Y + 0.28f, 0f);

        boss.moveSpeed = moveSpeed;
        boss.Skill1Point = skillPoint.transform;
        if (shape.HitBoxAt is { } at && shape.HitBoxSize is { } size)
        {
            var hit = new GameObject("BossATKCollider", go.transform) { layer = GameLayers.Monster };
            hit.transform.localPosition = new Vector3(at.X, at.Y, 0f);
            var box = hit.AddComponent<BoxCollider2D>();
            box.size = size;
            box.isTrigger = true;
            if (hitBoxHurts) hit.AddComponent<BossHitBox>();
            hit.SetActive(false);
            boss.BossATKCollider = hit;
        }
    }

    /// <summary>
    /// What every boss template holds: the tag, the waiting layer, the picture and its animator, the heavy body with its
    /// solid capsule (standing on the sheet's bottom row), the boss component, the damage-number anchor and the effect
    /// holder. Returns the component, half the frame's size in units and the capsule.
    /// </summary>
    internal static (T Boss, Vector2 Half, CapsuleCollider2D Capsule) BossBody<T>(GameObject go, string sheet, Vector2 bodySize, float bodyX, AnimatorController controller)
        where T : BossCore, new()
    {
        go.tag = "Monster";
        go.layer = MonsterTemplates.SpawnLayer;
        var (fw, fh) = MonsterArt.FrameSize(sheet);
        var half = new Vector2(fw / PixelsPerUnit / 2f, fh / PixelsPerUnit / 2f);

        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.sortingOrder = MonsterTemplates.BodyOrder;
        sprite.sprite = SpriteLibrary.Get(sheet + "/" + BossArt.Clip(sheet, "spawn").First);
        go.AddComponent<Animator>().runtimeAnimatorController = controller;

        var body = go.AddComponent<Rigidbody2D>();
        body.freezeRotation = true;
        body.mass = BossMass;
        var capsule = go.AddComponent<CapsuleCollider2D>();
        capsule.size = bodySize;
        capsule.offset = new Vector2(bodyX, -half.Y + bodySize.Y / 2f);
        capsule.direction = bodySize.X > bodySize.Y ? CapsuleDirection2D.Horizontal : CapsuleDirection2D.Vertical;

        var boss = go.AddComponent<T>();
        var hudpos = new GameObject("HudPos", go.transform);
        hudpos.transform.localPosition = new Vector3(0f, half.Y + 0.3f, 0f);
        MonsterTemplates.Effect(go.transform);
        boss.hudDamageText = HudTemplates.DamageText;
        boss.hudpos = hudpos.transform;
        return (boss, half, capsule);
    }

    internal static void Hazard(GameObject go, string sheet, AnimatorController controller, string sound, float gravity, float mass)
    {
        go.layer = MonsterTemplates.ProjectileLayer;
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.sortingOrder = MonsterTemplates.ProjectileOrder;
        sprite.sprite = SpriteLibrary.Get(sheet + "/0");
        go.AddComponent<Animator>().runtimeAnimatorController = controller;
        var body = go.AddComponent<Rigidbody2D>();
        body.gravityScale = gravity;
        body.mass = mass;
        body.freezeRotation = true;
        Voice(go, sound);
    }

    /// <summary>The object's own sound, played as it comes into play and whenever it is shown again.</summary>
    internal static void Voice(GameObject go, string sound)
    {
        var voice = go.AddComponent<AudioSource>();
        voice.playOnAwake = false;
        voice.clip = AudioLibrary.Contains(sound) ? AudioLibrary.Get(sound) : null;
        go.AddComponent<HazardSound>();
    }

    /// <summary>A spike drawn under the ground that rises out of it, stays and sinks back.</summary>
    static void RisingSpike(GameObject go, float scale, float speed)
    {
        Hazard(go, BossArt.Spike, BossArt.Loop(BossArt.Spike, 2, 6f), HazardScores.Spike, gravity: 0f, mass: 1f);
        go.GetComponent<SpriteRenderer>()!.sortingOrder = UnderGroundOrder;
        go.transform.localScale = new Vector3(scale, scale, 1f);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(0.3f, 0.7f);
        box.isTrigger = true;
        var spike = go.AddComponent<MonObjectSkill>();
        spike.Yposition = 1;
        spike.moveSpeed = speed;
    }

    internal static void Circle(GameObject go, float radius)
    {
        var shape = go.AddComponent<CircleCollider2D>();
        shape.radius = radius;
        shape.isTrigger = true;
    }
}
