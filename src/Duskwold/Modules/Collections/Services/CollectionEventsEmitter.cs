/*
 * Records one level-up in the statistics, the quests and the save. CollectionController calls it
 * after raising the level and crediting the non-card rewards.
 */
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Collections.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Server.Save;

namespace Duskwold.Modules.Collections.Services;

/// <summary>Every level-up counts towards the quests' completed collections, and is saved.</summary>
public sealed class CollectionEventsEmitter(ICurrencyStatistics statistics, IUpdateQuestsGameService quests, ISaveService saveService)
    : ICollectionEventsEmitter
{
    public void OnCollectionCompleted(ICollectionController collection)
    {
        statistics.AddInt(QuestsConstants.COLLECTION_COMPLETE_TYPE, 1, eStatisticType.Global);
        quests.RefreshQuests();
        // Saved last, so that the save is asked for after the new level, the statistic and the
        // quest refresh.
        saveService.Save();
    }
}
