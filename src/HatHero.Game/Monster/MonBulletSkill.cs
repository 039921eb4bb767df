using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// A bullet that aims itself once at the player before its first frame and flies straight on; it stops at the
/// player, a wall or the ground, and goes 0.3 s after that or 5 s after its first frame when it strikes nothing.
/// </summary>
public class MonBulletSkill : HazardCore
{
    public int damageAmount = 1;
    public float AtkRange = 5f;
    public float floatSpeed = 10f;

    protected override float Lifetime => AtkRange;

    protected override void Launch()
    {
        var gm = FindObjectOfType<GameManager>();
        var player = gm is not null ? gm.playerTransform : null;
        if (!player.IsAlive())
        {
            Log.Warn("플레이어를 찾을 수 없습니다.");
            return;
        }
        var d = player.position - transform.position;
        float length = d.Length();
        var u = length > 0f ? d / length : Vector3.Zero;
        if (rigid.IsAlive()) rigid.velocity = new Vector2(u.X, u.Y) * floatSpeed;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (StruckTaggedPlayer(other, damageAmount, "MonSkl"))
        {
            ExitAfterImpact();
            return;
        }
        if (other.CompareTag("Wall") || other.CompareTag("Ground"))
        {
            Impact("MonSkl");
            ExitAfterImpact();
        }
    }
}
