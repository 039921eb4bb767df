namespace HatHero.Engine;

/// <summary>
/// A mono sound in float PCM (-1..1); hosts turn it into their own buffers. Immutable once its samples are in: the
/// sound library may hand a clip out while its samples are still being made, and it is empty until they are.
/// </summary>
public sealed class AudioClip
{
    float[] data;
    byte[]? pcm16;

    public AudioClip(string name, float[] samples, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        this.name = name ?? "";
        data = samples;
        this.sampleRate = sampleRate;
    }

    public string name { get; }

    public int sampleRate { get; }

    public int channels => 1;

    /// <summary>Number of sample frames.</summary>
    public int samples => Data.Length;

    /// <summary>Length in seconds.</summary>
    public float length => (float)Data.Length / sampleRate;

    public ReadOnlySpan<float> Data => Volatile.Read(ref data);

    /// <summary>Whether the samples are still to come (an empty clip the library is making in the background).</summary>
    public bool IsPending { get; private set; }

    /// <summary>A clip whose samples come later, through <see cref="Fill"/>.</summary>
    internal static AudioClip Pending(string name, int sampleRate) => new(name, Array.Empty<float>(), sampleRate) { IsPending = true };

    /// <summary>Puts in the samples of a pending clip (once; from any thread).</summary>
    internal void Fill(AudioClip made)
    {
        if (!IsPending) return;
        Volatile.Write(ref data, made.data);
        IsPending = false;
    }

    /// <summary>The samples as signed 16-bit little-endian PCM, made once (what sound APIs take).</summary>
    public byte[] ToPcm16()
    {
        var made = pcm16;
        if (made is not null) return made;
        var data = Volatile.Read(ref this.data);
        made = new byte[data.Length * 2];
        for (int i = 0; i < data.Length; i++)
        {
            int v = (int)MathF.Round(Math.Clamp(data[i], -1f, 1f) * 32767f);
            made[2 * i] = (byte)v;
            made[2 * i + 1] = (byte)(v >> 8);
        }
        if (!IsPending) pcm16 = made;
        return made;
    }

    /// <summary>A clip of silence (stand-in for a missing sound).</summary>
    public static AudioClip Silent(string name, float seconds, int sampleRate) =>
        new(name, new float[Math.Max(1, (int)(seconds * sampleRate))], sampleRate);

    public override string ToString() => name;
}
