/*
 * Keeps one controller per building id in a dictionary for lookup and in a list for order, plus
 * two indexes from resource id to the controllers that produce or consume it. Create fills these
 * collections, Initialize empties them, and ticks, saves and typed searches walk the list.
 * Restoring a save takes two stages: Create must have made the buildings first, because
 * LoadPersistentModel hands records only to controllers already registered.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Builders.Domain;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Buildings.Persistence;
using Duskwold.Modules.Improvements.Domain;

namespace Duskwold.Modules.Buildings.Services;

/// <summary>The registry of the current city's building controllers: made once per id, ticked in creation order, saved and restored.</summary>
public sealed class BuildingsSystem : IBuildingsSystem, IBuildJobsSource
{
    /// <summary>
    /// Maps a saved id to the id to look up: a record for C04_BRIDGE is loaded into the controller
    /// of C04_BRIDGE_01. Only loading consults it; Find and Create take ids as they come.
    /// </summary>
    private static readonly Dictionary<string, string> ObsoleteIds = new() { ["C04_BRIDGE"] = "C04_BRIDGE_01" };

    [Inject] private IBuildingModelFactory _models = null!;
    [Inject] private IBuildingControllerFactory _controllers = null!;
    [Inject] private IBuildingsRepository _repository = null!;
    [Inject] private IBuildingsEventsListener _events = null!;
    [Inject] private Log _log = null!;
    [Inject(Optional = true)] private IImprovementsSystem? _improvements = null;

    private readonly Dictionary<string, BuildingController> _buildings = new();
    private readonly List<BuildingController> _ordered = [];
    private readonly Dictionary<string, List<IOutputBuildingController>> _producers = new();
    private readonly Dictionary<string, List<IConverterBuildingController>> _consumers = new();

    public IReadOnlyList<IBuildingController> Buildings => _ordered;

    public int BuildJobsActiveCount => _ordered.Count(b => b.LevelUp.IsJobInProgress);

    /// <summary>
    /// Returns null for an empty id or one without a model. A repeated id gets the controller it
    /// already has, with no second Initialize and no second entry in the list or the indexes.
    /// </summary>
    public IBuildingController? Create(string id)
    {
        if (string.IsNullOrEmpty(id))
            return null;
        if (_buildings.TryGetValue(id, out var existing))
            return existing;
        if (_models.CreateBuildingModel(id) is not { } model)
            return null;
        // the improvements first: the controller reads their worker slots and lanes as it starts
        _improvements?.CreateImprovements(id, model.StaticModel.Subtype);
        // The cast is needed because the registry ticks, saves and disposes through
        // BuildingController; a factory returning another type fails here, before anything is
        // registered.
        var controller = (BuildingController)_controllers.CreateBuildingController(model);
        controller.Initialize();
        // Registered only after Initialize has returned, so a controller that throws there is left
        // in none of the collections.
        _buildings[id] = controller;
        _ordered.Add(controller);
        if (controller is IOutputBuildingController output)
        {
            ListOf(_producers, output.GetOutputResourceId()).Add(output);
            foreach (var secondary in output.GetSecondaryOutputResourceIds())
                ListOf(_producers, secondary).Add(output);
        }
        if (controller is IConverterBuildingController converter)
        {
            foreach (var input in converter.GetInputResourceIds())
                ListOf(_consumers, input).Add(converter);
        }
        return controller;
    }

    public void Initialize()
    {
        // Forgets the controllers without disposing them; Dispose does that first and then calls
        // this.
        _buildings.Clear();
        _ordered.Clear();
        _producers.Clear();
        _consumers.Clear();
    }

    public void Tick(float deltaTime)
    {
        // The count is read again at each step, so a building created during a tick is appended
        // and ticked in the same pass, where a foreach would throw.
        for (var i = 0; i < _ordered.Count; i++)
            _ordered[i].Tick(deltaTime);
    }

    public void OfflineTick(float realOfflineTime, float limitedOfflineTime)
    {
        for (var i = 0; i < _ordered.Count; i++)
            _ordered[i].OfflineTick(realOfflineTime, limitedOfflineTime);
    }

    public void Dispose()
    {
        foreach (var controller in _ordered)
            controller.Dispose();
        Initialize();
    }

    // An empty answer is the shared empty array: "list : []" would make a new list of the lists' type at every call,
    // and the header asks for every currency each frame.
    public IReadOnlyList<IOutputBuildingController> GetBuildingsThatProduceResource(string resourceType) =>
        _producers.TryGetValue(resourceType, out var list) ? list : Array.Empty<IOutputBuildingController>();

    public IReadOnlyList<IConverterBuildingController> GetBuildingsThatConsumesResource(string resourceType) =>
        _consumers.TryGetValue(resourceType, out var list) ? list : Array.Empty<IConverterBuildingController>();

    public BuildingStaticModel? FindFirstStaticModelBySubtype(string subtype) => _repository.FindFirstBySubtype(subtype);

    public bool TryFind(string id, out IBuildingController? controller)
    {
        var found = _buildings.TryGetValue(id, out var building);
        controller = building;
        return found;
    }

    public IBuildingController? Find(string id)
    {
        // A miss is logged as an error here, so callers that expect misses use TryFind, which is
        // silent.
        if (_buildings.TryGetValue(id, out var building))
            return building;
        _log.Error("#BUILDINGS# could not find any building with id = " + id);
        return null;
    }

    public BuildingStaticModel? FindStaticModel(string id) => _repository.Find(id);

    public IBuildingStaticModel? FindCityBuilding(string id) => _buildings.TryGetValue(id, out var building) ? building.Model.StaticModel : null;

    /// <summary>
    /// Evaluated lazily: the filter runs while the caller enumerates, and creating a building
    /// during that enumeration makes it throw.
    /// </summary>
    public IEnumerable<T> FindAll<T>(Func<T, bool>? filter = null) where T : class, IBuildingController =>
        _ordered.OfType<T>().Where(b => filter == null || filter(b));

    public T? FindFirst<T>(Func<T, bool>? filter = null) where T : class, IBuildingController => FindAll(filter).FirstOrDefault();

    public BuildingsSaveModel GeneratePersistentModel() => new() { buildings = _ordered.Select(b => b.GeneratePersistentModel()).ToList() };

    public void LoadPersistentModel(BuildingsSaveModel? saveModel)
    {
        if (saveModel == null)
            return;
        foreach (var record in saveModel.buildings)
        {
            if (record == null)
                continue;
            // A null id becomes "", which Create never registers, so such a record is skipped
            // below like one of another city.
            var id = ObsoleteIds.GetValueOrDefault(record.id ?? "", record.id ?? "");
            if (!_buildings.TryGetValue(id, out var controller))
            {
                _log.Info("#BUILDINGS# could not find building with id = " + id + ", can happen naturally when switching cities");
                continue;
            }
            controller.LoadPersistentModel(record);
        }
        // Raised once, after the last record, even if some were skipped; a null save returns
        // earlier and raises nothing.
        _events.OnBuildingsLoaded(Buildings);
    }

    private static List<T> ListOf<T>(Dictionary<string, List<T>> map, string key)
    {
        // Adds the missing list to the map before returning it, so what the caller adds is kept.
        if (!map.TryGetValue(key, out var list))
            map[key] = list = [];
        return list;
    }
}
