using Duskwold.Modules.Improvements.Domain;

namespace Duskwold.Modules.Improvements.Services;

/// <summary>
/// What each building shows, indexed by (bonus type, target) and by building, in the order of insertion: per-city
/// controllers and the wrappers of permanent ones, never the shared controllers.
/// </summary>
public sealed class ImprovementsCache
{
    private readonly Dictionary<TypeTargetKey, List<IImprovementController>> _byTypeAndTarget = new();
    private readonly Dictionary<string, List<IImprovementController>> _byBuilding = new();

    public void Add(IImprovementController improvement)
    {
        var model = improvement.Model;
        var target = model.StaticModel.BonusTarget == ImprovementsConstants.SELF_TARGET ? model.BuildingId : model.StaticModel.BonusTarget;
        ListOf(_byTypeAndTarget, new TypeTargetKey(model.StaticModel.BonusType, target)).Add(improvement);
        ListOf(_byBuilding, model.BuildingId).Add(improvement);
    }

    public IReadOnlyList<IImprovementController> ForTypeAndTarget(TypeTargetKey key) => _byTypeAndTarget.TryGetValue(key, out var list) ? list : Array.Empty<IImprovementController>();

    public IReadOnlyList<IImprovementController> ForBuilding(string buildingId) => _byBuilding.TryGetValue(buildingId, out var list) ? list : Array.Empty<IImprovementController>();

    private static List<IImprovementController> ListOf<TKey>(Dictionary<TKey, List<IImprovementController>> index, TKey key) where TKey : notnull
    {
        if (!index.TryGetValue(key, out var list))
        {
            list = [];
            index[key] = list;
        }
        return list;
    }
}
