namespace HatHero.Engine;

/// <summary>
/// Keeps a device stream topped up with a mixer's output, a few short blocks ahead. The host pumps it every frame on
/// real time, so the sound goes on whatever the time scale, and whether or not a frame is drawn. A stream that ran dry
/// (a long frame, the process held up) is started again with fresh blocks; a device that fails is tried again a second
/// later, so one failure never silences the rest of the game.
/// </summary>
public sealed class StreamFeeder
{
    /// <summary>Seconds between attempts while the device keeps failing.</summary>
    const double RetryAfter = 1.0;

    readonly AudioMixer mixer;
    readonly IPcmStream stream;
    readonly int queuedBlocks;
    readonly float[] block;
    readonly byte[] pcm;
    bool started;
    bool failing;
    double retryAt;

    public StreamFeeder(AudioMixer mixer, IPcmStream stream, int blockFrames, int queuedBlocks)
    {
        ArgumentNullException.ThrowIfNull(mixer);
        ArgumentNullException.ThrowIfNull(stream);
        if (blockFrames <= 0) throw new ArgumentOutOfRangeException(nameof(blockFrames));
        if (queuedBlocks <= 0) throw new ArgumentOutOfRangeException(nameof(queuedBlocks));
        this.mixer = mixer;
        this.stream = stream;
        this.queuedBlocks = queuedBlocks;
        block = new float[blockFrames];
        pcm = new byte[blockFrames * 2];
    }

    /// <summary>Times the stream ran dry and was started again.</summary>
    public int Restarts { get; private set; }

    /// <summary>Fills the queue; <paramref name="now"/> is real time in seconds (only used to space out retries).</summary>
    public void Pump(double now)
    {
        if (failing && now < retryAt) return;
        try
        {
            bool dry = started && stream.PendingBlocks == 0;
            if (dry)
            {
                // A stopped device ignores what is queued on it: clear it, queue afresh and start it again.
                stream.Stop();
                Restarts++;
            }
            for (int n = 0; n < queuedBlocks && stream.PendingBlocks < queuedBlocks; n++)
            {
                mixer.Render(block);
                for (int i = 0; i < block.Length; i++)
                {
                    int v = (int)MathF.Round(block[i] * 32767f);
                    pcm[2 * i] = (byte)v;
                    pcm[2 * i + 1] = (byte)(v >> 8);
                }
                stream.Submit(pcm);
            }
            if (!started || dry) stream.Play();
            started = true;
            if (failing) Log.Info("Sound stream playing again");
            failing = false;
        }
        catch (Exception e)
        {
            if (!failing) Log.Warn($"Sound stream failed ({e.GetType().Name}: {e.Message}); trying again in {RetryAfter:0} s");
            failing = true;
            started = false;
            retryAt = now + RetryAfter;
            try { stream.Stop(); } catch (Exception) { }
        }
    }
}
