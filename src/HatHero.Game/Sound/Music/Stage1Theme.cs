/*
 * Builds the looping score from three parts written separately: a square lead as note text, a bass
 * expanded from chord roots and a one-bar pattern, and drums from a beat and a fill. Nothing is
 * kept between calls, so each call assembles the score again.
 */
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>Stage 1: a bright, syncopated D major tune on a thin lead, octave-bouncing bass.</summary>
internal static class Stage1Theme
{
    /// <summary>
    /// All three parts span 16 bars: 16 melody bars, 16 bass roots and bars: 16. A bar must add up
    /// to one whole, ties and rests included: E5, C#5, E5, A5 as eighths, then ~ 4 and E5 4, give
    /// 4/8 + 2/4.
    /// </summary>
    public static Score Score() => Chiptune.Loop(144,
        new Voice(Wave.Square, """
            F#5 8 A5 8 r 8 A5 8 B5 8 A5 8 F#5 8 D5 8 | E5 8 C#5 8 E5 8 A5 8 ~ 4 E5 4 |
            F#5 8 D5 8 F#5 8 B5 8 ~ 4 A5 8 F#5 8 | G5 4 B5 8 G5 8 D5 4 r 4 |
            F#5 8 A5 8 r 8 A5 8 B5 8 A5 8 F#5 8 D5 8 | C#6 8 B5 8 A5 8 E5 8 ~ 4 C#5 4 |
            D5 8 G5 8 B5 8 D6 8 ~ 4 B5 8 G5 8 | A5 2. r 4 |
            D6 4 C#6 8 B5 8 F#5 4 B5 4 | B5 4. A5 8 G5 4 D5 4 | F#5 8 A5 8 D6 8 A5 8 F#5 8 A5 8 D6 8 E6 8 |
            C#6 4 A5 4 E5 4 A5 4 | B5 8 A5 8 G5 8 B5 8 D6 4 B5 4 | C#6 8 B5 8 A5 8 C#6 8 E6 4 G5 4 |
            F#5 4 D5 8 F#5 8 A5 2 | E5 8 F#5 8 G5 8 A5 8 G5 8 F#5 8 E5 8 C#5 8
            """) { Duty = 0.125f, Volume = 0.6f, Gate = 0.85f, Vibrato = new(6f, 0.12f, 0.1f) },
        Chiptune.TriangleBass(Chiptune.Bass(
            "D3 A2 B2m G2 D3 A2 G2 A2 B2m G2 D3 A2 G2 A2 D3 A2",
            "R 8 O 8 R 8 O 8 R 8 O 8 R 8 O 8"), gate: 0.8f),
        Chiptune.NoiseDrums(Chiptune.Drums(
            "k 8 h 8 s 8 h 8 k 8 h 8 s 8 h 8",
            "k 8 h 8 s 8 h 8 k 8 s 16 s 16 s 8 s 8", bars: 16, fillEvery: 4)));
}
