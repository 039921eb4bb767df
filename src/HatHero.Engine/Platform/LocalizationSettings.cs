namespace HatHero.Engine;

/// <summary>The languages, the one selected, and the start-up that must finish before the game reads its tables.</summary>
public static class LocalizationSettings
{
    public static readonly Locale English = new("en", "English", 0);
    public static readonly Locale Korean = new("ko", "Korean", 1);

    static readonly Locale[] Locales = { English, Korean };

    public static IReadOnlyList<Locale> AvailableLocales => Locales;

    /// <summary>The locale with this code ("en", "ko"), or null.</summary>
    public static Locale? GetLocale(string? code)
    {
        foreach (var l in Locales)
            if (string.Equals(l.Code, code, StringComparison.OrdinalIgnoreCase)) return l;
        return null;
    }

    internal static bool IsAvailable(Locale? locale) => locale is not null && Array.IndexOf(Locales, locale) >= 0;

    /// <summary>The language the current game shows text in. Setting another raises <see cref="SelectedLocaleChanged"/>.</summary>
    public static Locale SelectedLocale
    {
        get => LocaleChoice.For(GameLoop.Current).Selected;
        set => LocaleChoice.For(GameLoop.Current).Selected = value;
    }

    public static event Action<Locale>? SelectedLocaleChanged
    {
        add => LocaleChoice.For(GameLoop.Current).SelectedLocaleChanged += value;
        remove => LocaleChoice.For(GameLoop.Current).SelectedLocaleChanged -= value;
    }

    /// <summary>Finishes on a frame after the one it was started on (started with the game).</summary>
    public static LocalizationOperation InitializationOperation => LocaleChoice.For(GameLoop.Current).Initialization;

    /// <summary>A new game: English, no listeners, and a fresh start-up on this loop.</summary>
    internal static void Install(GameLoop loop) => LocaleChoice.For(loop);
}

/// <summary>One game's language: the one selected, who listens for a change, and the start-up of the string tables.</summary>
public sealed class LocaleChoice : IFrameSystem
{
    readonly GameLoop loop;
    Locale selected = LocalizationSettings.English;

    LocaleChoice(GameLoop loop)
    {
        this.loop = loop;
        Initialization = new LocalizationOperation(loop, loop.FrameTime.frameCount);
    }

    /// <summary>The choice of this game (made on first use).</summary>
    public static LocaleChoice For(GameLoop loop)
    {
        var choice = loop.GetSystem<LocaleChoice>();
        if (choice is null)
        {
            choice = new LocaleChoice(loop);
            loop.AddSystem(choice);
        }
        return choice;
    }

    public LocalizationOperation Initialization { get; }

    public Locale Selected
    {
        get => selected;
        set
        {
            if (!LocalizationSettings.IsAvailable(value))
            {
                Log.Warn($"Locale {value?.ToString() ?? "null"} is not available; keeping {selected}");
                return;
            }
            if (ReferenceEquals(value, selected)) return;
            selected = value;
            SelectedLocaleChanged?.Invoke(value);
        }
    }

    public event Action<Locale>? SelectedLocaleChanged;

    public void BeforeUpdate()
    {
        if (!Initialization.isDone && loop.FrameTime.frameCount > Initialization.StartFrame) Initialization.Complete();
    }
}
