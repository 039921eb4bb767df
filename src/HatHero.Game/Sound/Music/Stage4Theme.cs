using HatHero.Engine;

namespace HatHero.Game;

/// <summary>Stage 4: tense D minor with Phrygian half steps, a creeping ostinato bass and ticking hats.</summary>
internal static class Stage4Theme
{
    /// <summary>Root pulses leaning on the half step above (over D and A).</summary>
    const string Creep = "R 8 R 8 O 8 R 8 b2 8 R 8 O 8 R 8";

    /// <summary>The same pulse through the fifth (over the other chords, where the half step would clash).</summary>
    const string Pulse = "R 8 R 8 O 8 R 8 5 8 R 8 O 8 R 8";

    public static Score Score() => Chiptune.Loop(120,
        new Voice(Wave.Square, """
            D5 2 ~ 4 E5 8 F5 8 | A5 4. G#5 8 A5 4 F5 4 | G5 4. F5 8 Eb5 2 | D5 2. r 4 |
            D5 8 F5 8 A5 8 D6 8 ~ 4 C#6 8 D6 8 | D6 4 Bb5 4 F5 4 D5 4 | C#5 4 E5 4 A5 4 G5 4 | Bb5 4. A5 8 ~ 2 |
            G5 4. Bb5 8 D6 4 Bb5 4 | A5 4. F5 8 D5 4 A4 4 | G5 4 Bb5 4 Eb6 4 D6 8 C6 8 | C#6 2 A5 4 E5 4 |
            D6 4. C6 8 Bb5 4 G5 4 | F5 4. D5 8 Bb4 4 D5 4 | E5 4 C#5 4 E5 8 G5 8 A5 4 | Bb5 2 A5 2
            """)
        {
            Duty = 0.5f, Volume = 0.5f, Gate = 0.95f,
            Envelope = new(0.01f, 0.1f, 0.75f, 0.08f),
            Vibrato = new(5f, 0.18f, 0.25f),
        },
        Chiptune.TriangleBass(
            Chiptune.Bass("D2m D2m", Creep) + Chiptune.Bass("Eb2", Pulse) + Chiptune.Bass("D2m D2m", Creep) +
            Chiptune.Bass("Bb2", Pulse) + Chiptune.Bass("A2 A2", Creep) + Chiptune.Bass("G2m", Pulse) +
            Chiptune.Bass("D2m", Creep) + Chiptune.Bass("Eb2", Pulse) + Chiptune.Bass("A2", Creep) +
            Chiptune.Bass("G2m Bb2", Pulse) + Chiptune.Bass("A2 A2", Creep), gate: 0.7f),
        Chiptune.NoiseDrums(Chiptune.Drums(
            "k 8 h 16 h 16 h 8 h 8 s 8 h 8 k 8 h 8",
            "k 8 h 8 s 8 k 8 s 8 s 8 o 4", bars: 16, fillEvery: 4), volume: 0.45f));
}
