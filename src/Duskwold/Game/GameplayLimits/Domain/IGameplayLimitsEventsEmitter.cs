/*
 * Told by the limits system after an increase or a day change, not after a decrease.
 */
namespace Duskwold.Game.GameplayLimits.Domain;

public interface IGameplayLimitsEventsEmitter
{
    void OnDayChange();

    void OnLimitCounterIncreased(string id);
}
