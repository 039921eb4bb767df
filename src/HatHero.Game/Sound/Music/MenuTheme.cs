/*
 * Assembles the menu loop as a Score, with the lead spelled out note by note and the accompaniment
 * generated by Chiptune from chords and drum patterns.
 */
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>Main menu: a calm, singing tune in F major over a rolling bass and brushed beat.</summary>
internal static class MenuTheme
{
    /// <summary>
    /// Sixteen chords match the lead's 16 bars, and the closing C3 leads back to the opening F2.
    /// Each chord fills a bar as root, fifth, octave, fifth: F2 becomes F2 C3 F3 C3. Flats come out
    /// as sharps, so Bb2 is written A#2.
    /// </summary>
    public static Score Score() => Chiptune.Loop(92,
        new Voice(Wave.Square, """
            A4 4 C5 4 F5 4. E5 8 | E5 2 C5 4 A4 4 | D5 4 F5 4 Bb5 4. A5 8 | G5 2. r 4 |
            A5 4 G5 8 F5 8 C5 4 F5 4 | A5 4. G5 8 F5 4 D5 4 | F5 4 D5 8 F5 8 Bb5 4 A5 4 | G5 2 E5 4 C5 4 |
            D5 4 F5 4 A5 4 D6 4 | C6 4. A5 8 E5 2 | F5 4 Bb5 4 D6 4 C6 8 Bb5 8 | A5 2. r 4 |
            Bb5 4 A5 8 G5 8 D5 4 G5 4 | E5 4. F5 8 G5 2 | A5 4 F5 4 C5 4 A4 4 | Bb4 4 A4 4 G4 4 E4 4
            """)
        {
            Duty = 0.5f, Volume = 0.5f, Gate = 0.95f,
            Envelope = new(0.02f, 0.12f, 0.6f, 0.12f),
            Vibrato = new(4.5f, 0.1f, 0.2f),
        },
        Chiptune.TriangleBass(Chiptune.Bass(
            "F2 A2m Bb2 C3 F2 D3m Bb2 C3 D3m A2m Bb2 F2 G2m C3 F2 C3",
            "R 4 5 4 O 4 5 4"), gate: 0.95f),
        Chiptune.NoiseDrums(Chiptune.Drums(
            "k 8 h 8 h 8 h 8 s 8 h 8 h 8 h 8",
            "k 8 h 8 h 8 h 8 s 8 h 8 s 8 s 8", bars: 16, fillEvery: 8), volume: 0.35f));
}
