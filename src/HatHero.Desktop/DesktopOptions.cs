using System.Globalization;

namespace HatHero.Desktop;

/// <summary>Command-line options of the desktop build (the development ones are for tooling and smoke tests).</summary>
public sealed class DesktopOptions
{
    public const string Usage =
        "usage: HatHero [--scene NAME] [--data DIR] [--width W --height H] [--screenshot FILE.png --at SECONDS]... [--quit-after SECONDS]\n" +
        "       development: [--press BUTTON:FROM-TO]... [--click OBJECT@SECONDS]... [--invoke TYPE.METHOD[(ARG)]@SECONDS]...\n" +
        "                    [--frame-stats] [--uncapped]";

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
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            float NextFloat() => float.Parse(Next(), CultureInfo.InvariantCulture);
            switch (args[i])
            {
                case "--scene": o.Scene = Next(); break;
                case "--data": o.DataDirectory = Next(); break;
                case "--width": o.Width = int.Parse(Next(), CultureInfo.InvariantCulture); break;
                case "--height": o.Height = int.Parse(Next(), CultureInfo.InvariantCulture); break;
                case "--screenshot": pendingShot = Next(); break;
                case "--at":
                    if (pendingShot is null) throw new ArgumentException("--at follows --screenshot");
                    o.Screenshots.Add((pendingShot, NextFloat()));
                    pendingShot = null;
                    break;
                case "--quit-after": o.QuitAfter = NextFloat(); break;
                case "--press":
                    {
                        // --press Jump:1.5-2.0
                        var arg = Next();
                        var colon = arg.IndexOf(':');
                        var dash = arg.IndexOf('-', colon + 1);
                        if (colon < 0 || dash < 0) throw new ArgumentException("--press takes BUTTON:FROM-TO");
                        o.Presses.Add((arg[..colon],
                            float.Parse(arg[(colon + 1)..dash], CultureInfo.InvariantCulture),
                            float.Parse(arg[(dash + 1)..], CultureInfo.InvariantCulture)));
                        break;
                    }
                case "--click":
                    {
                        // --click ObjectName@2.5
                        var arg = Next();
                        var at = arg.LastIndexOf('@');
                        if (at < 0) throw new ArgumentException("--click takes NAME@SECONDS");
                        o.Clicks.Add((arg[..at], float.Parse(arg[(at + 1)..], CultureInfo.InvariantCulture)));
                        break;
                    }
                case "--invoke":
                    {
                        // --invoke GameManager.BossDeath@5  or  --invoke GameManager.SetPlayTime(3)@2
                        var arg = Next();
                        var at = arg.LastIndexOf('@');
                        if (at < 0) throw new ArgumentException("--invoke takes TYPE.METHOD[(ARG)]@SECONDS");
                        o.Invokes.Add((arg[..at], float.Parse(arg[(at + 1)..], CultureInfo.InvariantCulture)));
                        break;
                    }
                case "--frame-stats": o.FrameStats = true; break;
                case "--uncapped": o.Uncapped = true; break;
                case "-h":
                case "--help": o.ShowHelp = true; break;
                default: throw new ArgumentException($"unknown option {args[i]}");
            }
        }
        if (pendingShot is not null) o.Screenshots.Add((pendingShot, 3f));
        return o;
    }
}
