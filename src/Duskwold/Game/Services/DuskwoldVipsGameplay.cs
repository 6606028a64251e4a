/*
 * Forwards the VIPs' questions and counts to the game's feature, statistics, quest and limit
 * services, and keeps no state of its own.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Game.GameplayFeatures.Domain;
using Duskwold.Game.GameplayLimits.UseCases;
using Duskwold.Game.Statistics.Domain;
using Duskwold.Modules.Vips.Domain;

namespace Duskwold.Game.Services;

/// <summary>The VIPs' feature unlock, quest counts and reward limits, from the game's own rules and counters.</summary>
public sealed class DuskwoldVipsGameplay : IVipsGameplay
{
    [Inject] private IGameplayFeaturesSystem _features = null!;
    [Inject] private IStatisticsService _statistics = null!;
    [Inject] private IUpdateQuestsGameService _quests = null!;
    [Inject] private GameplayLimitsUseCases _limits = null!;

    public bool IsBardFeatureUnlocked() => _features.IsBardFeatureUnlocked();

    public void AddGlobalQuestStatistic(string statisticId)
    {
        // The counter rises before the refresh, so a quest that reads it sees the new value rather
        // than one step behind. An id with no value yet counts from 0, so the first call stores 1.
        _statistics.AddInt(statisticId, 1, eStatisticType.Global);
        _quests.RefreshQuests();
    }

    public void IncreaseCurrencyLimitCounter(string currencyType, int amount) => _limits.IncreaseCurrencyCounter(currencyType, amount);
}
