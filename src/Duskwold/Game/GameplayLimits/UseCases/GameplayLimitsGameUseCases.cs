/*
 * Puts the gameplay-limits system into the game loop, which initialises it before the city and
 * disposes it after navigation.
 */
using Duskwold.Engine.Injection;
using Duskwold.Game.GameplayLimits.Domain;

namespace Duskwold.Game.GameplayLimits.UseCases;

public sealed class GameplayLimitsGameUseCases : IGameplayLimitsGameService
{
    [Inject] private IGameplayLimitsSystem _limits = null!;

    public void Initialize() => _limits.Initialize();

    public void Dispose() => _limits.Dispose();
}
