namespace HatHero.Engine;

/// <summary>Keeps a label's text in the selected language: the entry of <see cref="table"/> and <see cref="key"/>.</summary>
public sealed class LocalizedText : Behaviour
{
    public string table = "";
    public string key = "";

    Locale? shownLocale;
    bool shownHangul;

    protected internal override void OnEnable() => Refresh();

    protected internal override void Update()
    {
        if (!ReferenceEquals(shownLocale, LocalizationSettings.SelectedLocale) || shownHangul != Localization.HangulAvailable) Refresh();
    }

    /// <summary>Writes the text now (also done whenever the language changes).</summary>
    public void Refresh()
    {
        var label = GetComponent<Text>();
        if (label is null) return;
        shownLocale = LocalizationSettings.SelectedLocale;
        shownHangul = Localization.HangulAvailable;
        label.text = Localization.Get(table, key);
    }
}
