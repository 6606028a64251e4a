using Duskwold.Modules.CurrencyRewards.Domain;

namespace Duskwold.Modules.CurrencyRewards.Services;

/// <summary>
/// The listener of a visual flight (one that credits nothing): each landed fragment does its owner's part, if any,
/// and the flight goes back to its pool at its end, which nothing else does for a flight without the global listener.
/// </summary>
public sealed class OwnedFlightListener(ICurrencyRewardsService rewards, Action<ICurrencyRewardAnimation, int>? onLanded = null)
    : ICurrencyRewardAnimationEventsListener
{
    public void OnAnimationStarted(ICurrencyRewardAnimation animation)
    {
    }

    public void OnAnimationFragmentsReachesTarget(ICurrencyRewardAnimation animation, int fragmentIndex) => onLanded?.Invoke(animation, fragmentIndex);

    public void OnAnimationFinished(ICurrencyRewardAnimation animation) => rewards.DespawnAnimation(animation);
}
