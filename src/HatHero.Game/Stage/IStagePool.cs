namespace HatHero.Game;

/// <summary>A stage pool that takes its templates from the stage's record.</summary>
public interface IStagePool
{
    /// <summary>Sets the template fields; called before the pool wakes.</summary>
    void TakeTemplates(StagePool templates);
}
