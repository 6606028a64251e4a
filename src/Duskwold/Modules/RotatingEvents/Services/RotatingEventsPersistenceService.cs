/*
 * Assembles the event's save record from four sources and hands the parts back on load. The system
 * supplies the record on saving, and the artifacts, battles and tallies are attached to it.
 * Loading comes in two steps, Load and then PostLoad, both of which accept a missing save and turn
 * null ids into empty strings.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.Artifacts.Domain;
using Duskwold.Modules.Battles.Domain;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Modules.RotatingEvents.Persistence;

namespace Duskwold.Modules.RotatingEvents.Services;

/// <summary>
/// Writes and restores the "rotatingEvents" record: the system's part, the event's artifacts and battles (restored
/// only for the run they were saved in) and the tallies (always).
/// </summary>
public sealed class RotatingEventsPersistenceService : IRotatingEventsPersistenceService
{
    [Inject] private IRotatingEventsSystem _system = null!;
    [Inject] private IRotatingEventsProgressGoalsService _progressGoals = null!;
    [Inject] private IArtifactsPersistenceService _artifacts = null!;
    [Inject] private IBattlePersistenceService _battles = null!;

    public RotatingEventsPersistentModel Save()
    {
        var record = _system.Save();
        record.artifacts = _artifacts.Save();
        record.battles = _battles.Save();
        record.progressGoalsData = _progressGoals.Save();
        return record;
    }

    public void Load(RotatingEventsPersistentModel? saveModel)
    {
        var record = saveModel ?? new RotatingEventsPersistentModel();
        record.currentEventId ??= "";
        record.currentEventType ??= "";
        // Restored whichever run was saved, since the events emitter may still report an ended run
        // as completed from these tallies.
        _progressGoals.Load(record.progressGoalsData);
        _system.Load(record);
        // Checked only after the system has loaded, because its controller tells which run is
        // current. A save from run "a" loaded while "b" is current skips the artifacts and
        // battles.
        if (_system.EventController is { } controller && record.currentEventId == controller.Model.DynamicModel.Id)
        {
            _artifacts.Load(record.artifacts);
            _battles.Load(record.battles);
        }
    }

    public void PostLoad(RotatingEventsPersistentModel? saveModel)
    {
        var record = saveModel ?? new RotatingEventsPersistentModel();
        record.currentEventId ??= "";
        record.currentEventType ??= "";
        _system.PostLoad(record);
    }
}
