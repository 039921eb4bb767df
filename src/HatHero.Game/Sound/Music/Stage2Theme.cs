/*
 * Assembles a three-part loop whose swing is written into the note lengths themselves, not set by
 * an option. Lead, bass and drums all split the beat into a long 4t and a short 8t, so their
 * off-beats coincide.
 */
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>Stage 2: a woody shuffle in A dorian, plucked like a marimba over a walking bass.</summary>
internal static class Stage2Theme
{
    /// <summary>
    /// A 4t lasts 1/6 of a whole and an 8t 1/12, so each pair fills one quarter, and four quarters
    /// make a bar. A plain 8 in one part would fall before the shuffled off-beat of the others. The
    /// 16 roots match the 16 melody bars, and fillEvery 8 divides them into two groups.
    /// </summary>
    public static Score Score() => Chiptune.Loop(104,
        new Voice(Wave.Square, """
            A4 4t C5 8t E5 4t A5 8t G5 4t E5 8t D5 4 | F#5 4t E5 8t D5 4 F#5 4t A5 8t F#5 4 |
            E5 4t A5 8t C6 4 B5 4t A5 8t E5 4 | D5 4t F#5 8t A5 4 F#5 2 |
            E5 4t G5 8t C6 4t B5 8t C6 4 G5 4 | D5 4t G5 8t B5 4 A5 4t G5 8t D5 4 |
            C5 4t E5 8t A5 4 G5 4t E5 8t C5 4 | G#4 4t B4 8t E5 4 D5 2 |
            C5 4t F5 8t A5 4 G5 4t F5 8t C5 4 | B4 4t D5 8t G5 4 A5 4t B5 8t D6 4 |
            B5 4t G5 8t E5 4 G5 4t B5 8t E6 4 | C6 4t B5 8t A5 4 E5 2 |
            F5 4t A5 8t C6 4 A5 4t F5 8t A5 4 | G5 4t B5 8t D6 4 B5 4t G5 8t D5 4 |
            E5 4t C5 8t A4 4 C5 4t E5 8t A5 4 | G#5 4t E5 8t B4 4 G#4 4t B4 8t E5 4
            """)
        {
            Duty = 0.5f, Volume = 0.6f, Gate = 0.7f,
            Envelope = new(0.002f, 0.14f, 0.15f, 0.06f),
        },
        Chiptune.TriangleBass(Chiptune.Bass(
            "A2m D3 A2m D3 C3 G2 A2m E2 F2 G2 E2m A2m F2 G2 A2m E2",
            "R 4t r 8t 5 4t R 8t O 4t r 8t 5 4t 3 8t"), gate: 0.6f),
        Chiptune.NoiseDrums(Chiptune.Drums(
            "k 4t h 8t h 4t h 8t s 4t h 8t h 4t k 8t",
            "k 4t h 8t s 4t s 8t s 4t s 8t s 4t o 8t", bars: 16, fillEvery: 8), volume: 0.45f));
}
