using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// What the throwing and the shooting sky monsters share: at random they hop up or down for at most 1 s (a touch of
/// one of their ground objects ends the hop at once), fly toward -x for at most 2 s, hover, or stop and attack. The
/// named classes give the attack and take its projectile from the stage-3 pool.
/// </summary>
public abstract class SkyHopperCore : SkyMonsterCore
{
    const float HopTime = 1f;
    const float FlightEnd = 2f;
    /// <summary>The pool number that supplies a projectile.</summary>
    const int SkyPool = 3;

    bool monMove1;
    bool monMove2;
    bool isMoving;
    public int nextMove;
    /// <summary>The objects tagged "Ground" whose touch ends a move.</summary>
    public GameObject?[] GroundCheck = Array.Empty<GameObject?>();
    /// <summary>Which pool supplies the projectile; only the stage-3 pool's number does.</summary>
    public int poolnumber = SkyPool;
    bool monSkill;
    public Transform? SkillPoint;

    /// <summary>The attack, once chosen: the body has stopped.</summary>
    protected abstract void Attack();

    protected override void Think()
    {
        nextMove = Rng.Range(-1, 3);
        monMove1 = nextMove == -1;
        monSkill = nextMove == 1;
        monMove2 = nextMove == 2;
        ThinkAgain();
    }

    protected override void Behave()
    {
        if (monMove1 && !isMoving)
        {
            float up = Rng.Range(0, 2) == 0 ? 1f : -1f;
            if (rigid.IsAlive()) rigid.velocity = new Vector2(rigid.velocityX, moveSpeed * up);
            SetBool("MMov", true);
            isMoving = true;
            Invoke(nameof(ExitMove), HopTime);
        }
        else if (monSkill)
        {
            Stop();
            monSkill = false;
            Attack();
        }
        else if (monMove2)
        {
            FlyLeft();
            Invoke(nameof(ExitMove), FlightEnd);
        }
    }

    void ExitMove()
    {
        monMove1 = false;
        monMove2 = false;
        Stop();
        SetBool("MMov", false);
        isMoving = false;
    }

    protected override void OnTouch(Collider2D other)
    {
        var touched = other.gameObject;
        if (touched.CompareTag("Ground") && Array.IndexOf(GroundCheck, touched) >= 0) ExitMove();
    }

    /// <summary>A projectile from the stage-3 pool put at the skill point at half size; none for another pool number or an empty pool.</summary>
    protected GameObject? PlaceProjectile(Func<PoolMonsterSt3, GameObject?> take)
    {
        if (poolnumber != SkyPool) return null;
        var pool = PoolMonsterSt3.instance;
        if (!pool.IsAlive()) return null;
        var shot = take(pool);
        if (!shot.IsAlive()) return null;
        var at = SkillPoint.IsAlive() ? SkillPoint.position : transform.position;
        shot.transform.position = at;
        shot.transform.localScale = new Vector3(0.5f, 0.5f, 0f);
        return shot;
    }
}
