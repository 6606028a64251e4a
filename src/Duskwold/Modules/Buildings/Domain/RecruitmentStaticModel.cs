/*
 * Setting Units at construction fills every lookup in one pass: the plain list, the index by id,
 * and the groups by base unit. Later reads only consult those collections.
 */
namespace Duskwold.Modules.Buildings.Domain;

/// <summary>A recruitment building: its units by id and by unit line, and its queue size per tier.</summary>
public sealed class RecruitmentStaticModel : BuildingStaticModel
{
    private readonly Dictionary<string, RecruitmentUnitStaticModel> _byId = new();
    private readonly Dictionary<string, List<RecruitmentUnitStaticModel>> _byType = new();
    /// <summary>
    /// Keeps the base units in the order they first appear, which the dictionary does not promise.
    /// </summary>
    private readonly List<string> _unitTypes = [];
    private readonly List<RecruitmentUnitStaticModel> _units = [];

    public IReadOnlyList<RecruitmentUnitStaticModel> Units
    {
        get => _units;
        init
        {
            foreach (var unit in value)
            {
                _units.Add(unit);
                // With a repeated id the later unit wins here, while the list and its group keep
                // both.
                _byId[unit.Id] = unit;
                if (!_byType.TryGetValue(unit.BaseUnit, out var list))
                {
                    _byType[unit.BaseUnit] = list = [];
                    _unitTypes.Add(unit.BaseUnit);
                }
                list.Add(unit);
            }
            // Sorting waits until the groups are full, so ranks given as 3, 1, 2 are read back as
            // 1, 2, 3.
            foreach (var list in _byType.Values)
                list.Sort((a, b) => a.Rank.CompareTo(b.Rank));
        }
    }

    public IReadOnlyList<int> QueueSize { get; init; } = [];

    public bool HasAnyTimedRecruitment { get; init; }

    public IEnumerable<string> UnitIds => _units.Select(u => u.Id);

    public IReadOnlyList<string> UnitTypes => _unitTypes;

    /// <summary>
    /// A known type returns the stored list itself, so callers must not change it; an unknown type
    /// gets a new empty one.
    /// </summary>
    public List<RecruitmentUnitStaticModel> GetRecruitmentModelsForUnitType(string type) =>
        _byType.TryGetValue(type, out var list) ? list : [];

    public RecruitmentUnitStaticModel? FindUnitStaticModel(string id)
    {
        if (_byId.TryGetValue(id, out var unit))
            return unit;
        Log?.Error("could not find unit with id = " + id + " on RecruitmentStaticModel with id = " + Id);
        return null;
    }
}
