/*
 * Runs the main menu's walking character and checks its wall handling, its wandering, the talk
 * button that tracks its head, and the hat skin it shares with the portrait. The wall test takes
 * over from the character's own decisions by cancelling the pending Think call and writing
 * nextMove, while the wandering test leaves them alone and only watches. The hat tests change the
 * PlayerData record and then read the skin names back from both skeletons.
 */
using HatHero.Engine;

namespace HatHero.Game.Tests.Menu;

public class MainChTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void At_a_wall_the_character_stops_turns_after_two_seconds_and_the_wall_holds_it(int direction)
    {
        using var menu = new MenuGame();
        var ch = menu.Find<MainCh>();
        // A pending Think could overwrite the direction chosen below before the wall is reached.
        ch.CancelInvoke("Think");
        // The facing flag and the sign of the horizontal scale describe the same thing, so both
        // are flipped together; changing one would leave the character drawn against its flag.
        if ((direction > 0) != ch.facingRight)
        {
            ch.facingRight = !ch.facingRight;
            var s = ch.transform.localScale;
            ch.transform.localScale = new System.Numerics.Vector3(-s.X, s.Y, s.Z);
        }
        ch.nextMove = direction;

        Assert.True(menu.Game.RunUntil(() => ch.nextMove == 0, 6f), "never met the wall's trigger");
        Assert.True(MathF.Abs(ch.transform.position.X) < MenuScenes.WallX);
        Assert.False(ch.Mwalking);
        menu.Seconds(2.05f);
        // After the turn it faces away from the wall: direction 1 ends with facingRight false and
        // a negative scale.
        Assert.Equal(direction < 0, ch.facingRight);
        Assert.Equal(direction < 0 ? 1f : -1f, MathF.Sign(ch.transform.localScale.X));

        // Walking on into the wall: the solid part holds it.
        ch.CancelInvoke("Think");
        // The direction is written again before each frame because meeting the wall sets nextMove
        // to 0, which would end the push at once.
        for (int i = 0; i < 180; i++)
        {
            ch.nextMove = direction;
            menu.Frames(1);
        }
        Assert.True(MathF.Abs(ch.transform.position.X) < MenuScenes.WallX, $"walked through the wall to {ch.transform.position.X}");
        Assert.True(ch.Mwalking);
        Assert.True(ch.GetComponent<AudioSource>()!.isPlaying);
    }

    [Fact]
    public void The_character_wanders_and_its_talk_button_follows_and_talks()
    {
        using var menu = new MenuGame();
        var ch = menu.Find<MainCh>();
        var follow = menu.Find<MainChFollowBTN>();
        var seen = new HashSet<int>();
        for (int i = 0; i < 40 * 60; i++)
        {
            menu.Frames(1);
            seen.Add(ch.nextMove);
            Assert.True(MathF.Abs(ch.transform.position.X) < MenuScenes.WallX);
        }
        // Over 2400 frames all three moves must turn up; sorting makes the set's own order
        // irrelevant.
        Assert.Equal(new[] { -1, 0, 1 }, seen.Order());

        // The button sits over the head wherever the character is.
        var cam = Camera.main!;
        var head = cam.WorldToScreenPoint(follow.BTNFollowPosition!.position);
        var centre = menu.Game.ScreenCentreOf("TalkButton");
        Assert.InRange(centre.X - head.X, -2f, 2f);
        Assert.InRange(centre.Y - head.Y, -2f, 2f);

        menu.Game.Click("TalkButton");
        Assert.Equal(1, follow.TalkTest.Count(b => b!.activeSelf));
        menu.Seconds(3.1f);
        Assert.Equal(0, follow.TalkTest.Count(b => b!.activeSelf));
    }
}

public class MenuHatTests
{
    /// <summary>
    /// The saved id and the skin name can differ in case, as ballcap and head/ballCap do, so one
    /// cannot be built from the other by adding a prefix.
    /// </summary>
    [Theory]
    [InlineData(10, "chicken", "head/chicken")]
    [InlineData(0, "ballcap", "head/ballCap")]
    [InlineData(17, "pumpkin", "head/pumpkin")]
    public void A_changed_hat_dresses_the_walking_character_and_the_portrait_and_is_saved(int index, string hat, string skin)
    {
        using var menu = new MenuGame();

        menu.Data.ChangeHeadItem(index);
        menu.Frames(2);

        Assert.Equal(skin, menu.Find<MainCh>().GetComponent<SkeletonAnimation>()!.skeleton.Skin!.Name);
        Assert.Equal(skin, menu.Find<HeadItemUI>().GetComponent<SkeletonGraphic>()!.skeleton.Skin!.Name);
        Assert.Equal(hat, KeyValueStore.Shared.GetString("EquippedHeadItem"));
    }

    [Fact]
    public void The_menu_opens_in_the_stored_hat_with_its_music()
    {
        using var menu = new MenuGame(extra: loop => loop.Scenes.Register("Elsewhere", _ => { }));
        // Only the record's field is written, without ChangeHeadItem, so the new menu has to dress
        // both figures from the record by itself.
        menu.Data.equippedHeadItem = "viking";
        SceneManager.LoadScene("Elsewhere");
        menu.Frames(1);
        var output = Assert.IsType<RecordingAudioOutput>(AudioSystem.Output);
        // Counted after leaving the menu, so the one extra play comes from entering it again.
        int before = output.PlayCount(GameSounds.BgmPrefix + nameof(Bgm.MainBGM));

        menu.Reload();

        Assert.Equal("head/viking", menu.Find<MainCh>().GetComponent<SkeletonAnimation>()!.skeleton.Skin!.Name);
        Assert.Equal("head/viking", menu.Find<HeadItemUI>().GetComponent<SkeletonGraphic>()!.skeleton.Skin!.Name);
        Assert.Equal(before + 1, output.PlayCount(GameSounds.BgmPrefix + nameof(Bgm.MainBGM)));
    }
}
