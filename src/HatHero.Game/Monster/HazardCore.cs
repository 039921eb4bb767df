using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// What the enemies' short-lived projectiles and hazards share: their body and animator taken before the first frame,
/// the hit flag, the impact (a still body, the impact animation), the strike on the player, the removal calls and,
/// for those that have one, the lifetime that ends an object which struck nothing.
/// </summary>
public abstract class HazardCore : Behaviour
{
    /// <summary>How long a struck object stays for its impact.</summary>
    public const float ExitDelay = 0.3f;

    protected Rigidbody2D? rigid;
    public Animator? anim;
    /// <summary>The object has struck (the player, a wall or the ground).</summary>
    protected bool ATK;
    bool armed;

    /// <summary>Seconds an object that strikes nothing lives from its first frame; 0 for none.</summary>
    protected virtual float Lifetime => 0f;

    /// <summary>True once the object has struck.</summary>
    public bool HasStruck => ATK;

    protected override void Start()
    {
        anim = GetComponent<Animator>();
        rigid = GetComponent<Rigidbody2D>();
        Launch();
    }

    /// <summary>Runs once before the first frame, after the body and animator are taken.</summary>
    protected virtual void Launch() { }

    protected override void Update()
    {
        // One pending end from the first frame while nothing is struck: the same end a call re-armed on every frame
        // would bring, since the earliest of those fires first.
        if (!ATK)
        {
            if (armed || Lifetime <= 0f) return;
            armed = true;
            Invoke(nameof(NOTriggerExit), Lifetime);
        }
        else if (armed)
        {
            armed = false;
            CancelInvoke(nameof(NOTriggerExit));
        }
    }

    /// <summary>Stops the body and, when the class has one, sets its impact animation.</summary>
    protected void Stop(string? impactBool = null)
    {
        if (impactBool is not null && anim.IsAlive()) anim.SetBool(impactBool, true);
        if (rigid.IsAlive()) rigid.velocity = Vector2.Zero;
    }

    /// <summary>Whether the object is on the layer of that name.</summary>
    protected static bool OnLayer(GameObject touched, string layerName) => touched.layer == LayerMask.NameToLayer(layerName);

    /// <summary>The player struck: the hit sound and one hit through the player's health on the collider.</summary>
    protected static void StrikeTagged(Collider2D other, int damage)
    {
        MonsterKit.Play(BaseSfx.MonsterHit);
        MonsterKit.HurtTaggedPlayer(other, damage);
    }

    /// <summary>The player's layer struck: the hit sound and one hit through the touched object's health.</summary>
    protected static void StrikeOnLayer(GameObject touched, int damage)
    {
        MonsterKit.Play(BaseSfx.MonsterHit);
        if (touched.GetComponent<PlayerHP>() is { } hp) hp.MonTakeDamage(damage);
    }

    /// <summary>
    /// A first strike on an object on the player's layer: the body stopped (with the impact animation when given),
    /// the hit and the hit flag. False, and nothing done, for any other contact.
    /// </summary>
    protected bool StruckOnPlayerLayer(GameObject touched, int damage, string? impactBool = null)
    {
        if (!OnLayer(touched, "Player") || ATK) return false;
        Stop(impactBool);
        StrikeOnLayer(touched, damage);
        ATK = true;
        return true;
    }

    /// <summary>A first strike on an object on the player's layer that removes the object at once; false for any other contact.</summary>
    protected bool VanishedOnPlayerLayer(GameObject touched, int damage)
    {
        if (!StruckOnPlayerLayer(touched, damage)) return false;
        Destroy(gameObject);
        return true;
    }

    /// <summary>
    /// A first strike on a collider tagged "Player": the hit sound, the body stopped with its impact animation, the
    /// hit and the hit flag. False, and nothing done, for any other contact.
    /// </summary>
    protected bool StruckTaggedPlayer(Collider2D other, int damage, string impactBool)
    {
        if (!other.CompareTag("Player") || ATK) return false;
        MonsterKit.Play(BaseSfx.MonsterHit);
        Stop(impactBool);
        MonsterKit.HurtTaggedPlayer(other, damage);
        ATK = true;
        return true;
    }

    /// <summary>An impact on a wall or the ground: its sound, the body stopped (impact animation when given), the hit flag.</summary>
    protected void Impact(string? impactBool = null)
    {
        MonsterKit.Play(BaseSfx.PlayerWallhit);
        Stop(impactBool);
        ATK = true;
    }

    /// <summary>The removal <see cref="ExitDelay"/> after an impact.</summary>
    protected void ExitAfterImpact() => Invoke(nameof(OnExit), ExitDelay);

    protected void NOTriggerExit() => Destroy(gameObject);

    protected void OnExit() => Destroy(gameObject);
}
