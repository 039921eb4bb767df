using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// What the three equipment pages share: wiring one equip button per catalogue index, showing the objects of the
/// shop items the player owns, and the name of a shop-list position.
/// </summary>
public static class EquipPages
{
    /// <summary>Button i of <paramref name="buttons"/> calls <paramref name="equip"/> with i; missing entries are skipped.</summary>
    public static void Wire(GameObject?[]? buttons, Action<int> equip)
    {
        if (buttons is null) return;
        for (int i = 0; i < buttons.Length; i++)
        {
            int index = i;
            var button = buttons[i].IsAlive() ? buttons[i]!.GetComponent<Button>() : null;
            button?.onClick.AddListener(() => equip(index));
        }
    }

    /// <summary>Shows object j when the item at shop position j is owned, hides it otherwise.</summary>
    public static void ShowOwned(GameObject?[]? items, Func<int, string> nameAt, Func<string, bool> owned)
    {
        if (items is null) return;
        for (int j = 0; j < items.Length; j++)
            if (items[j].IsAlive()) items[j]!.SetActive(owned(nameAt(j)));
    }

    /// <summary>
    /// A page's start: wires its buttons to <paramref name="equip"/> and, when the scene holds a save record, shows
    /// the objects of the shop items it owns.
    /// </summary>
    public static void StartPage(GameObject?[] buttons, Action<int> equip, GameObject?[] items, Func<int, string> nameAt, Func<PlayerData, Func<string, bool>> owned)
    {
        var data = Behaviour.FindObjectOfType<PlayerData>();
        Wire(buttons, equip);
        if (data != null) ShowOwned(items, nameAt, owned(data));
    }

    /// <summary>
    /// Equips item <paramref name="index"/> of a kind: the button sound, then <paramref name="apply"/> (the look-up,
    /// which applies the row, and the change, which stores and saves) on the save record.
    /// </summary>
    public static void Equip(int index, string kind, Action<PlayerData, int> apply)
    {
        PlayUi(UISfx.UI_ButtonDown);
        var data = PlayerData.instance;
        if (!data.IsAlive())
        {
            Log.Error($"PlayerData not found; {kind} {index} not equipped.");
            return;
        }
        apply(data!, index);
    }

    /// <summary>The name at a shop-list position; past either end, the fallback.</summary>
    public static string NameAt(string[] list, int position, string fallback)
        => (uint)position < (uint)list.Length ? list[position] : fallback;

    /// <summary>Shows only entry <paramref name="index"/> of <paramref name="entries"/> (-1 or any index outside hides all).</summary>
    public static void ShowOnly(GameObject?[]? entries, int index)
    {
        if (entries is null) return;
        for (int i = 0; i < entries.Length; i++)
        {
            var e = entries[i];
            if (e.IsAlive() && e!.activeSelf != (i == index)) e.SetActive(i == index);
        }
    }

    public static void PlayUi(UISfx sfx)
    {
        if (AudioManager.instance.IsAlive()) AudioManager.instance.PlayUISfx(sfx);
    }

    /// <summary>
    /// A routine that waits <paramref name="delay"/> seconds of real (unscaled) time, a frame at a time, then runs
    /// <paramref name="done"/>. It runs while the time scale is 0 too.
    /// </summary>
    public static System.Collections.IEnumerator AfterRealSeconds(float delay, Action done)
    {
        float elapsed = 0f;
        while (elapsed < delay)
        {
            elapsed += Time.unscaledDeltaTime;
            yield return null;
        }
        done();
    }
}
