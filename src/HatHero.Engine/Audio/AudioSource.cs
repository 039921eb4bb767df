namespace HatHero.Engine;

/// <summary>
/// Plays a clip on the current <see cref="AudioSystem.Output"/>, plus any number of one-shots. Playback runs on real
/// time, so it goes on while the time scale is 0. Disabling or destroying the source stops everything it plays.
/// </summary>
public sealed class AudioSource : Behaviour
{
    struct OneShot
    {
        public int Voice;
        public float Scale;
    }

    AudioClip? clipValue;
    float volumeValue = 1f;
    float pitchValue = 1f;
    bool muteValue;

    IAudioOutput? output;
    int mainVoice;
    AudioClip? mainClip;
    bool mainLoop;
    float mainPitch = 1f;
    double mainStarted;
    double pausedAt;
    double pausedFor;
    bool paused;
    readonly List<OneShot> oneShots = new();
    bool warnedNoClip;
    bool warnedInactive;

    /// <summary>The clip <see cref="Play"/> plays. Assigning a different clip stops the one playing.</summary>
    public AudioClip? clip
    {
        get => clipValue;
        set
        {
            if (ReferenceEquals(clipValue, value)) return;
            clipValue = value;
            StopMain();
        }
    }

    /// <summary>0..1.</summary>
    public float volume
    {
        get => volumeValue;
        set
        {
            float v = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (v == volumeValue) return;
            volumeValue = v;
            ApplyVolume();
        }
    }

    public bool mute
    {
        get => muteValue;
        set
        {
            if (muteValue == value) return;
            muteValue = value;
            ApplyVolume();
        }
    }

    /// <summary>Playback speed, 0.1..3; takes effect at the next <see cref="Play"/> or one-shot.</summary>
    public float pitch
    {
        get => pitchValue;
        set => pitchValue = float.IsNaN(value) ? 1f : Math.Clamp(value, 0.1f, 3f);
    }

    /// <summary>Whether <see cref="Play"/> loops the clip; takes effect at the next Play.</summary>
    public bool loop { get; set; }

    /// <summary>Play the clip whenever the source becomes enabled on an active object.</summary>
    public bool playOnAwake { get; set; } = true;

    /// <summary>True while the clip or a one-shot is sounding (false while paused).</summary>
    public bool isPlaying
    {
        get
        {
            if (paused || output is null) return false;
            if (mainVoice != 0)
            {
                if (output.IsPlaying(mainVoice)) return true;
                mainVoice = 0;
            }
            PruneOneShots();
            return oneShots.Count > 0;
        }
    }

    /// <summary>Seconds into the clip started by <see cref="Play"/>; 0 when it is not playing.</summary>
    public float time
    {
        get
        {
            if (mainVoice == 0 || mainClip is null || output is null) return 0f;
            if (!paused && !output.IsPlaying(mainVoice)) { mainVoice = 0; return 0f; }
            double now = paused ? pausedAt : SimulatedVoices.Now;
            double t = (now - mainStarted - pausedFor) * mainPitch;
            double len = mainClip.length;
            if (len <= 0) return 0f;
            return (float)(mainLoop ? t % len : Math.Min(t, len));
        }
    }

    public void Play()
    {
        if (!CanPlay(clipValue)) return;
        if (paused) UnPause();
        StopMain();
        var o = UseOutput();
        mainClip = clipValue!;
        mainLoop = loop;
        mainPitch = pitchValue;
        mainStarted = SimulatedVoices.Now;
        pausedFor = 0;
        mainVoice = o.Play(mainClip, Effective(1f), mainPitch, mainLoop, this);
    }

    /// <summary>Plays a clip once over whatever is playing, at <paramref name="volumeScale"/> times the volume.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (!CanPlay(clip)) return;
        var o = UseOutput();
        PruneOneShots();
        float scale = float.IsNaN(volumeScale) ? 0f : Math.Max(0f, volumeScale);
        int voice = o.Play(clip!, Effective(scale), pitchValue, false, this);
        oneShots.Add(new OneShot { Voice = voice, Scale = scale });
        if (paused) o.Pause(voice);
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        StopMain();
        if (output is not null)
            foreach (var s in oneShots) output.Stop(s.Voice);
        oneShots.Clear();
        paused = false;
    }

    public void Pause()
    {
        if (paused || output is null) return;
        paused = true;
        pausedAt = SimulatedVoices.Now;
        if (mainVoice != 0) output.Pause(mainVoice);
        foreach (var s in oneShots) output.Pause(s.Voice);
    }

    public void UnPause()
    {
        if (!paused || output is null) return;
        paused = false;
        pausedFor += SimulatedVoices.Now - pausedAt;
        if (mainVoice != 0) output.Resume(mainVoice);
        foreach (var s in oneShots) output.Resume(s.Voice);
    }

    protected internal override void OnEnable()
    {
        if (playOnAwake && clipValue is not null) Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Stop();

    bool CanPlay(AudioClip? c)
    {
        if (c is null)
        {
            if (!warnedNoClip) Log.Warn($"AudioSource on '{name}' has no clip to play");
            warnedNoClip = true;
            return false;
        }
        if (!isActiveAndEnabled)
        {
            if (!warnedInactive) Log.Warn($"AudioSource on '{name}' cannot play while disabled or inactive");
            warnedInactive = true;
            return false;
        }
        return true;
    }

    IAudioOutput UseOutput()
    {
        var current = AudioSystem.Output;
        if (output is not null && !ReferenceEquals(output, current)) Stop();
        output = current;
        return current;
    }

    float Effective(float scale) => muteValue ? 0f : Math.Min(1f, volumeValue * scale);

    void StopMain()
    {
        if (mainVoice != 0) output?.Stop(mainVoice);
        mainVoice = 0;
        mainClip = null;
    }

    void ApplyVolume()
    {
        if (output is null) return;
        if (mainVoice != 0) output.SetVolume(mainVoice, Effective(1f));
        PruneOneShots();
        foreach (var s in oneShots) output.SetVolume(s.Voice, Effective(s.Scale));
    }

    void PruneOneShots()
    {
        if (output is null) { oneShots.Clear(); return; }
        for (int i = oneShots.Count - 1; i >= 0; i--)
            if (!output.IsPlaying(oneShots[i].Voice)) oneShots.RemoveAt(i);
    }
}
