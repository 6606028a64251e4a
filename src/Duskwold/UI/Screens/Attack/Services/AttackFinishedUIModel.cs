namespace Duskwold.UI.Screens.Attack.Services;

/// <summary>The refill popup's offer: the booster's multiplier and the taps a watched video gives.</summary>
public sealed record AttackFinishedUIModel(float VideoRewardsMultiplier, int TotalAttacks);
