namespace HatHero.Engine;

/// <summary>
/// Voices without sound: each knows its clip, loop flag and pitch and when it started on the unscaled clock,
/// so whether it still plays follows from the clip's length.
/// </summary>
internal sealed class SimulatedVoices
{
    /// <summary>Voices kept before ended ones are swept out on the next start.</summary>
    const int SweepAbove = 64;

    sealed class Voice
    {
        public required AudioClip Clip;
        public bool Loop;
        public float Pitch;
        public double Started;
        public double PausedAt = -1;
        public double PausedFor;
    }

    readonly Dictionary<int, Voice> voices = new();
    readonly List<int> ended = new();
    int nextHandle;

    public static double Now => Time.unscaledTime;

    public int Count => voices.Count;

    public int Start(AudioClip clip, bool loop, float pitch)
    {
        if (voices.Count > SweepAbove) Sweep();
        int handle = ++nextHandle;
        if (handle <= 0) handle = nextHandle = 1;
        voices[handle] = new Voice { Clip = clip, Loop = loop, Pitch = pitch > 0f ? pitch : 1f, Started = Now };
        return handle;
    }

    public bool TryGetClip(int handle, out AudioClip clip)
    {
        if (voices.TryGetValue(handle, out var v)) { clip = v.Clip; return true; }
        clip = null!;
        return false;
    }

    public bool Pause(int handle)
    {
        if (!voices.TryGetValue(handle, out var v) || v.PausedAt >= 0 || Ended(v)) return false;
        v.PausedAt = Now;
        return true;
    }

    public bool Resume(int handle)
    {
        if (!voices.TryGetValue(handle, out var v) || v.PausedAt < 0) return false;
        v.PausedFor += Now - v.PausedAt;
        v.PausedAt = -1;
        return true;
    }

    public bool Stop(int handle) => voices.Remove(handle);

    public bool IsPlaying(int handle)
    {
        if (!voices.TryGetValue(handle, out var v)) return false;
        if (!Ended(v)) return true;
        voices.Remove(handle);
        return false;
    }

    /// <summary>Handles of voices that have not ended, in start order.</summary>
    public void Live(List<int> into)
    {
        into.Clear();
        foreach (var (handle, v) in voices)
            if (!Ended(v)) into.Add(handle);
        into.Sort();
    }

    public void Clear() => voices.Clear();

    static bool Ended(Voice v)
    {
        if (v.Loop) return false;
        double now = v.PausedAt >= 0 ? v.PausedAt : Now;
        return (now - v.Started - v.PausedFor) * v.Pitch >= v.Clip.length - 1e-6;
    }

    void Sweep()
    {
        ended.Clear();
        foreach (var (handle, v) in voices)
            if (Ended(v)) ended.Add(handle);
        foreach (var handle in ended) voices.Remove(handle);
    }
}
