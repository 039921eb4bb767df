using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>The walking player and its stage pieces: the player object, the stage services, the HUD pieces, the on-screen controls and the camera.</summary>
public static class PlayerTemplate
{
    public const string PlayerName = "Player";
    /// <summary>Body and hat draw above the scenery and the monsters.</summary>
    public const int SortingOrder = 40;

    const float JumpPower = 16f;
    const float GravityScale = 3.5f;
    const float ParryCircle = 1.8f;
    static readonly Vector2 CapsuleSize = new(0.55f, 0.94f);

    /// <summary>
    /// Builds the player object (tag "Player", layer 3) with its feet at <paramref name="position"/>, and beside it
    /// the jump dust that the player leaves behind.
    /// </summary>
    public static GameObject Create(Vector3 position)
    {
        PlayerLook.EnsureReady();
        var go = new GameObject(PlayerName) { tag = "Player", layer = GameLayers.Player };
        go.transform.position = position;

        var body = go.AddComponent<SpriteRenderer>();
        body.sortingOrder = SortingOrder;
        body.sprite = PlayerLook.Picture("Player/Idle");
        var anim = go.AddComponent<Animator>();
        anim.runtimeAnimatorController = PlayerLook.Body;

        var rigid = go.AddComponent<Rigidbody2D>();
        rigid.gravityScale = GravityScale;
        rigid.freezeRotation = true;
        var capsule = go.AddComponent<CapsuleCollider2D>();
        capsule.size = CapsuleSize;
        capsule.offset = new Vector2(0f, CapsuleSize.Y / 2f);

        var steps = go.AddComponent<AudioSource>();
        steps.playOnAwake = false;
        steps.loop = true;
        steps.clip = AudioLibrary.Get(PlayerLook.FootstepSound);

        WearHat(go, body);

        var controller = go.AddComponent<PlayerController>();
        controller.jumpPower = JumpPower;
        controller.attackBoxSize = new Vector2(ParryCircle, ParryCircle);
        controller.PlayerGroundCheck = Point(go, "GroundCheck", new Vector2(0f, 0.35f));
        controller.attackPosition = Point(go, "AttackPosition", new Vector2(0f, -0.1f));
        controller.atkingPoint = Point(go, "AtkingPoint", new Vector2(0.7f, 0.55f));
        controller.skillingPoint = Point(go, "SkillingPoint", new Vector2(0f, 0.5f));

        AddHealth(go, 0.55f);

        controller.playerEFF = CreateJumpDust(position);
        return go;
    }

    /// <summary>The hat's skeleton over the body, with the anchor that keeps the hat on the head frame by frame.</summary>
    internal static void WearHat(GameObject go, SpriteRenderer body)
    {
        var skeleton = go.AddComponent<SkeletonAnimation>();
        skeleton.initialSkinName = ItemCatalogue.SkinNameFor("ballcap");
        skeleton.sortingOrder = SortingOrder;
        var anchor = go.AddComponent<HatAnchor>();
        anchor.body = body;
        anchor.skeleton = skeleton;
    }

    /// <summary>The player's health, with its hit flash at <paramref name="flashY"/> over the feet.</summary>
    internal static void AddHealth(GameObject go, float flashY)
    {
        var hp = go.AddComponent<PlayerHP>();
        var flash = GameObject.Create("DmgEffect", go.transform, new Vector3(0f, flashY, 0f));
        var flashRenderer = flash.AddComponent<SpriteRenderer>();
        flashRenderer.sprite = PlayerLook.Picture("Player/HitBurst");
        flashRenderer.sortingOrder = SortingOrder + 2;
        flash.SetActive(false);
        hp.DmgEffect = flash;
    }

    internal static Transform Point(GameObject owner, string name, Vector2 at) => GameObject.Create(name, owner.transform, new Vector3(at, 0f)).transform;

    static PlayerEFF CreateJumpDust(Vector3 position)
    {
        var go = new GameObject("PlayerEFF");
        go.transform.position = new Vector3(position.X, position.Y - 1f, 0f);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sortingOrder = SortingOrder - 1;
        go.AddComponent<Animator>().runtimeAnimatorController = PlayerLook.JumpDust;
        return go.AddComponent<PlayerEFF>();
    }

    /// <summary>
    /// Adds what a walked stage needs once: the damage dispatcher, the skill values, the pool of throws and skill
    /// objects, the player locator and the hat applier.
    /// </summary>
    public static void CreateStageServices(GameObject player)
    {
        CreatePlayerServices(player);
        new GameObject("HeadItem").AddComponent<HeadItemStage>();
    }

    /// <summary>What every stage's player needs, whoever wears the hat: the dispatcher, the skill values, the pool and the locator.</summary>
    internal static void CreatePlayerServices(GameObject player)
    {
        new GameObject("PlayerMonDMG").AddComponent<PlayerMonDMG>();
        new GameObject("PlayervalueManager").AddComponent<PlayervalueManager>();
        var pool = new GameObject("PoolPlayer").AddComponent<PoolPlayer>();
        pool.playerLAtkTemplates = PlayerThrows.Left;
        pool.playerRAtkTemplates = PlayerThrows.Right;
        pool.playerSkillTemplates = PlayerSkills.Templates;
        var holder = new GameObject("PlayerPosition").AddComponent<PlayerPosition>();
        holder.Player = player;
    }

    /// <summary>On-screen controls (stick bottom left; jump, dash, attack, skill bottom right) on a HUD canvas.</summary>
    public static void CreateControls(Transform canvas) => PlayerHud.CreateControls(canvas);

    /// <summary>HUD pieces owned by the player's health and kills: hearts top left, kill count under the coins.</summary>
    public static void CreateHudPieces(Transform hudRoot) => PlayerHud.CreateHudPieces(hudRoot);

    /// <summary>Makes the stage camera follow the player inside the given bounds, starting on it.</summary>
    public static void AttachCamera(GameObject camera, GameObject player, Vector2 minPosition, Vector2 maxPosition)
    {
        var follow = camera.GetComponent<MobileCameraAdjust>() ?? camera.AddComponent<MobileCameraAdjust>();
        follow.target = player.transform;
        follow.minPosition = minPosition;
        follow.maxPosition = maxPosition;
        follow.offset = CameraOffset;
        follow.smoothSpeed = CameraEasing;
        follow.SnapToTarget();
    }

    /// <summary>The camera a little ahead of and above the player, so the ground sits in the lower part of the view.</summary>
    internal static readonly Vector2 CameraOffset = new(1f, 2.5f);
    internal const float CameraEasing = 0.06f;
}
