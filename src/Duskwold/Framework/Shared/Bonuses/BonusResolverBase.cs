namespace Duskwold.Framework.Shared.Bonuses;

/// <summary>
/// Shared fold of the three bonus rules: the sum of the percentage modifiers and the product of the positive
/// multipliers, each list read once, percentages first.
/// </summary>
public abstract class BonusResolverBase : IBonusResolver
{
    public abstract double Evaluate(string id, double baseValue);

    public abstract IEnumerable<BonusModifierInfo> GetPercentageModifiers(string id);

    public abstract IEnumerable<BonusModifierInfo> GetMultiplierModifiers(string id);

    /// <summary>Sum of the percentages and product of the positive multipliers; a resolver may fold its sources without walking the lazy sequences.</summary>
    protected virtual (double Percentage, double Multiplier) Fold(string id)
    {
        var percentage = 0d;
        foreach (var modifier in GetPercentageModifiers(id))
        {
            percentage += modifier.Value;
        }

        var multiplier = 1d;
        foreach (var modifier in GetMultiplierModifiers(id))
        {
            if (modifier.Value > 0)
            {
                multiplier *= modifier.Value;
            }
        }

        return (percentage, multiplier);
    }
}
