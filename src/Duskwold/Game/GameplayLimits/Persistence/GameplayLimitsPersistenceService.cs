/*
 * Passes saves and loads straight to the limits system, which owns the counters; it keeps no state
 * of its own.
 */
using Duskwold.Engine.Injection;
using Duskwold.Game.GameplayLimits.Domain;

namespace Duskwold.Game.GameplayLimits.Persistence;

public sealed class GameplayLimitsPersistenceService : IGameplayLimitsPersistenceService
{
    [Inject] private IGameplayLimitsSystem _system = null!;

    public GameplayLimitsSaveModel Save() => _system.Save();

    public void Load(GameplayLimitsSaveModel? saveModel) => _system.Load(saveModel);
}
