/*
 * Plays the advertising path from the title to the reward: the consent form, the first ad load, a
 * watched ad, and the revive or stage power it pays. The order is fixed, because no ad is
 * requested until the form is answered and the reward comes only after the overlay is closed. Each
 * stage takes game time, so the tests wait for it with RunUntil and then act through named buttons
 * or keys. Progress is read from shared statics such as AdNetwork, ADmobManager.instance and
 * GameManager.gm.
 */
using HatHero.Engine;
using HatHero.Game.Tests.Front;
using HatHero.Game.Tests.Menu;

namespace HatHero.Game.Tests.ADmob;

/// <summary>The real title with consent required, then the real "stage1": a death revived by a watched ad.</summary>
public class AdScenarioTests
{
    [Fact]
    public void The_key_that_answers_the_consent_form_does_not_also_start_the_game()
    {
        using var front = new FrontGame(consentRegion: ConsentGeography.EEA);
        var game = front.Game;
        front.Started();
        Assert.True(game.RunUntil(() => AdNetworkSimulation.ConsentForm() is not null, 2f), "no consent form");
        front.RunToTapStart();

        // Steps the selection at most four times, one frame per key press. The bound makes an
        // unreachable button fail the assertion below instead of looping forever.
        for (int i = 0; i < 4 && UINavigator.current.Selected?.name != "ConsentAcceptButton"; i++)
        {
            front.PressKey(Key.Right);
            game.RunFrame();
        }
        Assert.Equal("ConsentAcceptButton", UINavigator.current.Selected?.name);
        front.PressKey(Key.Enter);
        // Two frames give the title time to react to the same Enter. The scene must still be the
        // first one afterwards, so the form has used up the key.
        game.RunFrames(2);
        Assert.Null(AdNetworkSimulation.ConsentForm());
        Assert.Equal(GameContent.FirstScene, front.Active);

        // A fresh Enter does start the game, which shows that the title was ready for input and
        // that only the form's key was held back.
        front.PressKey(Key.Enter);
        Assert.True(game.RunUntil(() => front.Active == LoadingSceneController.LoadingSceneName, 1f), "the next Enter does not start");
    }

    [Fact]
    public void Consent_first_then_an_ad_loads_and_in_stage1_a_watched_ad_revives_the_dead_player()
    {
        using var front = new FrontGame(consentRegion: ConsentGeography.EEA, extra: StageTestScenes.AddMissingNeighbours);
        var game = front.Game;
        // Only the timings are replaced, so the consent region given above stays in force. A 0.5 s
        // load and a 2 s countdown fit inside the 3 s waits below.
        AdNetwork.Settings = AdNetwork.Settings with { LoadSeconds = 0.5f, CountdownSeconds = 2f };
        front.Started();

        // The consent form is up before anything is asked of the ads network, and it covers the title.
        Assert.True(game.RunUntil(() => AdNetworkSimulation.ConsentForm() is not null, 2f), "no consent form");
        front.RunToTapStart();
        game.Click("TapStartObject");
        front.PressKey(Key.Space);
        front.PressKey(Key.Enter);
        game.RunFrames(2);
        Assert.Equal(GameContent.FirstScene, front.Active);
        Assert.Equal(0, AdNetwork.LoadRequests);
        Assert.False(AdNetwork.IsStarted);

        game.Click("ConsentAcceptButton");
        // Kept so that Assert.Same can show, after the loader has run, that stage 1 uses this very
        // service and not a new one.
        var ads = ADmobManager.instance!;
        Assert.True(game.RunUntil(() => ads.ADready, 3f), "no ad after consent");
        Assert.True(CurrentGdpr._isGdprOn);

        // On to stage 1 through the loader; the ads service comes along.
        LoadingSceneController.LoadScene("stage1");
        Assert.True(game.RunUntil(() => GameManager.gm != null && front.Active == "stage1", 15f), "stage1 never opened");
        game.RunFrames(2);
        Assert.Same(ads, ADmobManager.instance);
        var gm = GameManager.gm!;
        // With spawning stopped and the monsters gone, the damage dealt below is the only damage
        // from them, and nothing can hit the player again right after the revive.
        gm.StopSpawning();
        foreach (var m in GameObject.FindGameObjectsWithTag("Monster")) EngineObject.Destroy(m);
        var player = GameObject.FindWithTag("Player")!;
        var health = player.GetComponent<PlayerHP>()!;

        // Damage equal to the current HP kills in one hit. The death panel is checked only after a
        // further 1.1 s.
        health.MonTakeDamage(gm.playerHP);
        game.RunSeconds(1.1f);
        Assert.True(gm.playerDeadSet!.activeSelf);
        Assert.True(front.Shown("powercontinueBTN"), "revive by ad not offered");

        game.Click("powercontinueBTN");
        game.RunFrame();
        var overlay = AdNetworkSimulation.Overlay();
        Assert.NotNull(overlay);
        Assert.True(overlay!.IsRewarded);
        // Opening the ad hides the death panel, but the player is still dead at this point.
        Assert.False(gm.playerDeadSet.activeSelf);
        Assert.True(health.IsDead());

        // Reaching zero on the countdown does not revive by itself. The player stays dead until
        // the overlay is closed, and the check after the extra frame pins that down.
        Assert.True(game.RunUntil(() => overlay.Remaining <= 0f, 3f));
        game.RunFrame();
        Assert.True(health.IsDead());
        game.Click("AdCloseButton");
        // The close and the reward are applied in later frames, not inside the click. Afterwards
        // the panel must stay hidden and the time scale must be 1, so play goes on.
        game.RunFrames(2);
        Assert.Null(AdNetworkSimulation.Overlay());
        Assert.False(health.IsDead());
        Assert.False(gm.playerDeadSet.activeSelf);
        Assert.False(gm.DeathSetActive);
        Assert.True(gm.playerHP >= 1);
        Assert.Equal(1f, Time.timeScale);
        // The closed ad is replaced by the next one.
        Assert.True(game.RunUntil(() => ads.ADready, 3f));
    }

    [Fact]
    public void From_the_title_through_consent_to_the_menu_where_a_watched_ad_adds_stage_power()
    {
        using var menu = new MenuGame(startScene: GameContent.FirstScene,
            ads: AdsTestKit.Quick with { DebugGeography = ConsentGeography.EEA, LoadSeconds = 0.5f, CountdownSeconds = 2f });
        var game = menu.Game;
        Assert.True(game.RunUntil(() => AdNetworkSimulation.ConsentForm() is not null, 2f), "no consent form");
        Assert.Equal(0, AdNetwork.LoadRequests);
        game.Click("ConsentAcceptButton");
        Assert.True(game.RunUntil(() => game.FindObject("TapStartObject") is { activeInHierarchy: true }, 6f));
        game.Click("TapStartObject");
        menu.RunUntilScene(MenuScenes.SceneName, 15f);
        menu.Frames(2);
        var ads = ADmobManager.instance!;
        Assert.True(game.RunUntil(() => ads.ADready, 3f), "no ad in the menu");
        // Set low enough for the full reward: 4 + 10 = 14 stays below the cap of 30.
        menu.Data.StagePower = 4;

        game.Click("ADButton");
        Assert.True(menu.Shown("powercontinueBTN"), "the watch-ad button is not offered");
        game.Click("powercontinueBTN");
        game.RunFrame();
        Assert.True(AdNetworkSimulation.Overlay() is { IsRewarded: true });
        Assert.True(game.RunUntil(() => AdNetworkSimulation.Overlay()!.Remaining <= 0f, 3f));
        game.RunFrame();
        game.Click("AdCloseButton");
        game.RunFrames(2);

        Assert.Equal(14, menu.Data.StagePower);
        // Reads the file through a new store, so the power must have been saved and not just
        // changed in memory. The default of -1 would reveal a missing key.
        Assert.Equal(14, new KeyValueStore(KeyValueStore.Shared.FilePath).GetInt("StagePower", -1));
        Assert.Null(AdNetworkSimulation.Overlay());
    }
}
