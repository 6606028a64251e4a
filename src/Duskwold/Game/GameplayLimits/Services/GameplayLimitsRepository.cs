/*
 * Turns the configuration's limit rows into static models on the first read and returns that same
 * list afterwards.
 */
using Duskwold.Engine.Injection;
using Duskwold.Game.GameplayLimits.Domain;
using Duskwold.Server.Model;

namespace Duskwold.Game.GameplayLimits.Services;

/// <summary>The "gameplayLimits" rows, made once into static models in table order.</summary>
public sealed class GameplayLimitsRepository : IGameplayLimitsRepository
{
    [Inject] private DuskwoldGameStaticModel _configuration = null!;

    private List<IGameplayLimitStaticModel>? _cache;

    /// <summary>
    /// Rows changed in the configuration after the first read are not seen. The lambda names its
    /// return type so that the list is one of interfaces, as the cache field needs.
    /// </summary>
    public IReadOnlyList<IGameplayLimitStaticModel> StaticModels =>
        _cache ??= _configuration.gameplayLimits.Values
            .Select(IGameplayLimitStaticModel (row) => new GameplayLimitStaticModel(row.id, row.session_limit, row.daily_limit))
            .ToList();
}
