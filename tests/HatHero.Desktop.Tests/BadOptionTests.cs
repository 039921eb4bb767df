/*
 * Runs the window build with bad arguments or a bad environment variable and checks what it prints
 * and returns. Each test gets a DesktopHost.Result from DesktopHost.Run and hands it to
 * AssertRefused, which holds the shared rule for exit code and output shape. The table covers
 * messages known in full beforehand; the separate facts cover those that depend on a temporary
 * path or on the list of scenes.
 */
namespace HatHero.Desktop.Tests;

/// <summary>
/// Every option of the window build is checked before the window opens: a bad one ends the program with code 2, one
/// line naming the option and why, and the usage.
/// </summary>
public sealed class BadOptionTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each table row gets its own folder and no
    /// run sees another's files.
    /// </summary>
    readonly string work = Path.Combine(Path.GetTempPath(), "hathero-options-" + Guid.NewGuid().ToString("N"));

    public BadOptionTests() => Directory.CreateDirectory(work);

    public void Dispose()
    {
        // An IOException, such as from a file still held open, is swallowed so that cleanup cannot
        // fail a test; other exceptions still surface.
        try { Directory.Delete(work, true); } catch (IOException) { }
    }

    /// <summary>
    /// Arguments, then the exact first line expected. The arguments are split at single spaces, so
    /// no value here may contain one: "--screenshot a.png --at abc" becomes four arguments.
    /// </summary>
    public static TheoryData<string, string> BadOptions => new()
    {
        { "--width abc", "--width: 'abc' is not a whole number of pixels" },
        { "--width -5", "--width: -5 is below the smallest size, 320" },
        { "--width 0", "--width: 0 is below the smallest size, 320" },
        { "--height 100", "--height: 100 is below the smallest size, 180" },
        { "--height 99999", "--height: 99999 is above the largest size, 16384" },
        { "--width", "--width: needs a value" },
        { "--screenshot a.png --at abc", "--at: 'abc' is not a number of seconds" },
        { "--at 2", "--at: must follow --screenshot FILE" },
        { "--screenshot shot.bmp", "--screenshot: shot.bmp does not end in .png" },
        { "--quit-after NaN", "--quit-after: 'NaN' is not a number of seconds" },
        { "--quit-after Infinity", "--quit-after: 'Infinity' is not a number of seconds" },
        { "--quit-after -1", "--quit-after: -1 is before the start" },
        { "--press Jmp:1-2", "--press: no button 'Jmp' (buttons: Jump, MoveLeft, MoveRight, Attack, Skill, Down, Dash, SkillMenu, Pause, Cancel, UIUp, UIDown, UILeft, UIRight, Submit)" },
        { "--press Jump:2-1", "--press: 'Jump:2-1' ends before it starts" },
        { "--press Jump:x-2", "--press: 'x' is not a number of seconds" },
        { "--press Jump", "--press: 'Jump' is not BUTTON:FROM-TO" },
        { "--click Pause", "--click: 'Pause' is not NAME@SECONDS" },
        { "--click @3", "--click: '@3' is not NAME@SECONDS" },
        { "--invoke NoSuchType.Run@1", "--invoke: no component type NoSuchType" },
        { "--invoke GameManager.NoSuchMethod@1", "--invoke: GameManager has no method NoSuchMethod taking 0 arguments" },
        { "--invoke GameManager.BossDeath(3@1", "--invoke: 'GameManager.BossDeath(3' opens an argument it does not close" },
        { "--scene", "--scene: needs a value" },
        { "--fullscreen", "unknown option --fullscreen" },
    };

    /// <summary>
    /// Trimming also removes the '\r' of Windows line ends, and blank lines drop out, so they do
    /// not count towards the expected three.
    /// </summary>
    static string[] Lines(string output) => output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    static void AssertRefused(DesktopHost.Result result, string message)
    {
        Assert.Equal(2, result.ExitCode);
        var lines = Lines(result.Output);
        Assert.Equal(message, lines[0]);
        Assert.StartsWith("usage: HatHero", lines[1]);
        Assert.Equal(3, lines.Length); // the message and the two usage lines: no stack trace, no log of a start
    }

    [Theory]
    [MemberData(nameof(BadOptions))]
    public void A_bad_option_exits_with_code_2_its_reason_and_the_usage(string args, string message)
    {
        AssertRefused(DesktopHost.Run(work, args.Split(' ')), message);
    }

    [Fact]
    public void A_data_folder_that_is_a_file_or_cannot_be_made_is_refused_whether_named_by_option_or_environment()
    {
        var file = Path.Combine(work, "a-file");
        File.WriteAllText(file, "not a folder");

        AssertRefused(DesktopHost.Run(work, "--data", file), $"--data: {file} is a file, not a folder");
        AssertRefused(DesktopHost.Run(work, new Dictionary<string, string> { ["HATHERO_DATA_DIR"] = file }),
            $"HATHERO_DATA_DIR: {file} is a file, not a folder");

        // A path below an existing file cannot become a folder, which forces the creation to fail.
        var under = Path.Combine(file, "saves");
        var result = DesktopHost.Run(work, "--data", under);
        // Only the start is compared, because the reason after the colon is not fixed here.
        Assert.StartsWith($"--data: cannot make the folder {under}: ", Lines(result.Output)[0]);
        // The line just checked serves as its own expected message, leaving the exit code, usage
        // and line count to be tested.
        AssertRefused(result, Lines(result.Output)[0]);
    }

    [Fact]
    public void A_scene_that_is_not_there_is_refused_with_the_scenes_that_are()
    {
        var result = DesktopHost.Run(work, "--scene", "stage9");

        var line = Lines(result.Output)[0];
        // The scene list is sampled by two names, so adding a scene does not break the test.
        Assert.StartsWith("--scene: no scene 'stage9' (scenes: ", line);
        Assert.Contains("Title", line);
        Assert.Contains("stage1", line);
        AssertRefused(result, line);
    }
}
