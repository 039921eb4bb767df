using System.Collections;
using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// A boss of the flown stages that stands where it was placed and attacks with the charge and return: half a second
/// after the attack begins it dashes toward -x for 0.5 s at four times its speed, comes back for 1 s at twice its
/// speed and is put back exactly where it started. While the attack runs nothing else is dispatched. The named
/// classes give their decisions and their dispatch, and may change what the attack's start and end show and schedule.
/// </summary>
public abstract class ChargingBossCore : BossCore
{
    const float ChargeDelay = 0.5f;
    const float DashTime = 0.5f;
    const float ReturnTime = 1f;
    const float DashFactor = 4f;
    const float ReturnFactor = 2f;
    static readonly WaitForSeconds ChargeWait = new(ChargeDelay);

    protected bool BosATK;
    protected bool isAttacking;

    /// <summary>True from the start of the attack until <c>AtkEnd</c>.</summary>
    public bool IsAttacking => isAttacking;

    /// <summary>Runs the action of the first set flag, in the class's order.</summary>
    protected abstract void Dispatch();

    /// <summary>What the attack shows as it begins: the "BosATK" bool, held until the return ends.</summary>
    protected virtual void AttackBegins()
    {
        if (anim.IsAlive()) anim.SetBool("BosATK", true);
    }

    /// <summary>What the attack does as its dash begins, half a second after the attack.</summary>
    protected virtual void ChargeStarts() { }

    /// <summary>Whether the boss stops dashing once it has ended; otherwise the charge runs on until its removal.</summary>
    protected virtual bool HaltsAtEnd => false;

    /// <summary>What follows the return: the bool drops and the attack ends 3 s later.</summary>
    protected virtual void ReturnEnded()
    {
        if (anim.IsAlive()) anim.SetBool("BosATK", false);
        Invoke(nameof(AtkEnd), 3f);
    }

    protected override void Update()
    {
        if (!isDestroyed) DeathMon();
        if (!CanAct || isAttacking) return;
        Dispatch();
    }

    /// <summary>The charge and return, unless one is running; thinking stops until the attack's end.</summary>
    protected void BossATK()
    {
        if (isAttacking) return;
        isAttacking = true;
        AttackBegins();
        BosATK = false;
        StartCoroutine(DelayedMoveAndReturn());
        CancelInvoke(nameof(Think));
    }

    IEnumerator DelayedMoveAndReturn()
    {
        yield return ChargeWait;
        ChargeStarts();
        yield return MoveAndReturn();
    }

    /// <summary>Measured on the scaled clock and stepped each frame, so a pause neither shortens nor stretches it.</summary>
    IEnumerator MoveAndReturn()
    {
        var start = transform.position;
        float end = Time.time + DashTime;
        while (Time.time < end)
        {
            Push(-DashFactor);
            yield return null;
        }
        end = Time.time + ReturnTime;
        while (Time.time < end)
        {
            Push(ReturnFactor);
            yield return null;
        }
        if (!Halted)
        {
            if (rigid.IsAlive()) rigid.velocity = Vector2.Zero;
            transform.position = new Vector3(start.X, start.Y, 0f);
        }
        ReturnEnded();
    }

    /// <summary>An ended boss that halts no longer moves: its place stays where the end found it.</summary>
    bool Halted => HaltsAtEnd && isDestroyed;

    void Push(float factor)
    {
        if (Halted || !rigid.IsAlive()) return;
        rigid.velocity = new Vector2(moveSpeed * factor, rigid.velocityY);
    }

    /// <summary>The attack is over: thinking resumes half a second later.</summary>
    protected void AtkEnd()
    {
        isAttacking = false;
        Invoke(nameof(Think), 0.5f);
    }

    protected override void OnTriggerEnter2D(Collider2D other) => HurtOnContact(other.gameObject);
}
