/*
 * Measures pitch and peak level of rendered samples, so that tests can judge sound by numbers.
 * Time windows are given in seconds and cut off at the end of the data.
 */
namespace HatHero.Engine.Tests.Audio;

/// <summary>Measurements on rendered samples.</summary>
internal static class Signal
{
    /// <summary>Frequency from the rising zero crossings between two times (interpolated between samples).</summary>
    public static double Frequency(ReadOnlySpan<float> data, int sampleRate, double from, double to)
    {
        int a = (int)(from * sampleRate), b = Math.Min(data.Length, (int)(to * sampleRate));
        double first = -1, last = -1;
        int count = 0;
        for (int i = a + 1; i < b; i++)
        {
            if (data[i - 1] < 0f && data[i] >= 0f)
            {
                // A straight line between the two samples gives the crossing: from -1 to 3 it lies
                // a quarter of a sample after the first.
                double at = i - 1 + data[i - 1] / (double)(data[i - 1] - data[i]);
                if (first < 0) first = at;
                last = at;
                count++;
            }
        }
        // Crossings enclose one period fewer than their count, and fewer than two enclose none,
        // which gives 0.
        return count < 2 ? 0 : (count - 1) * sampleRate / (last - first);
    }

    public static float Peak(ReadOnlySpan<float> data, int sampleRate, double from, double to)
    {
        int a = (int)(from * sampleRate), b = Math.Min(data.Length, (int)(to * sampleRate));
        float peak = 0f;
        for (int i = a; i < b; i++) peak = Math.Max(peak, Math.Abs(data[i]));
        return peak;
    }

    public static float Peak(ReadOnlySpan<float> data)
    {
        float peak = 0f;
        foreach (var s in data) peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }
}
