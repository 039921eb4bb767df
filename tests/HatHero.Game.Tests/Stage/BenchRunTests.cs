using HatHero.Bench;
using HatHero.Engine;

namespace HatHero.Game.Tests.Stage;

/// <summary>The benchmark's stage run: it plays the stage for real, says why when it did not, and finds a settled stage allocating nothing.</summary>
public class BenchRunTests
{
    public static TheoryData<string, string?> Breakages => new()
    {
        { "nothing", null },
        { "pause", "the time scale was 0" },
        { "hold the countdown", "the countdown went from" },
        { "kill the player", "the player died" },
    };

    [Theory]
    [MemberData(nameof(Breakages))]
    public void A_run_that_did_not_play_the_stage_says_why(string breakage, string? problem)
    {
        var result = BenchRun.Play(new BenchPlan("stage1", 1, 5f, 5f) { BeforeFrame = (game, frame) => Break(game, breakage, frame) });

        if (problem is null) Assert.Empty(result.Problems);
        else Assert.Contains(result.Problems, p => p.StartsWith(problem, StringComparison.Ordinal));
        Assert.Equal(300, result.Frames);
    }

    static void Break(HeadlessGame game, string breakage, int frame)
    {
        var gm = GameManager.gm!;
        switch (breakage)
        {
            case "pause":
                if (frame == 60) game.Tap("Pause");
                break;
            case "hold the countdown":
                gm.SetPlayTime(gm.GetPlayTime() + 1f / 60f);
                break;
            case "kill the player":
                if (frame == 60) GameObject.FindWithTag("Player")!.GetComponent<PlayerHP>()!.MonTakeDamage(1000);
                break;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_stage_at_its_monster_cap_allocates_nothing_in_frames_that_make_or_destroy_nothing(bool hopsAndThrows)
    {
        // The player walks to and fro under the monsters' attacks; with hops and throws it also lands fast (swept by
        // the physics), parries, and its throws strike walls and monsters.
        var result = BenchRun.Play(new BenchPlan("stage4", 1, 120f, 30f) { Hops = hopsAndThrows, Throws = hopsAndThrows });

        Assert.Empty(result.Problems);
        Assert.True(result.LiveMean > 7.5, $"{result.LiveMean:0.0} monsters live on average");
        // A frame that allocates anything at all, every frame, would show here as tens of bytes a frame; what is left
        // is tables growing to a new largest size and the simulated ad network's rare answers.
        Assert.True(result.QuietFrames > 1500, $"{result.QuietFrames} quiet frames");
        Assert.True(result.QuietBytesPerFrame < 1.0,
            $"{result.QuietBytesPerFrame:0.00} bytes a quiet frame; {result.AllocatingQuietFrames} of {result.QuietFrames} allocated");
    }
}
