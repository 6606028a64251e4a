using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Tests.Modules.Buildings;

/// <summary>A bonus source that yields, for every building, the modifiers the test sets for a bonus type name.</summary>
public sealed class FixedBonus : IBonusModifierProvider
{
    private readonly Dictionary<string, List<float>> _values = new();

    public FixedBonus Set(string bonusType, params float[] values)
    {
        _values[bonusType] = [.. values];
        return this;
    }

    public IEnumerable<BonusModifierInfo> GetModifierInfos(string id, string extra = "") =>
        _values.TryGetValue(extra, out var values) ? values.Select(v => new BonusModifierInfo(eBonusModifierType.Improvement, v)).ToList() : [];
}
