namespace HatHero.Engine;

/// <summary>Pitch wobble: <paramref name="Rate"/> times a second, <paramref name="Depth"/> semitones either way, starting <paramref name="Delay"/> seconds into each note.</summary>
public readonly record struct Vibrato(float Rate, float Depth, float Delay = 0f)
{
    public bool IsNone => Depth == 0f || Rate <= 0f;
}
