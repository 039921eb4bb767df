/*
 * Puts a dense eighth-note lead over a sparse bass and a drum loop, each part written on its own
 * and joined into one looping score. The parts stay together only through equal lengths, since
 * none refers to another.
 */
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>Stage 3: airy and fast, high running lines with a Lydian lift, open hats, light bass.</summary>
internal static class Stage3Theme
{
    /// <summary>
    /// The bass pattern has just four notes, but 3/8 + 1/8 + 1/4 + 1/4 still fills the bar each
    /// root stands for. The drum fill does too: four eighths, four sixteenths and a quarter. Adding
    /// a melody bar also takes another root and a higher bar count.
    /// </summary>
    public static Score Score() => Chiptune.Loop(176,
        new Voice(Wave.Square, """
            A5 8 C6 8 F6 8 E6 8 C6 8 A5 8 G5 8 A5 8 | B5 8 D6 8 G6 8 D6 8 B5 8 G5 8 A5 8 B5 8 |
            G5 8 B5 8 E6 8 D6 8 B5 8 G5 8 E5 8 G5 8 | A5 4 E6 4 C6 4. B5 8 |
            A5 8 C6 8 F6 8 E6 8 C6 8 A5 8 F5 8 A5 8 | B5 8 D6 8 G6 8 D6 8 F6 8 D6 8 B5 8 G5 8 |
            E6 4. D6 8 C6 4 G5 4 | E5 8 G5 8 C6 8 E6 8 G6 2 |
            F6 4 E6 8 D6 8 A5 4 D6 4 | E6 4 D6 8 B5 8 G5 4 B5 4 | C6 8 A5 8 F5 8 A5 8 C6 8 F6 8 A6 4 |
            G6 4 F6 8 D6 8 B5 4 D6 4 | C6 8 F6 8 A6 8 F6 8 B5 4 C6 4 | D6 8 G6 8 B6 8 G6 8 D6 4 B5 4 |
            C6 4 A5 4 E5 8 A5 8 C6 8 E6 8 | D6 2 B5 4 G5 4
            """) { Duty = 0.125f, Volume = 0.5f, Gate = 0.9f, Vibrato = new(6.5f, 0.15f, 0.08f) },
        Chiptune.TriangleBass(Chiptune.Bass(
            "F2 G2 E2m A2m F2 G2 C3 C3 D3m E2m F2 G2 F2 G2 A2m G2",
            "R 4. 5 8 O 4 5 4")),
        Chiptune.NoiseDrums(Chiptune.Drums(
            "k 8 h 8 o 8 h 8 s 8 h 8 o 8 h 8",
            "k 8 h 8 s 8 h 8 s 16 s 16 s 16 s 16 o 4", bars: 16, fillEvery: 8), volume: 0.45f));
}
