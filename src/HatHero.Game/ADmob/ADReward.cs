using System.Globalization;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// Turns the ads' rewards into game effects, one a frame, power first: stage power (up to 10, never past 30) or a
/// revive of the player. Lives on the ads service's persistent object, so a reward earned in any scene is applied.
/// </summary>
public class ADReward : Behaviour
{
    const int PowerCap = 30;
    const int PowerStep = 10;

    /// <summary>The player's stage power, copied every frame.</summary>
    public int stagePower;
    /// <summary>A power reward is due.</summary>
    public bool ADpowerstate;
    /// <summary>A revive is due.</summary>
    public bool ADhpstate;

    protected override void Update()
    {
        var data = FindObjectOfType<PlayerData>();
        if (data != null) stagePower = data.StagePower;
        if (ADpowerstate)
        {
            GivePowerReward();
            ADpowerstate = false;
        }
        else if (ADhpstate)
        {
            GiveHPReward();
            ADhpstate = false;
        }
    }

    /// <summary>10 stage power up to 20, the rest up to 30 above that, nothing at 30 or more.</summary>
    public void GivePowerReward()
    {
        var data = FindObjectOfType<PlayerData>();
        // The live value: power may have refilled since the copy was taken, and the cap must hold all the same.
        if (data != null) stagePower = data.StagePower;
        int amount = PowerAmount(stagePower);
        if (amount > 0 && data != null)
        {
            data.AddPowers(amount);
            Log.Info("플레이어에게 " + amount.ToString(CultureInfo.InvariantCulture) + " 파워를 추가했습니다.");
        }
        KeyValueStore.Shared.Flush();
    }

    public void GiveHPReward()
    {
        var health = FindObjectOfType<PlayerHP>();
        if (health == null) return;
        health.PlayerSpawn();
        Log.Info("플레이어가 살아났습니다.");
    }

    /// <summary>The power an ad adds at this much stage power.</summary>
    internal static int PowerAmount(int power) => power >= PowerCap ? 0 : power <= PowerCap - PowerStep ? PowerStep : PowerCap - power;
}
