namespace Duskwold.Modules.CurrencyRewards.Domain;

public interface ICurrencyRewardAnimationEventsListener
{
    void OnAnimationStarted(ICurrencyRewardAnimation animation);

    /// <summary>Once per fragment in arrival order; the index counts arrivals from 0.</summary>
    void OnAnimationFragmentsReachesTarget(ICurrencyRewardAnimation animation, int fragmentIndex);

    void OnAnimationFinished(ICurrencyRewardAnimation animation);
}
