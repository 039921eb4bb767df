/*
 * Checks the smaller pieces around the player one at a time. Most tests use a full PlayerStage;
 * those about a missing player or holder start from a bare HeadlessGame and add only what they
 * need. Several pieces are reached through statics, so the tests destroy the object behind one,
 * run a frame and read the static again. The last tests compare the hat catalogue, the sprite
 * sheets and the animator parameters with the names the game uses.
 */
using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game.Tests.Player;

/// <summary>The locator, the pool's static, the stick, the jump dust, the hat applier and the player's art.</summary>
public class PlayerPiecesTests
{
    [Fact]
    public void The_locator_finds_the_scene_holder_and_makes_an_empty_one_when_there_is_none()
    {
        using var game = new HeadlessGame();
        // Reading Instance in an empty scene creates the holder, and the second read below must
        // return that same one.
        var made = PlayerPosition.Instance;
        Assert.Null(made.Player);
        Assert.Equal("PlayerPosition", made.gameObject.name);
        Assert.Same(made, PlayerPosition.Instance);

        EngineObject.Destroy(made.gameObject);
        // The made holder is gone before a new one is added, so Instance has to look again instead
        // of returning the object it had stored.
        game.RunFrame();
        var player = new GameObject("Player");
        var holder = new GameObject("Holder").AddComponent<PlayerPosition>();
        holder.Player = player;
        Assert.Same(holder, PlayerPosition.Instance);
        Assert.Same(player, PlayerPosition.Instance.Player);

        EngineObject.Destroy(player);
        game.RunFrame();
        // Assert.Null looks at the reference itself, so Player must return a real null once its
        // object is destroyed, not the dead object.
        Assert.Null(PlayerPosition.Instance.Player);
    }

    [Fact]
    public void A_removed_pool_reads_as_absent_and_throws_are_skipped()
    {
        using var stage = new PlayerStage();
        Assert.NotNull(PoolPlayer.instance);
        EngineObject.Destroy(PoolPlayer.instance!.gameObject);
        stage.Game.RunFrame();
        Assert.Null(PoolPlayer.instance);

        stage.Tap("Attack");
        Assert.Equal(0, stage.Count<PlayerLATK>());
        // Only the hand is missing: the attack state is still entered, so a lost pool does not
        // break off the throw half way.
        Assert.True(stage.Controller.isAttacking, "the throw's own steps still ran");
    }

    [Fact]
    public void Without_a_save_record_the_player_cannot_run_and_throws_nothing()
    {
        using var stage = new PlayerStage();
        EngineObject.Destroy(stage.Data.gameObject);
        stage.Game.RunFrame();
        stage.Tap("Attack");
        Assert.Equal(0, stage.Count<PlayerLATK>());
    }

    [Fact]
    public void Dragging_the_stick_past_its_rim_reads_length_one_and_puts_the_knob_a_third_out()
    {
        using var stage = new PlayerStage();
        var stick = stage.Controller.virtualJoystick!;
        var rect = stick.JoyBG!.rectTransform;
        var size = rect.rect.size;
        var centre = stage.Game.ScreenCentreOf("JoyBG");
        stage.Game.PointerAt(centre.X, centre.Y);
        stage.Game.InputState.pointerPressed = true;
        stage.Game.RunFrame();
        // Far beyond the rim on the diagonal. The reading is cut to length 1 and keeps its
        // direction, so both axes come to about 0.707.
        stage.Game.PointerAt(centre.X + 1000f, centre.Y + 1000f);
        stage.Game.RunFrame();

        Assert.Equal(1f, stick.touchPosition.Length(), 4);
        Assert.Equal(stick.touchPosition.X, stick.touchPosition.Y, 4);
        var knob = stick.JoyBTN!.rectTransform.anchoredPosition;
        // The knob moves a third of the stick's size at full reading: with a width of 300 and
        // 0.707 on the axis, it sits about 70.7 from the centre.
        Assert.Equal(stick.touchPosition.X * size.X / 3f, knob.X, 3);
        Assert.Equal(stick.touchPosition.Y * size.Y / 3f, knob.Y, 3);

        // An eighth of the width to the left. Against a full reading at half the width this gives
        // 0.125 / 0.5, so about -0.25, the middle of the range checked.
        stage.Game.PointerAt(centre.X - size.X / 4f * 0.5f, centre.Y);
        stage.Game.RunFrame();
        Assert.InRange(stick.Horizontal(), -0.3f, -0.2f);
        Assert.Equal(0f, stick.Vertical(), 2);

        stage.Game.PointerUp();
        stage.Game.RunFrame();
        Assert.Equal(Vector2.Zero, stick.JoyBTN!.rectTransform.anchoredPosition);
    }

    [Fact]
    public void The_jump_dust_stays_where_the_jump_began_for_half_a_second()
    {
        using var stage = new PlayerStage();
        var dust = stage.Game.Find<PlayerEFF>()!;
        // While no jump is playing, the dust waits one unit below the player's position.
        Assert.Equal(stage.Position.Y - 1f, dust.transform.position.Y, 3);

        stage.Game.Hold("MoveRight");
        stage.Tap("Jump");
        // MoveRight stays held, so the player runs on while this point must not change.
        var at = dust.transform.position;
        Assert.True(dust.isAnimationPlaying);
        stage.Game.RunSeconds(0.4f);
        Assert.Equal(at, dust.transform.position);
        // 0.4 s plus 0.15 s passes the half second, so the animation has ended.
        stage.Game.RunSeconds(0.15f);
        Assert.False(dust.isAnimationPlaying);
        // The dust takes up the player's position again only on a frame after its animation has
        // stopped.
        stage.Game.RunFrame();
        Assert.Equal(stage.Position.X, dust.transform.position.X, 3);
    }

    [Fact]
    public void The_dust_without_a_player_stays_put()
    {
        using var game = new HeadlessGame();
        var dust = new GameObject("Dust").AddComponent<PlayerEFF>();
        dust.transform.position = new Vector3(2f, 3f, 0f);
        game.RunFrames(2);
        Assert.Equal(new Vector3(2f, 3f, 0f), dust.transform.position);
    }

    [Fact]
    public void The_stage_hat_applier_dresses_the_player_in_the_equipped_hat_and_saves_it()
    {
        using var stage = new PlayerStage(new PlayerStage.Options { Data = d => d.equippedHeadItem = "viking" });
        var skeleton = stage.PlayerObject.GetComponent<SkeletonAnimation>()!;
        Assert.Equal("head/viking", skeleton.skeleton.Skin!.Name);
        Assert.Equal("viking", KeyValueStore.Shared.GetString("EquippedHeadItem", ""));

        HeadItemStage.Instance.EquipHeadItem("ballcap");
        // The item is "ballcap" but its skin is "head/ballCap", so the skin name has to come from
        // the catalogue and cannot be built from the item name.
        Assert.Equal("head/ballCap", skeleton.skeleton.Skin!.Name);
        Assert.True(skeleton.HatRenderer!.enabled);
        // An unknown name falls back to the bare skin and hides the hat, yet it is still written
        // to the record.
        HeadItemStage.Instance.EquipHeadItem("no such hat");
        Assert.Equal("defaultSkin", skeleton.skeleton.Skin!.Name);
        Assert.False(skeleton.HatRenderer!.enabled);
        Assert.Equal("no such hat", stage.Data.equippedHeadItem);
    }

    [Fact]
    public void The_hat_applier_without_a_player_logs_and_stores_nothing()
    {
        using var game = new HeadlessGame();
        var data = new GameObject("PlayerData").AddComponent<PlayerData>();
        using var log = new LogCapture();
        HeadItemStage.Instance.EquipHeadItem("hood");
        // The missing player is reported before anything is stored, so the record keeps "ballcap"
        // and not the requested "hood".
        Assert.True(log.Has(LogLevel.Error, "PlayerController reference not set in HeadItem."));
        Assert.Equal("ballcap", data.equippedHeadItem);
    }

    [Fact]
    public void The_hat_follows_the_head_through_the_body_frames()
    {
        using var stage = new PlayerStage();
        var hat = stage.PlayerObject.GetComponent<SkeletonAnimation>()!.HatRenderer!.transform;
        var standing = hat.localPosition;
        Assert.Equal(19f / 32f, standing.Y, 3);

        // Three is the stage's full health, so this one hit ends the run and plays the Lose
        // animation.
        stage.Health.MonTakeDamage(3);
        stage.Game.RunSeconds(1f);
        Assert.Equal("Lose", stage.Animator.currentStateName);
        Assert.True(hat.localPosition.Y < standing.Y - 0.1f, "the hat went down with the head");
    }

    [Fact]
    public void Every_hat_has_its_own_skin_and_drawing()
    {
        PlayerLook.EnsureReady();
        var pictures = new HashSet<string>();
        foreach (var row in ItemCatalogue.HeadItems)
        {
            var skin = SkeletonSkins.Find(row.SkinName);
            Assert.NotNull(skin);
            var hat = skin!.Hat!;
            Assert.Equal("Player/Hats/" + row.Name, hat.Sheet);
            Assert.InRange(hat.Width, 16, 26);
            // Add returns false for a name already in the set, so two hats sharing one sheet fail
            // here.
            Assert.True(pictures.Add(hat.Sheet));
        }
        // A fixed count: adding a hat to the catalogue or taking one away means changing this
        // number as well.
        Assert.Equal(24, pictures.Count);
        Assert.Null(SkeletonSkins.Find("defaultSkin")!.Hat);
    }

    [Theory]
    [InlineData("Idle", 4)]
    [InlineData("Run", 6)]
    [InlineData("JumpUp", 1)]
    [InlineData("Fall", 1)]
    [InlineData("Dash", 2)]
    [InlineData("Throw1", 3)]
    [InlineData("Throw2", 3)]
    [InlineData("Parry", 3)]
    [InlineData("Skill", 4)]
    [InlineData("Hurt", 1)]
    [InlineData("Spawn", 4)]
    [InlineData("Lose", 5)]
    public void Every_body_animation_is_drawn(string sheet, int frames)
    {
        // No game is started here, so the test has to prepare the player's look itself before it
        // reads sheets or states.
        PlayerLook.EnsureReady();
        Assert.True(SpriteLibrary.Has("Player/" + sheet));
        var cut = SpriteLibrary.GetFrames("Player/" + sheet);
        Assert.Equal(frames, cut.Length);
        Assert.All(cut, f => Assert.Equal((24, 32), (f.Width, f.Height)));
        // One name serves as both sheet and animator state, so renaming either alone breaks this.
        Assert.NotNull(PlayerLook.Body.FindState(sheet));
    }

    [Fact]
    public void The_body_animator_knows_every_parameter_the_player_sets()
    {
        // Compares by name, so a parameter missing from the body animator is caught here and not
        // in the middle of play.
        var names = PlayerLook.Body.parameters.Select(p => p.name).ToHashSet();
        foreach (var p in new[] { "PIdle", "PJmpU", "PJmpD", "PMov", "PAtk1", "PAtk2", "PParrying", "PDesh", "PSkill", "PSkill2", "PSpawn", "PDmg", "PLose" })
            Assert.Contains(p, names);
    }
}
