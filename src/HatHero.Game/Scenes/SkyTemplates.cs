using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The flown stage's enemies as object templates: the six sky monster kinds in unlock order, their feather and orb,
/// the storm roc boss and the coin that flies to the player. A sky monster is tagged "Monster", waits on the dead
/// layer (31) until its spawn-in ends and has a trigger body without gravity, so that it passes through the player
/// (hurting it on each new touch) and through the sky's ceiling and floor; the shooting and throwing kinds end their
/// moves on touching those, the scene's objects tagged "Ground".
/// </summary>
public static class SkyTemplates
{
    const float PixelsPerUnit = Sprite.DefaultPixelsPerUnit;
    /// <summary>How far the laser reaches ahead of the eye, in units.</summary>
    public const float LaserReach = 3f;
    const float BossMass = 30f;

    enum Body { Straight, Thrower, Laser, Shooter }

    sealed record Kind(string Sheet, Body Body, int Hp, float MoveSpeed, float Dropcoin, float Weight, int Damage = 1);

    public static readonly Prefab Sparrow = Make("Sparrow", new("Monster/s3_sparrow", Body.Straight, 6, 2.2f, 0.4f, 3f));
    public static readonly Prefab Gull = Make("Gull", new("Monster/s3_gull", Body.Thrower, 9, 1.6f, 0.5f, 3f));
    public static readonly Prefab Eye = Make("Eye", new("Monster/s3_eye", Body.Laser, 10, 1.4f, 0.5f, 2.5f));
    public static readonly Prefab Wasp = Make("Wasp", new("Monster/s3_wasp", Body.Shooter, 8, 1.8f, 0.5f, 3f));
    public static readonly Prefab Crow = Make("Crow", new("Monster/s3_crow", Body.Straight, 12, 3.2f, 0.6f, 2f));
    public static readonly Prefab StormEye = Make("StormEye", new("Monster/s3_stormeye", Body.Laser, 18, 1.2f, 0.8f, 1.5f, Damage: 2));

    /// <summary>The thrower's feather: it flies on the thrower's push and passes through the sky's floor and ceiling.</summary>
    public static readonly Prefab Feather = new("Feather", go =>
    {
        MonsterTemplates.ProjectileBody(go, SkyArt.Feather, 0.4f);
        BossTemplates.Voice(go, HazardScores.Feather);
        go.AddComponent<MonThrowSkill>();
    });

    /// <summary>The shooter's orb: it aims itself at the player once and flies straight.</summary>
    public static readonly Prefab Orb = new("Orb", go =>
    {
        MonsterTemplates.ProjectileBody(go, SkyArt.Orb, 0.36f);
        BossTemplates.Voice(go, HazardScores.Orb);
        go.AddComponent<MonBulletSkill>().floatSpeed = 5f;
    });

    /// <summary>A coin that a sky monster drops: it flies at the player, who picks it up by touching it.</summary>
    public static readonly Prefab Coin = new("SkyCoin", go =>
    {
        HudTemplates.CoinBody(go, gravity: 0f, trigger: true);
        go.AddComponent<CurrencyItemSky>().floatSpeed = 4f;
    });

    /// <summary>The storm roc: a heavy trigger body that stays where it is put and hurts by touch.</summary>
    public static readonly Prefab Roc = new("Roc", go =>
    {
        go.tag = "Monster";
        go.layer = MonsterTemplates.SpawnLayer;
        var (fw, fh) = MonsterArt.FrameSize(SkyArt.Roc);
        var half = new Vector2(fw / PixelsPerUnit / 2f, fh / PixelsPerUnit / 2f);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.sortingOrder = MonsterTemplates.BodyOrder;
        sprite.sprite = SpriteLibrary.Get(SkyArt.Roc + "/" + SkyArt.RocClip("spawn").First);
        go.AddComponent<Animator>().runtimeAnimatorController = SkyArt.RocBoss();
        var body = go.AddComponent<Rigidbody2D>();
        body.gravityScale = 0f;
        body.mass = BossMass;
        body.freezeRotation = true;
        var shape = go.AddComponent<CapsuleCollider2D>();
        shape.size = new Vector2(2.2f, 1.5f);
        shape.offset = new Vector2(-0.25f, -0.3f);
        shape.direction = CapsuleDirection2D.Horizontal;
        shape.isTrigger = true;
        var hudpos = new GameObject("HudPos", go.transform);
        hudpos.transform.localPosition = new Vector3(0f, half.Y * 0.6f, 0f);
        MonsterTemplates.Effect(go.transform);
        BossTemplates.Voice(go, HazardScores.RocCry);
        var boss = go.AddComponent<Stage3Boss>();
        boss.hudDamageText = HudTemplates.DamageText;
        boss.hudpos = hudpos.transform;
    });

    static readonly Prefab[] waves = { Sparrow, Gull, Eye, Wasp, Crow, StormEye };

    /// <summary>The flown stage's wave monsters in unlock order (a fresh array).</summary>
    public static Prefab[] Waves() => (Prefab[])waves.Clone();

    /// <summary>The monsters the boss's summons bring, one drawn at each point.</summary>
    public static Prefab?[] Summons() => new Prefab?[] { Sparrow, Wasp, Crow };

    static Prefab Make(string name, Kind kind) => new(name, go => Build(go, kind));

    static void Build(GameObject go, Kind kind)
    {
        var (halfW, halfH) = MonsterTemplates.Look(go, kind.Sheet, MonsterTemplates.SpawnLayer, SkyArt.Monster(kind.Sheet));

        var body = go.AddComponent<Rigidbody2D>();
        body.gravityScale = 0f;
        body.freezeRotation = true;
        var shape = go.AddComponent<CapsuleCollider2D>();
        shape.size = new Vector2(halfW * 1.2f, halfH * 1.1f);
        shape.direction = shape.size.X > shape.size.Y ? CapsuleDirection2D.Horizontal : CapsuleDirection2D.Vertical;
        shape.isTrigger = true;

        var head = MonsterTemplates.Head(go.transform, halfH);

        SkyMonsterCore monster = kind.Body switch
        {
            Body.Straight => go.AddComponent<SkyMonsterNomal>(),
            Body.Laser => Laser(go, go.AddComponent<SkyMonsterLaizer>(), halfW),
            Body.Thrower => Hopper(go, go.AddComponent<SkyMonsterThrow>(), halfW),
            _ => Hopper(go, go.AddComponent<SkyMonsterBullet>(), halfW),
        };
        monster.hp = kind.Hp;
        monster.moveSpeed = kind.MoveSpeed;
        monster.Dropcoin = kind.Dropcoin;
        monster.monsterWeight = kind.Weight;
        monster.damageAmount = kind.Damage;
        head.Fit(monster, Coin);
    }

    /// <summary>The beam ahead of the eye: a child area that is the laser's reach, off until it fires.</summary>
    static SkyMonsterLaizer Laser(GameObject go, SkyMonsterLaizer monster, float halfW)
    {
        var beam = new GameObject("MonATKCollier", go.transform) { layer = GameLayers.Monster };
        beam.transform.localPosition = new Vector3(-halfW * 0.6f - LaserReach / 2f, 0f, 0f);
        var art = beam.AddComponent<SpriteRenderer>();
        art.sprite = SpriteLibrary.Get(SkyArt.Laser + "/0");
        art.sortingOrder = MonsterTemplates.ProjectileOrder;
        beam.AddComponent<Animator>().runtimeAnimatorController = BossArt.Loop(SkyArt.Laser, 3, 14f);
        var box = beam.AddComponent<BoxCollider2D>();
        box.size = new Vector2(LaserReach, 0.2f);
        box.isTrigger = true;
        BossTemplates.Voice(beam, HazardScores.Laser);
        beam.SetActive(false);
        monster.MonATKCollier = beam;
        return monster;
    }

    /// <summary>The point its projectile leaves from, and the sky's ceiling and floor that end its moves.</summary>
    static T Hopper<T>(GameObject go, T monster, float halfW) where T : SkyHopperCore
    {
        var point = new GameObject("SkillPoint", go.transform);
        point.transform.localPosition = new Vector3(-halfW * 0.8f, 0f, 0f);
        monster.SkillPoint = point.transform;
        monster.GroundCheck = GameObject.FindGameObjectsWithTag("Ground");
        return monster;
    }
}
