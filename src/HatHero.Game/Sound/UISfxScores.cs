using HatHero.Engine;

namespace HatHero.Game;

/// <summary>Interface sounds: buttons, selections, the store and the stage results.</summary>
internal static class UISfxScores
{
    public static Score? For(UISfx sfx) => sfx switch
    {
        UISfx.UI_ButtonDown => ButtonDown(),
        UISfx.UI_ButtonUp => ButtonUp(),
        UISfx.UI_Upgrade => Upgrade(),
        UISfx.UI_selectDown => SelectDown(),
        UISfx.UI_Stageselect => StageSelect(),
        UISfx.UI_StageOff => StageOff(),
        UISfx.UI_NoneCoinPower => NoneCoinPower(),
        UISfx.Store_Coin => StoreCoin(),
        UISfx.Store_Man => StoreMan(),
        UISfx.Store_Menu => StoreMenu(),
        UISfx.Store_Move => StoreMove(),
        UISfx.Store_BTN => StoreButton(),
        UISfx.StageDead => StageDead(),
        UISfx.StageStar => StageStar(),
        UISfx.StageReward => StageReward(),
        _ => null,
    };

    /// <summary>Pressing: a low, slightly falling click.</summary>
    static Score ButtonDown() => new(
        new Voice(Wave.Square, "A4 60ms") { Sweep = -3, Envelope = Envelope.Percussive(0.06f) });

    /// <summary>Letting go: a higher, thinner click that tips upward.</summary>
    static Score ButtonUp() => new(
        new Voice(Wave.Square, "E5 70ms") { Duty = 0.25f, Sweep = 5, Envelope = Envelope.Percussive(0.07f) });

    /// <summary>A power-up arpeggio to the octave, doubled below.</summary>
    static Score Upgrade() => new(
        new Voice(Wave.Square, "C5 50ms E5 50ms G5 50ms C6 160ms") { Duty = 0.25f, Envelope = new(0.002f, 0.05f, 0.7f, 0.06f) },
        new Voice(Wave.Triangle, "C4 50ms E4 50ms G4 50ms C5 160ms") { Envelope = new(0.002f, 0.05f, 0.7f, 0.06f), Volume = 0.6f });

    /// <summary>Picking an entry: a short step up a fifth.</summary>
    static Score SelectDown() => new(
        new Voice(Wave.Square, "E5 45ms B5 90ms") { Envelope = new(0.002f, 0.08f, 0.4f, 0.04f) });

    /// <summary>A stage chosen: a ringing climb over a held tone.</summary>
    static Score StageSelect() => new(
        new Voice(Wave.Square, "G5 60ms D6 60ms G6 170ms") { Duty = 0.25f, Vibrato = new(6f, 0.15f, 0.1f) },
        new Voice(Wave.Triangle, "G4 270ms") { Envelope = new(0.002f, 0.15f, 0.5f, 0.04f), Volume = 0.7f });

    /// <summary>Backing out: a drop of a fourth.</summary>
    static Score StageOff() => new(
        new Voice(Wave.Square, "A5 70ms E5 140ms") { Sweep = -2, Envelope = new(0.002f, 0.1f, 0.4f, 0.04f) });

    /// <summary>Not enough: two low, rough buzzes.</summary>
    static Score NoneCoinPower() => new(
        new Voice(Wave.Square, "D#3 110ms r 50ms D#3 160ms") { Arpeggio = new[] { 0, 1 }, ArpeggioRate = 50f, Envelope = new(0.003f, 0.06f, 0.55f, 0.03f) });

    /// <summary>The till: a rattle and a high double chime.</summary>
    static Score StoreCoin() => new(
        new Voice(Wave.Noise, "C7 40ms") { Envelope = Envelope.Percussive(0.04f), Volume = 0.7f },
        new Voice(Wave.Square, "r 30ms E6 50ms B6 180ms") { Duty = 0.25f, Gate = 1f, Envelope = new(0.002f, 0.15f, 0.3f, 0.06f) });

    /// <summary>The shopkeeper's chirpy "hello": three wobbling syllables.</summary>
    static Score StoreMan() => new(
        new Voice(Wave.Square, "A4 90ms D5 90ms B4 140ms") { Duty = 0.25f, Sweep = 2, Vibrato = new(9f, 0.5f), Envelope = new(0.01f, 0.05f, 0.8f, 0.05f) });

    /// <summary>A menu opening: a swoop up and a bell.</summary>
    static Score StoreMenu() => new(
        new Voice(Wave.Triangle, "C5 120ms") { Sweep = 12, Envelope = new(0.01f, 0.05f, 0.8f, 0.03f) },
        new Voice(Wave.Square, "r 110ms C6 150ms") { Duty = 0.125f, Envelope = new(0.002f, 0.12f, 0.2f, 0.04f), Volume = 0.8f });

    /// <summary>Sliding across: a soft falling hiss.</summary>
    static Score StoreMove() => new(
        new Voice(Wave.Noise, "E6 140ms") { Sweep = -10, Envelope = new(0.03f, 0.1f, 0.2f, 0.03f) });

    /// <summary>The buy button: a bright upward fifth.</summary>
    static Score StoreButton() => new(
        new Voice(Wave.Square, "C6 50ms G6 110ms") { Duty = 0.125f, Envelope = new(0.002f, 0.09f, 0.3f, 0.04f) });

    /// <summary>Defeat: a drooping chromatic fall over a sinking bass.</summary>
    static Score StageDead() => new(
        new Voice(Wave.Square, "B4 80ms Bb4 80ms A4 80ms G#4 100ms") { Sweep = -2, Vibrato = new(8f, 0.2f, 0.04f) },
        new Voice(Wave.Triangle, "E3 360ms") { Sweep = -12, Envelope = Envelope.Flat, Volume = 0.8f });

    /// <summary>A star: rings in ascending steps up the chord.</summary>
    static Score StageStar() => new(
        new Voice(Wave.Square, "E5 65ms G#5 65ms B5 65ms E6 120ms") { Duty = 0.25f, Gate = 1f, Envelope = new(0.002f, 0.06f, 0.5f, 0.05f) });

    /// <summary>The reward: a quick fanfare over a held root.</summary>
    static Score StageReward() => new(
        new Voice(Wave.Square, "C5 55ms E5 55ms G5 55ms C6 55ms E6 130ms"),
        new Voice(Wave.Triangle, "C4 350ms") { Envelope = new(0.002f, 0.2f, 0.5f, 0.02f), Volume = 0.7f });
}
