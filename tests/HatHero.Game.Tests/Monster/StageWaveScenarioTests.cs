/*
 * Plays each listed stage scene in a headless game and follows one whole wave cycle: fill to the
 * cap, kill everything, fill again. The expected cap and width come from the scene's own
 * StageRecords entry, so changed stage data needs no change here.
 */
using HatHero.Engine;
using Walker = HatHero.Game.Monster;

namespace HatHero.Game.Tests.Monster;

/// <summary>The waves in the walked stage scenes as the stage builder makes them.</summary>
public class StageWaveScenarioTests
{
    public static TheoryData<string> Scenes => new() { "stage1", "stage2", "stage4", "stageHard1", "stageHard2", "stageHard4" };

    /// <summary>
    /// Layer 31 alone does not mark a monster as dead; it is left out only when its animator is
    /// also in "Die". The animator is read only on that layer, so other monsters may lack one.
    /// </summary>
    static IEnumerable<Component> LiveMonsters() =>
        EngineObject.FindObjectsOfType<Walker>().Cast<Component>()
            .Concat(EngineObject.FindObjectsOfType<MonsterThrow>())
            .Concat(EngineObject.FindObjectsOfType<MonsterFly>())
            .Where(m => m.gameObject.layer != 31 || m.GetComponent<Animator>()!.currentStateName != "Die");

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_stage_fills_to_its_cap_keeps_its_monsters_inside_and_counts_each_kill_once(string scene)
    {
        using var game = new HeadlessGame(new HeadlessGameOptions
        {
            StartScene = scene,
            Setup = loop =>
            {
                GameContent.Install(loop);
                StageTestScenes.AddMissingNeighbours(loop);
            },
        });
        game.RunFrame();
        var gm = GameManager.gm!;
        var setup = StageRecords.Find(scene)!;
        // The 40 s run below therefore covers stage time from 100 s to 140 s.
        WaveStage.SetPlayingTime(gm, 100f);

        game.RunSeconds(40f);

        var live = LiveMonsters().ToArray();
        Assert.Equal(setup.Run.MaxMonsterCount, gm.currentMonsterCount);
        Assert.Equal(gm.currentMonsterCount, live.Length);
        Assert.True(live.Select(m => m.name).Distinct().Count() >= 3, string.Join(", ", live.Select(m => m.name)));
        // One unit of slack is allowed beyond the half width on each side.
        float reach = setup.Layout.HalfWidth + 1f;
        Assert.All(live, m => Assert.InRange(m.transform.position.X, -reach, reach));
        Assert.All(live, m => Assert.True(m.transform.position.Y > -0.5f, $"{m.name} fell through at {m.transform.position}"));

        foreach (var m in live) ((IEnemyTarget)m).TakeDamage(10_000);
        game.RunFrame();

        Assert.Equal(0, gm.currentMonsterCount);
        Assert.Equal(live.Length, gm.KillCount);
        // The kills brought the count to 0, so new monsters within 12 s show that the freed places
        // are used again.
        game.RunSeconds(12f);
        Assert.True(gm.currentMonsterCount > 0);
    }
}
