using HatHero.Engine;

namespace HatHero.Game;

/// <summary>The player's hand attacks and skills, each element with its own colour.</summary>
internal static class PlySfxScores
{
    public static Score? For(plySfx sfx) => sfx switch
    {
        plySfx.NomalAtk => NomalAtk(),
        plySfx.FireAtk => FireAtk(),
        plySfx.WaterAtk => WaterAtk(),
        plySfx.ThunderAtk => ThunderAtk(),
        plySfx.BlueAtk => BlueAtk(),
        plySfx.GreenAtk => GreenAtk(),
        plySfx.typANomal => TypANomal(),
        plySfx.typABlue => TypABlue(),
        plySfx.typARed => TypARed(),
        plySfx.typAPuple => TypAPuple(),
        plySfx.typBNomal => TypBNomal(),
        plySfx.typBYellow => TypBYellow(),
        plySfx.typBBlue => TypBBlue(),
        plySfx.typCNomal => TypCNomal(),
        plySfx.typCThunder => TypCThunder(),
        _ => null,
    };

    /// <summary>A plain throw: a rising swish with a tick.</summary>
    static Score NomalAtk() => new(
        new Voice(Wave.Noise, "C6 100ms") { Sweep = 10, Envelope = new(0.01f, 0.08f, 0.1f, 0.02f) },
        new Voice(Wave.Square, "G5 50ms") { Duty = 0.125f, Sweep = 5, Envelope = Envelope.Percussive(0.05f), Volume = 0.4f });

    /// <summary>Fire: pops of different brightness crackling over a soft roar.</summary>
    static Score FireAtk() => new(
        new Voice(Wave.Noise, "v1 A5 25ms r 10ms v0.6 D7 15ms r 20ms v0.9 F6 25ms r 10ms v0.7 B6 15ms r 15ms v1 C6 30ms r 10ms v0.6 E7 15ms")
            { Envelope = Envelope.Percussive(0.025f) },
        new Voice(Wave.Noise, "C4 200ms") { Envelope = new(0.02f, 0.15f, 0.2f, 0.03f), Volume = 0.5f });

    /// <summary>Water: two round bloops that bend upward.</summary>
    static Score WaterAtk() => new(
        new Voice(Wave.Sine, "A3 90ms E4 120ms") { Sweep = 12, Envelope = new(0.005f, 0.08f, 0.5f, 0.03f) });

    /// <summary>Thunder: a jagged zap tumbling down with static.</summary>
    static Score ThunderAtk() => new(
        new Voice(Wave.Square, "E6 180ms") { Duty = 0.125f, Arpeggio = new[] { 0, 11, 5, 17, 2 }, ArpeggioRate = 70f, Sweep = -18, Envelope = new(0.001f, 0.17f, 0.1f, 0.02f) },
        new Voice(Wave.Noise, "C8 180ms") { Sweep = -24, Envelope = Envelope.Percussive(0.18f), Volume = 0.6f });

    /// <summary>Blue: a cold, glassy shimmer of octaves and fifths.</summary>
    static Score BlueAtk() => new(
        new Voice(Wave.Square, "F#6 200ms") { Duty = 0.25f, Arpeggio = new[] { 0, 12, 7, 19 }, ArpeggioRate = 40f, Envelope = new(0.002f, 0.18f, 0.15f, 0.03f) });

    /// <summary>Green: a whirling gust with a fluttering whistle.</summary>
    static Score GreenAtk() => new(
        new Voice(Wave.Noise, "G5 220ms") { Vibrato = new(14f, 4f), Envelope = new(0.04f, 0.15f, 0.3f, 0.04f) },
        new Voice(Wave.Triangle, "D5 200ms") { Vibrato = new(14f, 1.2f), Envelope = new(0.03f, 0.12f, 0.4f, 0.04f), Volume = 0.5f });

    /// <summary>Skill A: a surge of power climbing more than an octave and a half.</summary>
    static Score TypANomal() => new(
        new Voice(Wave.Square, "C4 300ms") { Sweep = 19, Envelope = new(0.01f, 0.25f, 0.4f, 0.05f) },
        new Voice(Wave.Noise, "C5 300ms") { Sweep = 12, Envelope = new(0.01f, 0.25f, 0.4f, 0.05f), Volume = 0.4f });

    /// <summary>Skill A, blue: crystals falling down the chord.</summary>
    static Score TypABlue() => new(
        new Voice(Wave.Square, "B6 45ms G#6 45ms E6 45ms B5 45ms G#5 45ms E5 120ms") { Duty = 0.125f, Envelope = new(0.002f, 0.04f, 0.5f, 0.04f) });

    /// <summary>Skill A, red: an explosion, a roaring noise drop over a low boom.</summary>
    static Score TypARed() => new(
        new Voice(Wave.Noise, "C5 350ms") { Sweep = -24, Envelope = new(0.002f, 0.33f, 0f, 0.02f) },
        new Voice(Wave.Triangle, "A2 300ms") { Sweep = -12, Envelope = Envelope.Percussive(0.3f), Volume = 0.9f });

    /// <summary>Skill A, purple: an uneasy, wobbling diminished shimmer.</summary>
    static Score TypAPuple() => new(
        new Voice(Wave.Square, "C5 330ms") { Duty = 0.25f, Arpeggio = new[] { 0, 3, 6, 10 }, ArpeggioRate = 24f, Vibrato = new(6f, 0.4f), Envelope = new(0.03f, 0.1f, 0.7f, 0.05f) });

    /// <summary>Skill B: a double strike, the second higher.</summary>
    static Score TypBNomal() => new(
        new Voice(Wave.Square, "E5 70ms r 40ms A5 110ms") { Sweep = -7, Envelope = Envelope.Percussive(0.09f) },
        new Voice(Wave.Noise, "C7 60ms r 50ms C7 90ms") { Envelope = Envelope.Percussive(0.07f), Volume = 0.5f });

    /// <summary>Skill B, yellow: sparks crackling upward.</summary>
    static Score TypBYellow() => new(
        new Voice(Wave.Square, "A5 240ms") { Duty = 0.125f, Arpeggio = new[] { 0, 7, 12 }, ArpeggioRate = 55f, Sweep = 12, Envelope = new(0.002f, 0.2f, 0.3f, 0.03f) },
        new Voice(Wave.Noise, "C8 240ms") { Envelope = Envelope.Percussive(0.24f), Volume = 0.35f });

    /// <summary>Skill B, blue: a chain of rising bubbles.</summary>
    static Score TypBBlue() => new(
        new Voice(Wave.Sine, "C5 60ms E5 60ms G5 60ms C6 90ms") { Sweep = 9, Envelope = new(0.003f, 0.05f, 0.5f, 0.02f) });

    /// <summary>Skill C: a ground-shaking shockwave.</summary>
    static Score TypCNomal() => new(
        new Voice(Wave.Triangle, "D3 340ms") { Sweep = -12, Envelope = new(0.002f, 0.32f, 0f, 0.02f) },
        new Voice(Wave.Noise, "C5 300ms") { Sweep = -12, Envelope = Envelope.Percussive(0.3f), Volume = 0.6f },
        new Voice(Wave.Square, "D4 100ms") { Sweep = -12, Envelope = Envelope.Percussive(0.1f), Volume = 0.4f });

    /// <summary>Skill C, thunder: a splitting crack, then the rumble rolling after it.</summary>
    static Score TypCThunder() => new(
        new Voice(Wave.Noise, "C8 70ms") { Envelope = Envelope.Percussive(0.07f) },
        new Voice(Wave.Noise, "r 30ms C4 330ms") { Sweep = -12, Envelope = new(0.01f, 0.3f, 0f, 0.02f), Volume = 0.8f },
        new Voice(Wave.Square, "B6 120ms") { Duty = 0.125f, Arpeggio = new[] { 0, 13, 6 }, ArpeggioRate = 80f, Sweep = -24, Envelope = Envelope.Percussive(0.12f), Volume = 0.5f });
}
