using System.Globalization;
using System.Text;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// Writing aids for the music scores: bass lines spelled from a chord per bar, drum parts from a beat and a fill,
/// and the three-voice line-up (square lead, triangle bass, noise drums) every loop uses.
/// </summary>
internal static class Chiptune
{
    static readonly string[] NoteNames = { "C", "C#", "D", "D#", "E", "F", "F#", "G", "G#", "A", "A#", "B" };

    /// <summary>
    /// One bar of <paramref name="pattern"/> per chord. Chords are a root with octave and an optional quality:
    /// "C3", "A2m", "B2dim". Pattern items: R root, 3 third, 5 fifth, O octave, b2 a semitone above the root,
    /// 7 minor seventh, L the fifth below; anything else (lengths, r, ~, v0.5) is copied as it is.
    /// </summary>
    public static string Bass(string chords, string pattern)
    {
        var items = pattern.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var text = new StringBuilder();
        foreach (var chord in chords.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var (root, third, fifth) = ParseChord(chord);
            foreach (var item in items)
            {
                text.Append(item switch
                {
                    "R" => Name(root),
                    "3" => Name(root + third),
                    "5" => Name(root + fifth),
                    "O" => Name(root + 12),
                    "b2" => Name(root + 1),
                    "7" => Name(root + 10),
                    "L" => Name(root + fifth - 12),
                    _ => item,
                });
                text.Append(' ');
            }
            text.Append("| ");
        }
        return text.ToString();
    }

    /// <summary><paramref name="bars"/> bars of <paramref name="beat"/>, with <paramref name="fill"/> on every <paramref name="fillEvery"/>th.</summary>
    public static string Drums(string beat, string fill, int bars, int fillEvery)
    {
        var text = new StringBuilder();
        for (int bar = 1; bar <= bars; bar++) text.Append(bar % fillEvery == 0 ? fill : beat).Append(" | ");
        return text.ToString();
    }

    /// <summary>
    /// A looping piece of the three voices, mixed at music loudness: its peak at 0.58 of an effect's, which puts its
    /// steady level (RMS) at about half that of the effects.
    /// </summary>
    public static Score Loop(float bpm, Voice lead, Voice bass, Voice drums) =>
        new(lead, bass, drums) { Bpm = bpm, Loop = true, Volume = 0.58f };

    /// <summary>The triangle bass as the loops use it: firm, slightly detached.</summary>
    public static Voice TriangleBass(string notes, float gate = 0.85f) =>
        new(Wave.Triangle, notes) { Envelope = Envelope.Flat, Gate = gate, Volume = 0.8f };

    public static Voice NoiseDrums(string notes, float volume = 0.55f) => new(Wave.Noise, notes) { Volume = volume };

    static (int Root, int Third, int Fifth) ParseChord(string chord)
    {
        int at = 0;
        int semitone = char.ToUpperInvariant(chord[at++]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
            _ => throw new FormatException($"Chord '{chord}': expected a root A-G"),
        };
        if (at < chord.Length && chord[at] == '#') { semitone++; at++; }
        else if (at < chord.Length && chord[at] == 'b') { semitone--; at++; }
        if (at >= chord.Length || !char.IsAsciiDigit(chord[at])) throw new FormatException($"Chord '{chord}': expected an octave");
        int octave = chord[at++] - '0';
        var quality = chord[at..];
        var (third, fifth) = quality switch
        {
            "" => (4, 7),
            "m" => (3, 7),
            "dim" => (3, 6),
            _ => throw new FormatException($"Chord '{chord}': unknown quality '{quality}'"),
        };
        return ((octave + 1) * 12 + semitone, third, fifth);
    }

    static string Name(int key) => NoteNames[key % 12] + (key / 12 - 1).ToString(CultureInfo.InvariantCulture);
}
