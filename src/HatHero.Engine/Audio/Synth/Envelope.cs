namespace HatHero.Engine;

/// <summary>
/// A linear ADSR envelope, times in seconds: rise to full level over <paramref name="Attack"/>, fall to
/// <paramref name="Sustain"/> (0..1) over <paramref name="Decay"/>, hold while the note is held, then fade to
/// silence over <paramref name="Release"/>. With a sustain of 0 the sound dies after attack plus decay.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A soft start, a little decay, most of the level held, a short fade.</summary>
    public static Envelope Default => new(0.005f, 0.06f, 0.7f, 0.04f);

    /// <summary>Held at full level with short edges (organ-like; good for bass and effects).</summary>
    public static Envelope Flat => new(0.003f, 0f, 1f, 0.02f);

    /// <summary>A struck sound: instant start, decays to silence over <paramref name="decay"/> seconds.</summary>
    public static Envelope Percussive(float decay) => new(0.001f, decay, 0f, 0.01f);
}
