/*
 * Turns what happens at the witch into quest counts, statistics, news marks and analytics events.
 * An offering takes the longest path: the counts are raised first, then the game saves, the quests
 * refresh and the events go out. Fusions and unlocked bets each make a single call. Analytics and
 * the prestige system are optional and may be null.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Modules.Witch.Domain;
using Duskwold.Platform.Analytics;
using Duskwold.Game.Statistics.Domain;
using Duskwold.Modules.News.Domain;
using Duskwold.Modules.PrestigeVillages.Domain;
using Duskwold.Server.Save;

namespace Duskwold.Game.Witch.Services;

/// <summary>
/// An offering counts for the quests ("WITCH_COUNT", city and whole game) and the progress goals (eyes spent, the
/// bet's use), is saved, and is reported; a fusion counts "ARCANE_FUSION_COUNT"; a bet newly unlocked is marked new.
/// </summary>
public sealed class WitchEventsEmitter : IWitchEventsListener
{
    public const string ARCANE_FUSION_COUNT = "ARCANE_FUSION_COUNT";
    public const string NORMAL_USE = "NormalUse";

    /// <summary>
    /// Links each bet to the goal that counts its use, so BET_2 raises the X3 goal. A bet missing
    /// here still counts its eyes but no use.
    /// </summary>
    private static readonly Dictionary<string, string> BetUsage = new()
    {
        [WitchConstants.BET_1] = ProgressGoalsConstants.GOAL_WITCH_X1_USAGE,
        [WitchConstants.BET_2] = ProgressGoalsConstants.GOAL_WITCH_X3_USAGE,
        [WitchConstants.BET_3] = ProgressGoalsConstants.GOAL_WITCH_X5_USAGE,
        [WitchConstants.BET_4] = ProgressGoalsConstants.GOAL_WITCH_X10_USAGE,
    };

    [Inject] private IUpdateQuestsUseCases _quests = null!;
    [Inject] private IStatisticsService _statistics = null!;
    [Inject] private ISaveService _save = null!;
    [Inject] private INewsService _news = null!;
    [Inject] private IAnalyticsService? _analytics = null;
    [Inject] private IPrestigeSystem? _prestige = null;

    public void OnOfferingGiven(string betId, int spentMonsterEyes)
    {
        // The spent eyes are added, not the number of offerings: an offering of 5 eyes raises the
        // city count and the global count by 5 each.
        _quests.AddQuestStatisticIntValue(QuestsConstants.WITCH_COUNT_TYPE, spentMonsterEyes, eStatisticType.City, false);
        _quests.AddQuestStatisticIntValue(QuestsConstants.WITCH_COUNT_TYPE, spentMonsterEyes, eStatisticType.Global, false);
        _statistics.AddInt(ProgressGoalsConstants.GOAL_MONSTER_EYES_SPENT, spentMonsterEyes, eStatisticType.City);
        if (BetUsage.TryGetValue(betId, out var usage))
        {
            // Use is counted once per offering, whatever the number of eyes spent.
            _statistics.AddInt(usage, 1, eStatisticType.City);
        }

        // Saving comes after the counts so that the save contains them.
        _save.Save();
        // One refresh covers both quest counts above.
        _quests.RefreshQuests();
        _analytics?.SendDesignEventWithDaysSinceStart(NORMAL_USE, [AnalyticConstants.WITCH_ITEM_TYPE]);
        // The second event repeats the first with the current village's city id added, or an empty
        // text when there is no prestige system or current village.
        _analytics?.SendDesignEventWithDaysSinceStart(NORMAL_USE, [AnalyticConstants.WITCH_ITEM_TYPE, _prestige?.CurrentVillage?.StaticModel.CityId ?? ""]);
    }

    public void OnOfferingRewardCreated(IWitchRewardController reward)
    {
    }

    /// <summary>
    /// The card's id is not used: each fusion adds one to a single global count, with no city count
    /// and no save requested here.
    /// </summary>
    public void OnCardsMerged(string arcaneId) => _quests.AddQuestStatisticIntValue(ARCANE_FUSION_COUNT, 1, eStatisticType.Global, true);

    public void OnBetUnlocked(string betId) => _news.RegisterAsNew(betId);
}
