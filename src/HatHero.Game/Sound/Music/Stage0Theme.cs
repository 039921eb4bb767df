/*
 * Puts together the tutorial stage's looping Score from a written-out lead and from bass and drum
 * text that Chiptune generates bar by bar.
 */
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>Tutorial stage: a light meadow tune in G major, skipping rhythm, bouncing bass.</summary>
internal static class Stage0Theme
{
    /// <summary>
    /// Case matters in the bass pattern: R becomes the chord's root, while r passes through as a
    /// rest, so G2 plays G2, D3, G3, D3 with gaps between. Drum bars must total four beats like the
    /// lead's; the fill replaces the beat on bars 8 and 16.
    /// </summary>
    public static Score Score() => Chiptune.Loop(112,
        new Voice(Wave.Square, """
            D5 8. B4 16 D5 8. G5 16 B5 4 G5 4 | E5 8. G5 16 C6 4 G5 4 E5 4 | D5 8. B4 16 G4 4 B4 8 D5 8 G5 4 | F#5 4 A5 4 D5 2 |
            D5 8. B4 16 D5 8. G5 16 B5 4 G5 4 | E5 8. G5 16 C6 4 E6 4 C6 4 | A5 8 B5 8 A5 8 F#5 8 D5 4 F#5 4 | G5 2. r 4 |
            B5 4 G5 8 E5 8 B4 4 E5 4 | G5 4 E5 8 C5 8 E5 4 G5 4 | B5 4. A5 8 G5 4 D5 4 | A5 2 F#5 4 D5 4 |
            E5 8 G5 8 C6 8 G5 8 E5 4 C5 4 | D5 8 F#5 8 A5 8 F#5 8 D5 4 C5 4 | B4 4 D5 4 G5 2 |
            A4 8 B4 8 C5 8 B4 8 A4 8 F#4 8 A4 8 C5 8
            """) { Duty = 0.5f, Volume = 0.5f, Gate = 0.85f, Vibrato = new(5f, 0.08f, 0.15f) },
        Chiptune.TriangleBass(Chiptune.Bass(
            "G2 C3 G2 D3 G2 C3 D3 G2 E2m C3 G2 D3 C3 D3 G2 D3",
            "R 8 r 8 5 8 r 8 O 8 r 8 5 8 r 8")),
        Chiptune.NoiseDrums(Chiptune.Drums(
            "k 4 h 8 h 8 s 4 h 8 h 8",
            "k 4 h 8 h 8 s 8 s 8 s 16 s 16 s 8", bars: 16, fillEvery: 8), volume: 0.4f));
}
