/*
 * Runs the built host on a scene and judges it by what it leaves on disk: a screenshot and a wave
 * file. Each test has its own temporary directory, made in the constructor and deleted in Dispose,
 * and DesktopHost.Run puts the sound file there too. The exit code is checked before the files, so
 * a failed run reports the host's own output.
 */
namespace HatHero.Desktop.Tests;

public sealed class RenderSmokeTests : IDisposable
{
    readonly string work = Path.Combine(Path.GetTempPath(), "hathero-smoke-" + Guid.NewGuid().ToString("N"));

    public RenderSmokeTests() => Directory.CreateDirectory(work);

    public void Dispose()
    {
        // Files still in use make the delete throw; swallowing that keeps leftovers from failing a
        // test.
        try { Directory.Delete(work, true); } catch (IOException) { }
    }

    [Fact]
    public void Demo_scene_draws_a_picture_and_plays_sound()
    {
        var shot = Path.Combine(work, "demo.png");
        var result = DesktopHost.Run(work, "--scene", "dev-demo", "--screenshot", shot, "--at", "1.2", "--quit-after", "2");

        Assert.True(result.ExitCode == 0, $"host exited with {result.ExitCode}:\n{result.Output}");
        Assert.True(File.Exists(shot), "no screenshot written:\n" + result.Output);
        // A blank or single-colour frame would give one or two colours.
        Assert.True(Media.DistinctColours(shot) > 8, "the screenshot looks blank");
        Assert.True(File.Exists(result.WavFile), "OpenAL wrote no sound file:\n" + result.Output);
        Assert.True(Media.Peak(result.WavFile) > 0.05f, "the sound file is silent");
    }

    [Fact]
    public void A_stage_sky_shows_each_band_in_its_own_colour_and_place()
    {
        var shot = Path.Combine(work, "sky.png");
        var result = DesktopHost.Run(work, "--scene", "stage4", "--width", "800", "--height", "480", "--screenshot", shot, "--at", "1.5", "--quit-after", "2");

        Assert.True(result.ExitCode == 0, $"host exited with {result.ExitCode}:\n{result.Output}");
        // The dusk sky's top bands are plain rectangles: purple over red, each tinting the sky's near-white pixel.
        var top = Media.Pixel(shot, 200, 60);
        var below = Media.Pixel(shot, 200, 150);
        Assert.True(Near(top, (89, 37, 89)), $"top band {top}");
        Assert.True(Near(below, (169, 59, 79)), $"second band {below}");
    }

    /// <summary>
    /// Allows 2 levels either way in each channel: against (89, 37, 89), a red of 91 passes and 92
    /// does not.
    /// </summary>
    static bool Near((int R, int G, int B) a, (int R, int G, int B) b)
        => Math.Abs(a.R - b.R) <= 2 && Math.Abs(a.G - b.G) <= 2 && Math.Abs(a.B - b.B) <= 2;
}
