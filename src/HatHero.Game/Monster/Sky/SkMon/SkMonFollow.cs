using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// A summon that flies straight at the player at high speed, aimed once from where it was placed; from its first hit
/// on it flies toward -x. It bursts when it touches the player and is gone 0.3 s later, the live count unchanged.
/// </summary>
public class SkMonFollow : SummonCore
{
    public const string NoPlayerMessage = "플레이어를 찾을 수 없습니다.";
    /// <summary>Seconds from the burst to the removal.</summary>
    public const float BurstExit = 0.3f;

    public SkMonFollow() => moveSpeed = 10f;

    // The aim is taken on the first frame in place: the spawner moves the summon after the pool has made it, and an
    // aim taken where the pool made it would fly parallel to the player's line and miss.
    protected override void Start() => Aim();

    void Aim()
    {
        var gm = FindObjectOfType<GameManager>();
        var target = gm is not null ? gm.playerTransform : null;
        if (!target.IsAlive())
        {
            Log.Warn(NoPlayerMessage);
            return;
        }
        var d = Vector3.Normalize(target.position - transform.position);
        if (!float.IsFinite(d.X)) return;
        if (rigid.IsAlive()) rigid.velocity = new Vector2(d.X, d.Y) * moveSpeed;
    }

    /// <summary>The course is changed for good: straight toward -x at full speed.</summary>
    protected override void OnStunEnd()
    {
        if (rigid.IsAlive()) rigid.velocity = new Vector2(-moveSpeed, 0f);
    }

    /// <summary>The burst on the player, who has been hurt: the death animation and the removal 0.3 s later.</summary>
    protected override void OnTouch(Collider2D other)
    {
        if (!other.CompareTag("Player")) return;
        Trigger("MDeath");
        Invoke(nameof(OnExit), BurstExit);
    }

    void OnExit() => Destroy(gameObject);
}
