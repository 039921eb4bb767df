namespace HatHero.Game;

/// <summary>Store keys made of a prefix, a position and a suffix, built once per position so saves do not allocate them.</summary>
internal sealed class IndexedKeys
{
    readonly string prefix;
    readonly string suffix;
    readonly List<string> built = new();

    public IndexedKeys(string prefix, string suffix = "")
    {
        this.prefix = prefix;
        this.suffix = suffix;
    }

    public string this[int position]
    {
        get
        {
            if (position < 0) return prefix + position + suffix;
            while (built.Count <= position) built.Add(prefix + built.Count + suffix);
            return built[position];
        }
    }
}
