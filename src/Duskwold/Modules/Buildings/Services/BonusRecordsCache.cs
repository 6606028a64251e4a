using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.Buildings.Services;

/// <summary>
/// A provider's last records per key, handed out again while its sources give the same records, so a building whose
/// bonuses do not change is evaluated every frame without allocating. A provider fills it between
/// <see cref="Begin"/> and <see cref="End"/>; the records handed out are only read.
/// </summary>
public sealed class BonusRecordsCache<TKey> where TKey : notnull
{
    private readonly Dictionary<TKey, BonusModifierInfo[]> _byKey = new();
    private readonly List<(eBonusModifierType Type, float Value, string? Extra1, string? Extra2)> _pending = [];

    public void Begin() => _pending.Clear();

    public void Add(eBonusModifierType type, float value, string? extra1 = null, string? extra2 = null) => _pending.Add((type, value, extra1, extra2));

    public IEnumerable<BonusModifierInfo> End(TKey key)
    {
        if (_pending.Count == 0)
            return [];
        if (_byKey.TryGetValue(key, out var cached) && Matches(cached))
            return cached;
        var records = new BonusModifierInfo[_pending.Count];
        for (var i = 0; i < records.Length; i++)
        {
            var (type, value, extra1, extra2) = _pending[i];
            records[i] = new BonusModifierInfo(type, value) { Extra1 = extra1, Extra2 = extra2 };
        }
        _byKey[key] = records;
        return records;
    }

    private bool Matches(BonusModifierInfo[] cached)
    {
        if (cached.Length != _pending.Count)
            return false;
        for (var i = 0; i < cached.Length; i++)
        {
            var (type, value, extra1, extra2) = _pending[i];
            var record = cached[i];
            if (record.Type != type || record.Value != value || record.Extra1 != extra1 || record.Extra2 != extra2)
                return false;
        }
        return true;
    }
}
