using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game.Tests.Monster;

/// <summary>
/// The real stage-5 scenes played through: the countdown runs out, the first phase comes in with the bar, the player's
/// hits run the one budget down past each threshold, each next phase comes a second after the end of the one before,
/// the last one's death clears the stage; the boss's summons come at distinct points and count only up to the cap.
/// </summary>
public class Stage5ScenarioTests
{
    public static TheoryData<string, Type> Scenes => new() { { "stage5", typeof(SpawnerSt5) }, { "stageHard5", typeof(SpawnerHardSt5) } };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_countdown_out_the_three_phases_over_one_budget_and_the_clear(string scene, Type spawnerType)
    {
        using var game = StageTestScenes.Game(scene);
        game.RunFrame();
        var gm = GameManager.gm!;
        var spawner = (Stage5SpawnerCore)game.FindObject("MonsterSpawner")!.GetComponent(spawnerType)!;
        var dispatcher = EngineObject.FindObjectOfType<PlayerMonDMG>()!;
        Assert.NotNull(GameObject.FindWithTag("Player")!.GetComponent<PlayerFlyController>());
        int budget = gm.BossHP, p2 = gm.BossHP_p2, p3 = gm.BossHP_p3;
        Assert.True(budget > p2 && p2 > p3 && p3 > 0);

        gm.SetPlayTime(1f);
        while (gm.GetPlayTime() > 0f)
        {
            Assert.Empty(EngineObject.FindObjectsOfType<Stage5p1Boss>());
            Step(game, gm);
        }
        if (EngineObject.FindObjectsOfType<Stage5p1Boss>().Length == 0) Step(game, gm);
        var one = Assert.Single(EngineObject.FindObjectsOfType<Stage5p1Boss>());
        var bossPoint = game.FindObject("BossspawnPoint")!.transform.position;
        Assert.Equal(bossPoint.X, one.transform.position.X, 3);
        Assert.True(gm.BossSpawn);
        Step(game, gm);
        Assert.True(gm.BossHpbar!.activeSelf);

        // The summons: every point of a routine once, the count stopping at the cap.
        var placed = new List<(string Routine, Vector3 At)>();
        Rng.Use(new ExtremeRandom(high: true));
        spawner.BosSk1Play();
        spawner.BosSk2Play();
        spawner.BosSk4Play();
        var seen = new HashSet<SummonCore>();
        for (float t = 0f; t < 2.5f; t += game.FrameDelta)
        {
            Step(game, gm);
            foreach (var m in Summons())
                if (seen.Add(m)) placed.Add((m.GetType().Name, m.transform.position));
            Assert.InRange(gm.currentMonsterCount, 0, gm.maxMonsterCount);
        }
        Rng.Seed(12345);
        foreach (var group in placed.GroupBy(p => p.Routine))
            Assert.Equal(group.Count(), group.Select(p => p.At).Distinct().Count());
        Assert.Equal(spawner.Counts.Sk1.Upper - 1, placed.Count(p => p.Routine == nameof(SkMonFollow)));
        Assert.Equal(spawner.Counts.Sk4.Upper - 1, placed.Count(p => p.Routine == nameof(SkMonSpin)));
        Assert.True(placed.Count > gm.maxMonsterCount);
        Assert.Equal(gm.maxMonsterCount, gm.currentMonsterCount);

        // The first phase falls to the player's hits as the budget crosses the second phase's share.
        var two = HitUntilHandOver<Stage5p1Boss, Stage5p2Boss>(game, gm, dispatcher, one, p2);
        Assert.Equal(p2, two.hp);
        Assert.False(gm.BossDie);
        var three = HitUntilHandOver<Stage5p2Boss, Stage5p3Boss>(game, gm, dispatcher, two, p3);
        Assert.Equal(gm.BossHP, three.hp);
        Assert.False(gm.BossDie);

        while (three.IsAlive() && !three.IsDestroyed)
        {
            dispatcher.DealBossDamage(three.gameObject);
            Step(game, gm);
        }
        Assert.True(gm.BossDie);
        Assert.True(gm.BossHP <= 0);
        game.RunSeconds(1.5f);
        Assert.True(gm.IsStageCleared);
        Assert.True(gm.ClearSetActive);
    }

    /// <summary>Hits <paramref name="phase"/> until the budget is at its threshold; the next phase comes a second after its end.</summary>
    static TNext HitUntilHandOver<TPhase, TNext>(HeadlessGame game, GameManager gm, PlayerMonDMG dispatcher, TPhase phase, int threshold)
        where TPhase : BossCore where TNext : BossCore
    {
        while (gm.BossHP > threshold)
        {
            dispatcher.DealBossDamage(phase.gameObject);
            Step(game, gm);
        }
        Step(game, gm);
        Assert.True(phase.IsDestroyed);
        float ended = Time.time;
        while (EngineObject.FindObjectsOfType<TNext>().Length == 0)
        {
            // Hits between the phases are lost.
            int before = gm.BossHP;
            dispatcher.DealBossDamage(phase.gameObject);
            Assert.Equal(before, gm.BossHP);
            Step(game, gm);
            Assert.True(Time.time - ended < 1.1f, "no next phase");
        }
        Assert.InRange(Time.time - ended, 0.95f, 1.05f);
        var next = Assert.Single(EngineObject.FindObjectsOfType<TNext>());
        game.RunUntil(() => next.gameObject.layer == 7, 3f);
        Assert.False(phase.IsAlive());
        return next;
    }

    static IEnumerable<SummonCore> Summons() =>
        EngineObject.FindObjectsOfType<SkMonFollow>().Cast<SummonCore>()
            .Concat(EngineObject.FindObjectsOfType<SkMonNomal>())
            .Concat(EngineObject.FindObjectsOfType<SkMonSpin>());

    /// <summary>One frame with the player kept alive.</summary>
    static void Step(HeadlessGame game, GameManager gm)
    {
        if (gm.playerHP < 3) gm.playerHP = 5;
        game.RunFrame();
    }
}
