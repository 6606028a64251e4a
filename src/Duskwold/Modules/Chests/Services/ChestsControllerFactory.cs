/*
 * Creates chest controllers through the container, which supplies the currency and keys services
 * beside the given model.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.Chests.Domain;

namespace Duskwold.Modules.Chests.Services;

public sealed class ChestsControllerFactory(DiContainer container) : IChestsControllerFactory
{
    public IChestController CreateController(IChestModel model) => container.Instantiate<ChestController>(model);
}
