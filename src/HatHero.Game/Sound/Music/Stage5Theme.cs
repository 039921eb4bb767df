/*
 * Joins a sustained lead, a bass generated from one root per bar, and drums into a single looping
 * score. The gallop comes from the bass pattern's dotted-eighth and sixteenth pairs, repeated
 * under every root.
 */
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>Stage 5: the final fight, dramatic C minor with a harmonic-minor edge over a galloping bass.</summary>
internal static class Stage5Theme
{
    /// <summary>
    /// The bass bar counts in sixteenths as 3+1+2+2+3+1+4 = 16, so changing one length means
    /// adjusting another. The lead's B naturals fall on bars with root G2, and the last bar runs
    /// down to B4, a half step below the C5 that reopens the loop.
    /// </summary>
    public static Score Score() => Chiptune.Loop(138,
        new Voice(Wave.Square, """
            C5 4. Eb5 8 G5 4 C6 4 | C6 4. Bb5 8 Ab5 4 Eb5 4 | D5 4. F5 8 Bb5 4 D6 4 | D6 4. C6 8 B5 2 |
            Eb6 4. D6 8 C6 4 G5 4 | Ab5 4. G5 8 Ab5 4 C6 4 | F5 8 Ab5 8 C6 8 F6 8 Eb6 4 C6 4 | B5 4 D6 4 G5 2 |
            Eb6 4. C6 8 Ab5 4 C6 4 | D6 4. Bb5 8 F5 4 Bb5 4 | G5 8 Bb5 8 Eb6 8 G6 8 ~ 4 F6 8 Eb6 8 | Eb6 2 C6 2 |
            Ab5 8 C6 8 F6 4 Eb6 8 C6 8 Ab5 4 | B5 8 D6 8 G6 4 F6 8 D6 8 B5 4 | C6 2. r 8 G5 8 |
            G5 8 Ab5 8 G5 8 F5 8 Eb5 8 D5 8 C5 8 B4 8
            """) { Duty = 0.25f, Volume = 0.6f, Gate = 0.88f, Vibrato = new(5.5f, 0.15f, 0.15f) },
        Chiptune.TriangleBass(Chiptune.Bass(
            "C3m Ab2 Bb2 G2 C3m Ab2 F2m G2 Ab2 Bb2 Eb3 C3m F2m G2 C3m G2",
            "R 8. R 16 R 8 O 8 5 8. 5 16 R 4")),
        Chiptune.NoiseDrums(Chiptune.Drums(
            "k 8 k 8 s 8 h 8 k 8 k 8 s 8 k 8",
            "s 16 s 16 s 16 s 16 k 8 s 8 s 16 s 16 s 16 s 16 o 4", bars: 16, fillEvery: 4), volume: 0.6f));
}
