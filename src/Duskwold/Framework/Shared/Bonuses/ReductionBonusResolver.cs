namespace Duskwold.Framework.Shared.Bonuses;

/// <summary>For costs that bonuses cut toward zero: clamp((1 − P) / M, 0, 1) × base.</summary>
public abstract class ReductionBonusResolver : BonusResolverBase
{
    public override double Evaluate(string id, double baseValue)
    {
        var (percentage, multiplier) = Fold(id);
        return Math.Clamp((1 - percentage) / multiplier, 0, 1) * baseValue;
    }
}
