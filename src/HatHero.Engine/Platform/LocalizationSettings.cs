namespace HatHero.Engine;

/// <summary>The languages, the one selected, and the start-up that must finish before the game reads its tables.</summary>
public static class LocalizationSettings
{
    public static readonly Locale English = new("en", "English", 0);
    public static readonly Locale Korean = new("ko", "Korean", 1);

    static readonly Locale[] Locales = { English, Korean };
    static Locale selected = English;
    static LocalizationOperation? initialization;

    public static IReadOnlyList<Locale> AvailableLocales => Locales;

    /// <summary>The locale with this code ("en", "ko"), or null.</summary>
    public static Locale? GetLocale(string? code)
    {
        foreach (var l in Locales)
            if (string.Equals(l.Code, code, StringComparison.OrdinalIgnoreCase)) return l;
        return null;
    }

    /// <summary>The language text is shown in. Setting another raises <see cref="SelectedLocaleChanged"/>.</summary>
    public static Locale SelectedLocale
    {
        get => selected;
        set
        {
            if (value is null || Array.IndexOf(Locales, value) < 0)
            {
                Log.Warn($"Locale {value?.ToString() ?? "null"} is not available; keeping {selected}");
                return;
            }
            if (ReferenceEquals(value, selected)) return;
            selected = value;
            SelectedLocaleChanged?.Invoke(value);
        }
    }

    public static event Action<Locale>? SelectedLocaleChanged;

    /// <summary>Finishes on a frame after the one it was started on (started with the game).</summary>
    public static LocalizationOperation InitializationOperation
    {
        get
        {
            var loop = GameLoop.Current;
            if (initialization is null || !ReferenceEquals(initialization.Loop, loop)) Start(loop);
            return initialization!;
        }
    }

    /// <summary>A new game: English again, no listeners from an earlier game, and a fresh start-up on this loop.</summary>
    internal static void Install(GameLoop loop)
    {
        selected = English;
        SelectedLocaleChanged = null;
        Start(loop);
    }

    static void Start(GameLoop loop)
    {
        var op = new LocalizationOperation(loop, Time.frameCount);
        initialization = op;
        loop.AddSystem(new Finisher(op));
    }

    sealed class Finisher : IFrameSystem
    {
        readonly LocalizationOperation op;

        public Finisher(LocalizationOperation op) => this.op = op;

        public void BeforeUpdate()
        {
            if (!op.isDone && Time.frameCount > op.StartFrame) op.Complete();
        }
    }
}
