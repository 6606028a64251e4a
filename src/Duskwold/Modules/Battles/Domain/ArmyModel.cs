namespace Duskwold.Modules.Battles.Domain;

/// <summary>Unit counts by id, each at least 1, in the order the ids were first added.</summary>
public sealed class ArmyModel : IArmyModel
{
    private readonly Dictionary<string, long> _counts = new(StringComparer.Ordinal);
    private readonly List<string> _order = [];

    public IReadOnlyList<string> UnitIds => _order;

    public long Get(string unitId) => _counts.GetValueOrDefault(unitId);

    public bool Has(string unitId) => _counts.ContainsKey(unitId);

    public void Add(string unitId, long amount)
    {
        if (_counts.TryGetValue(unitId, out var held))
        {
            _counts[unitId] = held + amount;
            return;
        }
        _counts[unitId] = amount;
        _order.Add(unitId);
    }

    /// <summary>Takes the amount away; an entry that falls below 1 goes.</summary>
    public void Subtract(string unitId, long amount)
    {
        var left = Get(unitId) - amount;
        if (left >= 1)
        {
            _counts[unitId] = left;
            return;
        }
        Remove(unitId);
    }

    private void Remove(string unitId)
    {
        _counts.Remove(unitId);
        _order.Remove(unitId);
    }

    public ArmySaveModel ToSaveModel() =>
        new() { units = _order.Select(id => new ArmyUnitSaveModel { id = id, amount = _counts[id] }).ToList() };

    /// <summary>
    /// Replaces the counts with the saved ones: entries of one id add up, whatever their sign, and what ends below 1
    /// goes. A damaged record (no list, an empty entry) loads what it still holds.
    /// </summary>
    public void Load(ArmySaveModel saved)
    {
        _counts.Clear();
        _order.Clear();
        foreach (var unit in saved.units ?? [])
        {
            if (unit?.id != null) Add(unit.id, unit.amount);
        }
        foreach (var id in _order.Where(id => _counts[id] < 1).ToList())
        {
            Remove(id);
        }
    }
}
