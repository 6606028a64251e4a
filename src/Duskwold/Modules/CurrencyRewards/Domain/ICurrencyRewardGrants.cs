namespace Duskwold.Modules.CurrencyRewards.Domain;

/// <summary>Grants a reward of one currency and then flies it (answered by the currency reward use cases).</summary>
public interface ICurrencyRewardGrants
{
    /// <summary>Grants with the server's claim for gems; false when the claim failed and nothing was granted.</summary>
    Task<bool> GiveRewardWithPremium(CurrencyRewardCreateInfo createInfo, bool showWaitPopup, Action? onComplete, CancellationToken cancellation = default);
}
