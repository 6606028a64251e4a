namespace Duskwold.Framework.Shared.Bonuses;

/// <summary>For values that bonuses shrink by division (durations, input amounts): base / ((1 + P) × max(1, M)).</summary>
public abstract class InverseReductionBonusResolver : BonusResolverBase
{
    public override double Evaluate(string id, double baseValue)
    {
        var (percentage, multiplier) = Fold(id);
        return baseValue / ((1 + percentage) * Math.Max(1, multiplier));
    }
}
