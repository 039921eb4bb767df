/*
 * Turns buttons and the on-screen stick into the walking player's velocity, animator parameters,
 * thrown items and parries, while the base class keeps the skill, its charges and the hurt flag.
 * Awake and Start gather components, save values and controls; Update then runs the input handlers
 * and refreshes the state they read on the next frame. A physics probe for the "Ground" layer
 * divides ground actions from air actions, so without that layer jumps and skills stay shut. Timed
 * states end through Invoke by method name or a coroutine, so renaming an invoked method means
 * changing its string too.
 */
using System.Collections;
using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The walking player: runs, jumps, dashes in the air, throws its hand item with alternating hands, parries downward
/// while falling (the bounce charges the skill) and fires the equipped skill. Reads the named buttons every frame and
/// the on-screen buttons and stick through the calls below.
/// </summary>
public class PlayerController : PlayerCharacterCore
{
    const float ParryBounce = 17f;
    const float ParryFallBoost = 1.5f;
    /// <summary>
    /// Divides the running speed for a throw's lunge: a maxSpeed of 6 gives 6 / 1.5 = 4.
    /// </summary>
    const float LungeDivisor = 1.5f;
    /// <summary>
    /// Shorter than AttackingTime, so the next throw may start while the last one still holds off
    /// running.
    /// </summary>
    const float ThrowReopen = 0.2f;
    const float AttackingTime = 0.4f;
    const float DashWindow = 0.5f;
    const float SpawnRise = 15f;
    const float SkillScale = 0.4f;
    const string MonsterTag = "Monster";

    static readonly WaitForSeconds ThrowGate = new(ThrowReopen);
    static readonly Vector2 GroundProbe = new(1f, 1f);

    public float jumpPower;
    /// <summary>What a parry's circle found (kept, so a parry allocates nothing).</summary>
    readonly List<Collider2D> parryFound = new(16);
    /// <summary>
    /// Must agree with the sign of the transform's x scale; Flip changes both together, and throws
    /// and skill objects take their direction from this flag.
    /// </summary>
    internal bool facingRight = true;
    /// <summary>
    /// 1 from a key jump until a grounded frame without a new press, otherwise 0.
    /// </summary>
    internal int isJump;
    internal bool isMoving;
    internal bool isLeftMoving;
    internal bool isRighttMoving;
    /// <summary>Last horizontal direction taken: -1 left, +1 right; 0 only before the first move.</summary>
    internal int inputMove;
    /// <summary>
    /// Filled from the save record in Start. At 0, its value without a record, running and the
    /// throw's lunge give no speed.
    /// </summary>
    internal float maxSpeed;
    public float DeshPower = 12f;
    /// <summary>
    /// True during the dash window; it shuts out the stick, which would otherwise overwrite the
    /// dash's speed with running speed.
    /// </summary>
    internal bool PlayerDesh;
    public GameObject? JumpBTN;
    public GameObject? DeshBTN;
    /// <summary>
    /// Holds off running and turning after a throw, so the lunge's speed is not overwritten.
    /// </summary>
    internal bool isAttacking;
    public Transform? attackPosition;
    /// <summary>The parry circle's diameter is its x.</summary>
    public Vector2 attackBoxSize;
    /// <summary>Which hand throws next: 1 left, 2 right.</summary>
    internal int currentAttack = 1;
    internal bool canUseATK = true;
    internal bool skillMonCount;
    public PlayerEFF? playerEFF;
    public Transform? PlayerGroundCheck;

    Rigidbody2D? rigid;
    Animator? anim;
    AudioSource? footsteps;
    CapsuleCollider2D? capsule;
    int groundMask;
    int groundLayer = -1;
    readonly List<GameObject> struck = new(4);

    protected override void Awake() => TakeParts();

    protected override void Start()
    {
        // Repeats Awake's search for whatever was still missing then; parts already found are
        // kept.
        TakeParts();
        var data = FindObjectOfType<PlayerData>();
        if (data != null)
        {
            maxSpeed = data.playerMoveSpeed;
            TakeSkillValues(data);
        }
        if (virtualJoystick == null) TakeControls(FindObjectOfType<PlayerControls>());
    }

    void TakeParts()
    {
        rigid ??= GetComponent<Rigidbody2D>();
        anim ??= GetComponent<Animator>();
        footsteps ??= GetComponent<AudioSource>();
        capsule ??= GetComponent<CapsuleCollider2D>();
        if (groundLayer < 0)
        {
            groundLayer = LayerMask.NameToLayer("Ground");
            // A layer number becomes a one-bit mask, so layer 8 gives 256. A missing layer gives
            // 0, which IsGrounded answers with false, and groundLayer stays -1, which matches no
            // object's layer.
            groundMask = groundLayer >= 0 ? 1 << groundLayer : 0;
        }
    }

    /// <summary>Picks up the on-screen controls built for the stage (the ones already set are kept).</summary>
    public void TakeControls(PlayerControls? controls)
    {
        if (controls == null) return;
        virtualJoystick ??= controls.virtualJoystick;
        JumpBTN ??= controls.JumpBTN;
        DeshBTN ??= controls.DeshBTN;
        SKillNoneBtn ??= controls.SKillNoneBtn;
        SKillOnBtn ??= controls.SKillOnBtn;
        if (SkillState.Length == 0) SkillState = controls.SkillState;
    }

    /// <summary>
    /// The order matters: OnDamaged must precede SkillCountImage, which reads the hurt flag to
    /// decide whether a skill may fire. The stick is read last, so its direction moves the player
    /// on the following frame.
    /// </summary>
    protected override void Update()
    {
        HandleJumpInput();
        HandleMoveInput();
        HandleAttackInput();
        HandleSkillAttackInput();
        HandleDashInput();
        IsGrounded();
        CheckGround();
        OnDamaged();
        SkillCountImage();
        MobilJoyStick();
    }

    /// <summary>
    /// Update no longer runs to stop the step sound once the player is disabled.
    /// </summary>
    protected override void OnDisable() => StopFootsteps();

    // ----- Jumping -----

    void HandleJumpInput()
    {
        bool grounded = IsGrounded();
        // A falling frame ends the rise animation. In the air nothing more happens; on touching
        // ground the idle trigger fires and the jump key is still read below.
        if (rigid != null && rigid.velocityY < 0f)
        {
            anim?.SetBool("PJmpU", false);
            if (!grounded) return;
            anim?.SetTrigger("PIdle");
        }
        if (!grounded) return;
        if (SkillLocked)
        {
            // Zeroed on every grounded frame of the lock, so leftover speed cannot slide the
            // player during the skill.
            if (rigid != null) rigid.velocity = Vector2.Zero;
            return;
        }
        bool pressed = Input.GetButtonDown("Jump");
        if (isJump == 0 && pressed)
        {
            Jump();
            isJump = 1;
            return;
        }
        if (isJump == 1 && !pressed) isJump = 0;
    }

    void Jump()
    {
        // The impulse adds to the present velocity instead of replacing it.
        rigid?.AddForce(new Vector2(0f, jumpPower), ForceMode2D.Impulse);
        anim?.SetBool("PJmpU", true);
        if (playerEFF.IsAlive()) playerEFF.OnEffJmp();
        PlayerSounds.PlayerJump();
    }

    /// <summary>The on-screen jump: jumps from the ground and opens the dash window for half a second.</summary>
    public void JumpButton()
    {
        if (!IsGrounded() || PlayerDeath) return;
        if (SkillLocked)
        {
            if (rigid != null) rigid.velocity = Vector2.Zero;
            return;
        }
        Jump();
        if (JumpBTN != null) JumpBTN.SetActive(false);
        if (DeshBTN != null) DeshBTN.SetActive(true);
        // Swaps the buttons back and also ends a dash begun in the meantime.
        Invoke("JumpDeshBTNReturn", DashWindow);
    }

    /// <summary>The air dash: a burst of speed in the last direction taken.</summary>
    public void DeshButton()
    {
        if (IsGrounded() || PlayerDeath) return;
        // Before the first move inputMove is 0, so the dash then has no horizontal speed.
        if (rigid != null) rigid.velocityX = DeshPower * inputMove;
        anim?.SetBool("PDesh", true);
        PlayerSounds.PlayerCastingattack();
        PlayerDesh = true;
    }

    /// <summary>The dash key: the same dash, closing after the same half second as the on-screen window.</summary>
    void HandleDashInput()
    {
        if (!Input.GetButtonDown("Dash") || IsGrounded() || PlayerDeath) return;
        DeshButton();
        // A pending call from the on-screen jump is left to close the dash: jump at 0 s, dash key
        // at 0.3 s, and it ends at 0.5 s. A second call would end a later dash early.
        if (!IsInvoking("JumpDeshBTNReturn")) Invoke("JumpDeshBTNReturn", DashWindow);
    }

    public void JumpDeshBTNReturn()
    {
        if (JumpBTN != null) JumpBTN.SetActive(true);
        if (DeshBTN != null) DeshBTN.SetActive(false);
        PlayerDesh = false;
        anim?.SetBool("PDesh", false);
    }

    /// <summary>On frames that fall: "PJmpD" says whether the player is in the air.</summary>
    void CheckGround()
    {
        if (rigid == null || rigid.velocityY >= 0f) return;
        anim?.SetBool("PJmpD", !IsGrounded());
    }

    public bool IsGrounded()
    {
        if (groundMask == 0) return false;
        var at = PlayerGroundCheck != null ? PlayerGroundCheck.position : transform.position;
        return Physics2D.OverlapCapsule(new Vector2(at.X, at.Y), GroundProbe, CapsuleDirection2D.Vertical, 0f, groundMask) != null;
    }

    // ----- Running -----

    void HandleMoveInput()
    {
        int direction = 0;
        bool stickWorks = !PlayerDeath && !PlayerDesh;
        // Left wins when both directions are held. The keys skip the stick's death and dash
        // conditions.
        if (Input.GetButton("MoveLeft") || (isLeftMoving && stickWorks)) direction = -1;
        else if (Input.GetButton("MoveRight") || (isRighttMoving && stickWorks)) direction = 1;

        if (direction == 0)
        {
            isMoving = false;
            StopFootsteps();
            anim?.SetBool("PMov", false);
            return;
        }
        // Stored before the early returns below, so a throw or dash uses the newest direction even
        // when running is held off. It is kept when input stops, so a standing throw still lunges.
        inputMove = direction;
        isMoving = true;
        if (isAttacking)
        {
            StopFootsteps();
            anim?.SetBool("PMov", false);
            return;
        }
        if (SkillLocked)
        {
            if (rigid != null) rigid.velocity = Vector2.Zero;
            anim?.SetBool("PMov", false);
            return;
        }
        if (rigid != null) rigid.velocityX = maxSpeed * direction;
        if ((direction > 0 && !facingRight) || (direction < 0 && facingRight)) Flip();
        // The volume is read when the sound starts, so a changed setting is heard from the next
        // start.
        if (footsteps != null && !footsteps.isPlaying && IsGrounded())
        {
            footsteps.volume = PlayerSounds.StepVolume();
            footsteps.Play();
        }
        anim?.SetBool("PMov", true);
    }

    public void Flip()
    {
        facingRight = !facingRight;
        var s = transform.localScale;
        transform.localScale = new Vector3(-s.X, s.Y, s.Z);
    }

    void StopFootsteps()
    {
        // Also reached from OnDisable, hence the check that the audio source is still alive.
        if (footsteps.IsAlive() && footsteps.isPlaying) footsteps.Stop();
    }

    void MobilJoyStick()
    {
        float x = virtualJoystick.IsAlive() ? virtualJoystick.Horizontal() : 0f;
        isRighttMoving = x > 0f;
        isLeftMoving = x < 0f;
    }

    // ----- Throws and the parry -----

    void HandleAttackInput()
    {
        if (Input.GetButtonDown("Attack")) Attack(onScreen: false);
    }

    public void AttackButtonDown() => Attack(onScreen: true);

    void Attack(bool onScreen)
    {
        // "PJmpD" holds what CheckGround last wrote, as attacks are handled before it in Update.
        // Without an animator an air attack becomes a throw. The parry branch comes first, so the
        // throw gate does not hold it back.
        if (!IsGrounded() && anim != null && anim.GetBool("PJmpD") && !PlayerDeath)
        {
            Parry(onScreen);
            return;
        }
        if (SkillLocked || !canUseATK || PlayerDeath) return;
        if (onScreen) PlayerSounds.PlayerCastingattack();
        Throw();
    }

    void Throw()
    {
        if (rigid != null) rigid.velocityX = maxSpeed * inputMove / LungeDivisor;
        isAttacking = true;
        if (currentAttack == 1)
        {
            anim?.SetTrigger("PAtk1");
            LlAtking();
        }
        else
        {
            anim?.SetTrigger(currentAttack == 2 ? "PAtk2" : "PAtk" + currentAttack);
            if (currentAttack == 2) RlAtking();
        }
        canUseATK = false;
        // Runs 1, 2, 1, 2: from 2 the next value would be 3, which wraps to 1.
        currentAttack = currentAttack + 1 >= 3 ? 1 : currentAttack + 1;
        StartCoroutine(ReopenThrows());
        // Drops the previous throw's reset. With throws at 0 s and 0.2 s, the first reset would
        // end the second throw at 0.4 s instead of 0.6 s.
        CancelInvoke("ResetIsAttacking");
        Invoke("ResetIsAttacking", AttackingTime);
    }

    IEnumerator ReopenThrows()
    {
        yield return ThrowGate;
        canUseATK = true;
    }

    public void ResetIsAttacking() => isAttacking = false;

    void LlAtking()
    {
        var data = PlayerData.instance;
        var pool = PoolPlayer.instance;
        if (!data.IsAlive() || pool == null) return;
        Launch(pool.GetPlayerLATK(data.equippedAtksItem), data.HandItemSpeed);
    }

    void RlAtking()
    {
        var data = PlayerData.instance;
        var pool = PoolPlayer.instance;
        if (!data.IsAlive() || pool == null) return;
        Launch(pool.GetPlayerRATK(data.equippedAtksItem), data.HandItemSpeed);
    }

    void Launch(GameObject? thrown, float speed)
    {
        if (!thrown.IsAlive()) return;
        var at = atkingPoint != null ? atkingPoint.position : transform.position;
        thrown.transform.position = new Vector3(at.X, at.Y, 0f);
        // The scale is set for both directions, so a pooled item's earlier facing does not carry
        // over.
        thrown.transform.localScale = facingRight ? new Vector3(1f, 1f, 0f) : new Vector3(-1f, 1f, 0f);
        thrown.GetComponent<Rigidbody2D>()?.AddForce(new Vector2(facingRight ? speed : -speed, 0f), ForceMode2D.Impulse);
    }

    void Parry(bool onScreen)
    {
        // Speeds up the fall, -8 becoming -12; this stands when the parry finds no monster and is
        // replaced by the bounce when it does.
        if (rigid != null) rigid.velocityY *= ParryFallBoost;
        anim?.SetTrigger("PParrying");
        PlayerSounds.PlayerParryingCast();

        var centre = ParryCentre();
        float radius = attackBoxSize.X * 0.5f;
        bool connects = false;
        Physics2D.OverlapCircleNonAlloc(centre, radius, parryFound);
        foreach (var c in parryFound)
        {
            if (!c.CompareTag(MonsterTag)) continue;
            connects = true;
            break;
        }
        parryFound.Clear();
        if (!connects) return;

        // However many monsters stand in the circle, one parry bounces once, strikes each once and charges once.
        if (!onScreen) PlayerSounds.PlayerAttackParrying();
        if (rigid != null) rigid.velocityY = ParryBounce;
        ATDmg();
        var tutorial = FindObjectOfType<TutorialManager>();
        if (tutorial != null) tutorial.ParringSuccessCheck();
        var mainCamera = Camera.main;
        // Shifts the view by at most 2 * 0.1 = 0.2 on each axis for 0.1 s.
        if (mainCamera != null) mainCamera.GetComponent<MobileCameraAdjust>()?.ShakeCamera(0.1f, 0.1f);
        // No charge is earned off the normal layer, as when hurt. The layer is read directly
        // because onDMG is refreshed later in Update.
        if (gameObject.layer == GameLayers.Player)
        {
            skillMonCount = true;
            SkillAdd = Math.Min(SkillAdd + 1, SkillMaxAdd);
            SkillCountImage();
        }
        skillMonCount = false;
    }

    Vector2 ParryCentre()
    {
        var p = attackPosition != null ? attackPosition.position : transform.position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The parry strike: every monster object in the circle, each once.</summary>
    void ATDmg()
    {
        var dispatcher = FindObjectOfType<PlayerMonDMG>();
        if (dispatcher == null) return;
        struck.Clear();
        // Targets are gathered before any is struck, so the strikes' effects cannot disturb the
        // search. A monster with two colliders is found twice but listed once.
        foreach (var c in Physics2D.OverlapCircleAll(ParryCentre(), attackBoxSize.X * 0.5f))
        {
            var target = c.gameObject;
            if (!target.CompareTag(MonsterTag) || struck.Contains(target)) continue;
            struck.Add(target);
        }
        // An earlier strike may have removed a later target, so each is checked again just before
        // its own.
        foreach (var target in struck)
            if (target.IsAlive()) dispatcher.ParringDeal(target);
        struck.Clear();
    }

    // ----- Skills -----

    void HandleSkillAttackInput()
    {
        if (Input.GetButtonDown("Skill")) FireSkill();
    }

    public void SkillButtonDown() => FireSkill();

    void FireSkill()
    {
        if (!IsGrounded() || PlayerDeath) return;
        // With markFirst false, SkillING is still unset while the skill's object starts, so
        // SkillLocked reads false until StartSkill sets it afterwards.
        StartSkill(markFirst: false);
    }

    protected override void ScaleSkill(Transform skill) =>
        skill.localScale = facingRight ? new Vector3(SkillScale, SkillScale, 0f) : new Vector3(-SkillScale, SkillScale, 0f);

    /// <summary>
    /// "PSkill2" is a bool that stays on until cleared, unlike the "PSkill" trigger, so the skill's
    /// end must switch it off.
    /// </summary>
    protected override void OnSkillEnd() => anim?.SetBool("PSkill2", false);

    public void PlayerSkillAni1() => anim?.SetTrigger("PSkill");

    public void PlayerSkillAni2() => anim?.SetBool("PSkill2", true);

    public void PlayerSkillAni2Off() => anim?.SetBool("PSkill2", false);

    // ----- Revive -----

    /// <summary>The revive's jump into view.</summary>
    public void PlayerSpawnAnimation()
    {
        if (rigid != null) rigid.velocityY = SpawnRise;
        anim?.SetTrigger("PSpawn");
    }

    // ----- One-way ground -----

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        // Touching ground while the feet are clear of it, as on a jump from below, makes the
        // capsule a trigger that passes through. A grounded player stays solid.
        if (capsule == null || other.gameObject.layer != groundLayer || IsGrounded()) return;
        capsule.isTrigger = true;
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (capsule == null || other.gameObject.layer != groundLayer) return;
        // Solid again once the capsule has left the ground collider, so the player can land on it.
        capsule.isTrigger = false;
    }
}
