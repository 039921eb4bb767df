using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>A coin in a flown stage: aimed once at the player when it appears, then left to its own flight.</summary>
public class CurrencyItemSky : CoinPickup
{
    protected override void Launched()
    {
        var run = Run();
        var player = run != null ? run.playerTransform : null;
        if (run == null || !player.IsAlive())
        {
            Log.Warn("플레이어를 찾을 수 없습니다.");
            return;
        }
        var d = player.position - transform.position;
        var flat = new Vector2(d.X, d.Y);
        float length = flat.Length();
        var direction = length < 0.00001f ? Vector2.Zero : flat / length;
        if (rigid != null) rigid.velocity = direction * floatSpeed;
    }

    protected override void Pay() => Run()?.AddCoins(coinValue);
}
