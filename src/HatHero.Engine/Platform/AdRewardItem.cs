namespace HatHero.Engine;

/// <summary>What a watched rewarded ad grants, as the ad unit describes it.</summary>
public sealed record AdRewardItem(string Type, double Amount);
