/*
 * Runs the coin store's screen: picking an entry, paying for it, switching pages and leaving.
 * Start connects the three button arrays to the click handlers, and each handler stores the picked
 * name and the figures to display. A BuySelected method later hands that name to Buy, which lets
 * PlayerData carry out the purchase and then opens one of two timed popups. Nothing tells the
 * buttons about a purchase; Update polls PlayerData each frame and hides what is bought. Array
 * slots double as positions in StoreDisplayTable, so buttons, descriptions and table rows must
 * keep the same order.
 */
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The coin store: three pages of entries (hats, hand items, skills) that are shown while not bought; picking one
/// shows its description and statistics, buying it takes its price and says thanks, or says the coins are too few.
/// Leaving flushes the store and goes back to the main menu.
/// </summary>
public class StoreManager : Behaviour
{
    public const float PopupSeconds = 2f;
    public const string NoSelection = "구매할 아이템이 선택되지 않았습니다.";
    /// <summary>
    /// Logged directly after the entry's name, so it has to read as the end of a sentence.
    /// </summary>
    public const string TooFewCoins = "을(를) 구매할 수 없습니다. 코인이 부족합니다.";

    /// <summary>The store that started last (nothing reads it).</summary>
    public static StoreManager? instance;

    /// <summary>Entry buttons in store order.</summary>
    public GameObject?[] Headitems = Array.Empty<GameObject?>();
    public GameObject?[] Handitems = Array.Empty<GameObject?>();
    public GameObject?[] Skillitems = Array.Empty<GameObject?>();
    /// <summary>One description object per entry.</summary>
    public GameObject?[] headitemTexts = Array.Empty<GameObject?>();
    public GameObject?[] handitemTexts = Array.Empty<GameObject?>();
    public GameObject?[] skillitemTexts = Array.Empty<GameObject?>();
    public Text? HeadItemATKText, HeadItemHPText, HandItemATKText;
    public GameObject?[] HeadItemSpeed = Array.Empty<GameObject?>();
    public GameObject?[] HandItemSpeed = Array.Empty<GameObject?>();
    public GameObject?[] HandItemDelay = Array.Empty<GameObject?>();
    public Text? coinText;
    public GameObject? ThanksPopup, noneCoinPopup;
    /// <summary>The side menu, its open button and its animation.</summary>
    public GameObject? storeMenuSet, MenuBt;
    public StoreAni? storeAni;
    public GameObject? HeadPage, HandPage, SkillPage;

    /// <summary>
    /// Null means nothing is picked on that page; the three selections are independent of each
    /// other.
    /// </summary>
    public string? selectedHeadItemName, selectedHandItemName, selectedskillItemName;
    /// <summary>
    /// The description now showing on each page, kept so that the next pick can hide it; null when
    /// none is showing.
    /// </summary>
    public GameObject? previouslySelectedHeadItemText, previouslySelectedHandItemText, previouslySelectedskillItemText;
    /// <summary>
    /// Figures of the last pick, for display; a purchase passes on the name alone.
    /// </summary>
    public int AtkDMG, Hp, HandDMG;
    public float AtkSpeed, HandSpeed, HandDelay;
    /// <summary>
    /// Each flag goes up with its popup and down when the delay ends, even if the popup object is
    /// missing.
    /// </summary>
    public bool isThanksActive, isWarningPopupActive;

    PlayerData? playerData;

    protected override void Start()
    {
        instance = this;
        playerData = FindObjectOfType<PlayerData>();
        EquipPages.Wire(Headitems, OnheadItemButtonClick);
        EquipPages.Wire(Handitems, OnHandItemButtonClick);
        EquipPages.Wire(Skillitems, OnSkillItemButtonClick);
    }

    protected override void Update()
    {
        // Without a save record the coin text is empty and the entries stay as they are.
        var data = PlayerData.instance;
        if (coinText.IsAlive())
        {
            string coins = data.IsAlive() ? data.coins.ToString() : "";
            // The text is assigned when it differs, so an unchanged balance causes no write on
            // each frame.
            if (coinText!.text != coins) coinText.text = coins;
        }
        var found = FindObjectOfType<PlayerData>();
        if (found == null) return;
        ShowUnbought(Headitems, i => StoreDisplayTable.Hat(i).Name, found.IsHeadItemPurchased);
        ShowUnbought(Handitems, i => StoreDisplayTable.Hand(i).Name, found.IsHandItemPurchased);
        ShowUnbought(Skillitems, StoreDisplayTable.Skill, found.IsSkillItemPurchased);
    }

    /// <summary>
    /// Compares before switching, so SetActive runs just for entries whose state changes. A slot
    /// past the table's end is checked under the fallback name: with 14 hats, slot 14 asks about
    /// ItemCatalogue.DefaultAtks.
    /// </summary>
    static void ShowUnbought(GameObject?[] entries, Func<int, string> nameAt, Func<string, bool> bought)
    {
        for (int i = 0; i < entries.Length; i++)
        {
            var e = entries[i];
            if (!e.IsAlive()) continue;
            bool show = !bought(nameAt(i));
            if (e!.activeSelf != show) e.SetActive(show);
        }
    }

    // ----- Picking -----

    public string GetHeadItemName(int headitemIndex)
    {
        // Besides returning the name, this fills the hat figures: position 0 gives "beanie" with
        // 1, 4 and 8.0, while -1 or 14 gives the fallback name and zeros.
        var entry = StoreDisplayTable.Hat(headitemIndex);
        AtkDMG = entry.Attack;
        Hp = entry.HitPoints;
        AtkSpeed = entry.Speed;
        return entry.Name;
    }

    public string GetHandItemName(int handitemIndex)
    {
        var entry = StoreDisplayTable.Hand(handitemIndex);
        HandDMG = entry.Attack;
        HandSpeed = entry.ThrowSpeed;
        HandDelay = entry.ThrowDelay;
        return entry.Name;
    }

    public string GetSkillItemName(int skillitemName) => StoreDisplayTable.Skill(skillitemName);

    public void OnheadItemButtonClick(int headitemIndex)
    {
        // Must come before the texts and icons below, which read the figures this call stores.
        selectedHeadItemName = GetHeadItemName(headitemIndex);
        previouslySelectedHeadItemText = ShowDescription(headitemTexts, headitemIndex, previouslySelectedHeadItemText);
        SetText(HeadItemATKText, AtkDMG);
        SetText(HeadItemHPText, Hp);
        RatingIcons.ShowMoveSpeed(HeadItemSpeed, AtkSpeed);
        Picked(selectedHeadItemName);
    }

    public void OnHandItemButtonClick(int handitemIndex)
    {
        // Fills the hand figures read below; position 2 gives "ThunderAtk" with attack 3, speed 15
        // and delay 0.2.
        selectedHandItemName = GetHandItemName(handitemIndex);
        previouslySelectedHandItemText = ShowDescription(handitemTexts, handitemIndex, previouslySelectedHandItemText);
        SetText(HandItemATKText, HandDMG);
        RatingIcons.ShowThrowSpeed(HandItemSpeed, HandSpeed);
        RatingIcons.ShowThrowDelay(HandItemDelay, HandDelay);
        Picked(selectedHandItemName);
    }

    public void OnSkillItemButtonClick(int skillitemName)
    {
        // Skills have no figures in the table, so a pick changes just the name and the
        // description.
        selectedskillItemName = GetSkillItemName(skillitemName);
        previouslySelectedskillItemText = ShowDescription(skillitemTexts, skillitemName, previouslySelectedskillItemText);
        Picked(selectedskillItemName);
    }

    /// <summary>Hides the description shown before and shows entry <paramref name="index"/>'s, when there is one.</summary>
    static GameObject? ShowDescription(GameObject?[] texts, int index, GameObject? previous)
    {
        // Hiding comes before showing because both can be the same object: picking an entry twice
        // turns its description off and on again, while the reverse order would leave it hidden.
        if (previous.IsAlive()) previous!.SetActive(false);
        // The cast turns a negative index into a huge number, so one comparison rejects both ends
        // of the range.
        var text = (uint)index < (uint)texts.Length ? texts[index] : null;
        // With no description for this entry the old one stays hidden, and null leaves the next
        // pick nothing to hide.
        if (!text.IsAlive()) return null;
        text!.SetActive(true);
        return text;
    }

    static void Picked(string name)
    {
        Log.Info("Selected item: " + name);
        EquipPages.PlayUi(UISfx.UI_ButtonDown);
    }

    static void SetText(Text? text, int value)
    {
        if (text.IsAlive()) text!.text = value.ToString();
    }

    // ----- Buying -----

    public void BuySelectedHeadItem()
    {
        if (selectedHeadItemName is null) { Log.Warn(NoSelection); return; }
        BuyHeadItemButton(selectedHeadItemName);
        // Cleared whatever the outcome, so after a refused purchase the entry must be picked again
        // before another try.
        selectedHeadItemName = null;
    }

    public void BuySelectedHandItem()
    {
        if (selectedHandItemName is null) { Log.Warn(NoSelection); return; }
        BuyHandItemButton(selectedHandItemName);
        selectedHandItemName = null;
    }

    public void BuySelectedSkillItem()
    {
        if (selectedskillItemName is null) { Log.Warn(NoSelection); return; }
        BuySkillItemButton(selectedskillItemName);
        selectedskillItemName = null;
    }

    public void BuyHeadItemButton(string headitemIndex) => Buy(headitemIndex, d => d.BuyHeadItem(headitemIndex));

    public void BuyHandItemButton(string handitemIndex) => Buy(handitemIndex, d => d.BuyHandItem(handitemIndex));

    public void BuySkillItemButton(string skillitemName) => Buy(skillitemName, d => d.BuySKillItem(skillitemName));

    /// <summary>
    /// The delegate both attempts the purchase and reports the result. False is presented as too
    /// few coins, since no other reason is passed back.
    /// </summary>
    void Buy(string name, Func<PlayerData, bool> buy)
    {
        var data = FindObjectOfType<PlayerData>();
        // Without a record no popup opens and no sound plays; the error log is the one sign.
        if (data == null)
        {
            Log.Error($"PlayerData not found; {name} not bought.");
            return;
        }
        if (buy(data))
        {
            EquipPages.PlayUi(UISfx.Store_Coin);
            isThanksActive = true;
            if (ThanksPopup.IsAlive()) ThanksPopup!.SetActive(true);
            StartCoroutine(HideThanksPopupAfterDelay(PopupSeconds));
            return;
        }
        Log.Info(name + TooFewCoins);
        EquipPages.PlayUi(UISfx.Store_Man);
        isWarningPopupActive = true;
        if (noneCoinPopup.IsAlive()) noneCoinPopup!.SetActive(true);
        StartCoroutine(HideWarningCoinPopupAfterDelay(PopupSeconds));
    }

    System.Collections.IEnumerator HideThanksPopupAfterDelay(float delay) => EquipPages.AfterRealSeconds(delay, () =>
    {
        if (ThanksPopup.IsAlive()) ThanksPopup!.SetActive(false);
        isThanksActive = false;
    });

    System.Collections.IEnumerator HideWarningCoinPopupAfterDelay(float delay) => EquipPages.AfterRealSeconds(delay, () =>
    {
        if (noneCoinPopup.IsAlive()) noneCoinPopup!.SetActive(false);
        isWarningPopupActive = false;
    });

    // ----- Side menu, pages, leaving -----

    public void StoreMenuListButtonDown()
    {
        // Read before the switch below, because the button and the animation depend on the earlier
        // state. A missing menu counts as closed and takes the opening branch.
        bool shown = storeMenuSet.IsAlive() && storeMenuSet!.activeSelf;
        if (storeMenuSet.IsAlive()) storeMenuSet!.SetActive(!shown);
        // The open button is the menu's opposite: hidden while the menu is out, back once it
        // closes.
        if (MenuBt.IsAlive()) MenuBt!.SetActive(shown);
        if (storeAni.IsAlive())
        {
            if (shown) storeAni!.LeftMove();
            else storeAni!.RightMove();
        }
        EquipPages.PlayUi(UISfx.Store_Menu);
        EquipPages.PlayUi(UISfx.Store_Move);
    }

    public void PageHeadButtonDown() => ShowPage(HeadPage);

    public void PageHandButtonDown() => ShowPage(HandPage);

    public void PageSkillButtonDown() => ShowPage(SkillPage);

    void ShowPage(GameObject? page)
    {
        // Unassigned pages are skipped. If the requested page is itself null, no live page matches
        // it and all of them are hidden.
        foreach (var p in new[] { HeadPage, HandPage, SkillPage })
            if (p.IsAlive()) p!.SetActive(ReferenceEquals(p, page));
        EquipPages.PlayUi(UISfx.Store_BTN);
    }

    public void StoreEXITBTDown()
    {
        // Flushed before the scene change is requested, so that pending store writes do not depend
        // on what happens during loading.
        KeyValueStore.Shared.Flush();
        LoadingSceneController.LoadScene(MainMenuManager.MenuSceneName);
        if (AudioManager.instance.IsAlive()) AudioManager.instance.StopBgm();
    }
}
