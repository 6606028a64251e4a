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

    /// <summary>Flies a reward whose gems the server has already credited: ordinary currencies are credited as they
    /// arrive, gems only animate.</summary>
    Task<bool> GiveRewardSimulatePremium(CurrencyRewardCreateInfo createInfo, Action? onComplete, CancellationToken cancellation = default);

    /// <summary>Whether the currency is the server's (gems), granted by a claim to the server.</summary>
    bool IsPremium(string currencyType);

    /// <summary>Claims a reward's gems from the server and flies nothing: for rewards a screen shows and grants as it
    /// opens. False when nothing was granted: a claim the server refused (the connection error is shown), below one
    /// gem, or a cancelled game; a claim the server could not answer counts as granted and is sent again.</summary>
    Task<bool> ClaimPremium(CurrencyRewardCreateInfo createInfo, CancellationToken cancellation = default);

    /// <summary>Credits a reward as <see cref="GiveRewardWithPremium"/> does and flies nothing yet: its counter holds the
    /// amount back until <see cref="FlyGranted"/> flies it. False when nothing was granted.</summary>
    Task<bool> Grant(CurrencyRewardCreateInfo createInfo, CancellationToken cancellation = default);

    /// <summary>Flies a reward credited with <see cref="Grant"/>.</summary>
    void FlyGranted(CurrencyRewardCreateInfo createInfo);
}
