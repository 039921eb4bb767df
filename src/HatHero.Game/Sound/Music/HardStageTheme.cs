/*
 * Builds one looping Score from three note strings: a hand-written square lead, and a bass and
 * drum part that Chiptune expands from short patterns.
 */
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>Hard stages: a driving E minor riff at full tilt, pumping octave bass.</summary>
internal static class HardStageTheme
{
    /// <summary>
    /// Lead, chord list and drum count each span 16 bars of four beats, so change them together or
    /// the parts drift apart. The bass pattern uses just R and O, so "E2m" gives E2 and E3 and the
    /// "m" changes no note. Fills land on bars 4, 8, 12 and 16.
    /// </summary>
    public static Score Score() => Chiptune.Loop(168,
        new Voice(Wave.Square, """
            E5 8 E5 8 B4 8 E5 8 G5 8 E5 8 B5 8 G5 8 | A5 8 G5 8 F#5 8 E5 8 G5 4 B4 4 |
            E5 8 E5 8 C5 8 E5 8 G5 8 E5 8 C6 8 G5 8 | B5 8 A5 8 G5 8 F#5 8 A5 4 D5 4 |
            E5 8 E5 8 B4 8 E5 8 G5 8 E5 8 B5 8 G5 8 | A5 8 G5 8 F#5 8 G5 8 B5 4 E6 4 |
            E6 8 D6 8 C6 8 B5 8 C6 8 G5 8 E5 8 G5 8 | F#5 4 D#5 4 B4 4 D#5 4 |
            C6 4. B5 8 A5 4 E5 4 | G5 4. F#5 8 E5 4 B4 4 | C5 8 E5 8 G5 8 B5 8 C6 4 G5 4 |
            A5 8 F#5 8 D5 8 F#5 8 A5 4 C6 4 | C6 8 B5 8 A5 8 E5 8 C5 8 E5 8 A5 8 C6 8 | B5 4 A5 4 F#5 4 D#5 4 |
            E5 2. r 8 B4 8 | B4 8 D#5 8 F#5 8 A5 8 B5 8 A5 8 F#5 8 D#5 8
            """) { Duty = 0.25f, Volume = 0.55f, Gate = 0.8f, Vibrato = new(6f, 0.1f, 0.12f) },
        Chiptune.TriangleBass(Chiptune.Bass(
            "E2m E2m C3 D3 E2m E2m C3 B2 A2m E2m C3 D3 A2m B2 E2m B2",
            "R 8 R 8 O 8 R 8 R 8 R 8 O 8 R 8"), gate: 0.75f),
        Chiptune.NoiseDrums(Chiptune.Drums(
            "k 8 h 8 s 8 h 8 k 8 k 8 s 8 k 8",
            "k 8 s 8 s 8 k 8 s 16 s 16 s 16 s 16 s 8 o 8", bars: 16, fillEvery: 4), volume: 0.6f));
}
