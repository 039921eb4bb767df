using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// What the chasing bosses of the walked stages do alike: they turn toward the player every frame, run and attack
/// at the player's bearing, end their actions by delayed end calls that clear the flag and think again 1 s later,
/// keep skill cooldowns, turn at "GroundWall" markers, throw skill objects and ask their stage's spawners for the
/// larger skills. The named classes give their draws, their dispatch order, their speeds and timings.
/// </summary>
public abstract class ChasingBossCore : BossCore
{
    const float Near = 1e-5f;
    /// <summary>A throw's push: the boss's speed times this.</summary>
    const float ThrowFactor = 3f;

    /// <summary>True while the body faces -x, as the art is drawn.</summary>
    protected bool facingRight = true;
    protected bool isAtkMoving;
    protected bool BosMov;
    protected bool BosATK;
    protected bool BosSkill1;
    protected bool BosSkill2;
    /// <summary>Skill cooldowns: set when a skill runs, cleared by its cancel call.</summary>
    protected bool BosSkilling1;
    protected bool BosSkilling2;
    public Transform? Skill1Point;
    public GameObject? BossATKCollider;

    /// <summary>True for the bosses that dispatch each physics step; false for those that dispatch each frame.</summary>
    protected abstract bool DispatchOnStep { get; }

    /// <summary>Runs the action of the first set flag, in the class's order.</summary>
    protected abstract void Dispatch();

    /// <summary>Whether the attack's end hides <see cref="BossATKCollider"/> (the boss whose attack shows it).</summary>
    protected virtual bool AttackHidesCollider => false;

    public bool GetFacingRight() => facingRight;

    protected override void Update()
    {
        BossFlip();
        if (!isDestroyed) DeathMon();
        if (!DispatchOnStep && CanAct) Dispatch();
    }

    protected override void FixedUpdate()
    {
        if (DispatchOnStep && CanAct) Dispatch();
    }

    /// <summary>The player's position, or the origin when there is no player.</summary>
    protected static Vector3 PlayerAt()
    {
        var player = GameObject.FindWithTag("Player");
        return player is not null ? player.transform.position : Vector3.Zero;
    }

    /// <summary>Turns toward the player; a player straight above or below changes nothing.</summary>
    void BossFlip()
    {
        float dx = PlayerAt().X - transform.position.X;
        if ((dx < 0f && !facingRight) || (dx > 0f && facingRight)) Flip();
    }

    void Flip()
    {
        facingRight = !facingRight;
        var s = transform.localScale;
        transform.localScale = new Vector3(-s.X, s.Y, s.Z);
    }

    /// <summary>Runs at the player's bearing in the plane: the horizontal speed drops when the player is far above or below.</summary>
    protected void Chase(float factor)
    {
        if (!rigid.IsAlive()) return;
        var player = PlayerAt();
        var d = new Vector2(player.X - transform.position.X, player.Y - transform.position.Y);
        float length = d.Length();
        var u = length > Near ? d / length : Vector2.Zero;
        rigid.velocity = new Vector2(u.X * moveSpeed * factor, rigid.velocityY);
    }

    /// <summary>
    /// One run of a continuous action: it runs again on every frame or step while its flag stays set, and every run
    /// schedules its end once more, so the end calls keep arriving for as long again after the first one.
    /// </summary>
    protected void RunAction(string animBool, float factor, string endCall, float endDelay, bool cancelThink)
    {
        isAtkMoving = true;
        if (anim.IsAlive()) anim.SetBool(animBool, true);
        Chase(factor);
        if (cancelThink) CancelInvoke(nameof(Think));
        Invoke(endCall, endDelay);
    }

    /// <summary>The action is over: the flag clears and the boss thinks again 1 s later.</summary>
    protected void EndAction()
    {
        isAtkMoving = false;
        Invoke(nameof(Think), 1f);
    }

    void BossMoveCancel()
    {
        if (anim.IsAlive()) anim.SetBool("BosMOV", false);
        BosMov = false;
        EndAction();
    }

    void BossATKCancel()
    {
        if (anim.IsAlive()) anim.SetBool("BosATK", false);
        if (AttackHidesCollider) ShowAttackCollider(false);
        BosATK = false;
        EndAction();
    }

    void BossActionCancel() => isAtkMoving = false;

    void Bossskill1CancelAction() => BosSkilling1 = false;

    void Bossskill2CancelAction() => BosSkilling2 = false;

    protected void ShowAttackCollider(bool shown)
    {
        if (BossATKCollider.IsAlive()) BossATKCollider.SetActive(shown);
    }

    /// <summary>
    /// Throws a skill object from <see cref="Skill1Point"/> toward the player's side: with no player nothing is
    /// taken; a player straight above gets no push.
    /// </summary>
    protected void Skill1ing(Func<GameObject?> take)
    {
        var player = GameObject.FindWithTag("Player");
        if (player is null) return;
        var from = Skill1Point.IsAlive() ? Skill1Point.position : transform.position;
        float dx = player.transform.position.X - from.X;
        var thrown = take();
        if (thrown is null) return;
        thrown.transform.position = from;
        float s = dx > Near ? 1f : dx < -Near ? -1f : 0f;
        if (thrown.GetComponent<Rigidbody2D>() is { } body)
            body.AddForce(new Vector2(s * moveSpeed * ThrowFactor, 0f), ForceMode2D.Impulse);
    }

    /// <summary>A "GroundWall" marker turns the boss 1 s later; the next frame turns it back toward the player.</summary>
    protected void MTurn(Collider2D other)
    {
        if (other.CompareTag("GroundWall")) Invoke(nameof(Flip), 1f);
    }
}
