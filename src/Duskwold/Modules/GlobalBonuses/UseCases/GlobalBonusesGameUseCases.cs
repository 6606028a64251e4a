using Duskwold.Engine.Injection;
using Duskwold.Modules.GlobalBonuses.Domain;

namespace Duskwold.Modules.GlobalBonuses.UseCases;

/// <summary>What the game system calls of the global bonuses: no per-frame work, the levels are read live.</summary>
public sealed class GlobalBonusesGameUseCases : IGlobalBonusesGameService
{
    [Inject] private IGlobalBonusesSystem _system = null!;

    public void Initialize() => _system.Initialize();

    public void Dispose() => _system.Dispose();
}
