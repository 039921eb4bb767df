namespace HatHero.Game;

/// <summary>The frame rows of a sheet that holds its animations side by side, each row a clip name and its frame count.</summary>
internal static class SheetRows
{
    /// <summary>The first frame and count of <paramref name="clip"/> in <paramref name="sheet"/>'s rows.</summary>
    public static (int First, int Count) Find(string sheet, IEnumerable<(string Clip, int Count)> rows, string clip)
    {
        int first = 0;
        foreach (var (name, count) in rows)
        {
            if (name == clip) return (first, count);
            first += count;
        }
        throw new ArgumentException($"{sheet} has no {clip} frames");
    }
}
