/*
 * Builds the stage in which the flying player is tested and gives access to its parts. The
 * constructor registers Build as the start scene and runs one frame. Build creates the sound, the
 * optional record, the run manager and a setup step that fills in the values, then the solids, the
 * player, the HUD and the camera. The properties look their component up at each call, and Dispose
 * restores the time scale before it ends the game.
 */
using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game.Tests.Player;

/// <summary>
/// A small open sky of its own: a floor and a ceiling 11 units apart and walls 20 units apart, the flying player from
/// <see cref="FlyingPlayerTemplate"/> with its stage services, hearts, controls and skill corner, a save record set up
/// for the test (running speed 8, a 0.5 s hand-item delay, long throws) and a run manager.
/// </summary>
internal sealed class FlyStage : IDisposable
{
    public const string SceneName = "FlyTest";
    public static readonly Vector3 Spawn = new(-4f, 4f, 0f);

    /// <summary>
    /// The data callback runs after the stage's own values are set, so it can override any of them.
    /// With withRecord false there is no record and the callback is not called.
    /// </summary>
    public FlyStage(Action<PlayerData>? data = null, bool withRecord = true)
    {
        Game = new HeadlessGame(new HeadlessGameOptions
        {
            StartScene = SceneName,
            Setup = loop =>
            {
                GameContent.Install(loop);
                loop.Scenes.Register(SceneName, _ => Build(data, withRecord));
            },
        });
        // Tests therefore start one frame into the stage, not at its very beginning.
        Game.RunFrame();
    }

    public HeadlessGame Game { get; }
    /// <summary>
    /// Null until Build has run; Flyer, Health and Body all depend on it.
    /// </summary>
    public GameObject PlayerObject { get; private set; } = null!;
    public PlayerFlyController Flyer => PlayerObject.GetComponent<PlayerFlyController>()!;
    public PlayerHP Health => PlayerObject.GetComponent<PlayerHP>()!;
    public Rigidbody2D Body => PlayerObject.GetComponent<Rigidbody2D>()!;
    public GameManager Run => Game.Find<GameManager>()!;
    public PlayerData Data => PlayerData.instance!;

    void Build(Action<PlayerData>? data, bool withRecord)
    {
        var audio = new GameObject("AudioManager").AddComponent<AudioManager>();
        audio.channels = 8;
        // One short silent clip for each BaseSfx value, in enum order, so no sound files are
        // needed.
        audio.BasesfxClips = Enum.GetValues<BaseSfx>().Select(m => (AudioClip?)AudioClip.Silent(m.ToString(), 0.05f, Synthesizer.SampleRate)).ToArray();
        if (withRecord) new GameObject("PlayerData").AddComponent<PlayerData>();
        new GameObject("GameManager").AddComponent<GameManager>();
        // The record is looked up when this delegate runs, not when it is assigned. The manager's
        // health is set either way, so a stage without a record still has a living player.
        new GameObject("Setup").AddComponent<StageSetup>().Apply = () =>
        {
            var record = PlayerData.instance;
            if (record != null)
            {
                record.equippedAtksItem = "NomalAtk";
                record.HandItemRange = 5f;
                record.HandItemSpeed = 12f;
                record.HandItemDelay = 0.5f;
                record.playerMoveSpeed = 8f;
                record.MaxSkillUse = 3;
                record.playerHP = 3;
                data?.Invoke(record);
            }
            EngineObject.FindObjectOfType<GameManager>()!.playerHP = 3;
        };

        // The floor's top is at -0.5 + 0.5 = 0 and the ceiling's underside at 11.5 - 0.5 = 11. The
        // walls' inner faces are at -10 and 10, so the spawn point is 4 above the floor and 6 from
        // the left wall.
        Solid("Floor", new Vector2(0f, -0.5f), new Vector2(24f, 1f), "Ground", "Ground");
        Solid("Ceiling", new Vector2(0f, 11.5f), new Vector2(24f, 1f), "Ground", "Ground");
        Solid("WallLeft", new Vector2(-10.5f, 5.5f), new Vector2(1f, 12f), "Wall", "Wall");
        // Shares the left wall's layer but not its tag, so a check by tag tells the two apart.
        Solid("WallRight", new Vector2(10.5f, 5.5f), new Vector2(1f, 12f), "Wall", "Untagged");

        PlayerObject = FlyingPlayerTemplate.Create(Spawn);
        FlyingPlayerTemplate.CreateStageServices(PlayerObject);
        var canvas = UiKit.Canvas("HUD");
        canvas.navigable = false;
        PlayerTemplate.CreateHudPieces(canvas.transform);
        PlayerHud.CreateFlyControls(canvas.transform);
        SkillHud.Build(canvas.transform);
        var camera = new GameObject("Main Camera");
        camera.AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 5.5f, -10f);
    }

    static void Solid(string name, Vector2 centre, Vector2 size, string layer, string tag)
    {
        var go = new GameObject(name) { layer = LayerMask.NameToLayer(layer), tag = tag };
        go.transform.position = new Vector3(centre, 0f);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = size;
        box.friction = 0f;
    }

    public void Dispose()
    {
        // The time scale is static; a test that ends while it is changed would slow or stop the
        // next one.
        Time.timeScale = 1f;
        Game.Dispose();
    }
}
