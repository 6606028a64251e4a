/*
 * Turns the snapshot models into JSON and passes ticks and sessions on to the external data
 * service. It holds no state: every string is serialised from a model built during the call. The
 * city and event goals reach the same instance through their own interfaces.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Json;
using Duskwold.Game.ProgressGoals.Domain;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Modules.RotatingEvents.Domain;

namespace Duskwold.Game.ProgressGoals.Services;

public sealed class ProgressGoalsExtraDataService : IProgressGoalsExtraDataService, ICityProgressGoalExtraData, IEventProgressGoalExtraData
{
    [Inject] private IProgressGoalsExternalDataService _external = null!;
    [Inject] private IJsonSystem _json = null!;

    public void Initialize()
    {
    }

    public void Dispose()
    {
    }

    /// <summary>
    /// This is how the loop's time reaches the play-time counters that the snapshots report.
    /// </summary>
    public void Tick(float deltaTime) => _external.Tick(deltaTime);

    public string GetJsonEmptyCityExtraData() => _json.SerializeObject(_external.GetEmptyCityDataModel());

    public string GetJsonCityExtraData() => _json.SerializeObject(_external.GetCityDataModel());

    public string GetJsonEventExtraData(string eventType) => _json.SerializeObject(_external.GetEventDataModel(eventType));

    public void AddSession() => _external.AddSession();
}
