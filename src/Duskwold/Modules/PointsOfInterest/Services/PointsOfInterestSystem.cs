/*
 * Runs the points of interest: it builds the controllers from the static models, steps the two
 * countdowns and the points each tick, and passes requests on to the right controller by id. The
 * controllers and both countdowns live here, while PointsOfInterestActivation works on them
 * through arguments and a ref. Initialize must come before Load, because saved records are applied
 * to controllers that already exist and the loaded countdowns replace the rolled ones.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.Modules.PointsOfInterest.Persistence;

namespace Duskwold.Modules.PointsOfInterest.Services;

/// <summary>
/// One controller per configured point, one activation countdown per gameplay, and the save of both. Nothing moves
/// while the points of interest are locked.
/// </summary>
public sealed class PointsOfInterestSystem : IPointsOfInterestSystem
{
    [Inject] private IPointsOfInterestRepository _repository = null!;
    [Inject] private IPointOfInterestFactory _factory = null!;
    [Inject] private IPointsOfInterestAvailableService _availability = null!;
    [Inject] private DiContainer _container = null!;
    private PointsOfInterestActivation? _activation;
    private readonly List<PointOfInterestController> _points = [];
    private float _timeUntilNextAdventure;
    private float _timeUntilNextDungeon;

    /// <summary>
    /// Created on first use through the container, then kept for the life of this system, also
    /// across Dispose and a new Initialize.
    /// </summary>
    private PointsOfInterestActivation Activation => _activation ??= _container.Instantiate<PointsOfInterestActivation>();

    public IReadOnlyList<IPointOfInterestController> PointsOfInterest => _points;

    public bool ArePointsOfInterestUnlocked() => _availability.ArePointsOfInterestUnlocked();

    public IPointOfInterestController? Find(string poiId) => Controller(poiId, log: true);

    public void Initialize()
    {
        // A repeated Initialize starts from an empty list instead of adding to the earlier
        // controllers.
        _points.Clear();
        foreach (var staticModel in _repository.StaticModels)
        {
            // Only PointOfInterestController has the ticking, saving and loading used here, so a
            // row for which the factory gives anything else, or null, is skipped.
            if (_factory.CreateController(staticModel) is not PointOfInterestController controller) continue;
            controller.Initialize();
            // a later row with the same id replaces the earlier one
            var index = _points.FindIndex(p => p.Model.StaticModel.Id == staticModel.Id);
            // Replacing in place keeps the earlier row's position: ids A, B, A give the second A,
            // then B.
            if (index >= 0) _points[index] = controller;
            else _points.Add(controller);
        }
        _timeUntilNextAdventure = Activation.RollCountdown(ePointOfInterestGameplay.Adventure);
        _timeUntilNextDungeon = Activation.RollCountdown(ePointOfInterestGameplay.Dungeon);
    }

    /// <summary>The simulating flag changes nothing: a long simulated delta is consumed by the countdowns' own loop.</summary>
    public void Tick(float deltaTime, bool isSimulating)
    {
        // While locked, both countdowns and all points keep their values, so no time is owed when
        // they unlock.
        if (!ArePointsOfInterestUnlocked()) return;
        // The countdowns step before the points tick, so a point changed by a step ticks in its
        // new state with the same delta.
        Activation.Step(ePointOfInterestGameplay.Adventure, deltaTime, ref _timeUntilNextAdventure, _points);
        Activation.Step(ePointOfInterestGameplay.Dungeon, deltaTime, ref _timeUntilNextDungeon, _points);
        foreach (var point in _points)
            point.Tick(deltaTime);
    }

    public void Dispose()
    {
        foreach (var point in _points)
            point.Dispose();
        _points.Clear();
        _timeUntilNextAdventure = 0f;
        _timeUntilNextDungeon = 0f;
    }

    /// <summary>
    /// An unknown id or a point that is not an adventure is logged by the lookup and answers false.
    /// </summary>
    public bool IsOptionAvailable(string poiId, string optionId, string? heroId) =>
        Adventure(poiId)?.IsOptionAvailable(optionId, heroId) ?? false;

    public void ClaimAdventure(string poiId) => Adventure(poiId)?.Claim();

    /// <summary>
    /// Activates one point out of turn and then rolls its gameplay's countdown anew, so the next
    /// activation is timed from here. A locked module, an unknown id or a refused activation leaves
    /// both countdowns as they were.
    /// </summary>
    public void ForceActivate(string poiId)
    {
        if (!ArePointsOfInterestUnlocked())
        {
            FrameworkLog.Error("POIs are not unlocked yet!");
            return;
        }
        if (Controller(poiId, log: true) is not { } point || !Activation.ForceActivate(point)) return;
        // Any gameplay other than Dungeon restarts the adventure countdown.
        if (point.Model.StaticModel.Gameplay == ePointOfInterestGameplay.Dungeon)
            _timeUntilNextDungeon = Activation.RollCountdown(ePointOfInterestGameplay.Dungeon);
        else
            _timeUntilNextAdventure = Activation.RollCountdown(ePointOfInterestGameplay.Adventure);
    }

    public void ResetEventPointsTimesClaimed()
    {
        foreach (var point in _points)
        {
            if (point.Model.StaticModel.IsEvent) point.ResetTimesClaimed();
        }
    }

    public PointsOfInterestSystemSaveModel Save() => new()
    {
        timeUntilNextAdventure = _timeUntilNextAdventure,
        timeUntilNextDungeon = _timeUntilNextDungeon,
        pois = [.. _points.Select(p => p.Save())],
    };

    /// <summary>Restores the records as they were; the time away is ticked in afterwards by the away simulation.</summary>
    public void Load(PointsOfInterestSystemSaveModel? saveModel)
    {
        // Without a save, the countdowns rolled by Initialize and the fresh controllers stay as
        // they are.
        if (saveModel == null) return;
        _timeUntilNextAdventure = saveModel.timeUntilNextAdventure;
        _timeUntilNextDungeon = saveModel.timeUntilNextDungeon;
        // Two lists are read but Save writes only pois; that list is applied second, so its record
        // wins for an id found in both. Null records and ids no longer configured are skipped
        // without a log.
        foreach (var record in saveModel.pointsOfInterest ?? [])
            Controller(record?.id, log: false)?.Load(record);
        foreach (var record in saveModel.pois ?? [])
            Controller(record?.id, log: false)?.Load(record);
    }

    /// <summary>
    /// Logs once for either failure: Controller reports an unknown id, and this method only a point
    /// of the wrong kind.
    /// </summary>
    private IPointOfInterestAdventureController? Adventure(string poiId)
    {
        var point = Controller(poiId, log: true);
        if (point is IPointOfInterestAdventureController adventure) return adventure;
        if (point != null) FrameworkLog.Error("poi with id = " + poiId + " is not an adventure poi!");
        return null;
    }

    private PointOfInterestController? Controller(string? poiId, bool log)
    {
        var point = _points.Find(p => p.Model.StaticModel.Id == poiId);
        if (point == null && log) FrameworkLog.Error("could not find POI with id = " + poiId);
        return point;
    }
}
