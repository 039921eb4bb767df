/*
 * Checks the parry and the skill that its charge pays for. An attack tapped while falling onto a
 * monster throws no hand; it bounces the player up at 17 and can add one to SkillAdd, which the
 * Skill button later spends. Each test builds its own PlayerStage, where DropFrom creates the fall
 * and Tap runs a frame, so results can be read right after it. Tests that need only the charge
 * call SkillonCount directly and skip the parry.
 */
using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game.Tests.Player;

public class ParryAndSkillTests
{
    /// <summary>Parry damage with the first-launch record: twice (hand 0 + hat 1 + level 1 + collection 0).</summary>
    const int ParryDamage = 4;

    /// <summary>
    /// Layer 9 is the one a hurt player is on: it still bounces but gains no charge. Two monsters
    /// in reach give one charge, the same as one monster.
    /// </summary>
    public static TheoryData<int, int, bool, int> ParryCases => new()
    {
        // monsters in the circle, player layer, bounces, charge gained
        { 0, 3, false, 0 },
        { 1, 3, true, 1 },
        { 1, 9, true, 0 },
        { 2, 3, true, 1 },
    };

    [Theory]
    [MemberData(nameof(ParryCases))]
    public void A_falling_parry(int monsters, int layer, bool bounces, int charge)
    {
        using var stage = new PlayerStage();
        var targets = new List<TestMonster>();
        // Two monsters land at x -0.3 and 0.3, on both sides of the player, who drops at x 0.
        for (int i = 0; i < monsters; i++) targets.Add(stage.Monster<TestMonster>(-0.3f + 0.6f * i));
        stage.DropFrom(0f, 1.6f);
        stage.PlayerObject.layer = layer;
        // The fall is a precondition: without it the tap would test an ordinary throw.
        Assert.True(stage.Animator.GetBool("PJmpD"));

        stage.Tap("Attack");

        Assert.Equal("Parry", stage.Animator.currentStateName);
        Assert.Equal(0, stage.Count<PlayerLATK>());
        // A parry that hits nothing leaves the fall alone, so the speed goes on past the -2 that
        // DropFrom started with.
        if (bounces) Assert.Equal(17f, stage.Body.velocityY, 3);
        else Assert.True(stage.Body.velocityY < -3f, $"fall sped up to {stage.Body.velocityY}");
        Assert.Equal(charge, stage.Controller.SkillAdd);
        Assert.Equal(bounces, stage.Camera.GetComponent<MobileCameraAdjust>()!.isShaking);
        // The list must hold exactly one entry of 4, so a second hit from the same parry fails
        // here too.
        foreach (var t in targets) Assert.Equal(new[] { ParryDamage }, t.Hits);
    }

    [Fact]
    public void A_parry_under_a_camera_that_cannot_shake_still_bounces_and_charges()
    {
        using var stage = new PlayerStage();
        EngineObject.Destroy(stage.Camera.GetComponent<MobileCameraAdjust>());
        var target = stage.Monster<TestMonster>(0f);
        stage.DropFrom(0f, 1.6f);

        stage.Tap("Attack");

        Assert.Equal(17f, stage.Body.velocityY, 3);
        Assert.Single(target.Hits);
        Assert.Equal(1, stage.Controller.SkillAdd);
    }

    [Fact]
    public void A_parry_spares_the_enemies_the_table_does_not_let_it_hurt()
    {
        using var stage = new PlayerStage();
        // PlayerStage registers these two types without EnemyRole.Parry. They take no damage, yet
        // still count as something to bounce off.
        var sky = stage.Monster<TestSkyMonster>(0f);
        var boss = stage.Monster<TestBoss>(0.3f);
        stage.DropFrom(0f, 1.6f);

        stage.Tap("Attack");

        Assert.Equal(17f, stage.Body.velocityY, 3);
        Assert.Empty(sky.Hits);
        Assert.Empty(boss.Hits);
    }

    [Fact]
    public void The_bounce_allows_another_parry_on_the_way_up_and_the_charge_stops_at_its_maximum()
    {
        using var stage = new PlayerStage();
        var target = stage.Monster<TestMonster>(0f);
        stage.DropFrom(0f, 1.6f);
        // Five parries against a maximum of 3, which PlayerStage sets through MaxSkillUse: the
        // monster takes all five hits while the charge stays at 3.
        for (int i = 0; i < 5; i++)
        {
            stage.Tap("Attack");
            Assert.True(stage.Body.velocityY > 0f);
            // Only the position is reset after this frame, not the velocity, so the next tap comes
            // while the player is rising and not in a new fall.
            stage.Game.RunFrame();
            // Still rising from the bounce, back within reach of the monster.
            stage.PlayerObject.transform.position = new Vector3(0f, 1.2f, 0f);
        }
        Assert.Equal(5, target.Hits.Count);
        Assert.Equal(3, stage.Controller.SkillAdd);
        var pips = stage.Controller.SkillState;
        Assert.Equal(3, pips.Count(p => p!.enabled));
        Assert.True(stage.Controller.SKillOnBtn!.activeSelf);
        Assert.False(stage.Controller.SKillNoneBtn!.activeSelf);
    }

    [Fact]
    public void A_stored_charge_fires_the_skill_on_the_ground_for_its_time()
    {
        // The Data step runs after the stage's own defaults, so these values win. Layer 9 differs
        // from the normal layer 3, which makes the change and the return visible.
        using var stage = new PlayerStage(new PlayerStage.Options { Data = d => { d.SkillPlayerLayer = 9; d.skillTime = 2f; } });
        stage.Game.FindObject("SKillOnBtn");
        Assert.False(stage.Controller.SkillUse);
        // With no charge stored, the button must do nothing.
        stage.Tap("Skill");
        Assert.False(stage.Controller.SkillING);

        stage.Controller.SkillonCount();
        // SkillUse is read only after a frame has followed the new charge.
        stage.Game.RunFrame();
        Assert.True(stage.Controller.SkillUse);
        stage.Tap("Skill");

        Assert.True(stage.Controller.SkillING);
        Assert.Equal(9, stage.PlayerObject.layer);
        Assert.Equal(0, stage.Controller.SkillAdd);
        Assert.False(stage.Controller.SkillUse);
        // 1.9 s and then 0.2 s more straddle the skill time of 2 s: still active at the first
        // check, over at the second.
        stage.Game.RunSeconds(1.9f);
        Assert.True(stage.Controller.SkillING);
        stage.Game.RunSeconds(0.2f);
        Assert.False(stage.Controller.SkillING);
        Assert.True(stage.Controller.canUseSkill);
        Assert.Equal(3, stage.PlayerObject.layer);
    }

    [Fact]
    public void A_skill_that_holds_the_player_still_stops_running_jumping_and_throwing()
    {
        using var stage = new PlayerStage(new PlayerStage.Options { Data = d => { d.SkillMove = false; d.skillTime = 2f; } });
        stage.Controller.SkillonCount();
        stage.Game.RunFrame();
        stage.Tap("Skill");
        Assert.True(stage.Controller.SkillING);

        stage.Game.Hold("MoveRight");
        stage.Game.RunFrames(5);
        // Five frames with MoveRight held would otherwise bring up a running speed.
        Assert.Equal(0f, stage.Body.velocityX, 3);
        stage.Tap("Jump");
        // A jump that got through would push the vertical speed out of this narrow band.
        Assert.InRange(stage.Body.velocityY, -0.5f, 0.5f);
        stage.Tap("Attack");
        Assert.Equal(0, stage.Count<PlayerLATK>());
    }

    [Fact]
    public void The_charge_never_drops_below_its_minimum()
    {
        using var stage = new PlayerStage();
        // Two calls from a charge of 0, so a count without a floor would show -2.
        stage.Controller.SkilloffCount();
        stage.Controller.SkilloffCount();
        Assert.Equal(0, stage.Controller.SkillAdd);
        Assert.True(stage.Controller.SKillNoneBtn!.activeSelf);
    }

    [Fact]
    public void A_hurt_player_cannot_fire_its_skill()
    {
        using var stage = new PlayerStage();
        stage.Controller.SkillonCount();
        // The charge is stored before the layer changes, so the refusal comes from the layer and
        // not from an empty store. The "none" button shows although a charge is held.
        stage.PlayerObject.layer = 9;
        stage.Game.RunFrame();
        stage.Tap("Skill");
        Assert.False(stage.Controller.SkillING);
        Assert.True(stage.Controller.SKillNoneBtn!.activeSelf);
    }
}
