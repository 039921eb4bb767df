/*
 * Plays the real stage1 scene without a display and checks the whole life of a skill, from picker
 * to charge, use and end. The long test is one story whose steps lean on each other: the damage
 * sum taken at the start is the yardstick for every later hit, and the red aura must have run out
 * before the quake is picked and charged. Place puts up a monster that records its hits, and Parry
 * bounces the player off one to earn a charge. The shorter test checks that a pause or a death
 * closes an open picker.
 */
using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game.Tests.Player;

/// <summary>Skills in the real "stage1" scene: charged by a parry, fired with "Skill", switched in the picker.</summary>
public class Stage1SkillScenarioTests
{
    /// <summary>
    /// A type of its own, because the enemy table is keyed by type: its roles can be added and
    /// removed without touching another enemy's entry.
    /// </summary>
    sealed class Target : TestEnemy { }

    [Fact]
    public void Parry_to_a_charge_fire_the_skill_throw_harder_while_it_lasts_then_switch_it_in_the_picker()
    {
        // The table is static and outlives the game, so the finally block takes the entry out
        // again even when an assertion fails.
        EnemyTable.Add(typeof(Target), EnemyRole.Ground | EnemyRole.Parry);
        try
        {
            using var game = new HeadlessGame(new HeadlessGameOptions
            {
                UtcNow = RunFixture.Start,
                StartScene = "stage1",
                Setup = loop =>
                {
                    GameContent.Install(loop);
                    StageTestScenes.AddMissingNeighbours(loop);
                    // Owned and switched on in the menu: the red aura, the plain guard and the quake.
                    foreach (var key in new[] { "typ1Nomal", "typ1Red", "typ2Nomal", "typ3Nomal" })
                        KeyValueStore.Shared.SetInt("UI_STATE_" + key, 1);
                },
            });
            Screen.width = 1920;
            Screen.height = 1080;
            game.RunFrames(2);
            GameManager.gm!.StopSpawning();
            game.RunSeconds(1f);
            // Spawning is stopped first and a second passes before the remaining monsters are
            // removed, so the hits counted below come only from targets the test places itself.
            foreach (var m in GameObject.FindGameObjectsWithTag("Monster")) EngineObject.Destroy(m);
            var player = GameObject.FindWithTag("Player")!;
            var body = player.GetComponent<Rigidbody2D>()!;
            var controller = player.GetComponent<PlayerController>()!;
            var values = game.Find<PlayervalueManager>()!;
            var picker = game.Find<SkillUIActiveLode>()!;
            var data = PlayerData.instance!;
            // The plain damage without a skill. Later checks expect either this sum or this sum
            // plus 6.
            int sum = PlayerMonDMG.DamageSum(data);
            Assert.Equal(sum, values.playerDamageAmount);

            // The picker shows the strongest owned skill of each type; pick the red aura.
            game.Click("MainBTN");
            // Both typ1Nomal and typ1Red are stored as owned, so of these two only the red button
            // may show.
            Assert.True(picker.typ1Red!.activeSelf);
            Assert.False(picker.typ1Nomal!.activeSelf);
            game.Click("Skill_typARed");
            Assert.Equal("typARed", data.equippedSkills);
            Assert.False(picker.typ1Button!.activeSelf);
            Assert.True(game.FindObject("SkillItem_typARed")!.activeSelf);
            Assert.Equal(6, values.SkillDMG);
            Assert.Equal(3, values.SkillbaseImages.Count(i => i!.enabled));

            // A parry on a target below charges the skill.
            var target = Place(ClearX);
            Parry(game, player, body);
            Assert.Equal(1, controller.SkillAdd);
            Assert.Equal(1, controller.SkillState.Count(p => p!.enabled));
            // The target goes before the player comes down again, so the landing is on the ground
            // and not on a second bounce.
            EngineObject.Destroy(target.gameObject);
            Assert.True(game.RunUntil(() => controller.IsGrounded(), 3f));
            game.RunSeconds(0.3f);

            // Fired: the aura follows the player, throws deal the sum plus the skill's damage.
            game.Tap("Skill");
            game.RunFrame();
            Assert.True(controller.SkillING);
            Assert.True(picker.SkillUse);
            var aura = EngineObject.FindObjectOfType<PlayerSkillsA>()!;
            Assert.Equal("typARed", aura.currentskillAName);
            // The 6 is the SkillDMG that picking the aura set above; it reaches the throw damage
            // only now that the skill runs.
            Assert.Equal(sum + 6, values.playerDamageAmount);
            // The player is moved away from where the aura appeared, then given 0.6 s to settle,
            // so the 0.05 tolerance holds only for an aura that really follows.
            game.Hold("MoveRight");
            game.RunSeconds(0.8f);
            game.Release("MoveRight");
            game.RunSeconds(0.6f);
            Assert.InRange(aura.transform.position.X, player.transform.position.X - 0.05f, player.transform.position.X + 0.05f);

            // The sign of the scale tells which way the player faces. At x = 10 the target stands
            // at 12.5 when facing right and at 7.5 when facing left, in the path of the throws.
            var struck = Place(player.transform.position.X + (player.transform.localScale.X > 0 ? 2.5f : -2.5f), y: 0.5f);
            for (int i = 0; i < 3; i++)
            {
                game.Tap("Attack");
                game.RunSeconds(0.6f);
            }
            // Assert.All passes on an empty list, so this line is what proves that a throw landed
            // at all.
            Assert.NotEmpty(struck.Hits);
            Assert.All(struck.Hits, h => Assert.Equal(sum + 6, h));

            // After the skill's time the damage is back, the charge shows none and the aura is put away.
            Assert.True(game.RunUntil(() => !controller.SkillING, 10f));
            game.RunFrame();
            Assert.Equal(sum, values.playerDamageAmount);
            Assert.Equal(0, controller.SkillAdd);
            Assert.Equal(0, controller.SkillState.Count(p => p!.enabled));
            Assert.False(aura.gameObject.activeSelf);
            Assert.False(picker.SkillUse);
            // Hits dealt at the raised damage are dropped, so the next check sees only those taken
            // after the skill ended.
            struck.Hits.Clear();
            game.Tap("Attack");
            game.RunSeconds(0.6f);
            Assert.All(struck.Hits, h => Assert.Equal(sum, h));
            EngineObject.Destroy(struck.gameObject);

            // Switched to the quake in the picker: the next skill is the quake, which hurts what it touches.
            game.Click("MainBTN");
            game.Click("Skill_typCNomal");
            Assert.Equal("typCNomal", data.equippedSkills);
            Assert.True(game.FindObject("SkillItem_typCNomal")!.activeSelf);
            Assert.False(game.FindObject("SkillItem_typARed")!.activeSelf);
            var below = Place(ClearX);
            Parry(game, player, body);
            EngineObject.Destroy(below.gameObject);
            Assert.True(game.RunUntil(() => controller.IsGrounded(), 3f));
            game.RunSeconds(0.3f);
            game.Tap("Skill");
            game.RunFrame();
            var quake = EngineObject.FindObjectOfType<PlayerSkillsC>()!;
            Assert.Equal("typCNomal", quake.currentskillAName);
            // The quake moves the player to layer 9 while it runs; the last assertion expects
            // layer 3 back.
            Assert.Equal(9, player.layer);
            var near = Place(player.transform.position.X + 1f);
            game.RunSeconds(1f);
            // One quake strikes the same target repeatedly: 4 to 6 hits in a second is one about
            // every 0.17 to 0.25 s. Each deals the plain sum, without the aura's 6.
            Assert.InRange(near.Hits.Count, 4, 6);
            Assert.All(near.Hits, h => Assert.Equal(sum, h));
            Assert.True(game.RunUntil(() => !controller.SkillING, 2f));
            Assert.Equal(3, player.layer);
        }
        finally
        {
            EnemyTable.Remove(typeof(Target));
        }
    }

    /// <summary>Open ground near the start, with no platform overhead.</summary>
    const float ClearX = -20f;

    /// <summary>
    /// The unit box centred at y = 0.5 spans heights 0 to 1. The collider is added before Target,
    /// so it is already there when that component arrives.
    /// </summary>
    static Target Place(float x, float y = 0.5f)
    {
        var go = new GameObject("Target") { tag = "Monster", layer = LayerMask.NameToLayer("Monster") };
        go.transform.position = new Vector3(x, y, 0f);
        go.AddComponent<BoxCollider2D>().size = new Vector2(1f, 1f);
        return go.AddComponent<Target>();
    }

    /// <summary>Drops the player onto the target below it and parries on the way down.</summary>
    static void Parry(HeadlessGame game, GameObject player, Rigidbody2D body)
    {
        // Starts above the target's top at height 1 and already falling, so the press one frame
        // later comes during the descent.
        player.transform.position = new Vector3(ClearX, 1.7f, 0f);
        body.velocity = new Vector2(0f, -2f);
        game.RunFrame();
        game.Tap("Attack");
        game.RunFrame();
        Assert.True(body.velocityY > 10f, $"no bounce: {body.velocityY}");
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("death")]
    public void A_panel_that_stops_the_run_closes_an_open_picker(string panel)
    {
        using var game = StageSceneTests.Load("stage1");
        game.RunFrame();
        var picker = game.Find<SkillUIActiveLode>()!;
        game.Click("MainBTN");
        // Seen open first; otherwise the closing checks below would also pass for a picker that
        // never opened.
        Assert.True(picker.typ1Button!.activeSelf);

        if (panel == "pause") game.Tap("Pause");
        else GameObject.FindWithTag("Player")!.GetComponent<PlayerHP>()!.MonTakeDamage(1000);
        // The death panel comes up once the fall is over.
        Assert.True(game.RunUntil(() => Time.timeScale == 0f, 5f), "the run never stopped");
        game.RunFrame();

        Assert.False(picker.typ1Button.activeSelf);
        Assert.False(picker.typ2Button!.activeSelf);
        Assert.False(picker.typ3Button!.activeSelf);
    }
}
