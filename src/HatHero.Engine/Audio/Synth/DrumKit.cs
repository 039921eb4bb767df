namespace HatHero.Engine;

/// <summary>The drum hits of the notation: each a wave gliding from one pitch to another while it decays.</summary>
internal static class DrumKit
{
    internal readonly record struct Hit(char Symbol, Wave Wave, float StartHz, float EndHz, float Decay, float Level);

    internal static readonly Hit[] Hits =
    {
        new('k', Wave.Triangle, 180f, 45f, 0.14f, 1f),
        new('s', Wave.Noise, 1100f, 700f, 0.13f, 0.75f),
        new('h', Wave.Noise, 2760f, 2760f, 0.035f, 0.4f),
        new('o', Wave.Noise, 2760f, 2400f, 0.2f, 0.35f),
    };

    public static int Find(char symbol)
    {
        symbol = char.ToLowerInvariant(symbol);
        for (int i = 0; i < Hits.Length; i++)
            if (Hits[i].Symbol == symbol) return i;
        return -1;
    }
}
