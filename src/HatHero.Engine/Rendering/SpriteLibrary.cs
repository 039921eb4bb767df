using System.Numerics;
using System.Reflection;
using System.Text;

namespace HatHero.Engine;

/// <summary>
/// Every sprite sheet of the game by name. Sheets come from pixel maps embedded as resources named "Art/&lt;sheet&gt;.txt"
/// (subfolders stay in the name: "Art/hats/cap.txt" is sheet "hats/cap"). A sheet's frames are sprites named
/// "&lt;sheet&gt;/0", "&lt;sheet&gt;/1"...; the bare sheet name is its first frame. Unknown names log once and give
/// a visible placeholder, never an exception. Hosts that draw turn each sheet's <see cref="PixelImage"/> into a texture.
/// </summary>
public static class SpriteLibrary
{
    public const string ResourcePrefix = "Art/";
    const string ResourceSuffix = ".txt";

    /// <summary>Sheet name of the placeholder picture.</summary>
    public const string PlaceholderSheet = "!missing";

    static readonly object Gate = new();
    static readonly PixelImage placeholderImage = MakePlaceholderImage();
    static readonly Dictionary<string, PixelImage> images = new(StringComparer.Ordinal) { [PlaceholderSheet] = placeholderImage };
    static readonly Dictionary<string, Sprite[]> frames = new(StringComparer.Ordinal);
    static readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    static readonly HashSet<string> reported = new(StringComparer.Ordinal);
    static readonly Sprite placeholder =
        new(PlaceholderSheet, 0, 0, placeholderImage.Width, placeholderImage.Height, new Vector2(0.5f, 0.5f), Sprite.DefaultPixelsPerUnit, PlaceholderSheet);

    /// <summary>A magenta and dark checker shown in place of a missing sprite.</summary>
    public static Sprite Placeholder => placeholder;

    /// <summary>Names of the loaded sheets (the placeholder's included).</summary>
    public static IReadOnlyCollection<string> Sheets
    {
        get { lock (Gate) return images.Keys.ToArray(); }
    }

    /// <summary>
    /// Loads every "Art/*.txt" resource of the assembly, parsing them side by side and adding them in resource order.
    /// A map that does not parse is logged with its line numbers and skipped. Returns how many sheets were added or
    /// replaced.
    /// </summary>
    public static int LoadFrom(Assembly assembly)
    {
        var found = new List<(string Sheet, string Resource, string Text)>();
        foreach (var resource in assembly.GetManifestResourceNames())
        {
            if (!resource.StartsWith(ResourcePrefix, StringComparison.Ordinal) || !resource.EndsWith(ResourceSuffix, StringComparison.Ordinal))
                continue;
            try
            {
                using var stream = assembly.GetManifestResourceStream(resource);
                if (stream is null) continue;
                using var reader = new StreamReader(stream, Encoding.UTF8);
                found.Add((resource[ResourcePrefix.Length..^ResourceSuffix.Length], resource, reader.ReadToEnd()));
            }
            catch (IOException e)
            {
                Log.Error($"Sprite sheet {resource}: cannot read ({e.Message})");
            }
        }
        var maps = new PixelMap?[found.Count];
        var errors = new string?[found.Count];
        Parallel.For(0, found.Count, i =>
        {
            try { maps[i] = PixelMapParser.Parse(found[i].Text, found[i].Resource); }
            catch (PixelMapException e) { errors[i] = e.Message; }
        });
        int loaded = 0;
        for (int i = 0; i < found.Count; i++)
        {
            if (maps[i] is { } map)
            {
                AddSheet(found[i].Sheet, map);
                loaded++;
            }
            else Log.Error(errors[i]!);
        }
        return loaded;
    }

    /// <summary>Parses a map and adds it as a sheet (replacing one of the same name); false (logged) when it does not parse.</summary>
    public static bool TryAddSheet(string sheet, string mapText, string? sourceName = null)
    {
        PixelMap map;
        try { map = PixelMapParser.Parse(mapText, sourceName ?? sheet); }
        catch (PixelMapException e)
        {
            Log.Error(e.Message);
            return false;
        }
        AddSheet(sheet, map);
        return true;
    }

    /// <summary>Adds a parsed map as a sheet, replacing one of the same name.</summary>
    public static void AddSheet(string sheet, PixelMap map)
    {
        var cut = new Sprite[map.FrameCount];
        for (int i = 0; i < cut.Length; i++)
        {
            var (x, y) = map.FrameOrigin(i);
            cut[i] = new Sprite(sheet, x, y, map.FrameWidth, map.FrameHeight, map.Pivot, Sprite.DefaultPixelsPerUnit, $"{sheet}/{i}");
        }
        lock (Gate)
        {
            if (frames.TryGetValue(sheet, out var old))
                foreach (var s in old) sprites.Remove(s.name);
            images[sheet] = map.Image;
            frames[sheet] = cut;
            foreach (var s in cut) sprites[s.name] = s;
        }
    }

    /// <summary>The picture of a sheet, or null.</summary>
    public static PixelImage? GetImage(string sheet)
    {
        lock (Gate) return images.GetValueOrDefault(sheet);
    }

    public static bool Has(string name)
    {
        lock (Gate) return sprites.ContainsKey(name) || frames.ContainsKey(name);
    }

    public static bool TryGet(string name, out Sprite sprite)
    {
        lock (Gate)
        {
            if (sprites.TryGetValue(name, out sprite!)) return true;
            if (frames.TryGetValue(name, out var cut)) { sprite = cut[0]; return true; }
        }
        sprite = placeholder;
        return false;
    }

    /// <summary>A sprite by name ("sheet/3", or "sheet" for its first frame); the placeholder, logged once, when unknown.</summary>
    public static Sprite Get(string name)
    {
        if (TryGet(name, out var sprite)) return sprite;
        ReportMissing($"Sprite '{name}' not found; showing a placeholder");
        return placeholder;
    }

    /// <summary>A sheet's frames in order (a fresh array); one placeholder frame, logged once, when the sheet is unknown.</summary>
    public static Sprite[] GetFrames(string sheet)
    {
        lock (Gate)
        {
            if (frames.TryGetValue(sheet, out var cut)) return (Sprite[])cut.Clone();
        }
        ReportMissing($"Sprite sheet '{sheet}' not found; showing a placeholder");
        return new[] { placeholder };
    }

    static void ReportMissing(string message)
    {
        bool first;
        lock (Gate) first = reported.Add(message);
        if (first) Log.Warn(message);
    }

    /// <summary>Forgets every sheet but the placeholder (tests).</summary>
    internal static void Clear()
    {
        lock (Gate)
        {
            images.Clear();
            frames.Clear();
            sprites.Clear();
            reported.Clear();
            images[PlaceholderSheet] = placeholderImage;
        }
    }

    static PixelImage MakePlaceholderImage()
    {
        const int size = 16;
        var image = new PixelImage(size, size);
        uint magenta = PixelImage.Pack(0xff, 0x00, 0xff, 0xff);
        uint dark = PixelImage.Pack(0x1a, 0x1c, 0x2c, 0xff);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                image[x, y] = ((x / 4 + y / 4) & 1) == 0 ? magenta : dark;
        return image;
    }
}
