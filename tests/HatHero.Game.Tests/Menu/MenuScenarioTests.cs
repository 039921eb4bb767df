/*
 * Plays the route from the title through the menu into the first stage, once by clicking named
 * widgets and once for each input device. The click test also clears the stage, returns to the
 * menu and compares stored data with what the screen shows. Pad turns a widget name into key or
 * d-pad presses by steering the navigator's selection toward it. Each step needs the screen the
 * step before it opened, so the waits for scenes and the frames between actions must keep their
 * order.
 */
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
        // The whole list of loaded scenes is compared, so an extra or repeated load fails here as
        // well as a missing one.
        Assert.Equal(new[] { GameContent.FirstScene, LoadingSceneController.LoadingSceneName, MenuScenes.SceneName }, menu.Loaded);
        Assert.Equal(30, menu.Data.StagePower);

        menu.Game.Click("StartButton");
        menu.Game.Click("NomalStageButton1");
        Assert.Equal(1, menu.Data.currentStageIndex);
        Assert.Equal("Stage 1: Green Hills", menu.Object("StageInPageText1").GetComponentInChildren<Text>()!.text);
        menu.Game.Click("NomalChooseButton");
        menu.Game.Click("NomalStartButton");
        // The start takes 5 power, 30 - 5 = 25, and the next check reads the same value from the
        // store to prove it was saved before the scene changes.
        Assert.Equal(25, menu.Data.StagePower);
        Assert.Equal(25, KeyValueStore.Shared.GetInt("StagePower"));
        menu.RunUntilScene(LoadingSceneController.LoadingSceneName);
        menu.RunUntilScene("stage1");

        // The boss is beaten once the countdown is over.
        var gm = GameManager.gm!;
        // Read before the boss falls, so the reward shows later as an increase whatever its size.
        int coins = menu.Data.coins;
        // Leaves almost no play time, and the two frames that follow let it run out before the
        // boss is beaten.
        gm.SetPlayTime(0.01f);
        menu.Frames(2);
        gm.BossDeath();
        Assert.True(menu.Game.RunUntil(() => gm.ClearSetActive, 3f));
        menu.Seconds(6f);
        int stars = gm.starReward.Count(s => s.activeSelf);
        // The exact rating is left open, so the later checks compare with the number counted here.
        Assert.InRange(stars, 1, 3);
        menu.Game.Click("ClearSaveButton");
        menu.RunUntilScene(LoadingSceneController.LoadingSceneName);
        menu.RunUntilScene(MenuScenes.SceneName);
        menu.Frames(1);

        Assert.True(menu.Data.coins > coins);
        Assert.Equal(menu.Data.coins.ToString(), menu.TextOf("CoinText"));
        Assert.Equal(stars, menu.Data.GetStarCount("Stage_1"));
        // The lit stars must be the leading ones: with 2 stars the expected row is true, true,
        // false.
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i < stars), menu.Normal.stageStar.Select(s => s!.activeSelf));
        var markers = menu.Find<MainStageItemNreward>();
        Assert.True(markers.Stage1Boss!.activeSelf);
        Assert.False(markers.NomalStage2!.activeSelf);
        // The clear marker depends on a full rating: 3 stars show it, 1 or 2 leave it hidden.
        Assert.Equal(stars == 3, markers.Stage1Clear!.activeSelf);

        // Power comes back on the clock while the menu is open.
        Assert.Equal("25", menu.TextOf("PowerText"));
        // These 300 seconds give back one power, 25 to 26, and the frame after them lets the menu
        // pick it up.
        menu.Game.AdvanceClock(TimeSpan.FromSeconds(300));
        menu.Frames(1);
        Assert.Equal(26, menu.Data.StagePower);
        Assert.Equal("26", menu.TextOf("PowerText"));
        Assert.True(menu.Shown("powerTimeText"));
    }

    public enum Device { Keyboard, Gamepad }

    [Theory]
    [InlineData(Device.Keyboard)]
    [InlineData(Device.Gamepad)]
    public void The_same_way_with_the_keyboard_or_the_gamepad_alone(Device device)
    {
        using var menu = new MenuGame(startScene: GameContent.FirstScene);
        var pad = new Pad(menu, device);
        // Whether the consent form comes up is not assumed: the wait ends on either widget, and
        // the form is answered if it is there.
        Assert.True(menu.Game.RunUntil(() => menu.Shown("TapStartObject") || menu.Shown("ConsentAcceptButton"), 6f));
        if (menu.Shown("ConsentAcceptButton"))
        {
            pad.Go("ConsentAcceptButton");
            pad.Press();
        }
        // Waits until the form has gone, so that the next press goes to the title and not to the
        // form.
        Assert.True(menu.Game.RunUntil(() => menu.Shown("TapStartObject") && !menu.Shown("ConsentAcceptButton"), 6f));
        pad.Press();
        menu.RunUntilScene(MenuScenes.SceneName);
        menu.Frames(2);

        pad.Go("StartButton");
        pad.Press();
        Assert.True(menu.Shown("startMenuSet"));
        pad.Go("NomalStageButton1");
        pad.Press();
        Assert.Equal(1, menu.Data.currentStageIndex);
        pad.Go("NomalChooseButton");
        pad.Press();
        Assert.True(menu.Shown("stageStartSet"));

        // Back out of the start panel; in again, and start.
        pad.Back();
        Assert.False(menu.Shown("stageStartSet"));
        pad.Go("NomalChooseButton");
        pad.Press();
        pad.Go("NomalStartButton");
        pad.Press();

        Assert.Equal(25, menu.Data.StagePower);
        menu.RunUntilScene("stage1");
    }

    [Fact]
    public void Every_main_screen_button_is_reachable_by_keyboard()
    {
        using var menu = new MenuGame();
        menu.Frames(2);
        // One pad serves the whole list, so each walk starts from the button where the last one
        // ended.
        var pad = new Pad(menu, Device.Keyboard);
        foreach (var name in new[] { "StartButton", "GearButton", "StoreButton", "CollectButton", "ATKValueButton", "ADButton", "UtilButton", "TalkButton" })
            pad.Go(name);
    }

    /// <summary>Menu navigation by one device: arrows and Enter and Esc, or the d-pad and A and Back.</summary>
    sealed class Pad(MenuGame menu, Device device)
    {
        public void Press() => Push(Key.Enter, GamepadButton.A);

        public void Back() => Push(Key.Escape, GamepadButton.Back);

        void Push(Key key, GamepadButton button)
        {
            if (device == Device.Keyboard) menu.Game.InputState.SetKey(key, true);
            else menu.Game.InputState.SetGamepadButton(button, true);
            // The key is held for one frame and released for another, so the next push of the same
            // key counts as a new press.
            menu.Frames(1);
            if (device == Device.Keyboard) menu.Game.InputState.SetKey(key, false);
            else menu.Game.InputState.SetGamepadButton(button, false);
            menu.Frames(1);
        }

        /// <summary>Moves the selection onto a widget, stepping toward it.</summary>
        public void Go(string name)
        {
            var target = menu.Object(name).GetComponent<Selectable>()!;
            // The selection is checked before each push, so the target must be reached within 23
            // pushes. The limit also ends a walk that goes back and forth between two widgets.
            for (int step = 0; step < 24; step++)
            {
                var selected = UINavigator.current.Selected;
                if (ReferenceEquals(selected, target)) return;
                // With nothing selected there is no position to steer from, so a push down is used
                // to get a first selection.
                if (selected is null) { Push(Key.Down, GamepadButton.DPadDown); continue; }
                var d = Centre(target) - Centre(selected);
                // Steers along the larger distance, and a tie goes vertical. For d = (30, -50) the
                // vertical part wins and is negative, so the push is down; y grows upward here.
                if (MathF.Abs(d.X) > MathF.Abs(d.Y))
                    Push(d.X > 0 ? Key.Right : Key.Left, d.X > 0 ? GamepadButton.DPadRight : GamepadButton.DPadLeft);
                else
                    Push(d.Y > 0 ? Key.Up : Key.Down, d.Y > 0 ? GamepadButton.DPadUp : GamepadButton.DPadDown);
            }
            Assert.Fail($"could not reach {name} by {device}; at {UINavigator.current.Selected?.name}");
        }

        static Vector2 Centre(Selectable s)
        {
            var r = s.rectTransform.screenRect;
            return new Vector2(r.x + r.width / 2f, r.y + r.height / 2f);
        }
    }
}
