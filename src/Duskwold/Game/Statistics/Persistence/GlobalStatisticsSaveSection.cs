/*
 * Carries the global counters between the save document and the persistence service.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Server.Save;

namespace Duskwold.Game.Statistics.Persistence;

/// <summary>The "globalStatistics" member of the save document.</summary>
[SavePlace(Save = 30, Load = 10)]
public sealed class GlobalStatisticsSaveSection : SaveSection<StatisticsSaveModel>
{
    [Inject] private IStatisticsPersistenceService _service = null!;

    public override string Key => "globalStatistics";

    /// <summary>
    /// Asks for Save, not Current, because this record is written later and must not hold the live
    /// maps.
    /// </summary>
    public override StatisticsSaveModel? Save(StatisticsSaveModel? loaded) => _service.Save(eStatisticType.Global);

    public override ValueTask Load(StatisticsSaveModel? model, SaveLoadContext context)
    {
        // A null model leaves the counters as they are.
        _service.Load(model, eStatisticType.Global);
        return default;
    }
}
