namespace Duskwold.Modules.CurrencyRewards.Domain;

/// <summary>
/// Grants a reward of one currency and flies it to its counter, as other modules reach it: the amount is credited
/// (gems: claimed from the server first) before the flight starts, so nothing is lost when the flight is cut short.
/// </summary>
public interface ICurrencyRewardGrants
{
    /// <summary>False when nothing was granted: a refused gem claim (the connection error is shown and nothing flies),
    /// an amount that is no positive number, or a cancelled game.</summary>
    Task<bool> GiveRewardWithPremium(CurrencyRewardCreateInfo createInfo, bool showWaitPopup, Action? onComplete, CancellationToken cancellation = default);

    /// <summary>Grants several rewards as one: the premium ones are claimed from the server first, so a refused claim
    /// grants none of them; then every other one is credited and flies. False when a premium claim was refused.</summary>
    Task<bool> GiveRewardsWithPremium(IReadOnlyList<CurrencyRewardCreateInfo> createInfos, CancellationToken cancellation = default);
}
