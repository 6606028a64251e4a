using Duskwold.Framework.Shared.Bonuses;

namespace Duskwold.Modules.Buildings.Services;

/// <summary>
/// The providers a resolver asks, each with its bonus type name, in order. Folding walks them without building the
/// lazy sequences, so the per-frame evaluation of a working building allocates nothing.
/// </summary>
public sealed class BonusSources((IBonusModifierProvider Provider, string BonusType)[] percentages, (IBonusModifierProvider Provider, string BonusType)[] multipliers)
{
    public IEnumerable<BonusModifierInfo> Percentages(string id) => Walk(percentages, id);

    public IEnumerable<BonusModifierInfo> Multipliers(string id) => Walk(multipliers, id);

    public (double Percentage, double Multiplier) Fold(string id)
    {
        var percentage = 0d;
        foreach (var (provider, bonusType) in percentages)
        {
            foreach (var modifier in provider.GetModifierInfos(id, bonusType))
                percentage += modifier.Value;
        }
        var multiplier = 1d;
        foreach (var (provider, bonusType) in multipliers)
        {
            foreach (var modifier in provider.GetModifierInfos(id, bonusType))
            {
                if (modifier.Value > 0)
                    multiplier *= modifier.Value;
            }
        }
        return (percentage, multiplier);
    }

    private static IEnumerable<BonusModifierInfo> Walk((IBonusModifierProvider Provider, string BonusType)[] sources, string id)
    {
        foreach (var (provider, bonusType) in sources)
        {
            foreach (var modifier in provider.GetModifierInfos(id, bonusType))
                yield return modifier;
        }
    }
}
