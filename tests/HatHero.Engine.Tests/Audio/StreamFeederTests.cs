using HatHero.Engine;

namespace HatHero.Engine.Tests.Audio;

public class StreamFeederTests
{
    const int Rate = 1000;
    const int BlockFrames = 10;

    /// <summary>
    /// A device like OpenAL's streamed source: it plays queued blocks as time passes and, once it runs dry, stops and
    /// plays nothing queued afterwards until it is started again. It keeps the peak of every block it played.
    /// </summary>
    sealed class DeviceStream : IPcmStream
    {
        readonly Queue<byte[]> queued = new();
        bool playing;
        public readonly List<int> Played = new();
        public int FailSubmits;

        public int PendingBlocks => queued.Count;

        public void Submit(byte[] block)
        {
            if (FailSubmits > 0) { FailSubmits--; throw new InvalidOperationException("device lost"); }
            queued.Enqueue((byte[])block.Clone());
        }

        public void Stop() { playing = false; queued.Clear(); }

        public void Play() => playing = true;

        /// <summary>Plays <paramref name="blocks"/> blocks' worth of time.</summary>
        public void Advance(int blocks)
        {
            for (int i = 0; i < blocks && playing; i++)
            {
                if (queued.Count == 0) { playing = false; break; }
                var b = queued.Dequeue();
                int peak = 0;
                for (int k = 0; k < b.Length; k += 2) peak = Math.Max(peak, Math.Abs((short)(b[k] | b[k + 1] << 8)));
                Played.Add(peak);
            }
        }
    }

    /// <summary>Plays for <paramref name="frames"/> frames of one block each, pumping after each; the blocks played.</summary>
    static List<int> Run(StreamFeeder feeder, DeviceStream device, ref double now, int frames)
    {
        int from = device.Played.Count;
        for (int f = 0; f < frames; f++)
        {
            device.Advance(1);
            now += (double)BlockFrames / Rate;
            feeder.Pump(now);
        }
        return device.Played.GetRange(from, device.Played.Count - from);
    }

    // A stall longer than the queue (a long frame, the process held up), and a device that fails for a while.
    [Theory]
    [InlineData(200, 0)]
    [InlineData(3, 0)]
    [InlineData(0, 1)]
    [InlineData(0, 2)]     // tried again a second after each failure
    public void The_sound_comes_back_after_the_stream_ran_dry_or_the_device_failed(int stallBlocks, int failedSubmits)
    {
        var mixer = new AudioMixer(Rate);
        mixer.Play(new AudioClip("hum", Enumerable.Repeat(0.5f, 100).ToArray(), Rate), 1f, 1f, true, null);
        var device = new DeviceStream();
        var feeder = new StreamFeeder(mixer, device, BlockFrames, queuedBlocks: 3);
        double now = 0;
        feeder.Pump(now);
        Assert.All(Run(feeder, device, ref now, 50).Skip(1), peak => Assert.InRange(peak, 16000, 16500));

        device.Advance(stallBlocks);
        now += (double)stallBlocks * BlockFrames / Rate;
        device.FailSubmits = failedSubmits;
        Run(feeder, device, ref now, 300);
        var after = Run(feeder, device, ref now, 100);

        Assert.Equal(100, after.Count);
        Assert.All(after, peak => Assert.InRange(peak, 16000, 16500));
    }
}
