namespace Duskwold.Modules.CurrencyRewards.Domain;

/// <summary>A burst of fragments flying from an origin to a target; the amount is split over the fragments.</summary>
public interface ICurrencyRewardAnimation
{
    string CurrencyType { get; }

    string AnimationType { get; }

    double Amount { get; }

    string ItemType { get; }

    string ItemId { get; }

    ICurrencyRewardOrigin? Origin { get; }

    ICurrencyRewardTarget? Target { get; }

    int FragmentsCount { get; }

    bool IsPlaying { get; }

    void Initialize();

    void Dispose();

    void AddListener(ICurrencyRewardAnimationEventsListener listener);

    void RemoveListener(ICurrencyRewardAnimationEventsListener listener);

    void SetFragmentsCount(int count);

    void Play(double amount, string itemType, string itemId, ICurrencyRewardOrigin origin, ICurrencyRewardTarget? target, float finishDelay);

    double GetCurrencyAmountInFragment(int fragmentIndex);
}
