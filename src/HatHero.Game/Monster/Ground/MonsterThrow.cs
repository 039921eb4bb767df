using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// A throwing monster: stands and turns at random; with the player inside its band it strikes in 2 s melee bouts,
/// closes in once it has struck, and throws a projectile from its stage's pool every 5 s.
/// </summary>
public class MonsterThrow : GroundMonsterCore
{
    public float atkSpeed = 2f;
    public int nextMove;
    public float throwSpeed = 4f;
    /// <summary>Which pool supplies the projectile: 1 stage 1's, 2 and 3 stage 2's two kinds, 4 stage 4's.</summary>
    public int poolnumber = 1;
    bool MonSkill1 = true;
    bool MonATK = true;
    bool MonATKMove;
    public Transform? SkillPoint;

    protected override int HorizontalMove => nextMove;

    protected override void RollMove() => nextMove = Rng.Range(-1, 2);

    protected override void StopMoving() => nextMove = 0;

    protected override Vector2 ChaseVelocity(Vector2 toward, float velocityY) => new(toward.X * atkSpeed, velocityY);

    protected override void Awake()
    {
        base.Awake();
        Invoke(nameof(MonsATKCancel), 2f);
        Invoke(nameof(MonsSkillCancel), 3f);
    }

    /// <summary>Looks for the player; while hunting, picks a melee bout or a throw and closes in.</summary>
    protected override void Act()
    {
        Detect();
        if (!isChasing) return;
        ChooseAttack();
        Approach();
    }

    void ChooseAttack()
    {
        if (Rng.Range(0, 2) == 1)
        {
            if (MonATK) return;
            if (anim.IsAlive()) anim.SetBool("MATK", true);
            MonATK = true;
            MonATKMove = true;
            Invoke(nameof(MonsATKCancel), 2f);
        }
        else
        {
            if (MonSkill1) return;
            if (anim.IsAlive()) anim.SetTrigger("MSkill");
            MonSkill1 = true;
            Skilling();
            Invoke(nameof(MonsSkillCancel), 5f);
        }
    }

    /// <summary>Closes in on the player, but only once the first melee bout has begun.</summary>
    void Approach()
    {
        if (!MonATKMove || DMG) return;
        ChaseStep();
    }

    void MonsATKCancel()
    {
        if (anim.IsAlive()) anim.SetBool("MATK", false);
        MonATK = false;
    }

    void MonsSkillCancel() => MonSkill1 = false;

    /// <summary>Throws one projectile from the pool <see cref="poolnumber"/> names, the way the monster faces.</summary>
    void Skilling()
    {
        var projectile = TakeProjectile();
        if (projectile is null) return;
        var at = SkillPoint.IsAlive() ? SkillPoint.position : transform.position;
        projectile.transform.position = new Vector3(at.X, at.Y, 0f);
        projectile.transform.localScale = facingRight ? new Vector3(-1f, 1f, 0f) : new Vector3(1f, 1f, 0f);
        if (projectile.GetComponent<Rigidbody2D>() is { } body)
            body.AddForce(new Vector2(facingRight ? -throwSpeed : throwSpeed, 0f), ForceMode2D.Impulse);
    }

    GameObject? TakeProjectile()
    {
        switch (poolnumber)
        {
            case 1: return PoolMonsterSt1.instance.IsAlive() ? PoolMonsterSt1.instance.GetMonSkill() : null;
            case 2: return PoolMonsterSt2.instance.IsAlive() ? PoolMonsterSt2.instance.GetMonSkill() : null;
            case 3: return PoolMonsterSt2.instance.IsAlive() ? PoolMonsterSt2.instance.GetMonSkill2() : null;
            case 4: return PoolMonsterSt4.instance.IsAlive() ? PoolMonsterSt4.instance.GetMonSkill() : null;
            default: return null;
        }
    }
}
