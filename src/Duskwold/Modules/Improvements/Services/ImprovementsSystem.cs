/*
 * Creates, finds, saves and loads the improvement controllers of a city's buildings.
 * CreateImprovements fills two stores: Controllers holds the instances that own a level and is
 * what gets saved, while Cache holds what each building shows and answers the bonus and list
 * queries. A permanent improvement therefore has one controller but one wrapper per building. Call
 * Initialize first, then CreateImprovements for the buildings, then Load, since Load sets levels
 * only on controllers that already exist.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Improvements.Domain;
using Duskwold.Modules.Improvements.Persistence;

namespace Duskwold.Modules.Improvements.Services;

/// <summary>
/// Owns the improvement controllers of the current city: per-city ones under their model id, permanent ones under
/// their template id. Saved permanent levels of templates no building of this city carries are kept as loaded and
/// written back, so playing another city never loses them.
/// </summary>
public sealed class ImprovementsSystem : IImprovementsSystem, IImprovementsPersistenceService
{
    [Inject] private DiContainer _container = null!;
    [Inject] private IImprovementsRepository _repository = null!;
    [Inject] private Log _log = null!;

    private Dictionary<string, ImprovementController>? _controllers;
    private ImprovementsCache? _cache;
    /// <summary>
    /// Permanent entries, by template id, that found no controller in Load; SaveGlobalImprovements
    /// writes them back.
    /// </summary>
    private readonly Dictionary<string, ImprovementSaveModel> _carried = new();

    public void Initialize()
    {
        _controllers = new Dictionary<string, ImprovementController>();
        _cache = new ImprovementsCache();
        _carried.Clear();
    }

    public void Dispose()
    {
        foreach (var controller in _controllers?.Values ?? Enumerable.Empty<ImprovementController>())
            controller.Dispose();
        _controllers = null;
        _cache = null;
        _carried.Clear();
    }

    /// <summary>
    /// Created on demand, so a call before Initialize or after Dispose works on an empty dictionary
    /// instead of failing on null.
    /// </summary>
    private Dictionary<string, ImprovementController> Controllers => _controllers ??= new Dictionary<string, ImprovementController>();

    private ImprovementsCache Cache => _cache ??= new ImprovementsCache();

    /// <summary>
    /// Meant to run once per building: a repeat adds a second set of entries to the cache, and
    /// GetImprovementBonusForBuildingId would count both.
    /// </summary>
    public void CreateImprovements(string buildingId, string buildingSubType)
    {
        foreach (var template in _repository.GetImprovementsForBuildingSubType(buildingSubType))
        {
            ImprovementControllerBase improvement;
            if (template.IsPermanent)
            {
                // The first building with this template creates the shared controller, and later
                // ones reuse it. It is made with NO_BUILDING_ID because it stands for no single
                // building; the wrapper below supplies the building's id.
                if (!Controllers.TryGetValue(template.TemplateId, out var shared))
                {
                    shared = _container.Instantiate<ImprovementController>(new ImprovementModel(ImprovementsConstants.NO_BUILDING_ID, template));
                    Controllers[template.TemplateId] = shared;
                    shared.Initialize();
                }
                improvement = _container.Instantiate<ImprovementWrapperController>(shared, buildingId);
            }
            else
            {
                var own = _container.Instantiate<ImprovementController>(new ImprovementModel(buildingId, template));
                Controllers[own.Model.Id] = own;
                improvement = own;
            }
            improvement.Initialize();
            Cache.Add(improvement);
        }
    }

    /// <summary>
    /// Adds up the bonuses of the given type that the building shows, permanent ones included
    /// through their wrappers. Bonuses of 2 and 3 give 5; an unknown building gives 0.
    /// </summary>
    public float GetImprovementBonusForBuildingId(string buildingId, eBonusType bonusType)
    {
        // asked every frame for each working building (its workers' bonus): an index loop makes no enumerator
        var total = 0f;
        var improvements = Cache.ForBuilding(buildingId);
        for (var i = 0; i < improvements.Count; i++)
        {
            if (improvements[i].Model.StaticModel.BonusType == bonusType)
                total += improvements[i].Model.Bonus;
        }
        return total;
    }

    public IReadOnlyList<IImprovementController> FindImprovementsForBuildingId(string buildingId) => Cache.ForBuilding(buildingId);

    /// <summary>
    /// The cache replaces SELF_TARGET with the building's id, so such improvements are found by
    /// passing that id as the target.
    /// </summary>
    public IReadOnlyList<IImprovementController> FindImprovementsForTypeAndTarget(eBonusType bonusType, string target) =>
        Cache.ForTypeAndTarget(new TypeTargetKey(bonusType, target));

    public IImprovementController? Find(string id)
    {
        if (Controllers.TryGetValue(id, out var controller))
            return controller;
        _log.Error("#IMPROVEMENTS# could not find improvement with id = " + id);
        return null;
    }

    public ImprovementsSaveModel SaveCityImprovements() => SaveWhere(permanent: false);

    public ImprovementsSaveModel SaveGlobalImprovements()
    {
        var record = SaveWhere(permanent: true);
        // A carried entry is skipped once a controller has its id, which keeps the record from
        // holding the same improvement twice.
        record.improvements.AddRange(_carried.Values.Where(entry => !Controllers.ContainsKey(entry.id)));
        return record;
    }

    private ImprovementsSaveModel SaveWhere(bool permanent)
    {
        var record = new ImprovementsSaveModel();
        foreach (var controller in Controllers.Values)
        {
            // Level 0 gets no entry, and Load leaves a controller that has no entry as it is.
            if (controller.Model.Level != 0 && controller.Model.StaticModel.IsPermanent == permanent)
                record.improvements.Add(controller.Save());
        }
        return record;
    }

    /// <summary>
    /// A null model changes nothing. Permanent entries without a controller are carried, while
    /// other entries without one are dropped silently, whether per-city or of an unknown template.
    /// </summary>
    public void Load(ImprovementsSaveModel? saveModel)
    {
        if (saveModel == null)
            return;
        foreach (var entry in saveModel.improvements)
        {
            if (Controllers.TryGetValue(entry.id, out var controller))
                controller.Load(entry);
            else if (IsPermanentTemplate(entry.id))
                _carried[entry.id] = new ImprovementSaveModel { id = entry.id, level = entry.level, isPermanent = true };
        }
    }

    private bool IsPermanentTemplate(string id) => _repository.Improvements.Any(template => template.IsPermanent && template.TemplateId == id);
}
