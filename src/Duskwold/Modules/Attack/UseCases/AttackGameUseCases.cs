using Duskwold.Engine.Injection;
using Duskwold.Modules.Attack.Domain;

namespace Duskwold.Modules.Attack.UseCases;

/// <summary>The raids module at the game's start and end: a raid under way is dropped with the game.</summary>
public sealed class AttackGameUseCases : IAttackGameService
{
    [Inject] private IAttackSystem _attack = null!;
    [Inject] private IEnterAttackService _enter = null!;

    public void Initialize() => _enter.Initialize();

    public void Dispose()
    {
        _attack.Dispose();
        _enter.Dispose();
    }
}
