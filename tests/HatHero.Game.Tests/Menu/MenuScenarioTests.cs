using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game.Tests.Menu;

/// <summary>The whole way round: title, loading screen, main menu, a stage picked and started, cleared, and back.</summary>
public class MenuScenarioTests
{
    [Fact]
    public void From_the_title_to_stage_one_and_back_with_the_star_and_the_coins()
    {
        using var menu = new MenuGame(startScene: GameContent.FirstScene);
        menu.RunToTapStart();
        menu.Game.Click("TapStartObject");
        menu.RunUntilScene(MenuScenes.SceneName);
        Assert.Equal(new[] { GameContent.FirstScene, LoadingSceneController.LoadingSceneName, MenuScenes.SceneName }, menu.Loaded);
        Assert.Equal(30, menu.Data.StagePower);

        menu.Game.Click("StartButton");
        menu.Game.Click("NomalStageButton1");
        Assert.Equal(1, menu.Data.currentStageIndex);
        Assert.Equal("Stage 1: Green Hills", menu.Object("StageInPageText1").GetComponentInChildren<Text>()!.text);
        menu.Game.Click("NomalChooseButton");
        menu.Game.Click("NomalStartButton");
        Assert.Equal(25, menu.Data.StagePower);
        Assert.Equal(25, KeyValueStore.Shared.GetInt("StagePower"));
        menu.RunUntilScene(LoadingSceneController.LoadingSceneName);
        menu.RunUntilScene("stage1");

        // The boss is beaten once the countdown is over.
        var gm = GameManager.gm!;
        int coins = menu.Data.coins;
        gm.SetPlayTime(0.01f);
        menu.Frames(2);
        gm.BossDeath();
        Assert.True(menu.Game.RunUntil(() => gm.ClearSetActive, 3f));
        menu.Seconds(6f);
        int stars = gm.starReward.Count(s => s.activeSelf);
        Assert.InRange(stars, 1, 3);
        menu.Game.Click("ClearSaveButton");
        menu.RunUntilScene(LoadingSceneController.LoadingSceneName);
        menu.RunUntilScene(MenuScenes.SceneName);
        menu.Frames(1);

        Assert.True(menu.Data.coins > coins);
        Assert.Equal(menu.Data.coins.ToString(), menu.TextOf("CoinText"));
        Assert.Equal(stars, menu.Data.GetStarCount("Stage_1"));
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i < stars), menu.Normal.stageStar.Select(s => s!.activeSelf));
        var markers = menu.Find<MainStageItemNreward>();
        Assert.True(markers.Stage1Boss!.activeSelf);
        Assert.False(markers.NomalStage2!.activeSelf);
        Assert.Equal(stars == 3, markers.Stage1Clear!.activeSelf);

        // Power comes back on the clock while the menu is open.
        Assert.Equal("25", menu.TextOf("PowerText"));
        menu.Game.AdvanceClock(TimeSpan.FromSeconds(300));
        menu.Frames(1);
        Assert.Equal(26, menu.Data.StagePower);
        Assert.Equal("26", menu.TextOf("PowerText"));
        Assert.True(menu.Shown("powerTimeText"));
    }

    [Fact]
    public void The_same_way_with_the_keyboard_alone()
    {
        using var menu = new MenuGame(startScene: GameContent.FirstScene);
        menu.RunToTapStart();
        Press(menu, Key.Enter);
        menu.RunUntilScene(MenuScenes.SceneName);
        menu.Frames(2);

        NavigateTo(menu, "StartButton");
        Press(menu, Key.Enter);
        Assert.True(menu.Shown("startMenuSet"));
        NavigateTo(menu, "NomalStageButton1");
        Press(menu, Key.Enter);
        Assert.Equal(1, menu.Data.currentStageIndex);
        NavigateTo(menu, "NomalChooseButton");
        Press(menu, Key.Enter);
        Assert.True(menu.Shown("stageStartSet"));

        // Esc backs out of the start panel; in again, and start.
        Press(menu, Key.Escape);
        Assert.False(menu.Shown("stageStartSet"));
        NavigateTo(menu, "NomalChooseButton");
        Press(menu, Key.Enter);
        NavigateTo(menu, "NomalStartButton");
        Press(menu, Key.Enter);

        Assert.Equal(25, menu.Data.StagePower);
        menu.RunUntilScene("stage1");
    }

    [Fact]
    public void Every_main_screen_button_is_reachable_by_keyboard()
    {
        using var menu = new MenuGame();
        menu.Frames(2);
        foreach (var name in new[] { "StartButton", "GearButton", "StoreButton", "CollectButton", "ATKValueButton", "ADButton", "UtilButton", "TalkButton" })
            NavigateTo(menu, name);
    }

    static void Press(MenuGame menu, Key key)
    {
        menu.Game.InputState.SetKey(key, true);
        menu.Frames(1);
        menu.Game.InputState.SetKey(key, false);
        menu.Frames(1);
    }

    /// <summary>Moves the keyboard selection onto a widget with the arrow keys, stepping toward it.</summary>
    static void NavigateTo(MenuGame menu, string name)
    {
        var target = menu.Object(name).GetComponent<Selectable>()!;
        for (int step = 0; step < 24; step++)
        {
            var selected = UINavigator.current.Selected;
            if (ReferenceEquals(selected, target)) return;
            if (selected is null) { Press(menu, Key.Down); continue; }
            var d = Centre(target) - Centre(selected);
            Key key = MathF.Abs(d.X) > MathF.Abs(d.Y) ? (d.X > 0 ? Key.Right : Key.Left) : (d.Y > 0 ? Key.Up : Key.Down);
            Press(menu, key);
        }
        Assert.Fail($"could not reach {name} with the arrows; at {UINavigator.current.Selected?.name}");
    }

    static Vector2 Centre(Selectable s)
    {
        var r = s.rectTransform.screenRect;
        return new Vector2(r.x + r.width / 2f, r.y + r.height / 2f);
    }
}
