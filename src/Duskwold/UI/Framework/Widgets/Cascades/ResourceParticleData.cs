namespace Duskwold.UI.Framework.Widgets.Cascades;

/// <summary>How many particles a resource's cascade shows, from the fewest (at or below the minimum amount) to the most.</summary>
public sealed record ResourceParticleData(string resourceId, ResourceParticleData.Amounts minAmount, ResourceParticleData.Amounts maxAmount)
{
    public sealed record Amounts(double resourceAmount, int particlesAmount);
}
