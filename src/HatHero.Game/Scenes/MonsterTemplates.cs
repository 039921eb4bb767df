using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The monster kinds of the walked stages as object templates, in each stage's unlock order, and the projectiles their
/// throwers throw. A monster is tagged "Monster" and starts on the dead layer (31), off the active layers, until its
/// spawn-in ends; it carries a body, an animator, an HP bar shown from its first hit, an anchor for damage numbers and
/// the effect holder.
/// </summary>
public static class MonsterTemplates
{
    /// <summary>The layer a monster waits on until its spawn-in is over.</summary>
    public const int SpawnLayer = GameLayers.MonsterDead;
    /// <summary>Layer of the thrown projectiles: they meet what the monsters meet.</summary>
    public const int ProjectileLayer = GameLayers.Monster;
    public const int BodyOrder = 10;
    public const int ProjectileOrder = 11;
    public const int EffectOrder = 12;

    const float PixelsPerUnit = Sprite.DefaultPixelsPerUnit;
    static readonly Color BarBack = Palette.Dark;
    static readonly Color BarOutline = Palette.Outline;
    static readonly Color BarFill = Palette.Red;

    enum Body { Walker, Thrower, Flyer, Practice }

    /// <summary>One kind: its art, its class and the values its template sets.</summary>
    sealed record Kind(string Sheet, Body Body, int Hp, float ChaseRange, float MoveSpeed, float AtkSpeed, float Dropcoin,
        float Weight, int PoolNumber = 0, float ThrowSpeed = 5f);

    /// <summary>
    /// The tutorial's straw practice dummy: placed in the scene on the active layer, heavy enough not to be pushed
    /// about, generous with coins.
    /// </summary>
    public static readonly Prefab Dummy = Make("Dummy", new("Monster/s0_dummy", Body.Practice, 6, 0f, 0f, 0f, 0.8f, 0f));

    /// <summary>The practice dummy's mass: the player bumps into it rather than shoving it.</summary>
    const float DummyMass = 50f;

    // Stage 1, green hills: 5 kinds.
    public static readonly Prefab Slime = Make("Slime", new("Monster/s1_slime", Body.Walker, 6, 4f, 0.8f, 1.6f, 0.5f, 3f));
    public static readonly Prefab Sprout = Make("Sprout", new("Monster/s1_sprout", Body.Walker, 6, 5f, 1.2f, 2.2f, 0.5f, 3f));
    public static readonly Prefab Goblin = Make("Goblin", new("Monster/s1_goblin", Body.Thrower, 8, 6f, 1f, 1.8f, 0.6f, 3f, PoolNumber: 1));
    public static readonly Prefab Bee = Make("Bee", new("Monster/s1_bee", Body.Flyer, 4, 5f, 1.2f, 0f, 0.5f, 3f));
    public static readonly Prefab Boar = Make("Boar", new("Monster/s1_boar", Body.Walker, 14, 6f, 1.2f, 3.2f, 0.8f, 2f));

    // Stage 2, forest: 6 kinds.
    public static readonly Prefab Mushroom = Make("Mushroom", new("Monster/s2_mushroom", Body.Walker, 10, 4f, 0.9f, 1.8f, 0.5f, 3f));
    public static readonly Prefab Beetle = Make("Beetle", new("Monster/s2_beetle", Body.Walker, 12, 5f, 1.1f, 2.6f, 0.5f, 2.5f));
    public static readonly Prefab Squirrel = Make("Squirrel", new("Monster/s2_squirrel", Body.Thrower, 10, 6f, 1f, 2.2f, 0.6f, 3f, PoolNumber: 2));
    public static readonly Prefab Bat = Make("Bat", new("Monster/s2_bat", Body.Flyer, 8, 6f, 1.5f, 0f, 0.5f, 3f));
    public static readonly Prefab Imp = Make("Imp", new("Monster/s2_imp", Body.Thrower, 12, 6.5f, 1f, 2f, 0.6f, 3f, PoolNumber: 3, ThrowSpeed: 5.5f));
    public static readonly Prefab Stump = Make("Stump", new("Monster/s2_stump", Body.Walker, 24, 5f, 0.7f, 1.6f, 0.9f, 1.5f));

    // Stage 4, rocky canyon: 6 kinds.
    public static readonly Prefab Scorpion = Make("Scorpion", new("Monster/s4_scorpion", Body.Walker, 16, 5f, 1.1f, 2.6f, 0.5f, 2.5f));
    public static readonly Prefab Crab = Make("Crab", new("Monster/s4_crab", Body.Walker, 20, 4.5f, 0.9f, 2.2f, 0.5f, 2f));
    public static readonly Prefab Vulture = Make("Vulture", new("Monster/s4_vulture", Body.Flyer, 12, 7f, 1.6f, 0f, 0.6f, 2.5f));
    public static readonly Prefab Bandit = Make("Bandit", new("Monster/s4_bandit", Body.Thrower, 18, 7f, 1f, 2.4f, 0.7f, 2.5f, PoolNumber: 4, ThrowSpeed: 6f));
    public static readonly Prefab Lizard = Make("Lizard", new("Monster/s4_lizard", Body.Walker, 16, 6f, 1.6f, 3.6f, 0.6f, 2f));
    public static readonly Prefab Golem = Make("Golem", new("Monster/s4_golem", Body.Walker, 40, 5f, 0.6f, 1.4f, 1f, 1f));

    // What the throwers throw: stage 1's pool, stage 2's two kinds, stage 4's pool.
    public static readonly Prefab Pebble = MakeProjectile("Pebble", "Monster/pebble", 0.12f);
    public static readonly Prefab Acorn = MakeProjectile("Acorn", "Monster/acorn", 0.14f);
    public static readonly Prefab Spore = MakeProjectile("Spore", "Monster/spore", 0.16f);
    public static readonly Prefab Bone = MakeProjectile("Bone", "Monster/bone", 0.18f);

    static readonly Prefab[] stage1 = { Slime, Sprout, Goblin, Bee, Boar };
    static readonly Prefab[] stage2 = { Mushroom, Beetle, Squirrel, Bat, Imp, Stump };
    static readonly Prefab[] stage4 = { Scorpion, Crab, Vulture, Bandit, Lizard, Golem };

    /// <summary>A stage's wave monsters in unlock order (a fresh array); none for a stage without ground waves.</summary>
    public static Prefab[] ForStage(int stage) => stage switch
    {
        1 => (Prefab[])stage1.Clone(),
        2 => (Prefab[])stage2.Clone(),
        4 => (Prefab[])stage4.Clone(),
        _ => Array.Empty<Prefab>(),
    };

    static Prefab Make(string name, Kind kind) => new(name, go => Build(go, kind));

    static void Build(GameObject go, Kind kind)
    {
        // Placed monsters have no spawn-in: they stand on the active layer from the start.
        var (halfW, halfH) = Look(go, kind.Sheet, kind.Body == Body.Practice ? GameLayers.Monster : SpawnLayer, MonsterArt.Monster(kind.Sheet));

        var body = go.AddComponent<Rigidbody2D>();
        body.freezeRotation = true;
        body.gravityScale = kind.Body == Body.Flyer ? 0f : 1f;
        if (kind.Body == Body.Practice) body.mass = DummyMass;
        var shape = go.AddComponent<CapsuleCollider2D>();
        if (kind.Body == Body.Flyer)
        {
            shape.size = new Vector2(halfW * 1.1f, halfH * 0.9f);
            shape.offset = new Vector2(0f, -halfH * 0.15f);
        }
        else
        {
            shape.size = new Vector2(halfW * 1.2f, halfH * 1.4f);
            shape.offset = new Vector2(0f, -halfH + shape.size.Y / 2f);
        }
        shape.direction = shape.size.X > shape.size.Y ? CapsuleDirection2D.Horizontal : CapsuleDirection2D.Vertical;

        var head = Head(go.transform, halfH);

        switch (kind.Body)
        {
            case Body.Walker:
            {
                var m = go.AddComponent<Monster>();
                m.hp = kind.Hp; m.chaseRange = kind.ChaseRange; m.moveSpeed = kind.MoveSpeed; m.atkSpeed = kind.AtkSpeed;
                m.Dropcoin = kind.Dropcoin; m.monsterWeight = kind.Weight;
                head.Fit(m, HudTemplates.Coin);
                break;
            }
            case Body.Thrower:
            {
                var skillPoint = new GameObject("SkillPoint", go.transform);
                skillPoint.transform.localPosition = new Vector3(-halfW * 0.7f, -halfH * 0.1f, 0f);
                var m = go.AddComponent<MonsterThrow>();
                m.hp = kind.Hp; m.chaseRange = kind.ChaseRange; m.moveSpeed = kind.MoveSpeed; m.atkSpeed = kind.AtkSpeed;
                m.Dropcoin = kind.Dropcoin; m.monsterWeight = kind.Weight;
                head.Fit(m, HudTemplates.Coin);
                m.poolnumber = kind.PoolNumber; m.throwSpeed = kind.ThrowSpeed; m.SkillPoint = skillPoint.transform;
                break;
            }
            case Body.Practice:
            {
                var m = go.AddComponent<MonSt0>();
                m.hp = kind.Hp; m.Dropcoin = kind.Dropcoin;
                head.Fit(m, HudTemplates.Coin);
                break;
            }
            default:
            {
                var m = go.AddComponent<MonsterFly>();
                m.hp = kind.Hp; m.chaseRange = kind.ChaseRange; m.moveSpeed = kind.MoveSpeed;
                m.Dropcoin = kind.Dropcoin; m.monsterWeight = kind.Weight;
                head.Fit(m, HudTemplates.Coin);
                break;
            }
        }
    }

    /// <summary>
    /// Tags the monster, sets its layer and gives it its sheet's look, the first spawn frame showing, and its
    /// controller; returns its half width and half height in world units.
    /// </summary>
    internal static (float HalfW, float HalfH) Look(GameObject go, string sheet, int layer, AnimatorController controller)
    {
        go.tag = "Monster";
        go.layer = layer;
        var (fw, fh) = MonsterArt.FrameSize(sheet);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.sortingOrder = BodyOrder;
        sprite.sprite = SpriteLibrary.Get(sheet + "/16");
        go.AddComponent<Animator>().runtimeAnimatorController = controller;
        return (fw / PixelsPerUnit / 2f, fh / PixelsPerUnit / 2f);
    }

    /// <summary>A monster's head parts: the point its damage numbers rise from, its hidden health bar, and the effect holder.</summary>
    internal readonly record struct HeadParts(Transform HudPos, GameObject Bar, Image Fill)
    {
        /// <summary>Hands the parts, the damage number and the coin it drops to the monster.</summary>
        public void Fit(MonsterLifeCore monster, Prefab coin)
        {
            monster.hudDamageText = HudTemplates.DamageText;
            monster.hudpos = HudPos;
            monster.hpBarBg = Bar;
            monster.hpBarFilled = Fill;
            monster.coinTemplate = coin;
        }
    }

    /// <summary>The head parts over a body <paramref name="halfH"/> tall by half, made before the monster so it finds them as it wakes.</summary>
    internal static HeadParts Head(Transform body, float halfH)
    {
        var hudpos = new GameObject("HudPos", body);
        hudpos.transform.localPosition = new Vector3(0f, halfH + 0.3f, 0f);
        var (bar, fill) = HpBar(body, halfH + 0.12f);
        Effect(body);
        return new HeadParts(hudpos.transform, bar, fill);
    }

    /// <summary>A small world-space bar above the monster, hidden until the first hit; returns its root and its fill.</summary>
    internal static (GameObject Bar, Image Fill) HpBar(Transform parent, float y)
    {
        var root = new GameObject("HpBar", parent);
        root.transform.localPosition = new Vector3(0f, y, 0f);
        var rt = root.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(24f, 5f);
        var canvas = root.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.worldUnitsPerPixel = 1f / PixelsPerUnit;

        var back = UiKit.Stretch(root.transform, "Back").gameObject.AddComponent<Image>();
        back.color = BarBack;
        back.borderWidth = 1f;
        back.borderColor = BarOutline;
        back.raycastTarget = false;
        var fill = UiKit.Stretch(back.transform, "Fill", 1f).gameObject.AddComponent<Image>();
        fill.color = BarFill;
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 1f;
        fill.raycastTarget = false;

        root.SetActive(false);
        return (root, fill);
    }

    /// <summary>The effect holder: the death puff and the hit spark over the body.</summary>
    internal static void Effect(Transform parent)
    {
        var go = new GameObject("MonEFF", parent);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.sortingOrder = EffectOrder;
        go.AddComponent<Animator>().runtimeAnimatorController = MonsterArt.Effect();
        go.AddComponent<MonEFF>();
    }

    static Prefab MakeProjectile(string name, string sheet, float radius) => new(name, go =>
    {
        ProjectileBody(go, sheet, radius);
        go.AddComponent<MonThrowSkill>();
    });

    /// <summary>A projectile's picture, animation and trigger circle on the projectile layer, without gravity.</summary>
    internal static void ProjectileBody(GameObject go, string sheet, float radius)
    {
        go.layer = ProjectileLayer;
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.sortingOrder = ProjectileOrder;
        sprite.sprite = SpriteLibrary.Get(sheet + "/0");
        go.AddComponent<Animator>().runtimeAnimatorController = MonsterArt.Projectile(sheet);
        var body = go.AddComponent<Rigidbody2D>();
        body.gravityScale = 0f;
        body.freezeRotation = true;
        var shape = go.AddComponent<CircleCollider2D>();
        shape.radius = radius;
        shape.isTrigger = true;
    }
}
