namespace HatHero.Engine;

/// <summary>
/// A look-ahead peak limiter for the final mix: no output sample reaches <see cref="Ceiling"/>, whatever stacks up.
/// Signal that stays below the ceiling passes at unity gain, so quiet material (the music on its own) is never turned
/// down and nothing pumps. When a peak comes, the gain eases down over the look-ahead before it arrives and recovers
/// over the release time after it.
/// </summary>
public sealed class PeakLimiter
{
    /// <summary>The output stays strictly below this.</summary>
    public const float Ceiling = 0.89f;

    readonly int lookahead;
    readonly float releaseStep;
    readonly float[] needed;     // the gain each input sample of the window needs
    readonly float[] envelope;   // the released gain of the window, averaged into the applied gain
    readonly float[] delay;      // the input, delayed by the window
    int at;
    float released = 1f;
    double envelopeSum;

    /// <param name="sampleRate">Samples a second.</param>
    /// <param name="lookaheadSeconds">How early the gain starts to drop before a peak (also the added delay).</param>
    /// <param name="releaseSeconds">Time constant of the gain's return to unity.</param>
    public PeakLimiter(int sampleRate, float lookaheadSeconds = 0.0015f, float releaseSeconds = 0.12f)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        lookahead = Math.Max(1, (int)MathF.Round(lookaheadSeconds * sampleRate));
        releaseStep = 1f - MathF.Exp(-1f / Math.Max(1f, releaseSeconds * sampleRate));
        needed = new float[lookahead];
        envelope = new float[lookahead];
        delay = new float[lookahead];
        Array.Fill(needed, 1f);
        Array.Fill(envelope, 1f);
        envelopeSum = lookahead;
    }

    /// <summary>Samples by which the output lags the input.</summary>
    public int Latency => lookahead - 1;

    /// <summary>The gain applied to the last sample processed (1 while nothing is being limited).</summary>
    public float CurrentGain { get; private set; } = 1f;

    /// <summary>Limits <paramref name="samples"/> in place (the stream continues across calls).</summary>
    public void Process(Span<float> samples)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            float x = samples[i];
            if (float.IsNaN(x)) x = 0f;
            float size = MathF.Abs(x);
            needed[at] = size > Ceiling ? Ceiling / size : 1f;

            // The least gain any sample in the window needs: every output sample lies in the windows of all the
            // envelope values averaged for it, so the average never lets it through too loud.
            float hold = 1f;
            foreach (var n in needed) hold = Math.Min(hold, n);
            released = Math.Min(hold, released + (1f - released) * releaseStep);

            envelopeSum += released - envelope[at];
            envelope[at] = released;
            delay[at] = x;
            at = at + 1 == lookahead ? 0 : at + 1;

            float gain = (float)Math.Min(1.0, envelopeSum / lookahead);
            CurrentGain = gain;
            float y = delay[at] * gain;     // the oldest input sample in the window
            samples[i] = Math.Clamp(y, -Ceiling * 0.9999f, Ceiling * 0.9999f);
        }
    }
}
