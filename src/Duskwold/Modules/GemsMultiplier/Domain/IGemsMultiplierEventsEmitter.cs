/*
 * Announces that multiplier time was added or has run out.
 */
namespace Duskwold.Modules.GemsMultiplier.Domain;

public interface IGemsMultiplierEventsEmitter
{
    void OnTimeAdded(float deltaAmount, float totalAmount);

    void OnTimeEnded();
}
