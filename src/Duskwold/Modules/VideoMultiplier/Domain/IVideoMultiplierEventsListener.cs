namespace Duskwold.Modules.VideoMultiplier.Domain;

public interface IVideoMultiplierEventsListener
{
    void OnTimeAdded(float deltaAmount, float totalAmount);

    void OnTimeEnded();

    void OnDailyRewardClaimed();
}
