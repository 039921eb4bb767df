using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// What a thrown hand attack does once launched: it flies until it strikes the first monster it meets or a wall, or
/// until its range in seconds runs out, and removes itself. <see cref="PlayerLATK"/> and <see cref="PlayerRATK"/>
/// are the two hands.
/// </summary>
public abstract class PlayerThrow : Behaviour
{
    const string MonsterTag = "Monster";
    const string HitParameter = "DAtking 0";
    const float RemoveAfterContact = 0.5f;
    /// <summary>The hit colliders being switched off (kept, so switching them off allocates nothing).</summary>
    readonly List<Collider2D> hitColliders = new(4);

    public Animator? anim;
    public Rigidbody2D? rigid;
    /// <summary>Seconds the throw may fly without striking.</summary>
    public float AtkRange;
    /// <summary>The throw has struck a monster or a wall.</summary>
    public bool ATK;
    /// <summary>The hand item's name, for its sound.</summary>
    public string currentLATkName = "";
    /// <summary>The child carrying the hit collider; switched off on the first strike.</summary>
    public GameObject? ATKCollider;

    bool flightTimed;
    int wallLayer = -2;

    protected override void Start()
    {
        anim = GetComponent<Animator>();
        rigid = GetComponent<Rigidbody2D>();
        var data = FindObjectOfType<PlayerData>();
        if (data != null)
        {
            AtkRange = data.HandItemRange;
            currentLATkName = data.equippedAtksItem;
        }
        PlayerSounds.Item(currentLATkName);
    }

    protected override void Update()
    {
        if (ATK)
        {
            CancelInvoke("NOTriggerExit");
            return;
        }
        // The flight timer runs from the first frame; one call stands for the one scheduled every frame.
        if (!flightTimed)
        {
            flightTimed = true;
            Invoke("NOTriggerExit", AtkRange);
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var hit = other.gameObject;
        if (hit.CompareTag(MonsterTag) && !ATK)
        {
            PlayerSounds.MonsterHit();
            Stop();
            var dispatcher = FindObjectOfType<PlayerMonDMG>();
            if (dispatcher != null)
            {
                dispatcher.DealDamage(hit);
                dispatcher.DealSkyDamage(hit);
                dispatcher.DealBossDamage(hit);
                ATK = true;
            }
            SwitchOffHitCollider();
        }
        if (hit.IsAlive() && hit.layer == WallLayer)
        {
            PlayerSounds.PlayerWallhit();
            Stop();
            SwitchOffHitCollider();
            ATK = true;
        }
        Invoke("OnAtkingExit", RemoveAfterContact);
    }

    int WallLayer => wallLayer != -2 ? wallLayer : wallLayer = LayerMask.NameToLayer("Wall");

    void Stop()
    {
        anim?.SetBool(HitParameter, true);
        if (rigid != null) rigid.velocity = Vector2.Zero;
    }

    /// <summary>
    /// Turns the hit collider off. Its object stays active until the throw goes, so contacts already reported in the
    /// same step still arrive (a wall met together with a monster still sounds).
    /// </summary>
    void SwitchOffHitCollider()
    {
        if (!ATKCollider.IsAlive()) return;
        ATKCollider.GetComponents(hitColliders);
        for (int i = 0; i < hitColliders.Count; i++) hitColliders[i].enabled = false;
        hitColliders.Clear();
    }

    void NOTriggerExit() => Destroy(gameObject);

    void OnAtkingExit() => Destroy(gameObject);
}
