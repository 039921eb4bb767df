/*
 * Follows a run manager from creation to destruction: the static gm field it sets, its
 * subscription to power changes, the values it shows at the start and the music it picks. The
 * normal and the hard manager each have their own gm, and a manager going away clears the field
 * only if it still points to itself. Destroying an object or loading a scene takes effect with the
 * next frame, so the tests run frames before they check. Music is chosen when the manager is
 * created, so those tests reload the scene after changing the stage index.
 */
using System.Reflection;
using HatHero.Engine;

namespace HatHero.Game.Tests;

public class RunManagerLifeTests
{
    [Fact]
    public void Each_manager_announces_itself_in_its_own_field()
    {
        // The block disposes the first game before the second starts, which lets the second half
        // expect GameManager.gm to be null.
        using (var run = new RunFixture(RunKind.Normal))
        {
            Assert.Same(run.Manager, GameManager.gm);
            Assert.Null(HardGameManager.gm);
            Assert.Null(run.Game.Find<HardGameManager>());
        }
        using (var run = new RunFixture(RunKind.Hard))
        {
            Assert.Same(run.Manager, HardGameManager.gm);
            Assert.Null(GameManager.gm);
            Assert.Null(run.Game.Find<GameManager>());
        }
    }

    [Fact]
    public void Leaving_the_scene_clears_gm()
    {
        using var run = new RunFixture();
        run.Manager.MenuButton();
        run.Frames(1);
        Assert.Null(GameManager.gm);
    }

    /// <summary>
    /// The second manager takes over gm when it is added. If the first cleared the field without
    /// comparing it to itself, the live manager would be lost.
    /// </summary>
    [Fact]
    public void An_older_manager_going_away_leaves_the_newer_one_in_gm()
    {
        using var run = new RunFixture();
        var first = run.Manager;
        var second = new GameObject("Second").AddComponent<GameManager>();
        Assert.Same(second, GameManager.gm);

        EngineObject.Destroy(first.gameObject);
        run.Frames(1);

        Assert.Same(second, GameManager.gm);
    }

    [Fact]
    public void The_power_subscription_ends_with_the_manager()
    {
        using var run = new RunFixture();
        // Exactly one handler: a second would mean the manager had subscribed twice.
        Assert.Equal(1, PowerHandlers(run.Data));
        run.Data.StagePower = 7;
        run.Manager.PowerChangedHandler(7);
        Assert.Equal("7 / 30", run.Power.text);

        EngineObject.Destroy(run.Manager.gameObject);
        run.Frames(1);

        Assert.Equal(0, PowerHandlers(run.Data));
    }

    /// <summary>
    /// An event can't be read from outside its class, so this reads the private field the compiler
    /// keeps under the event's name. That field is null when nobody is subscribed, which counts as
    /// 0.
    /// </summary>
    static int PowerHandlers(PlayerData data)
    {
        var field = typeof(PlayerData).GetField(nameof(PlayerData.OnPowerChanged), BindingFlags.Instance | BindingFlags.NonPublic)!;
        return (field.GetValue(data) as Delegate)?.GetInvocationList().Length ?? 0;
    }

    [Fact]
    public void Creation_takes_health_and_shows_wallet_power_and_revive_price()
    {
        using var run = new RunFixture();
        Assert.Equal(run.Data.playerHP, run.Manager.playerHP);
        Assert.Equal(run.Data.coins.ToString(), run.Wallet.text);
        Assert.Equal(run.Data.StagePower + " / 30", run.Power.text);
        Assert.Equal("150", run.Game.FindObject("needCoin")!.GetComponent<Text>()!.text);
        Assert.Equal(60, Application.targetFrameRate);
        Assert.Equal(1f, run.BossBarFill.fillAmount);
    }

    /// <summary>
    /// Expects at least 2 errors from 3 frames, because the player may still be found in the frame
    /// that carries out the Destroy. The manager keeps its old Transform reference and does not set
    /// it to null.
    /// </summary>
    [Fact]
    public void Without_the_player_an_error_is_logged_each_frame_and_the_last_transform_kept()
    {
        using var log = new LogCapture();
        using var run = new RunFixture();
        var kept = run.Player.transform;
        EngineObject.Destroy(run.Player);
        run.Frames(3);
        Assert.Same(kept, run.Manager.playerTransform);
        Assert.True(log.Lines.Count(l => l.Level == LogLevel.Error && l.Text == "플레이어 오브젝트를 찾을 수 없습니다.") >= 2);
    }

    /// <summary>
    /// The normal index counts from 1, so 2 gives BGM_Stage2; the hard index counts from 0, so 0
    /// gives BGM_Stage1 and 4 gives BGM_Stage5. The hard rows with normal index 2 show that this
    /// index is ignored there. An index past the last track gives null and no error.
    /// </summary>
    public static TheoryData<RunKind, int, int, Bgm?> Music => new()
    {
        // manager, normal index, hard index, music
        { RunKind.Normal, 2, 0, Bgm.BGM_Stage2 },
        { RunKind.Normal, 6, 0, null },
        { RunKind.HardMod, 2, 0, Bgm.BGM_Stage1 },
        { RunKind.Hard, 2, 0, Bgm.BGM_Stage1 },
        { RunKind.Hard, 0, 4, Bgm.BGM_Stage5 },
        { RunKind.Hard, 0, 5, null },
    };

    [Theory]
    [MemberData(nameof(Music))]
    public void The_stage_music_is_chosen_by_mode_and_index(RunKind kind, int index, int hardIndex, Bgm? music)
    {
        using var run = new RunFixture(kind);
        run.Data.currentStageIndex = index;
        run.Data.currentHardStageIndex = hardIndex;
        // The first manager chose its music before the indexes were set, so the scene is built
        // again and run.Manager is then the new one.
        SceneManager.LoadScene("Run");
        run.Frames(1);
        Assert.Equal(music, run.Manager.CurrentBgm);
    }

    /// <summary>
    /// StageMod 0 and 1 select normal and hard music; 2 matches neither, so nothing plays.
    /// </summary>
    [Fact]
    public void Another_StageMod_plays_no_music()
    {
        using var run = new RunFixture(configure: m => ((GameManager)m).StageMod = 2);
        Assert.Null(run.Manager.CurrentBgm);
    }
}
