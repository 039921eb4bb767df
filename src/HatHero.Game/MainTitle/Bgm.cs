namespace HatHero.Game;

/// <summary>Music; each value is the index of its clip in <see cref="AudioManager.bgmClips"/>.</summary>
/// <remarks>Run managers pick stage music by the name "BGM_Stage{0}", so those names must not change.</remarks>
public enum Bgm
{
    TitleBGM,
    MainBGM,
    BGM_HardStage,
    BGM_Stage0,
    BGM_Stage1,
    BGM_Stage2,
    BGM_Stage3,
    BGM_Stage4,
    BGM_Stage5,
}
