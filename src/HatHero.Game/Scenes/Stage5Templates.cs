using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// Stage 5's templates: the boss's three phases, the three monsters it summons, the turret's bullet, the second
/// phase's shot and the objects the third skill places. The phases and summons fly: they ignore gravity. Like the
/// other enemies, they are tagged "Monster" and wait on the dead layer until their entry is over; the summons carry a
/// trigger, so that they report the walls they leave through and the player they touch, and an HP bar.
/// </summary>
public static class Stage5Templates
{
    public const string Skull = "Monster/s5_skull";
    public const string Shade = "Monster/s5_shade";
    public const string Turret = "Monster/s5_turret";
    public const string BulletSheet = "Monster/s5_bullet";
    public const string ShotSheet = "Monster/s5_shot";
    public const string OrbSheet = "Monster/s5_orb";
    public const string SlashSheet = "Monster/s5_slash";

    /// <summary>The first phase: a gargoyle that charges with its claws.</summary>
    public static readonly Prefab Gargoyle = new("Gargoyle", go => Phase<Stage5p1Boss>(go, BossArt.Gargoyle, new Vector2(1.6f, 2.2f), -0.2f, 5f));

    /// <summary>
    /// How far above its origin the wraith is drawn, with its colliders and anchors: it drifts about height 0, and
    /// the flown field's floor is there, so its band lies around the field's middle.
    /// </summary>
    public const float WraithLift = FlownStage.FieldHeight / 2f;

    /// <summary>The second phase: a wraith that drifts up and down and shoots toward -x.</summary>
    public static readonly Prefab Wraith = new("Wraith", go =>
    {
        var boss = Phase<Stage5p2Boss>(go, BossArt.Wraith, new Vector2(1.4f, 2.4f), WraithLift, 3f);
        foreach (var child in new[] { boss.hudpos, go.transform.Find("MonEFF") })
            if (child.IsAlive()) child.localPosition += new Vector3(0f, WraithLift, 0f);
        var point = new GameObject("atkingPoint", go.transform);
        point.transform.localPosition = new Vector3(-1.2f, WraithLift - 0.15f, 0f);
        boss.atkingPoint = point.transform;
        boss.ATKDelay = 1f;
        boss.MaxYPosition = 3.5f;
    });

    /// <summary>The last phase: a demon with a blade whose sweep is the fifth skill's hit box.</summary>
    public static readonly Prefab Demon = new("Demon", go =>
    {
        var boss = Phase<Stage5p3Boss>(go, BossArt.Demon, new Vector2(1.7f, 2.5f), -0.1f, 5f);
        var hit = new GameObject("Sk4Collider", go.transform) { layer = GameLayers.Monster };
        hit.transform.localPosition = new Vector3(-1.6f, 0f, 0f);
        var box = hit.AddComponent<BoxCollider2D>();
        box.size = new Vector2(2.2f, 2.6f);
        box.isTrigger = true;
        hit.AddComponent<BossHitBox>();
        // The sweep is seen while its box is live.
        var sweep = hit.AddComponent<SpriteRenderer>();
        sweep.sprite = SpriteLibrary.Get(SlashSheet + "/0");
        sweep.sortingOrder = MonsterTemplates.EffectOrder;
        hit.AddComponent<Animator>().runtimeAnimatorController = BossArt.Loop(SlashSheet, 3, 14f);
        hit.SetActive(false);
        boss.Sk4Collider = hit;
    });

    /// <summary>The burning skull that dives at the player.</summary>
    public static readonly Prefab SkullSummon = new("Skull", go => Summon<SkMonFollow>(go, Skull, hp: 4, speed: 7f, 0.4f));

    /// <summary>The shade that drifts toward -x.</summary>
    public static readonly Prefab ShadeSummon = new("Shade", go =>
    {
        var shade = Summon<SkMonNomal>(go, Shade, hp: 6, speed: 1.5f, 0.5f);
        shade.monsterWeight = 4f;
    });

    /// <summary>The iron eye that spins in place and shoots along its barrel.</summary>
    public static readonly Prefab TurretSummon = new("Turret", go =>
    {
        var turret = Summon<SkMonSpin>(go, Turret, hp: 8, speed: 0f, 0.6f);
        var point = new GameObject("atkingPoint", go.transform);
        point.transform.localPosition = new Vector3(-0.5f, 0f, 0f);
        turret.atkingPoint = point.transform;
        turret.ATKDelay = 0.8f;
        go.GetComponent<Rigidbody2D>()!.bodyType = RigidbodyType2D.Kinematic;
    });

    /// <summary>The turret's bullet: pushed by the turret, it flies until it strikes or 5 s pass.</summary>
    public static readonly Prefab TurretBullet = new("TurretBullet", go =>
    {
        BossTemplates.Hazard(go, BulletSheet, MonsterArt.Projectile(BulletSheet), HazardScores.TurretBullet, gravity: 0f, mass: 1f);
        BossTemplates.Circle(go, 0.12f);
        go.AddComponent<MonThrowSkill>();
    });

    /// <summary>The second phase's shot: pushed toward -x, it is gone at the first wall or at the player.</summary>
    public static readonly Prefab WraithShot = new("WraithShot", go =>
    {
        BossTemplates.Hazard(go, ShotSheet, MonsterArt.Projectile(ShotSheet), HazardScores.WraithShot, gravity: 0f, mass: 1.5f);
        BossTemplates.Circle(go, 0.17f);
        go.AddComponent<BossSkill1>();
    });

    /// <summary>A shadow orb the third skill places: it rolls out toward -x, comes back and is gone after 7 s.</summary>
    public static readonly Prefab ShadowOrb = new("ShadowOrb", go =>
    {
        BossTemplates.Hazard(go, OrbSheet, MonsterArt.Projectile(OrbSheet), HazardScores.ShadowOrb, gravity: 0f, mass: 1f);
        BossTemplates.Circle(go, 0.22f);
        var orb = go.AddComponent<MonObjectSkill>();
        orb.Xposition = -1;
        orb.moveSpeed = 2.5f;
    });

    /// <summary>The third skill's three objects, in order: an aimed fire bolt, a lightning column and a shadow orb.</summary>
    public static Prefab?[] Skill3() => new Prefab?[] { BossTemplates.Firebolt, BossTemplates.Lightning, ShadowOrb };

    /// <summary>The three phases, first to last.</summary>
    public static Prefab?[] Phases() => new Prefab?[] { Gargoyle, Wraith, Demon };

    /// <summary>
    /// A phase: the boss body without gravity, its capsule at <paramref name="bodyY"/> from the sheet's centre and a
    /// trigger over it, through which contact with the player's layer hurts.
    /// </summary>
    static T Phase<T>(GameObject go, string sheet, Vector2 bodySize, float bodyY, float moveSpeed) where T : BossCore, new()
    {
        var (boss, _, capsule) = BossTemplates.BossBody<T>(go, sheet, bodySize, 0.1f, BossArt.Boss(sheet));
        go.GetComponent<Rigidbody2D>()!.gravityScale = 0f;
        capsule.offset = new Vector2(capsule.offset.X, bodyY);
        boss.moveSpeed = moveSpeed;
        var contact = new GameObject("ContactBox", go.transform) { layer = GameLayers.Monster };
        contact.transform.localPosition = new Vector3(capsule.offset.X, capsule.offset.Y, 0f);
        var box = contact.AddComponent<BoxCollider2D>();
        box.size = bodySize * 1.05f;
        box.isTrigger = true;
        return boss;
    }

    static T Summon<T>(GameObject go, string sheet, int hp, float speed, float dropcoin) where T : SummonCore, new()
    {
        var (halfW, halfH) = MonsterTemplates.Look(go, sheet, MonsterTemplates.SpawnLayer, MonsterArt.Monster(sheet));

        var body = go.AddComponent<Rigidbody2D>();
        body.freezeRotation = true;
        body.gravityScale = 0f;
        var shape = go.AddComponent<CircleCollider2D>();
        shape.radius = MathF.Min(halfW, halfH) * 0.8f;
        shape.isTrigger = true;

        var head = MonsterTemplates.Head(go.transform, halfH);

        var m = go.AddComponent<T>();
        m.hp = hp;
        m.moveSpeed = speed;
        m.Dropcoin = dropcoin;
        head.Fit(m, HudTemplates.Coin);
        return m;
    }
}
