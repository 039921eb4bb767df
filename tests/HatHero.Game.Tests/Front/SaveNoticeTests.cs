using HatHero.Engine;

namespace HatHero.Game.Tests.Front;

/// <summary>
/// The save-failure banner: shown once per run, over whichever scene is up, when the store cannot write its file;
/// the game goes on and what was on disk stays as it was.
/// </summary>
public sealed class SaveNoticeTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "hathero-notice-" + Guid.NewGuid().ToString("N"));

    public SaveNoticeTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        KeyValueStore.Shared = new KeyValueStore(null);
        try { Directory.Delete(folder, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    string SavePath => Path.Combine(folder, HatHero.Engine.Engine.SaveFileName);

    /// <summary>A folder where the store writes its temporary file: every write fails, whoever runs the test.</summary>
    void BlockWrites() => Directory.CreateDirectory(Path.Combine(SavePath + ".tmp", "inside"));

    void UnblockWrites() => Directory.Delete(SavePath + ".tmp", true);

    static bool NoticeShown(FrontGame front) => front.Shown("SaveNoticePanel");

    /// <summary>Makes a change the record saves at once.</summary>
    static void Play() => PlayerData.instance!.AddCoins(1);

    public static TheoryData<string> StartScenes => new() { GameContent.FirstScene, "stage1", "stageHard2" };

    [Theory]
    [MemberData(nameof(StartScenes))]
    public void A_failed_save_shows_the_notice_once_for_a_few_seconds_and_the_game_goes_on(string scene)
    {
        BlockWrites();
        using var front = new FrontGame(startScene: scene, dataDirectory: folder).Started();
        Play();
        front.Game.RunFrame();

        Assert.True(KeyValueStore.Shared.FailedWrites > 0);
        Assert.True(NoticeShown(front));
        Assert.Equal("Progress could not be saved. The game goes on.", front.Game.FindObject("SaveNoticeText")!.GetComponent<Text>()!.text);
        Assert.Equal(scene, front.Active);

        // Real seconds: a paused stage does not keep it up.
        Time.timeScale = 0f;
        front.Game.RunSeconds(6.5f);
        Time.timeScale = 1f;
        Assert.False(NoticeShown(front));

        // Further failures in the same run say nothing more.
        for (int i = 0; i < 5; i++)
        {
            Play();
            front.Game.RunSeconds(1f);
            Assert.False(NoticeShown(front));
        }
        Assert.Equal(PlayerData.instance!.coins, KeyValueStore.Shared.GetInt("Coins"));
    }

    [Fact]
    public void A_failure_that_starts_in_a_later_scene_shows_there_and_nothing_on_disk_is_lost()
    {
        using var front = new FrontGame(dataDirectory: folder).Started();
        front.RunToTapStart();
        Assert.False(NoticeShown(front));
        int coinsOnDisk = new KeyValueStore(SavePath).GetInt("Coins");
        var goodFile = File.ReadAllBytes(SavePath);

        front.Game.Click("TapStartObject");
        Assert.True(front.Game.RunUntil(() => front.Active == "MainMenu", 3f));
        BlockWrites();
        Play();
        front.Game.RunFrame();

        Assert.True(NoticeShown(front));
        Assert.Equal(goodFile, File.ReadAllBytes(SavePath));
        Assert.Equal(coinsOnDisk, new KeyValueStore(SavePath).GetInt("Coins"));

        // Once writing works again, the next save brings the file up to date.
        UnblockWrites();
        Play();
        Assert.Equal(coinsOnDisk + 2, new KeyValueStore(SavePath).GetInt("Coins"));
    }

    [Fact]
    public void A_game_whose_saves_work_never_shows_the_notice_and_keeps_one_banner_across_scenes()
    {
        using var front = new FrontGame(dataDirectory: folder).Started();
        front.RunToTapStart();
        front.Game.Click("TapStartObject");
        Assert.True(front.Game.RunUntil(() => front.Active == "MainMenu", 3f));
        Play();
        front.Game.RunFrame();

        Assert.False(NoticeShown(front));
        Assert.Single(EngineObject.FindObjectsOfType<SaveNotice>());
        Assert.Equal(0, KeyValueStore.Shared.FailedWrites);
    }
}
