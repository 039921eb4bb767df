using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The hat page: one button per hat equips it; the objects of the shop hats show which ones are bought; the upgrade
/// view shows the equipped hat, its upgrade marks and the next upgrade's cost, and buys that upgrade.
/// </summary>
public class MainHeadItem : Behaviour
{
    public const float PopupSeconds = 2f;
    public const string NoItemSelected = "선택된 아이템이 없습니다.";

    /// <summary>The page that started last (nothing reads it).</summary>
    public static MainHeadItem? instance;

    /// <summary>The shop hats, in the order of <see cref="Headitems"/>.</summary>
    public static readonly string[] ShopList =
    {
        "beanie", "bucket", "baseball", "safety", "banana", "chicken", "univers", "carrot", "mushroom", "cowboy", "pig",
        "cow", "octopus", "viking",
    };

    public const string Fallback = "defaultShild";

    /// <summary>Button i equips hat i (catalogue order).</summary>
    public GameObject?[] HeadItemButtons = Array.Empty<GameObject?>();
    /// <summary>One object per shop hat (shop order), shown when that hat is bought.</summary>
    public GameObject?[] Headitems = Array.Empty<GameObject?>();
    /// <summary>One picture per hat (catalogue order); the equipped one is shown in the upgrade view.</summary>
    public GameObject?[] HeadItemImages = Array.Empty<GameObject?>();
    /// <summary>The upgrade marks of the equipped hat, in order.</summary>
    public GameObject?[] upgradeState = Array.Empty<GameObject?>();
    public Text? UpgradeCost;
    /// <summary>The coin beside the cost; hidden when there is no cost to pay.</summary>
    public GameObject? CostCoin;
    public GameObject? noneCoinPopup;
    public bool isWarningPopupActive;

    protected override void Start()
    {
        instance = this;
        EquipPages.StartPage(HeadItemButtons, ChangeHeadItemAndEquip, Headitems, GetHeadItemName, d => d.IsHeadItemPurchased);
        // The upgrade view opens on the hat already worn.
        var data = PlayerData.instance;
        if (data.IsAlive())
        {
            int equipped = PlayerDataExtensions.GetCurrentEquippedHeadItemIndex(data);
            EquipPages.ShowOnly(HeadItemImages, equipped);
            if (equipped >= 0) ActivateUpgradeImage(equipped);
        }
        UpdateCostText();
    }

    protected override void Update() => UpdateCostText();

    public string GetHeadItemName(int headitemName) => EquipPages.NameAt(ShopList, headitemName, Fallback);

    public void ChangeHeadItemAndEquip(int HeadItemIndex) => EquipPages.Equip(HeadItemIndex, "hat", (d, i) =>
    {
        EquipPages.ShowOnly(HeadItemImages, -1);
        d.GetHeadItemNameForIndex(i);
        d.ChangeHeadItem(i);
        EquipPages.ShowOnly(HeadItemImages, i);
        ActivateUpgradeImage(i);
    });

    /// <summary>Lights the first marks, as many as the hat has upgrades.</summary>
    public void ActivateUpgradeImage(int currentHeadItemIndex)
    {
        var data = PlayerData.instance;
        if (!data.IsAlive()) return;
        int count = data.GetUpgradeCount(currentHeadItemIndex);
        for (int k = 0; k < upgradeState.Length; k++)
            if (upgradeState[k].IsAlive()) upgradeState[k]!.SetActive(k < count);
    }

    public void HeadItemUpgradeBtnDown()
    {
        var data = PlayerData.instance;
        if (!data.IsAlive())
        {
            Log.Error("PlayerData not found; nothing upgraded.");
            return;
        }
        int index = PlayerDataExtensions.GetCurrentEquippedHeadItemIndex(data);
        if (index == -1)
        {
            Log.Error(NoItemSelected);
            return;
        }
        if (!data.UpgradeHeadItem(index))
        {
            EquipPages.PlayUi(UISfx.UI_NoneCoinPower);
            isWarningPopupActive = true;
            if (noneCoinPopup.IsAlive()) noneCoinPopup!.SetActive(true);
            StartCoroutine(HideWarningCoinPopupAfterDelay(PopupSeconds));
        }
        UpdateCostText();
        ActivateUpgradeImage(index);
        data.SavePlayerData();
    }

    System.Collections.IEnumerator HideWarningCoinPopupAfterDelay(float delay) => EquipPages.AfterRealSeconds(delay, () =>
    {
        if (noneCoinPopup.IsAlive()) noneCoinPopup!.SetActive(false);
        isWarningPopupActive = false;
    });

    /// <summary>" - " with no hat found, "Max" once the hat cannot go further, else the cost.</summary>
    void UpdateCostText()
    {
        var data = PlayerData.instance;
        if (!UpgradeCost.IsAlive() || !data.IsAlive()) return;
        int index = PlayerDataExtensions.GetCurrentEquippedHeadItemIndex(data);
        string text;
        bool priced = false;
        if (index == -1) text = " - ";
        else
        {
            int cost = data.CalculateUpgradeCost(index, data.GetUpgradeCount(index));
            priced = cost > 0;
            text = priced ? cost.ToString() : UiText.Tr("Max");
        }
        if (CostCoin.IsAlive() && CostCoin!.activeSelf != priced) CostCoin.SetActive(priced);
        if (UpgradeCost!.text != text) UpgradeCost.text = text;
    }
}
