using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.CastleRoomBonuses.Domain;

/// <summary>
/// A bonus source's totals by (bonus type, exact target): on the first query of a key, the contributing providers and
/// the sum of their current bonus are kept until the key is cleared.
/// </summary>
public sealed class CastleBonusCache<T>(Func<IEnumerable<T>> providers, Func<T, bool> contributes) where T : ICastleRoomBonusProvider
{
    private readonly Dictionary<(eBonusType, string), (float Total, List<T> Providers)> _entries = new();

    public float Total(eBonusType bonusType, string target) => Get(bonusType, target).Total;

    public IReadOnlyList<T> Providers(eBonusType bonusType, string target) => Get(bonusType, target).Providers;

    public void Remove(eBonusType bonusType, string target) => _entries.Remove((bonusType, target));

    public void Clear() => _entries.Clear();

    private (float Total, List<T> Providers) Get(eBonusType bonusType, string target)
    {
        if (!_entries.TryGetValue((bonusType, target), out var entry))
        {
            entry = Collect(bonusType, target);
            _entries[(bonusType, target)] = entry;
        }
        return entry;
    }

    // apart from the lookup, whose every call would otherwise make the filter's closure: the buildings ask each frame
    private (float Total, List<T> Providers) Collect(eBonusType bonusType, string target)
    {
        var list = providers()
            .Where(p => p.BonusType == bonusType && string.Equals(p.BonusTarget, target, StringComparison.Ordinal) && contributes(p))
            .ToList();
        return (list.Sum(p => p.CurrentBonus), list);
    }
}
