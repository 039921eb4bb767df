namespace HatHero.Engine;

/// <summary>
/// A sound device's stream of queued 16-bit mono blocks, as a <see cref="StreamFeeder"/> sees it. A device that runs
/// out of queued blocks stops and plays nothing queued later until it is started again.
/// </summary>
public interface IPcmStream
{
    /// <summary>Blocks queued and not yet played (0 once the device has run dry).</summary>
    int PendingBlocks { get; }

    /// <summary>Queues one block (little-endian 16-bit samples) after the others.</summary>
    void Submit(byte[] block);

    /// <summary>Drops whatever is queued and stops.</summary>
    void Stop();

    /// <summary>Starts playing what is queued (nothing happens while it plays already).</summary>
    void Play();
}
