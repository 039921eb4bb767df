using StbImageSharp;

namespace HatHero.Desktop.Tests;

/// <summary>Reads what the host wrote: a PNG screenshot and a 16-bit PCM wave file.</summary>
internal static class Media
{
    /// <summary>How many distinct colours the picture has (sampled on a grid).</summary>
    public static int DistinctColours(string png)
    {
        using var stream = File.OpenRead(png);
        var image = ImageResult.FromStream(stream, ColorComponents.RedGreenBlue);
        var seen = new HashSet<int>();
        for (int y = 0; y < image.Height; y += 4)
            for (int x = 0; x < image.Width; x += 4)
            {
                int i = (y * image.Width + x) * 3;
                seen.Add(image.Data[i] << 16 | image.Data[i + 1] << 8 | image.Data[i + 2]);
            }
        return seen.Count;
    }

    /// <summary>The colour of one pixel of the picture, as (r, g, b).</summary>
    public static (int R, int G, int B) Pixel(string png, int x, int y)
    {
        using var stream = File.OpenRead(png);
        var image = ImageResult.FromStream(stream, ColorComponents.RedGreenBlue);
        int i = (y * image.Width + x) * 3;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }

    /// <summary>Peak absolute sample (0..1) of a wave file's data, whatever its sample format (16-bit or float).</summary>
    public static float Peak(string wav)
    {
        var bytes = File.ReadAllBytes(wav);
        int pos = 12, format = 1, bits = 16;
        float peak = 0f;
        while (pos + 8 <= bytes.Length)
        {
            var id = System.Text.Encoding.ASCII.GetString(bytes, pos, 4);
            int size = BitConverter.ToInt32(bytes, pos + 4);
            int body = pos + 8;
            if (id == "fmt ")
            {
                format = (ushort)BitConverter.ToInt16(bytes, body);
                bits = BitConverter.ToInt16(bytes, body + 14);
                // Extensible format: the real format tag opens the sub-format GUID.
                if (format == 0xFFFE && size >= 26) format = BitConverter.ToInt16(bytes, body + 24);
            }
            else if (id == "data")
            {
                int end = size < 0 || body + size > bytes.Length ? bytes.Length : body + size;
                if (format == 3 && bits == 32)
                    for (int i = body; i + 4 <= end; i += 4) peak = MathF.Max(peak, MathF.Abs(BitConverter.ToSingle(bytes, i)));
                else if (bits == 16)
                    for (int i = body; i + 2 <= end; i += 2) peak = MathF.Max(peak, Math.Abs(BitConverter.ToInt16(bytes, i) / 32768f));
                break;
            }
            pos = body + size + (size & 1);
        }
        return peak;
    }
}
