/*
 * Plays one long session in the real stage: run, jump, throw, take a hit, die and revive for
 * coins. The steps share one player and one game, so each starts from what the last one left, and
 * the position and velocity are reset where a step needs a known start. Timed rules are checked
 * from both sides, just before and just after the moment they are due. The throw target is a test
 * enemy, which has to be registered in the enemy table for the length of the test.
 */
using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game.Tests.Player;

/// <summary>The walking player in the real "stage1" scene, waves stopped so nothing else touches it.</summary>
public class Stage1PlayerScenarioTests
{
    sealed class Target : TestEnemy { }

    [Fact]
    public void Run_jump_throw_get_hurt_die_and_revive_for_coins_in_stage1()
    {
        // The table is static and outlives the game, so the entry is added before the target
        // exists and removed in the finally block even when a check fails.
        EnemyTable.Add(typeof(Target), EnemyRole.Ground);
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
                },
            });
            game.RunFrames(2);
            var gm = GameManager.gm!;
            // Spawning is stopped first and the monsters already there are destroyed afterwards;
            // the other way round, new ones could appear after the clearing.
            gm.StopSpawning();
            game.RunSeconds(1f);
            foreach (var m in GameObject.FindGameObjectsWithTag("Monster")) EngineObject.Destroy(m);
            var player = GameObject.FindWithTag("Player")!;
            var controller = player.GetComponent<PlayerController>()!;
            game.RunSeconds(0.5f);
            Assert.True(controller.IsGrounded());

            // Run right.
            float x0 = player.transform.position.X;
            game.Hold("MoveRight");
            game.RunSeconds(0.5f);
            game.Release("MoveRight");
            Assert.True(player.transform.position.X > x0 + 2f, $"moved from {x0} to {player.transform.position.X}");

            // Jump up through a one-way platform from below and land on it.
            var platform = StageRecords.Find("stage1")!.Layout.Platforms.OrderBy(p => p.Y).First();
            var body = player.GetComponent<Rigidbody2D>()!;
            // Placed directly below the platform with no speed left from the run, so the jump goes
            // straight up.
            player.transform.position = new Vector3(platform.X, 0.05f, 0f);
            body.velocity = Vector2.Zero;
            game.RunSeconds(0.3f);
            game.Tap("Jump");
            // Rising half a unit above the platform proves that it let the player through from
            // below; the later checks prove that it holds from above.
            Assert.True(game.RunUntil(() => player.transform.position.Y > platform.Y + 0.5f, 2f), "never rose above the platform");
            game.RunSeconds(1.5f);
            Assert.True(controller.IsGrounded());
            Assert.InRange(player.transform.position.Y, platform.Y - 0.1f, platform.Y + 0.3f);

            // Throws from both hands hit a target through the damage dispatcher.
            player.transform.position = new Vector3(0f, 0.05f, 0f);
            body.velocity = Vector2.Zero;
            game.RunSeconds(0.5f);
            var targetObject = new GameObject("Target") { tag = "Monster", layer = LayerMask.NameToLayer("Monster") };
            // The sign of the player's horizontal scale gives the facing, so the target stands 2.5
            // units in front, wherever the run left the player looking.
            targetObject.transform.position = new Vector3(player.transform.position.X + (player.transform.localScale.X > 0 ? 2.5f : -2.5f), 0.8f, 0f);
            targetObject.AddComponent<BoxCollider2D>().size = new Vector2(1f, 2f);
            var target = targetObject.AddComponent<Target>();
            // Each throw gets 0.6 s to land before the next one. At least two of the four must
            // hit.
            for (int i = 0; i < 4; i++)
            {
                game.Tap("Attack");
                game.RunSeconds(0.6f);
            }
            Assert.True(target.Hits.Count >= 2, $"{target.Hits.Count} hits");
            Assert.All(target.Hits, h => Assert.Equal(PlayerMonDMG.DamageSum(PlayerData.instance!), h));
            EngineObject.Destroy(targetObject);

            // A contact on the normal layer costs one heart and gives 2.5 s on the invulnerable layer.
            int hp = gm.playerHP;
            player.GetComponent<PlayerHP>()!.MonTakeDamage(1);
            Assert.Equal(hp - 1, gm.playerHP);
            Assert.Equal(9, player.layer);
            // The two waits make 2.4 and 2.6 s, on either side of the 2.5 s limit.
            game.RunSeconds(2.4f);
            Assert.Equal(9, player.layer);
            game.RunSeconds(0.2f);
            Assert.Equal(3, player.layer);

            // Dying opens the death panel a second later.
            player.GetComponent<PlayerHP>()!.MonTakeDamage(gm.playerHP);
            // Checked at 0.9 s and again at 1.1 s, so the panel may come neither early nor late.
            game.RunSeconds(0.9f);
            Assert.False(gm.playerDeadSet!.activeSelf);
            game.RunSeconds(0.2f);
            Assert.True(gm.playerDeadSet!.activeSelf);
            Assert.Equal(0f, Time.timeScale);

            // Revive for coins: health back, panel gone, time running, 150 coins paid.
            int coins = PlayerData.instance!.coins;
            // The first click only leads to the coin offer; the second accepts it and pays.
            game.Click("CoinContinueButton");
            game.Click("CoinBtn");
            game.RunFrames(2);
            Assert.False(gm.playerDeadSet.activeSelf);
            Assert.Equal(coins - 150, PlayerData.instance.coins);
            Assert.True(gm.playerHP > 0);
            Assert.Equal(1f, Time.timeScale);
            Assert.False(player.GetComponent<PlayerHP>()!.IsDead());
        }
        finally
        {
            EnemyTable.Remove(typeof(Target));
        }
    }
}
