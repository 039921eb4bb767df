using System.Collections;
using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The flown stages' player character: it flies in four directions at one speed per axis, always faces right, throws
/// its hand item to the right on a fixed interval by itself and fires the equipped skill; kills charge its skill (the
/// run manager adds one on every eighth). It wears the equipped hat. Death disables it; the firing routine runs on
/// and fires nothing until the revive.
/// </summary>
public class PlayerFlyController : PlayerCharacterCore
{
    /// <summary>Flying speed less than the save record's running speed.</summary>
    const float SpeedBelowRun = 3f;
    /// <summary>A throw's push over the hand item's speed.</summary>
    const float ShotPush = 1.5f;
    /// <summary>The quickest hand item's delay: the wait used when the record gives none.</summary>
    internal static readonly float SmallestDelay = ItemCatalogue.AtkItems.Min(r => r.Delay);

    public float maxSpeed = 5f;
    internal bool isLRMoving;
    internal bool isUDMoving;
    /// <summary>Last horizontal and vertical direction taken: -1 or +1.</summary>
    internal int inputMove1;
    internal int inputMove2;
    internal bool isLeftMoving;
    internal bool isRighttMoving;
    internal bool isUpMoving;
    internal bool isDownMoving;

    Rigidbody2D? rigid;
    Animator? anim;
    bool warnedDelay;

    /// <summary>Shots fired so far (the throws the firing routine launched).</summary>
    internal int ShotsFired { get; private set; }

    protected override void Start()
    {
        rigid = GetComponent<Rigidbody2D>();
        anim = GetComponent<Animator>();
        var data = FindObjectOfType<PlayerData>();
        if (data != null)
        {
            maxSpeed = data.playerMoveSpeed - SpeedBelowRun;
            TakeSkillValues(data);
        }
        if (virtualJoystick == null) TakeControls(FindObjectOfType<PlayerControls>());
        StartCoroutine(Firing());
    }

    /// <summary>Picks up the flown stage's on-screen controls (the ones already set are kept).</summary>
    public void TakeControls(PlayerControls? controls)
    {
        if (controls == null) return;
        virtualJoystick ??= controls.virtualJoystick;
        SKillNoneBtn ??= controls.SKillNoneBtn;
        SKillOnBtn ??= controls.SKillOnBtn;
        if (SkillState.Length == 0) SkillState = controls.SkillState;
    }

    protected override void Update()
    {
        if (Input.GetButtonDown("Skill")) StartSkill(markFirst: true);
        OnDamaged();
        SkillCountImage();
        MobilJoyStick();
    }

    protected override void FixedUpdate()
    {
        MoveHorizontal();
        MoveVertical();
    }

    /// <summary>The on-screen skill button.</summary>
    public void SkillButtonDown()
    {
        if (PlayerDeath) return;
        StartSkill(markFirst: true);
    }

    // ----- Flying -----

    void MoveHorizontal()
    {
        int direction = 0;
        if (Input.GetButton("MoveLeft") || (isLeftMoving && !PlayerDeath)) direction = -1;
        else if (Input.GetButton("MoveRight") || (isRighttMoving && !PlayerDeath)) direction = 1;
        if (direction == 0)
        {
            isLRMoving = false;
            if (rigid != null) rigid.velocityX = 0f;
            return;
        }
        inputMove1 = direction;
        isLRMoving = true;
        if (rigid != null) rigid.velocityX = maxSpeed * direction;
    }

    void MoveVertical()
    {
        if (Input.GetButton("Down") || (isDownMoving && !PlayerDeath))
        {
            inputMove2 = -1;
            isUDMoving = true;
            SetLean(up: false, down: true);
        }
        else if (Input.GetButton("Jump") || (isUpMoving && !PlayerDeath))
        {
            inputMove2 = 1;
            isUDMoving = true;
            SetLean(up: true, down: false);
        }
        else
        {
            isUDMoving = false;
            SetLean(up: false, down: false);
        }
        if (rigid != null) rigid.velocityY = isUDMoving ? maxSpeed * inputMove2 : 0f;
    }

    void SetLean(bool up, bool down)
    {
        if (anim == null) return;
        anim.SetBool("ChFUp", up);
        anim.SetBool("ChFDown", down);
    }

    void MobilJoyStick()
    {
        float x = virtualJoystick.IsAlive() ? virtualJoystick.Horizontal() : 0f;
        float y = virtualJoystick.IsAlive() ? virtualJoystick.Vertical() : 0f;
        isRighttMoving = x > 0f;
        isLeftMoving = x < 0f;
        isUpMoving = y > 0f;
        isDownMoving = y < 0f;
    }

    // ----- Shots -----

    /// <summary>Waits the hand item's delay, read anew before every wait, then shoots; never ends by itself.</summary>
    IEnumerator Firing()
    {
        while (true)
        {
            yield return new WaitForSeconds(ShotDelay());
            Atking();
        }
    }

    /// <summary>The record's hand-item delay; none, zero or less is the quickest catalogue delay, so the routine always waits.</summary>
    float ShotDelay()
    {
        var data = PlayerData.instance;
        float delay = data.IsAlive() ? data.HandItemDelay : 0f;
        if (delay > 0f && float.IsFinite(delay)) return delay;
        if (!warnedDelay)
        {
            warnedDelay = true;
            Log.Warn($"No hand-item delay in the save record; the flyer fires every {SmallestDelay} s");
        }
        return SmallestDelay;
    }

    void Atking()
    {
        if (PlayerDeath || SkillLocked) return;
        var data = PlayerData.instance;
        var pool = PoolPlayer.instance;
        if (!data.IsAlive() || !pool.IsAlive()) return;
        PlayerSounds.PlayerWallhit();
        var shot = pool.GetPlayerLATK(data.equippedAtksItem);
        if (!shot.IsAlive()) return;
        var at = atkingPoint != null ? atkingPoint.position : transform.position;
        shot.transform.position = new Vector3(at.X, at.Y, 0f);
        shot.GetComponent<Rigidbody2D>()?.AddForce(new Vector2(data.HandItemSpeed * ShotPush, 0f), ForceMode2D.Impulse);
        ShotsFired++;
    }
}
