using System.Globalization;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The run manager's number displays: kills, run coins, the wallet's coins, stage power, health and the revive's
/// price. The per-frame ones are written only when their number changed, so a frame makes no new strings.
/// </summary>
internal sealed class RunTexts
{
    readonly StageRunCore run;
    int shownKills = int.MinValue;
    int shownWalletCoins = int.MinValue;
    int shownPower = int.MinValue;
    int shownHP = int.MinValue;

    public RunTexts(StageRunCore run) => this.run = run;

    public void Kills(int kills)
    {
        if (kills == shownKills) return;
        shownKills = kills;
        Set(run.KillTextArray, run.KillText(kills));
    }

    public void RunCoins(int coins) => Set(run.coinTextArray, Number(coins));

    /// <summary>The wallet's coins and stage power, from the save data.</summary>
    public void Wallet(PlayerData data)
    {
        if (data.coins != shownWalletCoins)
        {
            shownWalletCoins = data.coins;
            Set(run.coinPData, Number(data.coins));
        }
        if (data.StagePower != shownPower)
        {
            shownPower = data.StagePower;
            Set(run.powerPData, PowerText(data.StagePower));
        }
    }

    /// <summary>Stage power as it changed outside the frame (a refill); the next frame writes it again.</summary>
    public void Power(int power)
    {
        Set(run.powerPData, PowerText(power));
        shownPower = int.MinValue;
    }

    /// <summary>What creation writes: stage power and the wallet's coins once, whatever was shown.</summary>
    public void First(PlayerData data)
    {
        Set(run.powerPData, PowerText(data.StagePower));
        Set(run.coinPData, Number(data.coins));
    }

    public void Health(int hp)
    {
        if (run.playerHPText == null || hp == shownHP) return;
        shownHP = hp;
        run.playerHPText.text = Number(hp);
    }

    public void Price(int needCoin)
    {
        if (run.needCoinText != null) run.needCoinText.text = Number(needCoin);
    }

    public static string Number(int value) => ShownNumbers.Number(value);

    static string PowerText(int power) => Number(power) + " / 30";

    public static void Set(Text[] texts, string value)
    {
        foreach (var t in texts)
            if (t != null) t.text = value;
    }
}
