namespace HatHero.Engine;

/// <summary>One parsed note or drum hit of a voice, in seconds from the start.</summary>
internal struct NoteEvent
{
    public double Start;
    public double Length;
    /// <summary>Pitch as a MIDI note number (A4 = 69); unused for drum hits.</summary>
    public float Key;
    /// <summary>Index into <see cref="DrumKit"/>, or -1 for a pitched note.</summary>
    public int Drum;
    public float Level;
}

/// <summary>A voice's notes and how long the voice lasts (its rests included).</summary>
internal sealed record ParsedVoice(List<NoteEvent> Notes, double Length);
