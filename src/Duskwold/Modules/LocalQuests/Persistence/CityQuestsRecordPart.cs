using Duskwold.Engine.Injection;
using Duskwold.Modules.Cities.Domain;

namespace Duskwold.Modules.LocalQuests.Persistence;

/// <summary>The "localQuests" member of a city's record: that city's quest group, loaded after the city's statistics.</summary>
public sealed class CityQuestsRecordPart : CityRecordPart<LocalQuestsSystemSaveModel>
{
    [Inject] private ILocalQuestsPersistenceService _service = null!;

    public override string Key => "localQuests";

    public override LocalQuestsSystemSaveModel? SaveModel() => _service.SaveCityQuests();

    public override void LoadModel(LocalQuestsSystemSaveModel? model) => _service.LoadCityQuests(model);
}
