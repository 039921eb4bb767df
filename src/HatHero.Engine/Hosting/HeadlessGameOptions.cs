namespace HatHero.Engine;

/// <summary>How a headless game is set up.</summary>
public sealed class HeadlessGameOptions
{
    /// <summary>Folder for the save file and logs; a fresh temporary folder when null.</summary>
    public string? DataDirectory { get; set; }

    public int Seed { get; set; } = 12345;

    /// <summary>Scene to load on the first frame; none when null.</summary>
    public string? StartScene { get; set; }

    /// <summary>The UTC clock's starting moment; the system clock when null.</summary>
    public DateTime? UtcNow { get; set; }

    /// <summary>Registers scenes and services on the new loop (the game's content).</summary>
    public Action<GameLoop>? Setup { get; set; }

    /// <summary>Throw hook exceptions out of the frame (default for tests).</summary>
    public bool RethrowExceptions { get; set; } = true;

    /// <summary>Frames per second of the virtual clock.</summary>
    public int FramesPerSecond { get; set; } = 60;
}
