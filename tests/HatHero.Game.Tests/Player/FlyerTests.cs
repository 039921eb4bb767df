/*
 * Flies the player through short stretches of game time in a FlyStage and reads back its velocity,
 * ShotsFired, SkillAdd and SkillING. Each test builds its own stage, then holds or taps named
 * inputs or calls a component directly. Shots are timed from the start of the stage, so the
 * running times are chosen to end just before or just after a shot is due. Kills go through the
 * run manager, and changed skill values go through the value manager.
 */
using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game.Tests.Player;

/// <summary>The flying player: its flight, its automatic throws, its skills and the charge its kills bring.</summary>
public class FlyerTests
{
    /// <summary>
    /// The stage's running speed is 8, so each axis gets 8 - 3 = 5 or -5.
    /// </summary>
    [Theory]
    [InlineData("MoveRight", null, 5f, 0f)]
    [InlineData("MoveLeft", null, -5f, 0f)]
    [InlineData("Jump", null, 0f, 5f)]
    [InlineData("Down", null, 0f, -5f)]
    // The two axes are set on their own: a diagonal is 5 in each, not normalised.
    [InlineData("MoveRight", "Jump", 5f, 5f)]
    [InlineData("MoveLeft", "Down", -5f, -5f)]
    // Down wins over up, left over right.
    [InlineData("Jump", "Down", 0f, -5f)]
    [InlineData("MoveLeft", "MoveRight", -5f, 0f)]
    public void The_flyer_flies_at_its_running_speed_less_three_on_each_axis(string first, string? second, float vx, float vy)
    {
        using var stage = new FlyStage();
        var from = stage.PlayerObject.transform.position;
        stage.Game.Hold(first);
        if (second is not null) stage.Game.Hold(second);

        stage.Game.RunSeconds(0.5f);

        Assert.Equal(vx, stage.Body.velocity.X, 3);
        Assert.Equal(vy, stage.Body.velocity.Y, 3);
        var moved = stage.PlayerObject.transform.position - from;
        // Half a second at 5 is 2.5 units; the 0.2 leaves room for the frames in which the speed
        // sets in. From the spawn point that distance reaches no wall, floor or ceiling.
        Assert.InRange(moved.X, vx * 0.5f - 0.2f, vx * 0.5f + 0.2f);
        Assert.InRange(moved.Y, vy * 0.5f - 0.2f, vy * 0.5f + 0.2f);

        // Let go: it stops on both axes.
        stage.Game.Release(first);
        if (second is not null) stage.Game.Release(second);
        stage.Game.RunFrames(3);
        Assert.Equal(Vector2.Zero, stage.Body.velocity);
    }

    [Fact]
    public void The_flyer_faces_right_and_climbs_and_dives_with_its_body()
    {
        using var stage = new FlyStage();
        var anim = stage.PlayerObject.GetComponent<Animator>()!;
        var scale = stage.PlayerObject.transform.localScale;

        stage.Game.Hold("MoveLeft");
        stage.Game.Hold("Jump");
        stage.Game.RunFrames(5);
        Assert.True(anim.GetBool("ChFUp"));
        Assert.False(anim.GetBool("ChFDown"));
        // Flying left must not mirror the body, which a negative X scale would do.
        Assert.Equal(scale, stage.PlayerObject.transform.localScale);

        stage.Game.Release("Jump");
        stage.Game.Hold("Down");
        stage.Game.RunFrames(5);
        Assert.True(anim.GetBool("ChFDown"));
        Assert.False(anim.GetBool("ChFUp"));
        Assert.Equal("Down", anim.currentStateName);
    }

    [Fact]
    public void Shots_leave_every_delay_from_the_first_delay_on_and_a_new_delay_counts_from_the_next_wait()
    {
        using var stage = new FlyStage();

        // With a delay of 0.5 s the shots fall at 0.5, 1.0, 1.5 and 2.0 s. The checks at 0.45,
        // 0.55 and 2.05 s therefore see 0, 1 and 4.
        stage.Game.RunSeconds(0.45f);
        Assert.Equal(0, stage.Flyer.ShotsFired);
        stage.Game.RunSeconds(0.1f);
        Assert.Equal(1, stage.Flyer.ShotsFired);
        stage.Game.RunSeconds(1.5f);
        Assert.Equal(4, stage.Flyer.ShotsFired);

        // The wait under way (to 2.5 s) keeps its half second; the quarter-second waits follow it.
        stage.Data.HandItemDelay = 0.25f;
        stage.Game.RunSeconds(0.4f);
        Assert.Equal(4, stage.Flyer.ShotsFired);
        stage.Game.RunSeconds(0.1f);
        Assert.Equal(5, stage.Flyer.ShotsFired);
        // The fifth shot came at 2.5 s, so the shorter waits end at 2.75 and 3.0 s, which makes 7
        // by 3.05 s.
        stage.Game.RunSeconds(0.5f);
        Assert.Equal(7, stage.Flyer.ShotsFired);

        // The throws go to the right, from the throwing point, whatever way the flyer flies.
        var shots = EngineObject.FindObjectsOfType<PlayerLATK>();
        Assert.NotEmpty(shots);
        // A shot may be at a standstill but must not move left. The next check needs at least one
        // still close to the record's throwing speed of 12.
        Assert.All(shots, s => Assert.True(s.GetComponent<Rigidbody2D>()!.velocity.X >= 0f));
        Assert.Contains(shots, s => s.GetComponent<Rigidbody2D>()!.velocity.X > 10f);
    }

    [Fact]
    public void A_dead_flyer_fires_nothing_and_fires_again_after_its_revive()
    {
        using var stage = new FlyStage();
        stage.Game.RunSeconds(1.05f);
        Assert.Equal(2, stage.Flyer.ShotsFired);

        // Ten is more than the stage's three health, so this one hit kills.
        stage.Health.MonTakeDamage(10);
        Assert.True(stage.Flyer.PlayerDeath);
        Assert.False(stage.Flyer.enabled);
        // The key stays held from here to the end. The flyer must ignore it while dead and obey it
        // after the revive without a new press.
        stage.Game.Hold("MoveRight");
        stage.Game.RunSeconds(2f);
        Assert.Equal(2, stage.Flyer.ShotsFired);
        Assert.Equal(Vector2.Zero, stage.Body.velocity);

        stage.Health.PlayerSpawn();
        Assert.False(stage.Flyer.PlayerDeath);
        Assert.True(stage.Flyer.enabled);
        // The delay of 0.5 s fits once into 0.55 s, so one shot is added; those missed during the
        // two dead seconds are not made up.
        stage.Game.RunSeconds(0.55f);
        Assert.Equal(3, stage.Flyer.ShotsFired);
        Assert.Equal(5f, stage.Body.velocity.X, 3);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 3)]
    public void A_skill_that_keeps_the_player_still_stops_the_shots_but_not_the_flight(bool skillMoves, int shotsDuringSkill)
    {
        using var stage = new FlyStage(d =>
        {
            d.SkillMove = skillMoves;
            d.skillTime = 2f;
        });
        stage.Game.RunFrame();
        // Gives the charge that the skill key spends; SkillAdd is back at 0 once the skill runs.
        stage.Flyer.SkillonCount();
        int before = stage.Flyer.ShotsFired;

        stage.Game.Tap("Skill");
        stage.Game.RunFrame();
        Assert.True(stage.Flyer.SkillING);
        Assert.Equal(0, stage.Flyer.SkillAdd);
        stage.Game.Hold("MoveRight");
        stage.Game.Hold("Jump");
        stage.Game.RunSeconds(0.5f);
        Assert.Equal(new Vector2(5f, 5f), stage.Body.velocity);
        stage.Game.Release("MoveRight");
        stage.Game.Release("Jump");
        // Together with the 0.5 s above this makes 1.9 s, still inside the skill's two seconds. At
        // two shots a second three are due in that time, and none if the skill keeps the player
        // still.
        stage.Game.RunSeconds(1.4f);

        Assert.Equal(before + shotsDuringSkill, stage.Flyer.ShotsFired);

        Assert.True(stage.Game.RunUntil(() => !stage.Flyer.SkillING, 1f));
        stage.Game.RunSeconds(1f);
        // Both cases must fire again once the skill is over, including the one that was silent.
        Assert.True(stage.Flyer.ShotsFired > before + shotsDuringSkill);
    }

    [Fact]
    public void Every_eighth_kill_adds_one_charge_up_to_the_skills_cap_whatever_the_layer()
    {
        // The cap of 2 is below the three charges that 24 kills would bring, so the last one has
        // to be dropped.
        using var stage = new FlyStage(d => d.MaxSkillUse = 2);
        var run = stage.Run;
        var charges = new List<int>();
        for (int kill = 1; kill <= 24; kill++)
        {
            // Hurt (invulnerable) or not, the kill counts.
            stage.PlayerObject.layer = kill % 2 == 0 ? GameLayers.PlayerInvincible : GameLayers.Player;
            run.IncreaseKillCount();
            charges.Add(stage.Flyer.SkillAdd);
        }

        Assert.All(charges.Take(7), c => Assert.Equal(0, c));
        // The list counts from zero: index 7 is the eighth kill, 15 the sixteenth and 23 the
        // twenty-fourth.
        Assert.Equal(1, charges[7]);
        Assert.All(charges.Skip(8).Take(7), c => Assert.Equal(1, c));
        Assert.Equal(2, charges[15]);
        Assert.Equal(2, charges[23]);
        // The first two markers are on and the third is off, matching the two charges held.
        Assert.True(stage.Flyer.SkillState[0]!.enabled);
        Assert.True(stage.Flyer.SkillState[1]!.enabled);
        Assert.False(stage.Flyer.SkillState[2]!.enabled);
    }

    /// <summary>
    /// NaN is listed because it fails every ordinary comparison: a check for zero or less would let
    /// it through as a delay.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_record_without_a_usable_delay_fires_at_the_quickest_hand_items_rate(float delay)
    {
        using var stage = new FlyStage(d => d.HandItemDelay = delay);

        stage.Game.RunSeconds(1.05f);

        // Ties the constant to the item list, so adding a quicker hand item without lowering
        // SmallestDelay fails here. Five shots in 1.05 s mean a delay of about 0.2 s.
        Assert.Equal(ItemCatalogue.AtkItems.Min(r => r.Delay), PlayerFlyController.SmallestDelay);
        Assert.Equal(5, stage.Flyer.ShotsFired);
    }

    [Fact]
    public void Without_a_save_record_the_flyer_flies_and_fires_nothing()
    {
        using var stage = new FlyStage(withRecord: false);
        stage.Game.Hold("MoveRight");

        stage.Game.RunSeconds(2f);

        Assert.Equal(0, stage.Flyer.ShotsFired);
        // Still 5, so the flight speed does not depend on a record being there. Two seconds at
        // that speed end near x = 6, short of the right wall.
        Assert.Equal(5f, stage.Body.velocity.X, 3);
        Assert.Empty(EngineObject.FindObjectsOfType<PlayerLATK>());
    }

    [Fact]
    public void The_skill_button_fires_the_charged_skill_and_the_value_manager_hands_the_flyer_new_values()
    {
        using var stage = new FlyStage(d => d.skillTime = 3f);
        stage.Game.RunFrame();
        stage.Flyer.SkillonCount();

        // Calls the button's handler directly, with no pointer involved. The charge has to be
        // given first.
        stage.Game.FindObject("SKillOnBtn")!.GetComponent<TouchButton>()!.onPress!();
        Assert.True(stage.Flyer.SkillING);
        Assert.Equal(stage.Flyer.SkillPlayerLayer, stage.PlayerObject.layer);

        // A skill changed in the stage reaches the flyer through the value manager.
        stage.Data.skillTime = 7f;
        stage.Data.MaxSkillUse = 4;
        // The record is changed first and this call passes the numbers on, here while the earlier
        // skill is still running.
        stage.Game.Find<PlayervalueManager>()!.SkillValueChange();
        Assert.Equal(7f, stage.Flyer.skillTime);
        Assert.Equal(4, stage.Flyer.SkillMaxAdd);
    }
}
