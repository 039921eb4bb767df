using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The stage scenes, one record each, written stage by stage in the files beside this one. A stage's scene is built
/// from its record alone (<see cref="StageScenes"/>).
/// </summary>
public static partial class StageRecords
{
    // A stage lasts its countdown plus the boss fight. The score is about 1000 - clearTime for the time, 8 a kill,
    // 10 a run coin and 15 a heart left: with the waves killing a monster every 4 to 5 s and a coin from one in
    // three, the first star comes with a careful run, the third with a quick, clean and greedy one.

    // Made on first use: the records sit in several files, whose static fields start in no fixed order.
    static StageRecord[]? all;

    public static IReadOnlyList<StageRecord> All => all ??= new[] { Stage0, Stage1, Stage2, Stage3, Stage4, Stage5, StageHard1, StageHard2, StageHard3, StageHard4, StageHard5 };

    /// <summary>The hard stages' red accent over the horizon.</summary>
    static Color RedGlow => Palette.Red.WithAlpha(0.35f);

    /// <summary>The record of a stage scene, or null.</summary>
    public static StageRecord? Find(string sceneName)
    {
        foreach (var s in All)
            if (s.SceneName == sceneName) return s;
        return null;
    }
}
