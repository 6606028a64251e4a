using Duskwold.Engine.Injection;
using Duskwold.Game.Requirements.Domain;

namespace Duskwold.Game.Requirements.Services;

/// <summary>The rows grouped once by owner (owner id + "_" + owner type), so a query is one lookup and a pass over
/// that owner's few rows; satisfaction is checked live at each query.</summary>
public sealed class RequirementsSystem : IRequirementsSystem
{
    [Inject] private IRequirementsRepository _repository = null!;
    [Inject] private RequirementsValidationService _validation = null!;
    [Inject] private ITemplateIdService _templates = null!;

    private Dictionary<string, List<IRequirementController>>? _byKey;

    public void Initialize()
    {
        _validation.Initialize();
        _byKey = new Dictionary<string, List<IRequirementController>>();
        foreach (var statics in _repository.Requirements)
        {
            var key = Key(statics.OwnerId, statics.OwnerType);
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

    public bool HasPendingLevelRequirements(string id, string type, int level) => GetPendingLevelRequirements(id, type, level).Any();

    public bool HasPendingLevelRequirements(string id, string type, int level, out List<IRequirementController> pending)
    {
        pending = GetPendingLevelRequirements(id, type, level).ToList();
        return pending.Count > 0;
    }

    public IEnumerable<IRequirementController> GetTotalLevelRequirements(string id, string type, int level)
    {
        if (_byKey is null || !_byKey.TryGetValue(Key(_templates.GetTemplateId(id, type), type), out var list)) return [];
        return list.Where(r => r.Model.StaticModel.OwnerLevel == level);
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

    private static string Key(string ownerId, string ownerType) => ownerId + "_" + ownerType;
}
