using Duskwold.Modules.ChestPaths.Domain;

namespace Duskwold.Modules.ChestPaths.UseCases;

/// <summary>The game's port of the chest paths.</summary>
public sealed class ChestPathsGameUseCases(IChestPathsService paths) : IChestPathsGameService
{
    public void Initialize() => paths.Initialize();

    public void Dispose() => paths.Dispose();
}
