namespace HatHero.Engine;

/// <summary>
/// A rewarded video ad: its reward is earned by watching it until its countdown runs out, and reported when it closes.
/// </summary>
public sealed class RewardVideo : FullScreenAd
{
    Action<AdRewardItem>? earned;

    RewardVideo(string adUnitId) : base(adUnitId) { }

    /// <summary>What the ad grants when watched.</summary>
    public AdRewardItem Reward { get; } = new("reward", 1d);

    /// <summary>Asks for a rewarded ad; the answer (an ad or an error) comes on the worker thread.</summary>
    public static void Load(string adUnitId, AdRequest request, Action<RewardVideo?, AdFault?> answer)
        => Request(adUnitId, request, AdNetwork.Settings.RewardedFill, () => new RewardVideo(adUnitId), answer);

    /// <summary>Shows the ad; <paramref name="rewardEarned"/> is called on the worker thread once it has been watched.</summary>
    public void Show(Action<AdRewardItem> rewardEarned)
    {
        Volatile.Write(ref earned, rewardEarned);
        ShowOverlay(rewarded: true);
    }

    private protected override void Watched() => AdNetwork.After(0f, RaiseEarned);

    /// <summary>The network's reward call (once per watched ad in play).</summary>
    internal void RaiseEarned() => Volatile.Read(ref earned)?.Invoke(Reward);
}
