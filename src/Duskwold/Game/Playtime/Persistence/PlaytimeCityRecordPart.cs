/*
 * Carries the play time between a city's record and the persistence service, keeping no copy of
 * its own.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.Cities.Domain;

namespace Duskwold.Game.Playtime.Persistence;

/// <summary>The "playtime" member of a city's record.</summary>
public sealed class PlaytimeCityRecordPart : CityRecordPart<PlaytimeSaveModel>
{
    [Inject] private IPlaytimePersistenceService _service = null!;

    public override string Key => "playtime";

    public override PlaytimeSaveModel? SaveModel() => _service.Save();

    /// <summary>
    /// A null model leaves the running total as it is, because PlaytimeService.Load ignores it.
    /// </summary>
    public override void LoadModel(PlaytimeSaveModel? model) => _service.Load(model);
}
