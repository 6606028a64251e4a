using Duskwold.Engine.Injection;
using Duskwold.Server.Model;
using Duskwold.Server.Save;

namespace Duskwold.Game.Save;

/// <summary>Builds the game's save document from the sections the features bound, in their save order. A member
/// whose feature is not part of this game keeps what the document held.</summary>
public sealed class DuskwoldPersistentModelGeneratorService : IPersistentModelGeneratorService<DuskwoldGamePersistentModel>
{
    public const string InitialCityVariable = "INITIAL_CITY";
    public const string DefaultInitialCity = "CITY_01";

    [Inject] private ISaveService _saveService = null!;
    [Inject] private ISaveTimeReader _timeReader = null!;
    [Inject] private IGameDynamicModel _dynamicModel = null!;
    [Inject] private DuskwoldSaveSections _sections = null!;

    public DuskwoldGamePersistentModel CreateNewPersistentModel()
    {
        var document = new DuskwoldGamePersistentModel();
        var initialCity = _dynamicModel.GetVariableString(InitialCityVariable, DefaultInitialCity);
        document.cities!.normalCityId = initialCity;
        document.cities.currentCityLevelId = initialCity;
        return document;
    }

    public DuskwoldGamePersistentModel GeneratePersistentModel() => Fill(Live());

    /// <summary>
    /// The document as a save would build it now, built on a copy of the live one, which keeps its records and stamps:
    /// nothing is written and nothing a save reads later is changed. The sections run as at a save; what they keep
    /// between saves is the record of their state as it stands, the same whichever build made it (docs/save.md), and
    /// the mine's store, while the mine is played, its board as it stands.
    /// </summary>
    public DuskwoldGamePersistentModel BuildAside() => Fill((DuskwoldGamePersistentModel)Live().Members());

    private DuskwoldGamePersistentModel Live() => _saveService.GetPersistentModel<DuskwoldGamePersistentModel>() ?? CreateNewPersistentModel();

    private DuskwoldGamePersistentModel Fill(DuskwoldGamePersistentModel document)
    {
        var now = _timeReader.GetCurrentTimestamp();
        document.latestTimestamp = Math.Max(now, Math.Max(document.timestamp, document.latestTimestamp));
        document.timestamp = now;
        document.version = DuskwoldGamePersistentModel.CURRENT_VERSION;
        foreach (var section in _sections.Saved)
            _sections.SlotOf(section).Save(section, document);
        return document;
    }
}
