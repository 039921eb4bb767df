namespace HatHero.Engine;

/// <summary>The output sources play through. Hosts set it; the headless host gets a fresh recording per game.</summary>
public static class AudioSystem
{
    static IAudioOutput output = new NullAudioOutput();

    /// <summary>The current output. Replacing it stops every voice of the old one.</summary>
    public static IAudioOutput Output
    {
        get => output;
        set
        {
            value ??= new NullAudioOutput();
            if (ReferenceEquals(value, output)) return;
            output.StopAll();
            output = value;
        }
    }

    /// <summary>Called by <see cref="Engine.Install"/>: headless games record; a windowed host sets its own output.</summary>
    internal static void Install(bool headless)
    {
        if (headless) Output = new RecordingAudioOutput();
    }
}
