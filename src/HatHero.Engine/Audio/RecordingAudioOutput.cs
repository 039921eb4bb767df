namespace HatHero.Engine;

/// <summary>
/// The headless output: records every request with its clip, object and frame, and keeps voices "playing" for
/// their clip's length on the unscaled clock. Tests read <see cref="Events"/> or ask what is playing now.
/// </summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    /// <summary>Past this many events the older half is dropped, so long headless runs stay bounded.</summary>
    public const int MaxEvents = 100_000;

    readonly SimulatedVoices voices = new();
    readonly Dictionary<int, (string Source, bool Loop)> info = new();
    readonly List<AudioEvent> events = new();
    readonly List<int> scratch = new();

    public IReadOnlyList<AudioEvent> Events => events;

    public int Play(AudioClip clip, float volume, float pitch, bool loop, AudioSource? source)
    {
        ArgumentNullException.ThrowIfNull(clip);
        int voice = voices.Start(clip, loop, pitch);
        var owner = source is null ? "" : source.name;
        info[voice] = (owner, loop);
        Add(AudioEventKind.Play, voice, clip.name, owner, volume, loop);
        if (info.Count > voices.Count + 64) ForgetEnded();
        return voice;
    }

    public void SetVolume(int voice, float volume)
    {
        if (voices.IsPlaying(voice)) Record(AudioEventKind.Volume, voice, volume);
    }

    public void Pause(int voice)
    {
        if (voices.Pause(voice)) Record(AudioEventKind.Pause, voice, 0f);
    }

    public void Resume(int voice)
    {
        if (voices.Resume(voice)) Record(AudioEventKind.Resume, voice, 0f);
    }

    public void Stop(int voice)
    {
        if (!voices.IsPlaying(voice)) return;
        Record(AudioEventKind.Stop, voice, 0f);
        voices.Stop(voice);
        info.Remove(voice);
    }

    public bool IsPlaying(int voice) => voices.IsPlaying(voice);

    public void StopAll()
    {
        voices.Live(scratch);
        foreach (var voice in scratch) Stop(voice);
        voices.Clear();
        info.Clear();
    }

    /// <summary>Whether some voice of the named clip is playing now.</summary>
    public bool IsClipPlaying(string clip)
    {
        voices.Live(scratch);
        foreach (var voice in scratch)
            if (voices.TryGetClip(voice, out var c) && c.name == clip) return true;
        return false;
    }

    /// <summary>Names of the clips playing now, in start order (one entry per voice).</summary>
    public List<string> PlayingClips()
    {
        voices.Live(scratch);
        var names = new List<string>(scratch.Count);
        foreach (var voice in scratch)
            if (voices.TryGetClip(voice, out var c)) names.Add(c.name);
        return names;
    }

    /// <summary>How many times the named clip was started.</summary>
    public int PlayCount(string clip)
    {
        int n = 0;
        foreach (var e in events)
            if (e.Kind == AudioEventKind.Play && e.Clip == clip) n++;
        return n;
    }

    /// <summary>Forgets the recorded events (voices keep playing).</summary>
    public void ClearEvents() => events.Clear();

    void Record(AudioEventKind kind, int voice, float volume)
    {
        voices.TryGetClip(voice, out var clip);
        info.TryGetValue(voice, out var about);
        Add(kind, voice, clip?.name ?? "", about.Source ?? "", volume, about.Loop);
    }

    void Add(AudioEventKind kind, int voice, string clip, string source, float volume, bool loop)
    {
        if (events.Count >= MaxEvents) events.RemoveRange(0, MaxEvents / 2);
        events.Add(new AudioEvent(kind, voice, clip, source, volume, loop, Time.frameCount, Time.unscaledTime));
    }

    void ForgetEnded()
    {
        scratch.Clear();
        foreach (var voice in info.Keys)
            if (!voices.IsPlaying(voice)) scratch.Add(voice);
        foreach (var voice in scratch) info.Remove(voice);
    }
}
