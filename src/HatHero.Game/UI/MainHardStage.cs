namespace HatHero.Game;

/// <summary>The hard-mode stage book.</summary>
public class MainHardStage : StageBookCore
{
    /// <summary>Scene of each hard stage index; hard stage 1 is index 0.</summary>
    public static readonly string[] StageScenes = { "stageHard1", "stageHard2", "stageHard3", "stageHard4", "stageHard5", "stage4000" };

    public override string GetStageNameForIndex(int index) => NameIn(StageScenes, index);

    protected override void SaveIndex(PlayerData data, int index) => data.SaveHardStageIndex(index);

    protected override int CurrentIndex(PlayerData data) => data.currentHardStageIndex;

    protected override int PickedStars(PlayerData data) => data.GetHardStarCount(data.GetCurrentHardStageKey());
}
