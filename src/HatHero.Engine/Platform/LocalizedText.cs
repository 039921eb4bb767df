namespace HatHero.Engine;

/// <summary>
/// Keeps the <see cref="Text"/> beside it in the selected language: the entry <see cref="key"/> of <see cref="table"/>,
/// or what <see cref="compose"/> makes (a text put together from entries and numbers). Rewritten whenever the
/// language changes.
/// </summary>
public sealed class LocalizedText : Behaviour
{
    public string table = "";
    public string key = "";

    /// <summary>Makes the text instead of the entry, when set.</summary>
    public Func<string>? compose;

    LocaleChoice? choice;
    Locale? shownLocale;
    bool shownHangul;

    protected internal override void OnEnable() => Refresh();

    protected internal override void Update()
    {
        // The game's choice is looked up once: every label asks each frame.
        choice ??= LocaleChoice.For(GameLoop.Current);
        if (!ReferenceEquals(shownLocale, choice.Selected) || shownHangul != Localization.HangulAvailable) Refresh();
    }

    /// <summary>Writes the text now (also done whenever the language changes).</summary>
    public void Refresh()
    {
        var label = GetComponent<Text>();
        if (label is null) return;
        shownLocale = LocalizationSettings.SelectedLocale;
        shownHangul = Localization.HangulAvailable;
        label.text = compose is not null ? compose() : Localization.Get(table, key);
    }
}
