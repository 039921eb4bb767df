namespace HatHero.Engine;

/// <summary>The one random generator. Integer ranges exclude the upper bound, real ranges include both.</summary>
public static class Rng
{
    static Random random = new();

    public static void Seed(int seed) => random = new Random(seed);

    public static void Use(Random generator) => random = generator;

    /// <summary>min inclusive, max exclusive; returns min when max &lt;= min.</summary>
    public static int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    /// <summary>Both bounds inclusive.</summary>
    public static float Range(float min, float max)
    {
        if (max < min) (min, max) = (max, min);
        // NextDouble is [0,1); widen by one ulp-step so that max itself can come out.
        double t = random.Next(0, (1 << 24) + 1) / (double)(1 << 24);
        return (float)(min + (max - min) * Math.Min(1.0, t));
    }

    /// <summary>A real in [0, 1].</summary>
    public static float Value => Range(0f, 1f);
}
