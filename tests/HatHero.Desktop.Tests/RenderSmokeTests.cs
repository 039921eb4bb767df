namespace HatHero.Desktop.Tests;

public sealed class RenderSmokeTests : IDisposable
{
    readonly string work = Path.Combine(Path.GetTempPath(), "hathero-smoke-" + Guid.NewGuid().ToString("N"));

    public RenderSmokeTests() => Directory.CreateDirectory(work);

    public void Dispose()
    {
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
}
