/*
 * Passes the game loop's start and stop on to the compensation service, which builds its version
 * list on the first and drops it on the second.
 */
using Duskwold.Game.VersionCompensation.Domain;
using Duskwold.Engine.Injection;

namespace Duskwold.Game.VersionCompensation;

public sealed class VersionCompensationGameUseCases : IVersionCompensationGameService
{
    [Inject] private IVersionCompensationService _service = null!;

    public void Initialize() => _service.Initialize();

    public void Dispose() => _service.Dispose();
}
