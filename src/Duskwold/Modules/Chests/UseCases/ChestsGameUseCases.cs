using Duskwold.Modules.ChestPaths.Domain;
using Duskwold.Modules.Chests.Domain;

namespace Duskwold.Modules.Chests.UseCases;

/// <summary>The game's port of the chests: the chest kinds first, then the paths that deal them.</summary>
public sealed class ChestsGameUseCases(IChestsSystem chestsSystem, IChestPathsService chestPathsService) : IChestsGameService
{
    public void Initialize()
    {
        chestsSystem.Initialize();
        chestPathsService.Initialize();
    }

    public void Dispose()
    {
        chestPathsService.Dispose();
        chestsSystem.Dispose();
    }
}
