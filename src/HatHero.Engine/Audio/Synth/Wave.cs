namespace HatHero.Engine;

/// <summary>The oscillator of a <see cref="Voice"/>.</summary>
public enum Wave
{
    /// <summary>Pulse wave; <see cref="Voice.Duty"/> sets the high part (0.125 thin, 0.25 nasal, 0.5 hollow).</summary>
    Square,
    Triangle,
    /// <summary>Sample-and-hold noise from a 15-bit shift register; the note's pitch sets how fast it changes (higher = brighter).</summary>
    Noise,
    Sine,
}
