using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// A projectile a monster throws: it flies on its thrower's push, strikes the player once, stops at a "Wall", passes
/// through the ground and goes 0.3 s after a strike or 5 s after its first frame when it strikes nothing.
/// </summary>
public class MonThrowSkill : Behaviour
{
    const float ExitDelay = 0.3f;

    Rigidbody2D? rigid;
    public Animator? anim;
    public int damageAmount = 1;
    bool ATK;
    public float AtkRange = 5f;

    protected override void Start()
    {
        anim = GetComponent<Animator>();
        rigid = GetComponent<Rigidbody2D>();
    }

    protected override void Update()
    {
        // Re-armed every frame until it strikes, so the first of these calls ends an unstruck flight.
        if (!ATK) Invoke(nameof(NOTriggerExit), AtkRange);
        else CancelInvoke(nameof(NOTriggerExit));
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag("Player") && !ATK)
        {
            MonsterKit.Play(BaseSfx.MonsterHit);
            Impact();
            MonsterKit.HurtTaggedPlayer(other, damageAmount);
            ATK = true;
            Invoke(nameof(OnExit), ExitDelay);
        }
        if (other.CompareTag("Wall"))
        {
            MonsterKit.Play(BaseSfx.PlayerWallhit);
            Impact();
            ATK = true;
            Invoke(nameof(OnExit), ExitDelay);
        }
    }

    void Impact()
    {
        if (anim.IsAlive()) anim.SetBool("MonSkl", true);
        if (rigid.IsAlive()) rigid.velocity = Vector2.Zero;
    }

    void NOTriggerExit() => Destroy(gameObject);

    void OnExit() => Destroy(gameObject);
}
