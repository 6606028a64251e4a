using Duskwold.Engine.Injection;
using Duskwold.Modules.Improvements.Domain;

namespace Duskwold.Modules.Improvements.UseCases;

/// <summary>What the game system calls of the improvements: no per-frame work.</summary>
public sealed class ImprovementsGameUseCases : IImprovementsGameService
{
    [Inject] private IImprovementsSystem _system = null!;

    public void Initialize() => _system.Initialize();

    public void Dispose() => _system.Dispose();
}
