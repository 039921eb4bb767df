namespace HatHero.Engine;

/// <summary>
/// One part of a <see cref="Score"/>: an oscillator, how it sounds, and its notes in the score notation
/// (see <see cref="Score"/>). Voices of a score play at the same time and are mixed.
/// </summary>
public sealed class Voice
{
    public Voice(Wave wave, string notes)
    {
        Wave = wave;
        Notes = notes ?? "";
    }

    public Wave Wave { get; }

    /// <summary>The notes, e.g. <c>"C4 8, E4 8, G4 4, r 4"</c>.</summary>
    public string Notes { get; }

    /// <summary>Level in the mix, relative to the score's other voices.</summary>
    public float Volume { get; init; } = 1f;

    /// <summary>Square only: the high fraction of each cycle, 0.05..0.95.</summary>
    public float Duty { get; init; } = 0.5f;

    public Envelope Envelope { get; init; } = Envelope.Default;

    /// <summary>Fraction of each note's length it is held before its release (1 = legato).</summary>
    public float Gate { get; init; } = 0.9f;

    /// <summary>Semitones each note glides over its length (+12 rises an octave, -24 falls two).</summary>
    public float Sweep { get; init; }

    public Vibrato Vibrato { get; init; }

    /// <summary>Semitone offsets cycled through during each note (e.g. 0, 4, 7 for a major chord).</summary>
    public int[]? Arpeggio { get; init; }

    /// <summary>Arpeggio steps per second.</summary>
    public float ArpeggioRate { get; init; } = 60f;
}
