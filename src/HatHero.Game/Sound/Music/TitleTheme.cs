/*
 * Produces the title loop by combining a written lead with bass and drum parts expanded from
 * one-bar patterns, all 16 bars long so that they come round together.
 */
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>Title: a heroic fanfare in C major, marching bass, full beat.</summary>
internal static class TitleTheme
{
    /// <summary>
    /// The last melody bar is a pickup: a quarter rest plus six eighths leads from the held C6 back
    /// to the opening G4. Keep the rest when editing, or the bar falls a quarter short of the bass
    /// and drums.
    /// </summary>
    public static Score Score() => Chiptune.Loop(132,
        new Voice(Wave.Square, """
            G4 8. G4 16 C5 4 E5 4 G5 4 | G5 4. F5 8 D5 4 B4 4 | C5 4. B4 8 A4 4 E5 4 | A5 4. G5 8 F5 2 |
            G4 8. G4 16 C5 4 E5 4 G5 4 | B5 4. A5 8 G5 4 D5 4 | A5 8 G5 8 F5 8 E5 8 F5 4 A5 4 | G5 2. r 4 |
            E5 8 E5 8 A5 4 C6 4 A5 4 | C6 4. A5 8 F5 4 A5 4 | G5 8 E5 8 G5 8 C6 8 E6 4 C6 4 | D6 4. B5 8 G5 2 |
            A5 8 C6 8 A5 8 F5 8 C5 4 F5 4 | G5 8 B5 8 D6 8 B5 8 G5 4 F5 4 | E5 8 G5 8 C6 2 ~ 4 |
            r 4 D5 8 E5 8 F5 8 E5 8 D5 8 B4 8
            """) { Duty = 0.25f, Volume = 0.6f, Vibrato = new(5.5f, 0.12f, 0.15f) },
        Chiptune.TriangleBass(Chiptune.Bass(
            "C3 G2 A2m F2 C3 G2 F2 G2 A2m F2 C3 G2 F2 G2 C3 G2",
            "R 8 R 8 5 8 R 8 O 8 5 8 3 8 5 8")),
        Chiptune.NoiseDrums(Chiptune.Drums(
            "k 8 h 8 s 8 h 8 k 8 k 8 s 8 h 8",
            "k 8 h 8 s 8 h 8 s 16 s 16 s 16 s 16 k 8 s 8", bars: 16, fillEvery: 4)));
}
