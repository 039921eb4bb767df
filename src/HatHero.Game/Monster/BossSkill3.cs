using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The stage-4 boss's sliding projectile: launched the way the living stage-4 boss faces (toward -x without one), it
/// turns at every wall and slides back, strikes an object on the player's layer once and vanishes with it, and goes
/// 8 s after its first frame when it meets no player.
/// </summary>
public class BossSkill3 : HazardCore
{
    /// <summary>Direction of travel: true toward +x.</summary>
    bool facingRight;
    public float moveSpeed = 10f;
    float AtkRange = 8f;
    public int damageAmount = 1;

    protected override float Lifetime => AtkRange;

    protected override void Launch()
    {
        // The boss's flag is true while it faces -x, so the projectile goes the way the boss looks.
        var boss = FindObjectOfType<Stage4Boss>();
        if (boss is not null && !boss.IsDestroyed) facingRight = !boss.GetFacingRight();
        Push();
    }

    void Push()
    {
        if (rigid.IsAlive()) rigid.AddForce(new Vector2(facingRight ? moveSpeed : -moveSpeed, 0f), ForceMode2D.Impulse);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var touched = other.gameObject;
        if (VanishedOnPlayerLayer(touched, damageAmount)) return;
        if (OnLayer(touched, "Wall"))
        {
            MonsterKit.Play(BaseSfx.PlayerWallhit);
            Stop();
            facingRight = !facingRight;
            var s = transform.localScale;
            transform.localScale = new Vector3(-s.X, s.Y, s.Z);
            Push();
        }
    }
}
