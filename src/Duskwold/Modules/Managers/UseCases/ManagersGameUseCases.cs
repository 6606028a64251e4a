/*
 * Passes the game loop's start and end to the managers service, which empties the hired set at
 * both.
 */
using Duskwold.Modules.Managers.Domain;

namespace Duskwold.Modules.Managers.UseCases;

public sealed class ManagersGameUseCases(IManagerService managers) : IManagersGameService
{
    public void Initialize() => managers.Initialize();

    public void Dispose() => managers.Dispose();
}
