namespace HatHero.Engine;

/// <summary>Where one game's sources play. Hosts set it; the headless host gets a fresh recording per game.</summary>
public sealed class AudioPort
{
    IAudioOutput output = new NullAudioOutput();

    /// <summary>The output. Replacing it stops every voice of the old one.</summary>
    public IAudioOutput Output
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
}

/// <summary>The current game's audio output (<see cref="GameLoop.Audio"/>).</summary>
public static class AudioSystem
{
    public static IAudioOutput Output
    {
        get => GameLoop.Current.Audio.Output;
        set => GameLoop.Current.Audio.Output = value;
    }
}
