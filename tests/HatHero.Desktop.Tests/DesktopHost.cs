/*
 * Launches the window host as a separate dotnet process and hands back its exit code, its console
 * text and the path of its sound file. Run writes the OpenAL configuration into the caller's work
 * directory, which must already exist, points the child at it through the environment and waits
 * for the exit. The host itself is located from the repository root, so it has to be built
 * beforehand in the matching configuration.
 */
using System.Diagnostics;

namespace HatHero.Desktop.Tests;

/// <summary>Starts the built window host in a child process on SDL's offscreen driver, with OpenAL writing to a file.</summary>
internal sealed class DesktopHost
{
    public static string RepoRoot
    {
        get
        {
            // Climbs from the test binaries until a folder holds the solution file; going past the
            // drive root gives null, which ends in the throw.
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "HatHero.slnx"))) dir = dir.Parent;
            return dir?.FullName ?? throw new InvalidOperationException("repository root not found");
        }
    }

    /// <summary>The host's dll built in the same configuration as these tests.</summary>
    public static string HostDll
    {
        get
        {
            var config = AppContext.BaseDirectory.Contains($"{Path.DirectorySeparatorChar}Release{Path.DirectorySeparatorChar}") ? "Release" : "Debug";
            return Path.Combine(RepoRoot, "src", "HatHero.Desktop", "bin", config, "net10.0", "HatHero.dll");
        }
    }

    public sealed record Result(int ExitCode, string Output, string WavFile);

    public static Result Run(string workDir, params string[] args) => Run(workDir, null, args);

    /// <summary>Runs the host with <paramref name="environment"/> set over the usual variables.</summary>
    public static Result Run(string workDir, IReadOnlyDictionary<string, string>? environment, params string[] args)
    {
        var wav = Path.Combine(workDir, "out.wav");
        var conf = Path.Combine(workDir, "alsoft.conf");
        File.WriteAllText(conf, $"[general]\ndrivers = wave\n[wave]\nfile = {wav}\n");
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(HostDll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["SDL_VIDEODRIVER"] = "offscreen";
        psi.Environment["ALSOFT_CONF"] = conf;
        psi.Environment["HATHERO_DATA_DIR"] = Path.Combine(workDir, "data");
        psi.Environment.Remove("DISPLAY");
        // Applied last, so a caller can override the variables set above.
        foreach (var (k, v) in environment ?? new Dictionary<string, string>()) psi.Environment[k] = v;
        using var p = Process.Start(psi)!;
        // Both pipes are drained while the child runs, because a child that fills an unread pipe
        // blocks and would never exit.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(90_000))
        {
            p.Kill(true);
            throw new TimeoutException("the window host did not exit");
        }
        return new Result(p.ExitCode, stdout.Result + stderr.Result, wav);
    }
}
