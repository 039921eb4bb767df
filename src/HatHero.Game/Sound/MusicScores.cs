/*
 * Maps a music member to its theme's score, running only the matching theme's builder, anew on
 * each call.
 */
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>The nine music loops by member.</summary>
internal static class MusicScores
{
    /// <summary>
    /// Members without an arm give null, so callers must handle having no score.
    /// </summary>
    public static Score? For(Bgm bgm) => bgm switch
    {
        Bgm.TitleBGM => TitleTheme.Score(),
        Bgm.MainBGM => MenuTheme.Score(),
        Bgm.BGM_HardStage => HardStageTheme.Score(),
        Bgm.BGM_Stage0 => Stage0Theme.Score(),
        Bgm.BGM_Stage1 => Stage1Theme.Score(),
        Bgm.BGM_Stage2 => Stage2Theme.Score(),
        Bgm.BGM_Stage3 => Stage3Theme.Score(),
        Bgm.BGM_Stage4 => Stage4Theme.Score(),
        Bgm.BGM_Stage5 => Stage5Theme.Score(),
        _ => null,
    };
}
