using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Cities.Domain;

namespace Duskwold.Game.Statistics.Persistence;

/// <summary>The "statistics" member of a city's record: the city scope's counters, so each city keeps its own.</summary>
public sealed class CityStatisticsRecordPart : CityRecordPart<StatisticsSaveModel>
{
    [Inject] private IStatisticsPersistenceService _service = null!;

    public override string Key => "statistics";

    // The part's text is written from the record at once, on the frame, so the live counters serve without a copy.
    public override StatisticsSaveModel? SaveModel() => _service.Current(eStatisticType.City);

    public override void LoadModel(StatisticsSaveModel? model) => _service.Load(model, eStatisticType.City);
}
