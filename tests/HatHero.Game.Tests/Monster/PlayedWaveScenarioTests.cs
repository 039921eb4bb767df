/*
 * Plays one full countdown headless in each of two stage scenes, with a scripted player that
 * walks, jumps and throws. The loop drives input, runs a frame, then records monsters and coins
 * when first seen, checking a monster's unlock at that moment. What it gathers feeds the closing
 * checks, where the set of monsters already seen tells wave monsters from whatever arrives after
 * the countdown.
 */
using HatHero.Engine;

namespace HatHero.Game.Tests.Monster;

/// <summary>A whole run of waves in the real stage scene with the real player walking and throwing.</summary>
public class PlayedWaveScenarioTests
{
    const float Countdown = 75f;

    [Theory]
    [InlineData("stage1")]
    [InlineData("stageHard1")]
    public void Waves_come_in_unlock_order_fight_die_drop_coins_and_end_with_the_countdown(string scene)
    {
        using var game = new HeadlessGame(new HeadlessGameOptions
        {
            UtcNow = new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc),
            StartScene = scene,
            Setup = loop =>
            {
                GameContent.Install(loop);
                StageTestScenes.AddMissingNeighbours(loop);
            },
        });
        // One frame runs first so that the start scene is up before its manager, spawner and
        // player are looked up.
        game.RunFrame();
        var gm = GameManager.gm!;
        gm.SetPlayTime(Countdown);
        var spawner = (WaveSpawner?)game.Find<SpawnerSt1>() ?? game.Find<SpawnerHardSt1>()!;
        // Order matters here: a monster's index in this list is compared with the number of
        // unlocked kinds, so index 0 needs a count of at least 1 and index 2 a count of at least
        // 3.
        var kinds = MonsterTemplates.ForStage(1).Select(p => p.name).ToList();
        var player = GameObject.FindWithTag("Player")!;

        var seen = new HashSet<GameObject>();
        var firstSeen = new Dictionary<string, float>();
        int maxCount = 0, coinsSeen = 0;
        var coinObjects = new HashSet<GameObject>();
        float t = 0f;
        string moving = "MoveRight";
        game.Hold(moving);

        // The limit on t ends the loop 5 s past the countdown, so a stalled game clock fails an
        // assertion below instead of looping forever.
        while (gm.GetPlayTime() > 0f && t < Countdown + 5f)
        {
            // The scripted player: turns every 3 s, throws every 0.3 s, hops every 2 s; kept alive for the test.
            if (t % 3f < game.FrameDelta)
            {
                // At t = 0 the remainder is 0, so this runs on the first pass too: the held
                // MoveRight becomes MoveLeft before the loop's first frame, and turns back near 3
                // s.
                game.Release(moving);
                moving = moving == "MoveRight" ? "MoveLeft" : "MoveRight";
                game.Hold(moving);
            }
            if (t % 0.3f < game.FrameDelta) game.Tap("Attack");
            if (t % 2f < game.FrameDelta) game.Tap("Jump");
            if (gm.playerHP < 3) gm.playerHP = 5;

            game.RunFrame();
            t += game.FrameDelta;
            maxCount = Math.Max(maxCount, gm.currentMonsterCount);
            foreach (var m in GameObject.FindGameObjectsWithTag("Monster"))
            {
                // The boss comes on the countdown's last frame; it is no wave monster.
                if (m.GetComponent<Stage1Boss>() is not null) continue;
                // A monster stays in the scene for many frames, but its unlock is judged only on
                // the frame it is first seen.
                if (!seen.Add(m)) continue;
                var kind = kinds.IndexOf(m.name);
                Assert.True(kind >= 0, $"unknown monster {m.name}");
                Assert.True(kind < spawner.UnlockedKinds(gm.GetPlayingTime()), $"{m.name} came before its unlock at {gm.GetPlayingTime():F1} s");
                firstSeen.TryAdd(m.name, gm.GetPlayingTime());
            }
            foreach (var c in EngineObject.FindObjectsOfType<CurrencyItem>())
                if (coinObjects.Add(c.gameObject)) coinsSeen++;
        }

        Assert.True(gm.GetPlayTime() <= 0f, "the countdown did not run out");
        Assert.InRange(maxCount, 1, gm.maxMonsterCount);
        Assert.True(gm.KillCount > 0, "the player killed nothing");
        Assert.True(coinsSeen > 0, "no coin was dropped");
        Assert.True(firstSeen.Count >= 2, string.Join(", ", firstSeen.Keys));

        // The countdown's end: the waves stop and the remaining monsters die, without touching the live count; only
        // the boss comes after it.
        int countAtEnd = gm.currentMonsterCount;
        game.Release(moving);
        game.RunSeconds(4f);
        Assert.Equal(countAtEnd, gm.currentMonsterCount);
        Assert.DoesNotContain(GameObject.FindGameObjectsWithTag("Monster"), m => seen.Contains(m) && m.layer != 31);
        game.RunSeconds(6f);
        Assert.All(GameObject.FindGameObjectsWithTag("Monster").Where(m => !seen.Contains(m)), m => Assert.NotNull(m.GetComponent<Stage1Boss>()));
    }
}
