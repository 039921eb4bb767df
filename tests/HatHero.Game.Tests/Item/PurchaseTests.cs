/*
 * Covers prices, buying and the stored purchase flags. Buying looks up the price in the table for
 * that kind of item, compares it with the coins, and on success takes the coins, writes the flag
 * and saves. The flags of all three kinds live in the store under one prefix, "ItemPurchased_",
 * followed by the item name, and are read back from there.
 */
using HatHero.Engine;

namespace HatHero.Game.Tests;

public class PurchaseTests
{
    /// <summary>
    /// Each name has a price only in its own table and 0 in the others. An unknown name such as
    /// "crown" also costs 0, so a price of 0 does not tell a free item from one that doesn't exist.
    /// </summary>
    [Theory]
    [InlineData("beanie", 300, 0, 0)]
    [InlineData("univers", 3000, 0, 0)]
    [InlineData("ballcap", 0, 0, 0)]
    [InlineData("ThunderAtk", 0, 2920, 0)]
    [InlineData("BlueAtk", 0, 310, 0)]
    [InlineData("typBBlue", 0, 0, 2510)]
    [InlineData("typAPuple", 0, 0, 2130)]
    [InlineData("typCThunder", 0, 0, 0)]
    [InlineData("crown", 0, 0, 0)]
    public void Prices_come_from_their_own_table(string name, int hat, int hand, int skill)
    {
        using var save = new SaveGame();
        var data = save.Launch();

        Assert.Equal((hat, hand, skill), (data.GetHeadItemCost(name), data.GetHandItemCost(name), data.GetSkillItemCost(name)));
    }

    [Fact]
    public void BuyHandItem_with_exact_coins_pays_sets_the_flag_and_saves()
    {
        using var save = new SaveGame();
        var data = save.Launch();
        // FireAtk costs exactly 1150, so the coins may equal the price and end at 0.
        data.coins = 1150;
        using var log = new LogCapture();

        Assert.True(data.BuyHandItem("FireAtk"));

        Assert.Equal(0, data.coins);
        // The default of -1 shows that the 0 was really written and not merely missing.
        Assert.Equal(0, save.Store.GetInt("Coins", -1));
        Assert.Equal(1, save.Store.GetInt("ItemPurchased_FireAtk"));
        Assert.True(data.IsHandItemPurchased("FireAtk"));
        Assert.True(log.Has(LogLevel.Info, "FireAtk을(를) 구매했습니다."));
    }

    [Fact]
    public void Buy_short_of_coins_warns_and_changes_nothing()
    {
        using var save = new SaveGame();
        var data = save.Launch();
        // One coin short of FireAtk and well below the 3000 for univers, so both purchases must
        // fail.
        data.coins = 1149;
        save.MarkUnsaved();
        using var log = new LogCapture();

        Assert.False(data.BuyHandItem("FireAtk"));
        Assert.False(data.BuyHeadItem("univers"));

        Assert.Equal(1149, data.coins);
        Assert.False(save.Saved);
        Assert.True(log.Has(LogLevel.Warning, "코인이 부족하여 아이템을 구매할 수 없습니다."));
        // A refused purchase must not even write a 0 for the flag.
        Assert.False(save.Store.HasKey("ItemPurchased_FireAtk"));
        Assert.False(data.IsHeadItemPurchased("univers"));
    }

    [Fact]
    public void Buy_free_skill_always_succeeds_and_buying_again_charges_again()
    {
        using var save = new SaveGame();
        var data = save.Launch();
        data.coins = 0;

        Assert.True(data.BuySKillItem("typCThunder"));
        Assert.Equal(1, save.Store.GetInt("ItemPurchased_typCThunder"));

        // Two beanies at 300 each leave 700 - 600 = 100. Buying doesn't check ownership, so a
        // caller must do that itself to avoid a second charge.
        data.coins = 700;
        Assert.True(data.BuyHeadItem("beanie"));
        Assert.True(data.BuyHeadItem("beanie"));
        Assert.Equal(100, data.coins);
        Assert.True(data.LoadHeadItemPurchaseStatus("beanie"));
    }

    /// <summary>
    /// Only the exact value 1 means bought; a 2 counts as not bought. All three kinds read the same
    /// key, so one stored "pig" answers for each of them.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void Purchase_flag_is_bought_only_when_stored_as_one(int stored, bool bought)
    {
        using var save = new SaveGame();
        var data = save.Launch();
        save.Store.SetInt("ItemPurchased_pig", stored);

        Assert.Equal(bought, data.IsHeadItemPurchased("pig"));
        Assert.Equal(bought, data.LoadHandItemPurchaseStatus("pig"));
        Assert.Equal(bought, data.IsSkillItemPurchased("pig"));
    }

    [Fact]
    public void Save_purchase_status_writes_one_or_zero()
    {
        using var save = new SaveGame();
        var data = save.Launch();

        data.SaveHeadItemPurchaseStatus("cow", true);
        data.SaveHandItemPurchaseStatus("GreenAtk", true);
        // Writing false after true must overwrite the key with 0. The -1 default below would show
        // up if the key were removed instead.
        data.SaveHandItemPurchaseStatus("GreenAtk", false);

        Assert.Equal(1, save.Store.GetInt("ItemPurchased_cow"));
        Assert.Equal(0, save.Store.GetInt("ItemPurchased_GreenAtk", -1));
    }
}
