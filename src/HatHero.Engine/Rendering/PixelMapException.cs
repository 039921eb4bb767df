namespace HatHero.Engine;

/// <summary>A pixel map that could not be read; <see cref="Errors"/> lists every problem found with its line number.</summary>
public sealed class PixelMapException : FormatException
{
    public PixelMapException(string source, IReadOnlyList<PixelMapError> errors)
        : base(Describe(source, errors))
    {
        MapName = source;
        Errors = errors;
    }

    /// <summary>Name of the map (file or resource name).</summary>
    public string MapName { get; }

    public IReadOnlyList<PixelMapError> Errors { get; }

    static string Describe(string source, IReadOnlyList<PixelMapError> errors)
        => $"Pixel map {source}: " + string.Join("; ", errors.Select(e => e.ToString()));
}

/// <summary>One problem in a pixel map; line numbers start at 1 (0: the map as a whole).</summary>
public readonly record struct PixelMapError(int Line, string Message)
{
    public override string ToString() => Line > 0 ? $"line {Line}: {Message}" : Message;
}
