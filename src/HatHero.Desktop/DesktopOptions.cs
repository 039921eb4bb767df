using System.Globalization;
using HatHero.Engine;

namespace HatHero.Desktop;

/// <summary>
/// Command-line options of the desktop build (the development ones are for tooling and smoke tests). Every value is
/// checked here, before the window opens: a bad one is an <see cref="ArgumentException"/> whose one-line message says
/// which option and why.
/// </summary>
public sealed class DesktopOptions
{
    public const string Usage =
        "usage: HatHero [--scene NAME] [--data DIR] [--width W --height H] [--screenshot FILE.png --at SECONDS]... [--quit-after SECONDS]\n" +
        "       development: [--press BUTTON:FROM-TO]... [--click OBJECT@SECONDS]... [--invoke TYPE.METHOD[(ARG)]@SECONDS]... [--frame-stats] [--uncapped]";

    /// <summary>The smallest window that still shows a whole screen legibly, and the largest a GPU surface allows.</summary>
    public const int MinWidth = 320, MinHeight = 180, MaxSize = 16384;

    /// <summary>Start at this scene instead of the title (development).</summary>
    public string? Scene { get; private set; }

    public string? DataDirectory { get; private set; }

    public int Width { get; private set; } = 1280;

    public int Height { get; private set; } = 720;

    /// <summary>Screenshots to take: file and the moment (seconds of run time).</summary>
    public List<(string File, float At)> Screenshots { get; } = new();

    public float? QuitAfter { get; private set; }

    /// <summary>Scripted button presses: (button, from second, to second).</summary>
    public List<(string Button, float From, float To)> Presses { get; } = new();

    /// <summary>Scripted clicks on UI objects by name at a moment.</summary>
    public List<(string Target, float At)> Clicks { get; } = new();

    /// <summary>Development calls: a method on the first live component of a type, at a moment ("Type.Method(arg)").</summary>
    public List<(string Call, float At)> Invokes { get; } = new();

    /// <summary>Log frames per second, update and draw time and CPU use once a second (development).</summary>
    public bool FrameStats { get; private set; }

    /// <summary>Draw as often as possible: no 60 fps cap, no vertical sync (development).</summary>
    public bool Uncapped { get; private set; }

    public bool ShowHelp { get; private set; }

    public static DesktopOptions Parse(string[] args)
    {
        var o = new DesktopOptions();
        string? pendingShot = null;
        for (int i = 0; i < args.Length; i++)
        {
            var option = args[i];
            string Next() => i + 1 < args.Length ? args[++i] : throw Bad(option, "needs a value");
            switch (option)
            {
                case "--scene": o.Scene = NotEmpty(option, Next()); break;
                case "--data": o.DataDirectory = NotEmpty(option, Next()); break;
                case "--width": o.Width = Size(option, Next(), MinWidth); break;
                case "--height": o.Height = Size(option, Next(), MinHeight); break;
                case "--screenshot": pendingShot = ScreenshotFile(option, Next()); break;
                case "--at":
                    if (pendingShot is null) throw Bad(option, "must follow --screenshot FILE");
                    o.Screenshots.Add((pendingShot, Seconds(option, Next())));
                    pendingShot = null;
                    break;
                case "--quit-after": o.QuitAfter = Seconds(option, Next()); break;
                case "--press": o.Presses.Add(Press(option, Next())); break;
                case "--click":
                    {
                        // --click ObjectName@2.5
                        var (target, at) = At(option, Next(), "NAME@SECONDS");
                        o.Clicks.Add((target, at));
                        break;
                    }
                case "--invoke":
                    {
                        // --invoke GameManager.BossDeath@5  or  --invoke GameManager.SetPlayTime(3)@2
                        var (call, at) = At(option, Next(), "TYPE.METHOD[(ARG)]@SECONDS");
                        if (Dev.DevInvoker.Check(call) is { } problem) throw Bad(option, problem);
                        o.Invokes.Add((call, at));
                        break;
                    }
                case "--frame-stats": o.FrameStats = true; break;
                case "--uncapped": o.Uncapped = true; break;
                case "-h":
                case "--help": o.ShowHelp = true; break;
                default: throw new ArgumentException($"unknown option {option}");
            }
        }
        if (pendingShot is not null) o.Screenshots.Add((pendingShot, 3f));
        return o;
    }

    /// <summary>
    /// The data folder to use (<c>--data</c>, else the environment's), made if missing. A path that is a file, or a
    /// folder that cannot be made, is an <see cref="ArgumentException"/> naming where the path came from.
    /// </summary>
    public string PrepareDataDirectory()
    {
        var source = DataDirectory is null ? DataFolder.OverrideVariable : "--data";
        var folder = DataDirectory ?? DataFolder.Resolve();
        if (DataFolder.Prepare(folder) is { } problem) throw Bad(source, problem);
        DataDirectory = folder;
        return folder;
    }

    /// <summary>Refuses a <c>--scene</c> that names no scene of <paramref name="scenes"/>.</summary>
    public void CheckScene(SceneDirector scenes)
    {
        if (Scene is null || scenes.IsRegistered(Scene)) return;
        var names = scenes.RegisteredNames.Order(StringComparer.Ordinal);
        throw Bad("--scene", $"no scene '{Scene}' (scenes: {string.Join(", ", names)})");
    }

    static ArgumentException Bad(string option, string why) => new($"{option}: {why}");

    static string NotEmpty(string option, string value)
        => string.IsNullOrWhiteSpace(value) ? throw Bad(option, "is empty") : value;

    static int Size(string option, string text, int min)
    {
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v)) throw Bad(option, $"'{text}' is not a whole number of pixels");
        if (v < min) throw Bad(option, $"{v} is below the smallest size, {min}");
        if (v > MaxSize) throw Bad(option, $"{v} is above the largest size, {MaxSize}");
        return v;
    }

    static float Seconds(string option, string text)
    {
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) || !float.IsFinite(v))
            throw Bad(option, $"'{text}' is not a number of seconds");
        if (v < 0f) throw Bad(option, $"{text} is before the start");
        return v;
    }

    static string ScreenshotFile(string option, string file)
    {
        NotEmpty(option, file);
        if (Directory.Exists(file)) throw Bad(option, $"{file} is a folder");
        if (!file.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) throw Bad(option, $"{file} does not end in .png");
        return file;
    }

    /// <summary>"BUTTON:FROM-TO", e.g. "Jump:1.5-2.0".</summary>
    static (string, float, float) Press(string option, string arg)
    {
        var colon = arg.IndexOf(':');
        var dash = colon < 0 ? -1 : arg.IndexOf('-', colon + 1);
        if (colon < 0 || dash < 0) throw Bad(option, $"'{arg}' is not BUTTON:FROM-TO");
        var button = arg[..colon];
        if (!Input.IsButtonName(button)) throw Bad(option, $"no button '{button}' (buttons: {string.Join(", ", Input.ButtonNames)})");
        float from = Seconds(option, arg[(colon + 1)..dash]);
        float to = Seconds(option, arg[(dash + 1)..]);
        if (to <= from) throw Bad(option, $"'{arg}' ends before it starts");
        return (button, from, to);
    }

    /// <summary>"WHAT@SECONDS": the part before the last '@' (not empty) and the moment.</summary>
    static (string, float) At(string option, string arg, string form)
    {
        var at = arg.LastIndexOf('@');
        if (at <= 0) throw Bad(option, $"'{arg}' is not {form}");
        return (arg[..at], Seconds(option, arg[(at + 1)..]));
    }
}
