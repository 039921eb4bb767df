using System.Reflection;
using HatHero.Engine;

namespace HatHero.Game.Tests;

public class RunManagerLifeTests
{
    [Fact]
    public void EachManager_AnnouncesItselfInItsOwnField()
    {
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
    public void LeavingTheScene_ClearsGm()
    {
        using var run = new RunFixture();
        run.Manager.MenuButton();
        run.Frames(1);
        Assert.Null(GameManager.gm);
    }

    [Fact]
    public void AnOlderManagerGoingAway_LeavesTheNewerOneInGm()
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
    public void ThePowerSubscription_EndsWithTheManager()
    {
        using var run = new RunFixture();
        Assert.Equal(1, PowerHandlers(run.Data));
        run.Data.StagePower = 7;
        run.Manager.PowerChangedHandler(7);
        Assert.Equal("7 / 30", run.Power.text);

        EngineObject.Destroy(run.Manager.gameObject);
        run.Frames(1);

        Assert.Equal(0, PowerHandlers(run.Data));
    }

    static int PowerHandlers(PlayerData data)
    {
        var field = typeof(PlayerData).GetField(nameof(PlayerData.OnPowerChanged), BindingFlags.Instance | BindingFlags.NonPublic)!;
        return (field.GetValue(data) as Delegate)?.GetInvocationList().Length ?? 0;
    }

    [Fact]
    public void Creation_TakesHealthAndShowsWalletPowerAndRevivePrice()
    {
        using var run = new RunFixture();
        Assert.Equal(run.Data.playerHP, run.Manager.playerHP);
        Assert.Equal(run.Data.coins.ToString(), run.Wallet.text);
        Assert.Equal(run.Data.StagePower + " / 30", run.Power.text);
        Assert.Equal("150", run.Game.FindObject("needCoin")!.GetComponent<Text>()!.text);
        Assert.Equal(60, Application.targetFrameRate);
        Assert.Equal(1f, run.BossBarFill.fillAmount);
    }

    [Fact]
    public void WithoutThePlayer_AnErrorIsLoggedEachFrameAndTheLastTransformKept()
    {
        using var log = new LogCapture();
        using var run = new RunFixture();
        var kept = run.Player.transform;
        EngineObject.Destroy(run.Player);
        run.Frames(3);
        Assert.Same(kept, run.Manager.playerTransform);
        Assert.True(log.Lines.Count(l => l.Level == LogLevel.Error && l.Text == "플레이어 오브젝트를 찾을 수 없습니다.") >= 2);
    }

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
    public void TheStageMusic_IsChosenByModeAndIndex(RunKind kind, int index, int hardIndex, Bgm? music)
    {
        using var run = new RunFixture(kind);
        run.Data.currentStageIndex = index;
        run.Data.currentHardStageIndex = hardIndex;
        SceneManager.LoadScene("Run");
        run.Frames(1);
        Assert.Equal(music, run.Manager.CurrentBgm);
    }

    [Fact]
    public void AnotherStageMod_PlaysNoMusic()
    {
        using var run = new RunFixture(configure: m => ((GameManager)m).StageMod = 2);
        Assert.Null(run.Manager.CurrentBgm);
    }
}
