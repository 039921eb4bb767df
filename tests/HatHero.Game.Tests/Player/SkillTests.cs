/*
 * Follows a fired skill through its life: the damage bonus it adds and takes back, its sound, its
 * movement and its repeated hits on monsters. Tests use Stage to fix the damage sum at 5, Charge
 * to store a charge, and then a tap on "Skill" to fire. Stage ends with Retune, which replaces the
 * damage and duration on the live managers, so the figures in a test count and not those of the
 * catalogue. Expected hits are therefore 5 plus the bonus the test chose. The waiting times are
 * picked to fall just before or just after the chosen duration.
 */
using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game.Tests.Player;

public class SkillTests
{
    /// <summary>A stage whose damage sum is 5, with the given skill equipped and one charge stored.</summary>
    static PlayerStage Stage(string skill, int skillDamage = 8, float time = 2f)
    {
        var stage = new PlayerStage(new PlayerStage.Options
        {
            Data = d =>
            {
                // These four figures make the damage sum of 5 that the tests count from. Changing
                // one shifts every expected amount, such as 13 for a bonus of 8.
                d.HandItemDmg = 0;
                d.HeadDMGAmount = 4;
                d.playerLV = 1;
                d.CollectionDMG = 0;
                d.equippedSkills = skill;
            },
        });
        // The stage's icon re-applies the equipped skill's row every frame; these figures stand in for the row.
        Retune(stage, skillDamage, time);
        return stage;
    }

    /// <summary>
    /// Writes to the running stage rather than to the player data, so it must be called after the
    /// stage has been built and before the skill fires.
    /// </summary>
    static void Retune(PlayerStage stage, int skillDamage, float time)
    {
        var values = stage.Game.Find<PlayervalueManager>()!;
        values.SkillDMG = skillDamage;
        stage.Controller.skillTime = time;
    }

    /// <summary>
    /// Must come before each tap on "Skill", since firing spends a charge. The frame lets the stage
    /// take in the new charge before the key arrives.
    /// </summary>
    static void Charge(PlayerStage stage)
    {
        stage.Controller.SkillonCount();
        stage.Game.RunFrame();
    }

    /// <summary>
    /// The strings are also the case labels of the switch below. "ended twice" is handled by the
    /// default branch, so a misspelt or new name would silently run that branch.
    /// </summary>
    public static TheoryData<string> EndOrders => new() { "OffSkills first", "object switched off first", "ended twice" };

    [Theory]
    [MemberData(nameof(EndOrders))]
    public void The_damage_bonus_lasts_exactly_as_long_as_its_skill_whichever_end_comes_first(string order)
    {
        using var stage = Stage("typAPuple");
        var values = stage.Game.Find<PlayervalueManager>()!;
        Assert.Equal(5, values.playerDamageAmount);

        // The second round shows that nothing is left over from the first: a bonus not taken back
        // would give 21 instead of 13.
        for (int round = 0; round < 2; round++)
        {
            Charge(stage);
            stage.Tap("Skill");
            Assert.True(stage.Controller.SkillING);
            Assert.Equal(13, values.playerDamageAmount);

            var skill = EngineObject.FindObjectOfType<PlayerSkillsA>()!;
            switch (order)
            {
                case "OffSkills first":
                    // The controller ends the skill and must both take back the bonus and switch
                    // the object off.
                    stage.Controller.OffSkills();
                    break;
                case "object switched off first":
                    // What the player's own put-away routine does when it runs before the delayed end.
                    skill.gameObject.SetActive(false);
                    // Switching the object off is enough to remove the bonus, before OffSkills is
                    // called. The later call must not subtract again.
                    Assert.Equal(5, values.playerDamageAmount);
                    stage.Controller.OffSkills();
                    break;
                default:
                    // Three endings in a row with the call to OffSkills. Only the first may
                    // subtract the 8; a second subtraction would leave -3.
                    skill.DeactivateSkill();
                    skill.DeactivateSkill();
                    stage.Controller.OffSkills();
                    break;
            }
            Assert.Equal(5, values.playerDamageAmount);
            Assert.False(skill.gameObject.activeSelf);
            // The delayed end and the put-away routine still fall due; neither may touch the amount again.
            stage.Game.RunSeconds(2.2f);
            Assert.Equal(5, values.playerDamageAmount);
        }
    }

    [Fact]
    public void Throws_deal_the_sum_plus_the_bonus_while_the_skill_runs_and_the_sum_after_it()
    {
        using var stage = Stage("typARed", skillDamage: 8, time: 2f);
        var target = stage.Monster<TestMonster>(2.5f);
        Charge(stage);
        stage.Tap("Skill");

        stage.Tap("Attack");
        // Time for the first throw to land while the skill still runs, so it deals 5 + 8 = 13.
        stage.Game.RunSeconds(0.6f);
        // With the 0.6 s above this makes 2.2 s, just past the skill's 2 s, so the next throw
        // deals the plain sum.
        stage.Game.RunSeconds(1.6f);
        Assert.False(stage.Controller.SkillING);
        stage.Tap("Attack");
        stage.Game.RunSeconds(0.6f);

        Assert.Equal(new[] { 13, 5 }, target.Hits);
    }

    [Fact]
    public void The_skill_sound_loops_while_the_skill_runs_and_stops_with_it()
    {
        using var stage = Stage("typCNomal", skillDamage: 0, time: 2.5f);
        Charge(stage);
        stage.Tap("Skill");
        // Stops short of the 2.5 s duration. Sounds are due at 0, 1 and 2 s, which makes three.
        stage.Game.RunSeconds(2.4f);
        // Played at the start and then once a second.
        Assert.Equal(3, stage.Played("typCNomal"));
        // Long enough for further sounds if the loop outlived the skill; the count must stay at
        // three.
        stage.Game.RunSeconds(3f);
        Assert.Equal(3, stage.Played("typCNomal"));
    }

    [Fact]
    public void The_skill_object_follows_the_player_at_its_speed()
    {
        using var stage = Stage("typBBlue", skillDamage: 0, time: 5f);
        Charge(stage);
        stage.Tap("Skill");
        // The typB skills are built on PlayerSkillsA as well; only the name tells them apart.
        var skill = EngineObject.FindObjectOfType<PlayerSkillsA>()!;
        Assert.Equal("typBBlue", skill.currentskillAName);

        // Moves the player away at once, so the skill object is left about five units behind and
        // has to catch up.
        stage.PlayerObject.transform.position = new Vector3(5f, 0.05f, 0f);
        stage.Game.RunFrames(6);
        // Ten units a second for six frames: a unit of the way, straight at the player.
        float gap = Vector2.Distance(new Vector2(skill.transform.position.X, skill.transform.position.Y), stage.Position);
        Assert.InRange(gap, 3.6f, 4.4f);
        // At ten units a second the remaining four take less than half a second, so the object has
        // caught up well within this wait.
        stage.Game.RunSeconds(1f);
        Assert.Equal(stage.Position.X, skill.transform.position.X, 2);
        Assert.Equal(0f, skill.transform.position.Z);
    }

    /// <summary>
    /// Seconds after the touch (and whether the monster left right after touching) against the hits expected by then:
    /// one at once, one more each 0.2 s, none after the skill's end at 1 s.
    /// </summary>
    [Theory]
    [InlineData(0.05f, false, 1)]
    [InlineData(0.25f, false, 2)]
    [InlineData(0.65f, false, 4)]
    [InlineData(0.65f, true, 4)]
    [InlineData(3f, false, 5)]
    [InlineData(3f, true, 5)]
    public void A_touch_hurts_at_once_and_every_fifth_of_a_second_until_the_skill_ends(float after, bool leaves, int hits)
    {
        using var stage = Stage("typCNomal", skillDamage: 0, time: 1f);
        Charge(stage);
        var monster = stage.Monster<TestMonster>(1f);
        stage.Tap("Skill");
        // Waits for the first hit, so the given seconds count from the touch and not from the key
        // press. After 0.65 s hits have fallen at 0, 0.2, 0.4 and 0.6 s, which is four.
        Assert.True(stage.Game.RunUntil(() => monster.Hits.Count > 0, 0.2f));
        // Leaving does not stop the hits: the loop started by the touch runs on until the skill
        // ends, so both values of the flag expect the same counts.
        if (leaves) monster.transform.position = new Vector3(15f, 0.4f, 0f);

        stage.Game.RunSeconds(after);

        Assert.Equal(hits, monster.Hits.Count);
        Assert.All(monster.Hits, h => Assert.Equal(5, h));
    }

    [Fact]
    public void A_monster_that_touches_again_gets_a_second_loop_and_a_removed_one_is_left_alone()
    {
        using var stage = Stage("typCThunder", skillDamage: 1, time: 4f);
        Charge(stage);
        var monster = stage.Monster<TestMonster>(1f);
        var gone = stage.Monster<TestMonster>(-1f);
        stage.Tap("Skill");
        stage.Game.RunSeconds(0.1f);
        // Destroys a monster whose hit loop has begun; the loop must drop it without an error
        // while the other monster goes on being hurt.
        EngineObject.Destroy(gone.gameObject);
        // Out of reach and back again gives a second touch. The first loop is still running, so
        // the new one adds to it.
        monster.transform.position = new Vector3(15f, 0.4f, 0f);
        stage.Game.RunSeconds(0.1f);
        monster.transform.position = new Vector3(1f, 0.4f, 0f);
        stage.Game.RunSeconds(0.1f);
        // Hits from before this point belong partly to a single loop and are left out of the rate.
        int before = monster.Hits.Count;

        stage.Game.RunSeconds(1f);

        // Two loops of five hits a second each; the sum plus the skill's bonus of 1 each time.
        Assert.InRange(monster.Hits.Count - before, 9, 11);
        Assert.All(monster.Hits, h => Assert.Equal(6, h));
    }

    [Fact]
    public void A_template_carrying_both_kinds_starts_only_one_so_the_bonus_is_added_once()
    {
        using var stage = Stage("typANomal", skillDamage: 8);
        var pool = PoolPlayer.instance!;
        // The array is cloned first, so putting another template into slot 0 does not change the
        // array it was copied from.
        pool.playerSkillTemplates = (Prefab?[])pool.playerSkillTemplates.Clone();
        // Slot 0 belongs to typANomal, the equipped skill. If both components started, the amount
        // would be 5 + 8 + 8 = 21 instead of 13.
        pool.playerSkillTemplates[0] = new Prefab("Both", go =>
        {
            go.AddComponent<PlayerSkillsA>();
            go.AddComponent<PlayerSkillsC>();
        });
        using var log = new LogCapture();
        Charge(stage);
        stage.Tap("Skill");
        Assert.Equal(13, stage.Game.Find<PlayervalueManager>()!.playerDamageAmount);
        stage.Controller.OffSkills();
        Assert.Equal(5, stage.Game.Find<PlayervalueManager>()!.playerDamageAmount);
        Assert.True(log.Any(LogLevel.Warning));
    }

    public static TheoryData<string, Type> TemplateKinds()
    {
        var data = new TheoryData<string, Type>();
        // Only names beginning with typC expect PlayerSkillsC; typA and typB both expect
        // PlayerSkillsA.
        foreach (var row in ItemCatalogue.Skills)
            data.Add(row.Name, row.Name.StartsWith("typC", StringComparison.Ordinal) ? typeof(PlayerSkillsC) : typeof(PlayerSkillsA));
        return data;
    }

    [Theory]
    [MemberData(nameof(TemplateKinds))]
    public void Each_skill_fires_its_own_object_with_one_skill_component(string skill, Type kind)
    {
        using var stage = Stage(skill, skillDamage: 0);
        Charge(stage);
        stage.Tap("Skill");

        // Searches match exact classes.
        var fired = EngineObject.FindObjectsOfType<PlayerSkillsA>().Cast<PlayerSkillCore>().Concat(EngineObject.FindObjectsOfType<PlayerSkillsC>());
        // Searching one class would miss an extra object of the other, so both results are joined
        // before the check for a single one.
        var only = Assert.Single(fired);
        Assert.IsType(kind, only);
        Assert.Equal(skill, only.currentskillAName);
        Assert.Equal("PlayerSkill_" + skill, only.gameObject.name.Replace("(Clone)", ""));
        Assert.NotNull(only.GetComponentInChildren<SpriteRenderer>()!.sprite);
    }

    [Fact]
    public void An_unknown_skill_name_fires_the_first_skill_object_without_a_sound()
    {
        using var stage = Stage("no such skill", skillDamage: 0);
        Charge(stage);
        stage.Tap("Skill");

        var fired = EngineObject.FindObjectOfType<PlayerSkillsA>()!;
        Assert.StartsWith("PlayerSkill_typANomal", fired.gameObject.name);
        Assert.Equal("no such skill", fired.currentskillAName);
        // The sound would play at the start of the skill, so half a second is enough to show that
        // the fallback object does not play the first skill's sound.
        stage.Game.RunSeconds(0.5f);
        Assert.Equal(0, stage.Played("typANomal"));
    }
}
