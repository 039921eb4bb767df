using HatHero.Engine;

namespace HatHero.Engine.Tests.Audio;

/// <summary>Two short scores in the style the game's sounds are written in.</summary>
internal static class ExampleScores
{
    /// <summary>Four bars at 140 BPM: square lead, triangle bass, noise drums.</summary>
    public static Score Theme() => new(
        new Voice(Wave.Square, """
            E5 8 G5 8 C6 4 B5 8 G5 8 E5 4 | D5 4. C5 8 D5 4 E5 4 |
            F5 8 A5 8 C6 4 A5 8 F5 8 D5 4 | E5 2 ~ 4 r 4
            """) { Duty = 0.25f, Volume = 0.6f, Vibrato = new(5.5f, 0.12f, 0.12f) },
        new Voice(Wave.Triangle, "[C3 8 C4 8]x4 | [A2 8 A3 8]x4 | [F2 8 F3 8]x4 | [G2 8 G3 8]x4")
            { Envelope = Envelope.Flat, Gate = 0.8f },
        new Voice(Wave.Noise, "[k 8 h 8 s 8 h 8 k 8 k 8 s 8 h 8]x4") { Volume = 0.7f })
    { Bpm = 140, Loop = true, Volume = 0.5f };

    /// <summary>A coin: a quick step up a fourth that rings out.</summary>
    public static Score Coin() => new(
        new Voice(Wave.Square, "B5 70ms E6 250ms") { Envelope = new(0.002f, 0.1f, 0.5f, 0.08f), Gate = 1f });

    public const int ThemeBeats = 16;
}
