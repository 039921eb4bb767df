using HatHero.Engine;

namespace HatHero.Game;

/// <summary>The sound each enemy projectile and hazard makes as it appears, each its own shape.</summary>
internal static class HazardScores
{
    public const string Prefix = "hazard/";

    public const string Boulder = Prefix + "Boulder";
    public const string Rockfall = Prefix + "Rockfall";
    public const string Pinecone = Prefix + "Pinecone";
    public const string Wheel = Prefix + "Wheel";
    public const string Spike = Prefix + "Spike";
    public const string Firebolt = Prefix + "Firebolt";
    public const string Lightning = Prefix + "Lightning";
    public const string Feather = Prefix + "Feather";
    public const string Orb = Prefix + "Orb";
    public const string Laser = Prefix + "Laser";
    public const string RocCry = Prefix + "RocCry";
    public const string TurretBullet = Prefix + "TurretBullet";
    public const string WraithShot = Prefix + "WraithShot";
    public const string ShadowOrb = Prefix + "ShadowOrb";

    public static IEnumerable<(string Name, Score Score)> All()
    {
        yield return (Boulder, BoulderScore());
        yield return (Rockfall, RockfallScore());
        yield return (Pinecone, PineconeScore());
        yield return (Wheel, WheelScore());
        yield return (Spike, SpikeScore());
        yield return (Firebolt, FireboltScore());
        yield return (Lightning, LightningScore());
        yield return (Feather, FeatherScore());
        yield return (Orb, OrbScore());
        yield return (Laser, LaserScore());
        yield return (RocCry, RocCryScore());
        yield return (TurretBullet, TurretBulletScore());
        yield return (WraithShot, WraithShotScore());
        yield return (ShadowOrb, ShadowOrbScore());
    }

    /// <summary>A heavy heave: a low grunt of noise and a falling square that rolls off.</summary>
    static Score BoulderScore() => new(
        new Voice(Wave.Noise, "C3 180ms") { Sweep = -8, Envelope = new(0.01f, 0.15f, 0.2f, 0.03f) },
        new Voice(Wave.Square, "E3 160ms") { Duty = 0.5f, Sweep = -10, Envelope = Envelope.Percussive(0.16f), Volume = 0.6f });

    /// <summary>A falling whistle that drops an octave and a half.</summary>
    static Score RockfallScore() => new(
        new Voice(Wave.Triangle, "E6 300ms") { Sweep = -18, Envelope = new(0.02f, 0.25f, 0.4f, 0.04f) },
        new Voice(Wave.Noise, "C7 300ms") { Sweep = -12, Envelope = new(0.05f, 0.2f, 0.2f, 0.04f), Volume = 0.25f });

    /// <summary>A woody flick: two quick hollow ticks.</summary>
    static Score PineconeScore() => new(
        new Voice(Wave.Triangle, "A5 40ms r 30ms D6 50ms") { Envelope = Envelope.Percussive(0.04f) },
        new Voice(Wave.Noise, "C7 30ms") { Envelope = Envelope.Percussive(0.03f), Volume = 0.4f });

    /// <summary>A grinding rumble with a rattling pulse.</summary>
    static Score WheelScore() => new(
        new Voice(Wave.Noise, "C3 380ms") { Envelope = new(0.03f, 0.2f, 0.6f, 0.1f), Vibrato = new(14f, 0.5f) },
        new Voice(Wave.Square, "C3 380ms") { Duty = 0.125f, Arpeggio = new[] { 0, 1 }, ArpeggioRate = 24f, Envelope = new(0.02f, 0.2f, 0.4f, 0.1f), Volume = 0.4f });

    /// <summary>Rock cracking upward: a rising grind over a sharp snap.</summary>
    static Score SpikeScore() => new(
        new Voice(Wave.Noise, "C5 60ms") { Envelope = Envelope.Percussive(0.06f) },
        new Voice(Wave.Square, "C3 220ms") { Duty = 0.25f, Sweep = 14, Envelope = new(0.005f, 0.2f, 0.2f, 0.03f), Volume = 0.5f });

    /// <summary>A hot fizz that flickers upward.</summary>
    static Score FireboltScore() => new(
        new Voice(Wave.Noise, "G6 200ms") { Sweep = 6, Envelope = new(0.005f, 0.18f, 0.3f, 0.03f) },
        new Voice(Wave.Square, "C5 150ms") { Duty = 0.125f, Arpeggio = new[] { 0, 7, 12 }, ArpeggioRate = 40f, Envelope = Envelope.Percussive(0.15f), Volume = 0.35f });

    /// <summary>A bright crack that booms away low.</summary>
    static Score LightningScore() => new(
        new Voice(Wave.Noise, "C8 80ms") { Envelope = Envelope.Percussive(0.08f) },
        new Voice(Wave.Noise, "C3 350ms") { Sweep = -6, Envelope = new(0.01f, 0.3f, 0.2f, 0.05f), Volume = 0.7f });

    /// <summary>An airy flick: a short rising hiss.</summary>
    static Score FeatherScore() => new(
        new Voice(Wave.Noise, "G5 120ms") { Sweep = 10, Envelope = new(0.01f, 0.1f, 0.2f, 0.02f), Volume = 0.6f },
        new Voice(Wave.Triangle, "A5 90ms") { Sweep = 8, Envelope = Envelope.Percussive(0.09f), Volume = 0.4f });

    /// <summary>A bubbly blip that wobbles up a fifth.</summary>
    static Score OrbScore() => new(
        new Voice(Wave.Square, "C5 160ms") { Duty = 0.25f, Arpeggio = new[] { 0, 7 }, ArpeggioRate = 30f, Vibrato = new(18f, 0.4f), Envelope = new(0.005f, 0.15f, 0.3f, 0.03f), Volume = 0.45f });

    /// <summary>A thin electric buzz that holds for the beam.</summary>
    static Score LaserScore() => new(
        new Voice(Wave.Square, "E6 400ms") { Duty = 0.125f, Vibrato = new(30f, 0.6f), Envelope = new(0.01f, 0.1f, 0.7f, 0.08f), Volume = 0.35f },
        new Voice(Wave.Noise, "C7 400ms") { Envelope = new(0.01f, 0.2f, 0.3f, 0.08f), Volume = 0.2f });

    /// <summary>The roc's cry as it comes: a high screech that falls away.</summary>
    static Score RocCryScore() => new(
        new Voice(Wave.Square, "B6 380ms") { Duty = 0.25f, Sweep = -14, Vibrato = new(9f, 0.8f), Envelope = new(0.02f, 0.3f, 0.5f, 0.06f), Volume = 0.5f },
        new Voice(Wave.Noise, "C6 300ms") { Sweep = -6, Envelope = new(0.02f, 0.25f, 0.2f, 0.05f), Volume = 0.3f });

    /// <summary>A dry metal pop, short enough to come several times a second.</summary>
    static Score TurretBulletScore() => new(
        new Voice(Wave.Square, "A5 50ms") { Duty = 0.25f, Sweep = -12, Envelope = Envelope.Percussive(0.05f), Volume = 0.5f },
        new Voice(Wave.Noise, "C6 30ms") { Envelope = Envelope.Percussive(0.03f), Volume = 0.3f });

    /// <summary>A hollow moan that bends down, with a breath of noise.</summary>
    static Score WraithShotScore() => new(
        new Voice(Wave.Triangle, "D5 260ms") { Sweep = -7, Vibrato = new(7f, 0.4f), Envelope = new(0.02f, 0.2f, 0.4f, 0.05f) },
        new Voice(Wave.Noise, "E6 200ms") { Envelope = new(0.04f, 0.15f, 0.2f, 0.04f), Volume = 0.2f });

    /// <summary>A low throb that swells and ebbs, like something rolling in the dark.</summary>
    static Score ShadowOrbScore() => new(
        new Voice(Wave.Square, "F2 420ms") { Duty = 0.5f, Vibrato = new(5f, 0.6f), Envelope = new(0.1f, 0.2f, 0.5f, 0.1f), Volume = 0.5f },
        new Voice(Wave.Triangle, "F3 420ms") { Arpeggio = new[] { 0, 3 }, ArpeggioRate = 8f, Envelope = new(0.1f, 0.2f, 0.4f, 0.1f), Volume = 0.4f });
}
