namespace HatHero.Game;

/// <summary>A coin dropped by a ground monster in a walked stage or the tutorial; it pays the run manager of each kind there.</summary>
public class CurrencyItem : CoinPickup
{
    protected override void Pay()
    {
        var tutorial = FindObjectOfType<TutorialManager>();
        if (tutorial != null) tutorial.AddCoins(coinValue);
        Run()?.AddCoins(coinValue);
    }
}
