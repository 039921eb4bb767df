/*
 * Collects font files once at construction and then hands out fonts by size and weight. Each
 * wanted font is looked up with fc-match, with a fixed path as second choice, and loaded into the
 * regular or the bold font system. The window host copies HasHangul into the localization before
 * it installs the game content.
 */
using System.Diagnostics;
using FontStashSharp;
using HatHero.Engine;

namespace HatHero.Desktop;

/// <summary>Finds the system's TTF fonts (a Latin sans, its bold, and a Hangul font) and serves sized fonts.</summary>
public sealed class FontProvider
{
    readonly FontSystem regular = new(new FontSystemSettings { FontResolutionFactor = 1f, KernelWidth = 0, KernelHeight = 0 });
    readonly FontSystem bold = new(new FontSystemSettings { FontResolutionFactor = 1f, KernelWidth = 0, KernelHeight = 0 });
    /// <summary>
    /// Keyed by weight and clamped size, so it holds at most 502 fonts: 251 sizes in two weights.
    /// </summary>
    readonly Dictionary<(bool, int), SpriteFontBase> cache = new();

    public FontProvider()
    {
        // The four look-ups each start a process; side by side they cost the start-up one.
        var found = new[]
        {
            Task.Run(() => Find("DejaVu Sans", "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf")),
            Task.Run(() => Find("DejaVu Sans:bold", "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf")),
            Task.Run(() => Find("NanumGothic", "/usr/share/fonts/truetype/nanum/NanumGothic.ttf")),
            Task.Run(() => Find("NanumGothic:bold", "/usr/share/fonts/truetype/nanum/NanumGothicBold.ttf")),
        };
        Task.WaitAll(found);
        // Results are read by position, so these indexes must match the order of the tasks above.
        // A missing bold falls back to the regular file.
        var latin = found[0].Result;
        var latinBold = found[1].Result ?? latin;
        var hangul = found[2].Result;
        var hangulBold = found[3].Result ?? hangul;
        if (latin is null) Log.Error("No Latin TTF font found; text will not be drawn");
        Add(regular, latin);
        Add(bold, latinBold);
        HasHangul = hangul is not null && IsHangulFont(hangul);
        if (HasHangul)
        {
            // Added after the Latin file, so it serves the characters that one lacks.
            Add(regular, hangul);
            Add(bold, hangulBold);
        }
        else Log.Warn("No Hangul font found (install fonts-nanum); Korean labels fall back to English");
    }

    /// <summary>Whether Korean text can be drawn.</summary>
    public bool HasHangul { get; }

    public SpriteFontBase Get(int size, bool isBold)
    {
        // Clamped before the look-up, so a request for 300 shares the entry for 256.
        size = Math.Clamp(size, 6, 256);
        if (!cache.TryGetValue((isBold, size), out var font))
            cache[(isBold, size)] = font = (isBold ? bold : regular).GetFont(size);
        return font;
    }

    static void Add(FontSystem system, string? file)
    {
        if (file is null) return;
        try { system.AddFont(File.ReadAllBytes(file)); }
        catch (Exception e) { Log.Error($"Font {file} could not be loaded: {e.Message}"); }
    }

    /// <summary>
    /// Judges by the path alone. The "and" binds tighter than the "or", so Noto counts only
    /// together with CJK: NotoSansCJK passes, NotoSans does not.
    /// </summary>
    static bool IsHangulFont(string file) => file.Contains("Nanum", StringComparison.OrdinalIgnoreCase)
        || file.Contains("Noto", StringComparison.OrdinalIgnoreCase) && file.Contains("CJK", StringComparison.OrdinalIgnoreCase)
        || file.Contains("Un", StringComparison.Ordinal) && file.Contains("Dotum", StringComparison.OrdinalIgnoreCase);

    /// <summary>The file fc-match picks for a pattern, or the fallback path when it exists.</summary>
    static string? Find(string pattern, string fallback)
    {
        try
        {
            var psi = new ProcessStartInfo("fc-match", $"-f \"%{{file}}\" \"{pattern}\"")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            using var p = Process.Start(psi);
            if (p is not null)
            {
                var file = p.StandardOutput.ReadToEnd().Trim();
                p.WaitForExit(2000);
                var family = pattern.Split(':')[0].Replace(" ", "");
                // fc-match names its closest font even when the wanted family is not installed, so
                // the path must contain the family: "DejaVu Sans:bold" becomes DejaVuSans, which
                // DejaVuSans-Bold.ttf contains. Otherwise the fallback path is tried.
                if (File.Exists(file) && file.Replace(" ", "").Contains(family, StringComparison.OrdinalIgnoreCase)) return file;
            }
        }
        catch (Exception) { /* fc-match missing: use the fallback path */ }
        return File.Exists(fallback) ? fallback : null;
    }
}
