/*
 * Passes the game service's start and end to the requirements system, which builds and drops its
 * grouped rows.
 */
using Duskwold.Engine.Injection;
using Duskwold.Game.Requirements.Domain;

namespace Duskwold.Game.Requirements.UseCases;

public sealed class RequirementsGameUseCases : IRequirementsGameService
{
    [Inject] private IRequirementsSystem _system = null!;

    public void Initialize() => _system.Initialize();

    public void Dispose() => _system.Dispose();
}
