using HatHero.Engine;

namespace HatHero.Game.Tests.Monster;

/// <summary>
/// The flown stages played from start to clear by a scripted flyer: the waves fill to the cap and never pass it, the
/// monsters that get by leave through the left edge and lower the count without a kill, every placed monster is
/// accounted for; the boss enters once, uses both its skills, falls to the flyer's throws, and the clear follows.
/// </summary>
public class FlownStageScenarioTests
{
    public static TheoryData<string> Scenes => new() { "stage3", "stageHard3" };

    [Theory]
    [InlineData("stage3")]
    [InlineData("stage5")]
    public void The_flyer_stops_under_the_huds_top_band_and_above_the_floor(string scene)
    {
        using var game = StageSceneTests.Load(scene);
        var player = GameObject.FindWithTag("Player")!;
        var body = player.GetComponent<Collider2D>()!;

        game.Hold("Jump");
        game.RunSeconds(4f);
        game.Release("Jump");
        float top = body.bounds.max.Y;
        Assert.InRange(top, FlownStage.FieldHeight - FlownStage.HudBand - 0.5f, FlownStage.FieldHeight - FlownStage.HudBand);

        game.Hold("Down");
        game.RunSeconds(6f);
        game.Release("Down");
        Assert.InRange(body.bounds.min.Y, -0.05f, 0.5f);
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_flyer_outlasts_the_waves_and_brings_down_the_boss(string scene)
    {
        using var game = StageSceneTests.Load(scene);
        var gm = GameManager.gm!;
        var record = StageRecords.Find(scene)!;
        var spawner = game.FindObject("MonsterSpawner")!.GetComponent<Stage3WaveSpawner>()!;
        Assert.IsType(record.Hard ? typeof(SpawnerHardSt3) : typeof(SpawnerSt3), spawner);
        var player = GameObject.FindWithTag("Player")!;
        var flyer = player.GetComponent<PlayerFlyController>()!;
        Assert.NotNull(player.GetComponent<SkeletonAnimation>()!.skeleton.Skin);
        var pilot = new Pilot(game, player);

        // The countdown: first hiding under the ceiling so the waves fill up, then sweeping the sky.
        var seen = new Dictionary<SkyMonsterCore, (bool Dying, float X)>();
        // The view ends at the field's half width; a monster is out of it once its body is past that by a unit.
        float viewEdge = record.Layout.HalfWidth + 1f;
        int exits = 0, highest = 0;
        while (gm.GetPlayTime() > 0f)
        {
            if (gm.GetPlayingTime() < 40f) pilot.Toward(FlownStage.FieldHeight - 0.5f);
            else pilot.Sweep();
            if (gm.playerHP < 3) gm.playerHP = 5;
            game.RunFrame();
            Assert.True(gm.currentMonsterCount <= gm.maxMonsterCount);
            highest = Math.Max(highest, gm.currentMonsterCount);
            if (gm.GetPlayTime() > 0f) Assert.Empty(EngineObject.FindObjectsOfType<Stage3Boss>());
            exits += Track(seen, viewEdge);
        }
        int countAtEnd = gm.currentMonsterCount;
        Console.WriteLine($"{scene}: {seen.Count} placed, {gm.KillCount} killed, {exits} left, {countAtEnd} at the end, highest {highest}");
        Assert.Equal(gm.maxMonsterCount, highest);
        Assert.True(exits > 0, "no monster left through the edge");
        // Every placed monster was killed, left, or is still counted.
        Assert.Equal(seen.Count, gm.KillCount + exits + countAtEnd);
        Assert.True(gm.KillCount > 0);
        Assert.True(flyer.ShotsFired > 100);

        // The boss: once, through the spawner; its first two decisions are its two skills.
        var boss = Assert.Single(EngineObject.FindObjectsOfType<Stage3Boss>());
        Assert.True(spawner.BossEntered);
        Rng.Use(new BossDraws(1, 2));
        var body = boss.gameObject;
        var strikes = new HashSet<BossSkill4>();
        var summons = new HashSet<SkyMonsterCore>();
        float fight = 0f;
        while (body.IsAlive() && fight < 200f)
        {
            pilot.Toward(body.transform.position.Y - 0.6f);
            if (gm.playerHP < 3) gm.playerHP = 5;
            game.RunFrame();
            fight += game.FrameDelta;
            Assert.True(EngineObject.FindObjectsOfType<Stage3Boss>().Length <= 1);
            strikes.UnionWith(EngineObject.FindObjectsOfType<BossSkill4>());
            foreach (var m in SkyMonsters())
                if (!seen.ContainsKey(m)) summons.Add(m);
            Assert.True(gm.currentMonsterCount <= countAtEnd);
        }
        Console.WriteLine($"{scene}: boss down after {fight:F1} s; {strikes.Count} strikes, {summons.Count} summons");
        Assert.False(body.IsAlive(), $"the boss still has {boss.hp} after {fight:F0} s");
        Assert.True(gm.BossDie);
        Assert.True(strikes.Count >= 4);
        Assert.True(summons.Count >= 3);

        Assert.True(game.RunUntil(() => gm.StageClearSet!.activeSelf, 2f));
        Assert.Equal(GameLayers.PlayerInvincible, player.layer);
    }

    /// <summary>Every sky monster in play, of the four classes.</summary>
    static IEnumerable<SkyMonsterCore> SkyMonsters() =>
        EngineObject.FindObjectsOfType<SkyMonsterNomal>().Cast<SkyMonsterCore>()
            .Concat(EngineObject.FindObjectsOfType<SkyMonsterThrow>())
            .Concat(EngineObject.FindObjectsOfType<SkyMonsterBullet>())
            .Concat(EngineObject.FindObjectsOfType<SkyMonsterLaizer>());

    /// <summary>
    /// Counts the monsters that left since the last frame: gone while alive and not dying. Each left out of view, its
    /// laser too: the last place it was seen is past the view's left edge.
    /// </summary>
    static int Track(Dictionary<SkyMonsterCore, (bool Dying, float X)> seen, float viewEdge)
    {
        int exits = 0;
        foreach (var (monster, last) in seen.ToArray())
        {
            if (monster.IsAlive())
            {
                seen[monster] = (monster.IsGone, monster.transform.position.X);
                continue;
            }
            if (!last.Dying)
            {
                exits++;
                Assert.True(last.X < -viewEdge, $"a monster left in view at x {last.X}");
            }
            seen[monster] = (true, last.X);
        }
        foreach (var monster in SkyMonsters())
            seen.TryAdd(monster, (monster.IsGone, monster.transform.position.X));
        return exits;
    }

    /// <summary>The flyer's script: holds up or down toward a height; sweeping goes from floor to ceiling and back.</summary>
    sealed class Pilot(HeadlessGame game, GameObject player)
    {
        bool up = true;

        public void Toward(float y)
        {
            float at = player.transform.position.Y;
            Set("Jump", at < y - 0.2f);
            Set("Down", at > y + 0.2f);
        }

        public void Sweep()
        {
            float at = player.transform.position.Y;
            if (at > FlownStage.FieldHeight - 1.5f) up = false;
            if (at < 1f) up = true;
            Set("Jump", up);
            Set("Down", !up);
        }

        void Set(string button, bool held)
        {
            if (held) game.Hold(button);
            else game.Release(button);
        }
    }

    /// <summary>The engine's generator, seeded, except that its first draws of a boss decision (0 to 3) are scripted.</summary>
    sealed class BossDraws(params int[] draws) : Random(12345)
    {
        readonly Queue<int> next = new(draws);

        public override int Next(int minValue, int maxValue) =>
            minValue == 0 && maxValue == 4 && next.Count > 0 ? next.Dequeue() : base.Next(minValue, maxValue);
    }
}
