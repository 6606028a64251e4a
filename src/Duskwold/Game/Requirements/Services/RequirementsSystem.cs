using Duskwold.Engine.Injection;
using Duskwold.Game.Requirements.Domain;

namespace Duskwold.Game.Requirements.Services;

/// <summary>The rows grouped once by owner (owner id and owner type), so a query is one lookup and a pass over
/// that owner's few rows; satisfaction is checked live at each query. Screens ask whether something is still locked
/// every frame: that question walks the rows by index and makes no key, iterator or closure.</summary>
public sealed class RequirementsSystem : IRequirementsSystem
{
    [Inject] private IRequirementsRepository _repository = null!;
    [Inject] private RequirementsValidationService _validation = null!;
    [Inject] private ITemplateIdService _templates = null!;

    private Dictionary<(string OwnerId, string OwnerType), List<IRequirementController>>? _byKey;

    public void Initialize()
    {
        _validation.Initialize();
        _byKey = new Dictionary<(string OwnerId, string OwnerType), List<IRequirementController>>();
        foreach (var statics in _repository.Requirements)
        {
            var key = (statics.OwnerId, statics.OwnerType);
            if (!_byKey.TryGetValue(key, out var list)) _byKey[key] = list = new List<IRequirementController>();
            list.Add(new RequirementController(new RequirementModel(statics), _validation));
        }
    }

    public void Dispose()
    {
        _byKey?.Clear();
        _byKey = null;
        _validation.Dispose();
    }

    public bool HasPendingLevelRequirements(string id, string type, int level)
    {
        var list = OwnerRows(id, type);
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].Model.StaticModel.OwnerLevel == level && !list[i].IsSatisfied(id)) return true;
        }
        return false;
    }

    public bool HasPendingLevelRequirements(string id, string type, int level, out List<IRequirementController> pending)
    {
        pending = GetPendingLevelRequirements(id, type, level).ToList();
        return pending.Count > 0;
    }

    public IEnumerable<IRequirementController> GetTotalLevelRequirements(string id, string type, int level)
    {
        var list = OwnerRows(id, type);
        return list.Count == 0 ? [] : list.Where(r => r.Model.StaticModel.OwnerLevel == level);
    }

    public IEnumerable<IRequirementController> GetPendingLevelRequirements(string id, string type, int level) =>
        GetTotalLevelRequirements(id, type, level).Where(r => !r.IsSatisfied(id));

    public IEnumerable<IUnlockedByModel> GetElementsUnlockedBy(string requiredId, int requiredLevel)
    {
        foreach (var list in _byKey?.Values ?? Enumerable.Empty<List<IRequirementController>>())
        {
            foreach (var requirement in list)
            {
                var row = requirement.Model.StaticModel;
                if (string.Equals(row.RequiredId, requiredId, StringComparison.Ordinal) && row.RequiredLevel == requiredLevel)
                    yield return new UnlockedByModel(row.OwnerId, row.OwnerLevel, requiredId, requiredLevel, row.OwnerType);
            }
        }
    }

    // an owner without rows answers the shared empty array: "list : []" would make a new list of the list's type
    private IReadOnlyList<IRequirementController> OwnerRows(string id, string type) =>
        _byKey is not null && _byKey.TryGetValue((_templates.GetTemplateId(id, type), type), out var list) ? list : Array.Empty<IRequirementController>();
}
