/*
 * Lets FreeTimedChestSystem announce that a wait has ended or begun again.
 */
namespace Duskwold.Modules.FreeTimedChest.Domain;

public interface IFreeTimedChestEventsEmitter
{
    void OnChestCooldownFinished();

    void OnCooldownReset();
}
