using System.Collections;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The language switcher: restores the stored language once the localization package is ready, and changes and stores
/// it on request. Requests while a change is under way are ignored, their saving included. Lives across scene changes.
/// </summary>
public class LocaleManager : Behaviour
{
    internal const string LocaleKey = "selectedLocale";

    public static LocaleManager? instance;

    /// <summary>A language change is under way.</summary>
    public bool isChanging;

    protected override void Awake()
    {
        if (!SoleInstance.Claim(ref instance, this)) return;
        StartCoroutine(InitializeLocale());
    }

    protected override void OnDestroy() => SoleInstance.Release(ref instance, this);

    IEnumerator InitializeLocale()
    {
        yield return LocalizationSettings.InitializationOperation;
        var store = KeyValueStore.Shared;
        if (store.HasKey(LocaleKey)) ChangeLocaleInstant(store.GetInt(LocaleKey));
    }

    public void ChangeLocale(int index)
    {
        if (isChanging) return;
        if (!IsAvailable(index))
        {
            Log.Warn($"Locale index {index} is not available; nothing changes");
            return;
        }
        SaveLocale(index);
        StartCoroutine(ChangeRoutine(index));
    }

    /// <summary>Stores the locale's position; a position outside the available locales is not stored.</summary>
    public void SaveLocale(int index)
    {
        if (!IsAvailable(index))
        {
            Log.Warn($"Locale index {index} is not available; not stored");
            return;
        }
        KeyValueStore.Shared.SetInt(LocaleKey, index);
        KeyValueStore.Shared.Flush();
    }

    public void ChangeLocaleInstant(int index)
    {
        isChanging = true;
        Select(index);
        isChanging = false;
    }

    IEnumerator ChangeRoutine(int index)
    {
        isChanging = true;
        yield return LocalizationSettings.InitializationOperation;
        Select(index);
        isChanging = false;
    }

    static void Select(int index)
    {
        if (!IsAvailable(index))
        {
            Log.Warn($"Locale index {index} is not available; the language stays {LocalizationSettings.SelectedLocale}");
            return;
        }
        LocalizationSettings.SelectedLocale = LocalizationSettings.AvailableLocales[index];
    }

    static bool IsAvailable(int index) => index >= 0 && index < LocalizationSettings.AvailableLocales.Count;
}
