using System.Numerics;
using System.Reflection;
using HatHero.Engine;
using HatHero.Game;

namespace HatHero.Bench;

/// <summary>
/// A walked stage for the benchmark: 48 units of ground with turn markers and walls at the ends, four spawn points,
/// the stage's pool and spawner, a player standing in the middle and a stand-in attacker that strikes the nearest
/// monster near the player a few times a second, so that monsters keep dying and coming.
/// </summary>
internal static class BenchStage
{
    public const string SceneName = "BenchStage";
    public const float HalfWidth = 24f;

    /// <summary>Unlocks every kind at once (after the run manager woke): the busiest mix.</summary>
    public static void UnlockAll()
    {
        if (GameManager.gm is { } gm)
            typeof(GameManager).GetField("playingTime", BindingFlags.Instance | BindingFlags.NonPublic)?.SetValue(gm, 100f);
    }

    public static void Build(int stage, int maxMonsters)
    {
        foreach (var (a, b) in new[] { (7, 7), (7, 8), (8, 8), (31, 3), (31, 7), (31, 8), (31, 9), (31, 31), (9, 7), (9, 8), (23, 7), (23, 8) })
            Physics2D.IgnoreLayerCollision(a, b);

        Solid("Ground", "Ground", 10, new Vector3(0f, -0.5f, 0f), new Vector2(HalfWidth * 2f, 1f));
        Solid("WallLeft", "Wall", 11, new Vector3(-HalfWidth - 0.5f, 6f, 0f), new Vector2(1f, 14f));
        Solid("WallRight", "Wall", 11, new Vector3(HalfWidth + 0.5f, 6f, 0f), new Vector2(1f, 14f));
        Marker(-HalfWidth + 3f);
        Marker(HalfWidth - 3f);

        var gm = new GameObject("GameManager").AddComponent<GameManager>();
        gm.maxMonsterCount = maxMonsters;

        var player = new GameObject("Player") { tag = "Player", layer = 3 };
        player.transform.position = new Vector3(0f, 0.5f, 0f);
        var body = player.AddComponent<Rigidbody2D>();
        body.bodyType = RigidbodyType2D.Kinematic;
        player.AddComponent<BoxCollider2D>().size = new Vector2(0.75f, 1f);
        player.AddComponent<PlayerHP>();
        player.AddComponent<Patrol>();
        new GameObject("PlayerPosition").AddComponent<PlayerPosition>().Player = player;

        var points = new[] { -18f, -7f, 7f, 18f }.Select((x, i) => Point($"MonsterspawnPoint{i}", x, 1.5f)).ToArray();
        StageWaves.Install(stage, false, gm, points, Point("BossspawnPoint", 0f, 2f));
        new GameObject("Attacker").AddComponent<StandInAttacker>();
    }

    static void Solid(string name, string tag, int layer, Vector3 at, Vector2 size)
    {
        var go = new GameObject(name) { tag = tag, layer = layer };
        go.transform.position = at;
        go.AddComponent<BoxCollider2D>().size = size;
    }

    static void Marker(float x)
    {
        var go = new GameObject("GroundWall") { tag = "GroundWall" };
        go.transform.position = new Vector3(x, 1.5f, 0f);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(0.5f, 3f);
        box.isTrigger = true;
    }

    static Transform Point(string name, float x, float y)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(x, y, 0f);
        return go.transform;
    }
}

/// <summary>The stand-in player walks the stage from end to end.</summary>
internal sealed class Patrol : Behaviour
{
    const float Speed = 3f;
    const float Turn = 18f;

    Rigidbody2D? body;
    float direction = 1f;

    protected override void Start() => body = GetComponent<Rigidbody2D>();

    protected override void Update()
    {
        float x = transform.position.X;
        if (x > Turn) direction = -1f;
        else if (x < -Turn) direction = 1f;
        if (body.IsAlive()) body.velocity = new Vector2(direction * Speed, 0f);
    }
}

/// <summary>
/// Stands in for the player's attacks and the run manager's live count: every 0.2 s it strikes the nearest live
/// monster within reach of the player for 2, and each frame it sets the live count to the monsters alive. It walks the
/// pool's children, so it allocates nothing itself.
/// </summary>
internal sealed class StandInAttacker : Behaviour
{
    const float Reach = 6f;
    const float Interval = 0.2f;
    const int Damage = 2;

    float cooldown;

    protected override void Update()
    {
        var gm = GameManager.gm;
        if (!gm.IsAlive() || !gm.pool.IsAlive()) return;
        var player = PlayerPosition.Instance.Player;
        var at = player.IsAlive() ? player.transform.position : Vector3.Zero;

        IEnemyTarget? nearest = null;
        float best = Reach;
        int live = 0;
        var children = gm.pool.transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var go = children[i].gameObject;
            if (go.layer == 31 || !go.activeInHierarchy) continue;
            IEnemyTarget? target = go.GetComponent<HatHero.Game.Monster>();
            target ??= go.GetComponent<MonsterThrow>();
            target ??= go.GetComponent<MonsterFly>();
            if (target is null) continue;
            live++;
            float d = Vector3.Distance(go.transform.position, at);
            if (d < best) { best = d; nearest = target; }
        }
        // Monsters still in their spawn-in wait on the dead layer but are alive and counted.
        for (int i = 0; i < children.Count; i++)
        {
            var go = children[i].gameObject;
            if (go.layer == 31 && go.activeInHierarchy && go.GetComponent<Animator>() is { currentStateName: not "Die" }) live++;
        }
        gm.currentMonsterCount = Math.Min(live, gm.maxMonsterCount);

        cooldown -= Time.deltaTime;
        if (cooldown > 0f || nearest is null) return;
        cooldown = Interval;
        nearest.TakeDamage(Damage);
    }
}
