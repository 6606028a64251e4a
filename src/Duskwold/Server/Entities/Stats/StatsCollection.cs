/*
 * Routes lookups and modifiers to stats through one dictionary keyed by stat type, filled by the
 * constructor and by later AddStat calls. The list methods repeat the single-item ones in order,
 * and enumeration yields just the stats held.
 */
using System.Collections;

namespace Duskwold.Server.Entities.Stats;

/// <summary>One stat per type; modifiers go to the stat of their type, and a type the collection lacks gives the
/// null stat.</summary>
public sealed class StatsCollection : IEnumerable<IStat>
{
    private readonly Dictionary<StatType, IStat> _stats = new();

    public StatsCollection(IEnumerable<IStat> stats) => AddStats(stats);

    public void AddStats(IEnumerable<IStat> stats)
    {
        foreach (var stat in stats)
            AddStat(stat);
    }

    /// <summary>
    /// The last stat of a type wins, and modifiers already given to the replaced stat are not
    /// carried over.
    /// </summary>
    public void AddStat(IStat stat) => _stats[stat.Type] = stat;

    public IStat GetStat(StatType type) => _stats.GetValueOrDefault(type) ?? Stat.NullStat;

    /// <summary>
    /// Without a stat of that type the modifier is dropped, not kept for one added later.
    /// </summary>
    public void AddModifier(StatModifier modifier) => _stats.GetValueOrDefault(modifier.type)?.AddModifier(modifier);

    public void AddModifierList(IEnumerable<StatModifier> modifiers)
    {
        foreach (var modifier in modifiers)
            AddModifier(modifier);
    }

    public void RemoveModifier(StatModifier modifier) => _stats.GetValueOrDefault(modifier.type)?.DeleteModifier(modifier);

    public void RemoveModifierList(IEnumerable<StatModifier> modifiers)
    {
        foreach (var modifier in modifiers)
            RemoveModifier(modifier);
    }

    public IEnumerator<IStat> GetEnumerator() => _stats.Values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
