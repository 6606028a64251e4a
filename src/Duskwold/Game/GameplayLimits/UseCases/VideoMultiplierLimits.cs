/*
 * Answers the video multiplier's quota questions by passing the caller's limit id unchanged to the
 * gameplay-limits system, and adds its counts to the statistics service; it keeps no state of its
 * own.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Game.GameplayLimits.Domain;
using Duskwold.Game.Statistics.Domain;
using Duskwold.Modules.VideoMultiplier.Domain;

namespace Duskwold.Game.GameplayLimits.UseCases;

/// <summary>The video multiplier's daily quota and reward as gameplay limits, and its counts as city statistics.</summary>
public sealed class VideoMultiplierLimits : IVideoMultiplierLimits
{
    [Inject] private IGameplayLimitsSystem _limits = null!;
    [Inject] private IStatisticsService _statistics = null!;

    /// <summary>
    /// IsLimited is asked first because the result of Find is used without a null check; an id that
    /// is not limited gives 0.
    /// </summary>
    public int GetDailyLimit(string limitId) => _limits.IsLimited(limitId) ? _limits.Find(limitId)!.Model.StaticModel.DailyLimit : 0;

    public int GetMaxObtainableAmount(string limitId) => _limits.GetMaxObtainableAmount(limitId);

    public bool HasReachedLimit(string limitId) => _limits.HasReachedLimit(limitId);

    public void IncreaseLimitCounter(string limitId) => _limits.IncreaseLimitCounter(limitId, 1);

    public void AddCityStatistic(string statisticId) => _statistics.AddInt(statisticId, 1, eStatisticType.City);
}
