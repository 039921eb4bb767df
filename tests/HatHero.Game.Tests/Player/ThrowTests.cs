/*
 * Checks what an attack press does, from the gate between throws to the end of the thrown object.
 * Each test builds its own PlayerStage, taps Attack, lets game time pass and then inspects the
 * player's body and the PlayerLATK and PlayerRATK objects, which are the left-hand and right-hand
 * throws. The first throw comes from the left hand, so tests that need a single object look for
 * PlayerLATK. The last tests turn to PoolPlayer, which picks the template by item name and keeps
 * the lists of thrown objects.
 */
using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game.Tests.Player;

public class ThrowTests
{
    [Fact]
    public void Throws_alternate_left_right_left_with_the_matching_animation()
    {
        using var stage = new PlayerStage(new PlayerStage.Options { Data = d => d.HandItemRange = 5f });
        var states = new List<string>();
        var hands = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            // The hand is told by which count grows over the press. A throw vanishing in that same
            // frame would hide the new one, so the range is raised to 5 to keep earlier throws in
            // flight longer.
            int left = stage.Count<PlayerLATK>(), right = stage.Count<PlayerRATK>();
            stage.Tap("Attack");
            states.Add(stage.Animator.currentStateName!);
            hands.Add(stage.Count<PlayerLATK>() > left ? "left" : stage.Count<PlayerRATK>() > right ? "right" : "none");
            stage.Game.RunSeconds(0.25f);
        }
        Assert.Equal(new[] { "Throw1", "Throw2", "Throw1" }, states);
        Assert.Equal(new[] { "left", "right", "left" }, hands);
    }

    [Theory]
    [InlineData(0.1f, 1)]
    [InlineData(0.19f, 1)]
    [InlineData(0.25f, 2)]
    [InlineData(0.35f, 2)]
    public void A_second_press_throws_only_once_the_gate_reopened(float secondPressAt, int throws)
    {
        using var stage = new PlayerStage();
        stage.Tap("Attack");
        // The first tap has already used a frame, which is taken off so that the second press
        // falls at the given time. The cases put the reopening of the gate between 0.19 and 0.25
        // s.
        stage.Game.RunSeconds(secondPressAt - stage.Game.FrameDelta);
        stage.Tap("Attack");

        // Both hands are counted because the second throw comes from the other one.
        Assert.Equal(throws, stage.Count<PlayerLATK>() + stage.Count<PlayerRATK>());
    }

    [Fact]
    public void Attacking_lasts_four_tenths_after_the_latest_throw()
    {
        using var stage = new PlayerStage();
        stage.Tap("Attack");
        stage.Game.RunSeconds(0.25f);
        stage.Tap("Attack");
        Assert.True(stage.Controller.isAttacking);

        // 0.4 s after the first throw: the second one keeps it.
        stage.Game.RunSeconds(0.3f);
        Assert.True(stage.Controller.isAttacking);
        // Now 0.45 s after the second throw, just past its 0.4 s; the check before it stood at
        // only 0.3 s.
        stage.Game.RunSeconds(0.15f);
        Assert.False(stage.Controller.isAttacking);
    }

    [Fact]
    public void Move_input_changes_no_velocity_while_attacking()
    {
        using var stage = new PlayerStage();
        stage.Tap("Attack");
        stage.Game.Hold("MoveRight");
        // Five frames stay well inside the 0.4 s of the attack.
        stage.Game.RunFrames(5);
        Assert.True(stage.Controller.isAttacking);
        Assert.True(stage.Body.velocityX < 1f, $"vx {stage.Body.velocityX}");
        Assert.False(stage.Animator.GetBool("PMov"));
        stage.Game.RunSeconds(0.4f);
        // The button is still held, so full speed arrives without a new press once the attack is
        // over.
        Assert.Equal(8.2f, stage.Body.velocityX, 2);
    }

    [Fact]
    public void A_throw_lunges_in_the_last_direction_taken_and_not_at_all_before_any()
    {
        using var stage = new PlayerStage();
        stage.Tap("Attack");
        Assert.Equal(0f, stage.Body.velocityX, 3);

        stage.Game.Hold("MoveLeft");
        stage.Game.RunSeconds(0.3f);
        stage.Game.Release("MoveLeft");
        stage.Game.RunSeconds(0.3f);
        stage.Tap("Attack");
        // The button has been up for 0.3 s, so this speed, about 5.47 to the left, comes from the
        // throw and the remembered direction, not from walking.
        Assert.Equal(-8.2f / 1.5f, stage.Body.velocityX, 3);
    }

    [Fact]
    public void A_throw_flies_the_way_the_player_faces_and_goes_when_its_range_runs_out()
    {
        using var stage = new PlayerStage();
        stage.Game.Hold("MoveLeft");
        // One frame of input is enough to turn the player; the wait afterwards lets the movement
        // die down before the throw.
        stage.Game.RunFrame();
        stage.Game.Release("MoveLeft");
        stage.Game.RunSeconds(0.3f);
        stage.Tap("Attack");
        var thrown = stage.Game.Find<PlayerLATK>()!;
        Assert.Equal(-1f, thrown.transform.localScale.X);
        float x0 = thrown.transform.position.X;

        stage.Game.RunSeconds(0.3f);
        Assert.True(thrown.IsAlive());
        Assert.Equal(-12f, thrown.GetComponent<Rigidbody2D>()!.velocityX, 2);
        // At 12 units a second, 0.3 s covers about 3.6, so 3 leaves room for frame rounding.
        Assert.True(thrown.transform.position.X < x0 - 3f);
        stage.Game.RunSeconds(0.3f);
        Assert.False(thrown.IsAlive());
    }

    [Fact]
    public void A_throw_into_two_monsters_at_once_strikes_only_the_first()
    {
        using var stage = new PlayerStage();
        // Both monsters stand at the same spot, so the throw meets them together. The test leaves
        // open which one is struck and asks only for one hit in total.
        var a = stage.Monster<TestMonster>(3f);
        var b = stage.Monster<TestMonster>(3f);
        stage.Game.RunFrame();

        stage.Tap("Attack");
        var thrown = stage.Game.Find<PlayerLATK>()!;
        stage.Game.RunSeconds(0.3f);

        Assert.Equal(1, a.Hits.Count + b.Hits.Count);
        Assert.True(thrown.ATK);
        Assert.Equal(Vector2.Zero, thrown.GetComponent<Rigidbody2D>()!.velocity);
        Assert.True(thrown.GetComponent<Animator>()!.GetBool("DAtking 0"));
        // Removed half a second after the contact.
        stage.Game.RunSeconds(0.45f);
        Assert.False(thrown.IsAlive());
    }

    [Fact]
    public void A_throw_stops_at_a_wall()
    {
        using var stage = new PlayerStage();
        var wall = new GameObject("TestWall") { layer = LayerMask.NameToLayer("Wall") };
        wall.transform.position = new Vector3(2.5f, 1f, 0f);
        wall.AddComponent<BoxCollider2D>().size = new Vector2(0.5f, 2f);
        stage.Game.RunFrame();

        stage.Tap("Attack");
        var thrown = stage.Game.Find<PlayerLATK>()!;
        stage.Game.RunSeconds(0.2f);

        Assert.True(thrown.ATK);
        // The wall's middle is at 2.5 and its near face at 2.25, so the throw has not passed
        // through. A wall sets ATK just as a struck monster does.
        Assert.True(thrown.transform.position.X < 2.5f);
        Assert.Equal(0f, thrown.GetComponent<Rigidbody2D>()!.velocityX);
    }

    [Fact]
    public void Without_a_dispatcher_a_throw_stops_at_a_monster_but_stays_unstruck()
    {
        using var stage = new PlayerStage(new PlayerStage.Options { Dispatcher = false });
        var target = stage.Monster<TestMonster>(3f);
        stage.Game.RunFrame();

        stage.Tap("Attack");
        var thrown = stage.Game.Find<PlayerLATK>()!;
        stage.Game.RunSeconds(0.25f);

        // Stopping and striking are separate: the speed drops to zero without the dispatcher, but
        // the hit and the ATK flag depend on it.
        Assert.False(thrown.ATK);
        Assert.Empty(target.Hits);
        Assert.Equal(0f, thrown.GetComponent<Rigidbody2D>()!.velocityX);
    }

    [Fact]
    public void Every_hand_item_throws_its_own_object()
    {
        foreach (var row in ItemCatalogue.AtkItems)
        {
            using var stage = new PlayerStage(new PlayerStage.Options { Data = d => d.equippedAtksItem = row.Name });
            stage.Tap("Attack");
            // This tap comes while the gate is still shut. The one after 0.25 s brings the
            // right-hand throw, so that both hands can be checked.
            stage.Tap("Attack");
            stage.Game.RunSeconds(0.25f);
            stage.Tap("Attack");
            Assert.Equal("PlayerLATK_" + row.Name, stage.Game.Find<PlayerLATK>()!.gameObject.name);
            Assert.Equal("PlayerRATK_" + row.Name, stage.Game.Find<PlayerRATK>()!.gameObject.name);
        }
    }

    [Fact]
    public void An_unknown_hand_item_throws_the_first_item_from_the_first_list()
    {
        using var stage = new PlayerStage(new PlayerStage.Options { Data = d => d.equippedAtksItem = "NoSuchAtk" });
        stage.Tap("Attack");
        Assert.Equal("PlayerLATK_NomalAtk", stage.Game.Find<PlayerLATK>()!.gameObject.name);

        var pool = PoolPlayer.instance!;
        // The lookup falls back to template 0, which is why the throw above carries the name
        // NomalAtk.
        Assert.Same(pool.playerLAtkTemplates[0], pool.GetLATKTemplateByName("NoSuchAtk"));
        // One list for both names: a put-away object is handed out again under the real name.
        var spare = pool.GetPlayerLATK("NoSuchAtk")!;
        spare.SetActive(false);
        Assert.Same(spare, pool.GetPlayerLATK("NomalAtk"));
    }

    [Fact]
    public void Thrown_objects_are_never_reused_and_gone_ones_leave_the_list()
    {
        using var stage = new PlayerStage();
        var pool = PoolPlayer.instance!;
        var first = pool.GetPlayerLATK("FireAtk")!;
        var second = pool.GetPlayerLATK("FireAtk")!;
        // The first object is still active when the second is requested, so a new one has to be
        // made; the test above shows that one switched off can be handed out again.
        Assert.NotSame(first, second);
        Assert.Equal(2, pool.ListCount("L", 1));

        stage.Game.RunSeconds(0.8f);
        Assert.False(first.IsAlive());
        pool.GetPlayerLATK("FireAtk");
        // Without clearing, the list would hold three entries: two destroyed objects and the new
        // one. The request itself drops the dead ones.
        Assert.Equal(1, pool.ListCount("L", 1));
    }
}
