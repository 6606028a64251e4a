/*
 * Makes the controller for a chest model, as ChestsSystem needs one per configured chest.
 */
namespace Duskwold.Modules.Chests.Domain;

public interface IChestsControllerFactory
{
    IChestController CreateController(IChestModel model);
}
