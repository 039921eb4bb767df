using HatHero.Engine;

namespace HatHero.Game;

/// <summary>Game sounds: hits, deaths, coins and the player's moves.</summary>
internal static class BaseSfxScores
{
    public static Score? For(BaseSfx sfx) => sfx switch
    {
        BaseSfx.MonsterHit => MonsterHit(),
        BaseSfx.MonsterDie => MonsterDie(),
        BaseSfx.PlayerAttackhit => PlayerAttackhit(),
        BaseSfx.PlayerCastingattack => PlayerCastingattack(),
        BaseSfx.PlayerGetcoin => PlayerGetcoin(),
        BaseSfx.PlayerJump => PlayerJump(),
        BaseSfx.PlayerWallhit => PlayerWallhit(),
        BaseSfx.PlayerParryingCast => PlayerParryingCast(),
        BaseSfx.PlayerAttackParrying => PlayerAttackParrying(),
        _ => null,
    };

    /// <summary>A dry crack: a bright noise burst over a falling click.</summary>
    static Score MonsterHit() => new(
        new Voice(Wave.Noise, "C7 70ms") { Envelope = Envelope.Percussive(0.07f), Sweep = -24 },
        new Voice(Wave.Square, "D5 60ms") { Envelope = Envelope.Percussive(0.06f), Sweep = -12, Volume = 0.6f });

    /// <summary>A long fall of two octaves and a half with a sinking hiss.</summary>
    static Score MonsterDie() => new(
        new Voice(Wave.Square, "A5 320ms") { Duty = 0.25f, Sweep = -30, Envelope = new(0.002f, 0.3f, 0f, 0.02f) },
        new Voice(Wave.Noise, "C6 250ms") { Sweep = -24, Envelope = Envelope.Percussive(0.25f), Volume = 0.5f });

    /// <summary>A sharper, higher crack than a monster's hit, with a little body.</summary>
    static Score PlayerAttackhit() => new(
        new Voice(Wave.Noise, "C8 55ms") { Envelope = Envelope.Percussive(0.055f) },
        new Voice(Wave.Square, "E6 55ms") { Duty = 0.125f, Sweep = -24, Envelope = Envelope.Percussive(0.055f), Volume = 0.7f },
        new Voice(Wave.Triangle, "A3 60ms") { Sweep = -12, Envelope = Envelope.Percussive(0.06f), Volume = 0.8f });

    /// <summary>A winding-up swoosh that rises a fifth-flickering octave.</summary>
    static Score PlayerCastingattack() => new(
        new Voice(Wave.Square, "C5 180ms") { Duty = 0.25f, Sweep = 12, Arpeggio = new[] { 0, 7 }, ArpeggioRate = 30f, Envelope = new(0.02f, 0.1f, 0.6f, 0.05f) },
        new Voice(Wave.Noise, "G5 180ms") { Sweep = 12, Envelope = new(0.05f, 0.1f, 0.5f, 0.04f), Volume = 0.4f });

    /// <summary>The coin: a quick climb of a fifth and a fourth that rings on.</summary>
    static Score PlayerGetcoin() => new(
        new Voice(Wave.Square, "A5 50ms E6 50ms A6 180ms") { Duty = 0.25f, Gate = 1f, Envelope = new(0.002f, 0.12f, 0.45f, 0.08f) });

    /// <summary>A springy rise.</summary>
    static Score PlayerJump() => new(
        new Voice(Wave.Square, "D4 160ms") { Duty = 0.25f, Sweep = 14, Envelope = new(0.002f, 0.12f, 0.3f, 0.03f) });

    /// <summary>A dull thud: a low falling triangle and a soft thump of noise.</summary>
    static Score PlayerWallhit() => new(
        new Voice(Wave.Triangle, "G3 110ms") { Sweep = -14, Envelope = Envelope.Percussive(0.1f) },
        new Voice(Wave.Noise, "C4 80ms") { Envelope = Envelope.Percussive(0.08f), Volume = 0.6f });

    /// <summary>The guard going up: a thin shimmering ring with a bright tick.</summary>
    static Score PlayerParryingCast() => new(
        new Voice(Wave.Square, "E6 220ms") { Duty = 0.125f, Vibrato = new(18f, 0.3f), Envelope = new(0.005f, 0.2f, 0.2f, 0.05f) },
        new Voice(Wave.Noise, "C8 40ms") { Envelope = Envelope.Percussive(0.04f), Volume = 0.5f });

    /// <summary>A blocked blow: a dissonant metal clang over a thump.</summary>
    static Score PlayerAttackParrying() => new(
        new Voice(Wave.Square, "A5 260ms") { Duty = 0.25f, Arpeggio = new[] { 0, 6, 13 }, ArpeggioRate = 45f, Envelope = Envelope.Percussive(0.26f) },
        new Voice(Wave.Noise, "C7 90ms") { Envelope = Envelope.Percussive(0.09f), Volume = 0.7f },
        new Voice(Wave.Triangle, "A3 120ms") { Sweep = -12, Envelope = Envelope.Percussive(0.12f), Volume = 0.8f });
}
