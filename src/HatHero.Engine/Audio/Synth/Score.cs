namespace HatHero.Engine;

/// <summary>
/// A piece of music or a sound effect, written in C# and rendered once to a clip by <see cref="Synthesizer"/>.
/// <code>
/// var theme = new Score(
///     new Voice(Wave.Square, "E5 8 G5 8 C6 4 | B5 8 G5 8 E5 4") { Duty = 0.25f, Vibrato = new(5f, 0.15f, 0.1f) },
///     new Voice(Wave.Triangle, "[C3 8 G3 8]x4") { Envelope = Envelope.Flat },
///     new Voice(Wave.Noise, "[k 8 h 8 s 8 h 8]x2") { Volume = 0.6f })
/// { Bpm = 140, Loop = true, Volume = 0.5f };
///
/// var jump = new Score(new Voice(Wave.Square, "C5 150ms") { Sweep = 12, Duty = 0.25f });
/// </code>
/// Notation of a voice's notes, read left to right:
/// <list type="bullet">
/// <item>Items are separated by spaces, commas or new lines; <c>|</c> bar lines are ignored (they are for the reader).</item>
/// <item>A note is a letter A–G, an optional <c>#</c> or <c>b</c>, and an octave 0–8: <c>C4</c>, <c>F#3</c>, <c>Bb5</c>
/// (A4 = 440 Hz, C4 is middle C). <c>r</c> is a rest.</item>
/// <item>Drum hits, each with its own pitch and decay, ignoring the voice's envelope and effects: <c>k</c> kick,
/// <c>s</c> snare, <c>h</c> closed hat, <c>o</c> open hat. Best on a noise voice; they work on any.</item>
/// <item>A length may follow a note, rest or hit as its own item: <c>1</c> whole, <c>2</c> half, <c>4</c> quarter (one beat),
/// <c>8</c>, <c>16</c>, <c>32</c>; <c>4.</c> dotted (×1.5), <c>8t</c> triplet (×2/3); or absolute, <c>120ms</c>, <c>0.2s</c>.
/// Without one, an item takes the last length given in that voice (a quarter at first).</item>
/// <item><c>~ 8</c> ties: the previous note sounds on for that length.</item>
/// <item><c>v0.6</c> sets the level (0..1) of the items after it.</item>
/// <item><c>[ ... ]x4</c> repeats what is inside four times (<c>[ ... ]</c> alone twice); repeats nest.</item>
/// </list>
/// A looping score lasts as long as its longest voice; sound still ringing at the end wraps to the start, so the
/// loop is seamless. Any other score lasts as long as its longest voice or until its last sound has faded. Every clip is scaled so that its peak is <see cref="Synthesizer.Ceiling"/> × <see cref="Volume"/>.
/// </summary>
public sealed class Score
{
    public Score() { }

    public Score(params Voice[] voices) => Voices.AddRange(voices);

    /// <summary>Quarter notes per minute.</summary>
    public float Bpm { get; init; } = 120f;

    public bool Loop { get; init; }

    /// <summary>Loudness of the clip, 0..1: its peak lands at this fraction of the ceiling (music ~0.5, effects 1).</summary>
    public float Volume { get; init; } = 1f;

    public List<Voice> Voices { get; } = new();
}
