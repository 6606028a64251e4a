using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Framework.Time.Clock;
using Duskwold.Game.Away.Domain;
using Duskwold.Game.Save;
using Duskwold.Modules.Artifacts.Domain;
using Duskwold.Server.Save;

namespace Duskwold.Game.Away.Services;

/// <summary>
/// Measures from the latest time the saved game has seen, and the current city record's stamp, to the server clock: a
/// clock set back and put right since gives no absence for the hours it was behind. The limit is
/// the storage boxes owned times their minutes in a normal city, the event's minutes (or none with the banner) in
/// an event city.
/// </summary>
public sealed class DuskwoldAwayTimeService : IAwayTimeService
{
    [Inject] private ITimeService _time = null!;
    [Inject] private ISaveService _save = null!;
    [Inject] private IGlobalsSystem _globals = null!;
    [Inject] private IDuskwoldCitySystem _cities = null!;
    [Inject] private IArtifactsSystem _artifacts = null!;
    [Inject] private ICurrencyService _currencies = null!;

    public int GetCurrentTime() => _time.RealTime;

    public int CalculateTimeAwayStartTime() =>
        _save.GetPersistentModel<DuskwoldGamePersistentModel>() is { } document ? Math.Max(document.timestamp, document.latestTimestamp) : GetCurrentTime();

    public int CalculateCityTimeAwayStartTime()
    {
        var cities = _save.GetPersistentModel<DuskwoldGamePersistentModel>()?.cities;
        return cities?.FindCitySave(cities.currentCityLevelId)?.timestamp ?? GetCurrentTime();
    }

    public int CalculateCityTimeAwayLimit()
    {
        if (_cities.IsCurrentCityEvent)
        {
            return _artifacts.IsUnlocked(ArtifactsConstants.INVIGORATING_BANNER_ID)
                ? int.MaxValue
                : Minutes(_globals.GetInt(AwayConstants.EVENT_TIME_LIMIT_IN_MINUTES, 120));
        }
        var boxes = (long)_currencies.Get(AwayGlobals.STORAGE_BOX);
        return Minutes(_globals.GetInt(AwayConstants.STORAGE_BOX_TIME_ADDED_IN_MINUTES, AwayConstants.DEFAULT_STORAGE_BOX_TIME_IN_MINUTES) * boxes);
    }

    public int CalculateCityMinTimeAway() => _globals.GetInt(AwayConstants.TIME_AWAY_MIN_ID, 0);

    private static int Minutes(long minutes) => (int)Math.Clamp(minutes * 60, 0, int.MaxValue);
}
