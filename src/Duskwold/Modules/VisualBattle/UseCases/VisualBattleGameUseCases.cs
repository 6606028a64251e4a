using Duskwold.Engine.Injection;
using Duskwold.Modules.VisualBattle.Domain;

namespace Duskwold.Modules.VisualBattle.UseCases;

/// <summary>The game loop's entry to the battle: the entry service set up at start, the battlefield ticked each frame, both let go at the end.</summary>
public sealed class VisualBattleGameUseCases : IVisualBattleGameService
{
    [Inject] private IVisualBattleSystem _visualBattleSystem = null!;
    [Inject] private IEnterBattleService _enterBattleService = null!;

    public void Initialize() => _enterBattleService.Initialize();

    public void Tick(float deltaTime) => _visualBattleSystem.Tick(deltaTime);

    public void Dispose()
    {
        _visualBattleSystem.Dispose();
        _enterBattleService.Dispose();
    }
}
