using System.Numerics;
using System.Reflection;
using HatHero.Engine;
using HatHero.Game;

namespace HatHero.Bench;

/// <summary>
/// Readies a walked stage scene for the benchmark: every monster kind unlocked at once, the player walking the stage
/// from end to end and a stand-in attacker that strikes the nearest monster near the player a few times a second, so
/// that monsters keep dying and coming at the stage's cap.
/// </summary>
internal static class BenchStage
{
    public static void Prepare(StageRecord setup)
    {
        if (GameManager.gm is not { } gm) throw new InvalidOperationException("the stage has no run manager");
        // Every monster kind unlocked: the countdown has run 100 s.
        typeof(GameManager).GetMethod("SetPlayingTime", BindingFlags.Instance | BindingFlags.NonPublic)!.Invoke(gm, new object[] { 100f });

        var player = GameObject.FindWithTag("Player") ?? throw new InvalidOperationException("the stage has no player");
        if (player.GetComponent<Rigidbody2D>() is null)
        {
            var body = player.AddComponent<Rigidbody2D>();
            body.bodyType = RigidbodyType2D.Kinematic;
        }
        if (player.GetComponent<Collider2D>() is null) player.AddComponent<BoxCollider2D>().size = new Vector2(0.75f, 1f);
        player.AddComponent<Patrol>().Turn = setup.Layout.HalfWidth - 4f;
        new GameObject("Attacker").AddComponent<StandInAttacker>();
    }
}

/// <summary>The player walks the stage from end to end.</summary>
internal sealed class Patrol : Behaviour
{
    const float Speed = 3f;

    public float Turn = 20f;
    Rigidbody2D? body;
    float direction = 1f;

    protected override void Start() => body = GetComponent<Rigidbody2D>();

    protected override void Update()
    {
        float x = transform.position.X;
        if (x > Turn) direction = -1f;
        else if (x < -Turn) direction = 1f;
        if (body.IsAlive()) body.velocity = new Vector2(direction * Speed, body.bodyType == RigidbodyType2D.Kinematic ? 0f : body.velocityY);
    }
}

/// <summary>
/// Stands in for the player's attacks: every 0.2 s it strikes the nearest live monster within reach of the player
/// for 2. It walks the pool's children, so it allocates nothing itself.
/// </summary>
internal sealed class StandInAttacker : Behaviour
{
    const float Reach = 6f;
    const float Interval = 0.2f;
    const int Damage = 2;

    float cooldown;

    protected override void Update()
    {
        cooldown -= Time.deltaTime;
        if (cooldown > 0f) return;
        var gm = GameManager.gm;
        if (!gm.IsAlive() || !gm.pool.IsAlive()) return;
        var player = PlayerPosition.Instance.Player;
        var at = player.IsAlive() ? player.transform.position : Vector3.Zero;

        IEnemyTarget? nearest = null;
        float best = Reach;
        var children = gm.pool.transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var go = children[i].gameObject;
            if (go.layer == 31 || !go.activeInHierarchy) continue;
            IEnemyTarget? target = go.GetComponent<HatHero.Game.Monster>();
            target ??= go.GetComponent<MonsterThrow>();
            target ??= go.GetComponent<MonsterFly>();
            if (target is null) continue;
            float d = Vector3.Distance(go.transform.position, at);
            if (d < best) { best = d; nearest = target; }
        }
        if (nearest is null) return;
        cooldown = Interval;
        nearest.TakeDamage(Damage);
    }
}
