namespace HatHero.Game;

/// <summary>A coin dropped by a ground monster in a walked stage.</summary>
public class CurrencyItem : CoinPickup
{
    protected override void Pay() => Run()?.AddCoins(coinValue);
}
