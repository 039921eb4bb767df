/*
 * Checks that GameContent.StartAt sets the stage index that belongs to a scene name before the
 * scene runs. The game is created first, StartAt then picks the scene, and a few frames later the
 * active scene, both indices and the music being played are compared. A name outside the stage
 * tables must start as well, without touching the index.
 */
using HatHero.Engine;

namespace HatHero.Game.Tests;

public class StartAtTests
{
    /// <summary>A stage started by name picks its index first, so it plays its own music, not the saved stage's.</summary>
    [Theory]
    [InlineData("stage2", 2, 0, "BGM_Stage2")]
    [InlineData("stage4", 4, 0, "BGM_Stage4")]
    [InlineData("stageHard2", 0, 1, "BGM_Stage2")]
    [InlineData("stageHard4", 0, 3, "BGM_Stage4")]
    public void A_stage_started_by_name_is_picked_as_the_stage_book_picks_it(string scene, int normal, int hard, string music)
    {
        using var game = StageTestScenes.Game(null);
        GameContent.StartAt(game.Loop, scene);
        game.RunFrames(3);
        Assert.Equal(scene, game.ActiveScene);
        var data = PlayerData.instance!;
        Assert.Equal(normal, data.currentStageIndex);
        // Only the index of the scene's own mode moves: stageHard4 gives hard index 3 and leaves
        // the normal one at 0.
        Assert.Equal(hard, data.currentHardStageIndex);
        var audio = (RecordingAudioOutput)AudioSystem.Output;
        Assert.True(audio.IsClipPlaying(GameSounds.NameOf(Enum.Parse<Bgm>(music))), string.Join(", ", audio.PlayingClips()));
        Assert.Equal(0, game.Loop.ExceptionCount);
    }

    [Fact]
    public void A_scene_outside_the_tables_leaves_the_picked_indices_alone()
    {
        using var game = new HeadlessGame(new HeadlessGameOptions { UtcNow = RunFixture.Start, Setup = GameContent.Install });
        GameContent.StartAt(game.Loop, GameContent.FirstScene);
        game.RunFrames(2);
        Assert.Equal(GameContent.FirstScene, game.ActiveScene);
        // Save data may not exist in this scene; that counts as index 0.
        Assert.Equal(0, PlayerData.instance?.currentStageIndex ?? 0);
    }
}
