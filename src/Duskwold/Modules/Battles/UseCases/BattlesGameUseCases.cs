using Duskwold.Engine.Injection;
using Duskwold.Modules.Battles.Domain;

namespace Duskwold.Modules.Battles.UseCases;

/// <summary>What the game system calls of the battles module; it has no work of its own each frame.</summary>
public sealed class BattlesGameUseCases : IBattlesGameService
{
    [Inject] private IBattleSystem _system = null!;

    public void Initialize() => _system.Initialize();

    public void Dispose() => _system.Dispose();
}
