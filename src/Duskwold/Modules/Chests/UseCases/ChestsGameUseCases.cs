using Duskwold.Modules.Chests.Domain;

namespace Duskwold.Modules.Chests.UseCases;

/// <summary>The game's port of the chests: the chest kinds (the paths that deal them have a port of their own).</summary>
public sealed class ChestsGameUseCases(IChestsSystem chestsSystem) : IChestsGameService
{
    public void Initialize() => chestsSystem.Initialize();

    public void Dispose() => chestsSystem.Dispose();
}
