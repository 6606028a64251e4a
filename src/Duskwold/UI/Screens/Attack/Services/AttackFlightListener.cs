using Duskwold.Modules.CurrencyRewards.Domain;

namespace Duskwold.UI.Screens.Attack.Services;

/// <summary>A raid's flight: each landed fragment does its part on the raid screen; the flight goes back to its pool at its end.</summary>
public sealed class AttackFlightListener(ICurrencyRewardsService rewards, Action<ICurrencyRewardAnimation, int> onLanded) : ICurrencyRewardAnimationEventsListener
{
    public void OnAnimationStarted(ICurrencyRewardAnimation animation)
    {
    }

    public void OnAnimationFragmentsReachesTarget(ICurrencyRewardAnimation animation, int fragmentIndex) => onLanded(animation, fragmentIndex);

    public void OnAnimationFinished(ICurrencyRewardAnimation animation) => rewards.DespawnAnimation(animation);
}
