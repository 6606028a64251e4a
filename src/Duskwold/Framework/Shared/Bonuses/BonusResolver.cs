namespace Duskwold.Framework.Shared.Bonuses;

/// <summary>For values that bonuses raise: ((1 + P) × base) × max(1, M).</summary>
public abstract class BonusResolver : BonusResolverBase
{
    public override double Evaluate(string id, double baseValue)
    {
        var (percentage, multiplier) = Fold(id);
        return (1 + percentage) * baseValue * Math.Max(1, multiplier);
    }
}
