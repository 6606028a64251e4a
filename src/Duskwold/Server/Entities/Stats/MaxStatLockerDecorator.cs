namespace Duskwold.Server.Entities.Stats;

/// <summary>The current value may not rise above the decorated stat's base value.</summary>
public sealed class MaxStatLockerDecorator(IStat statToDecorate) : StatLockerDecorator(statToDecorate)
{
    protected override float? ReplacementAmount(float current, float max, float tested) =>
        max < tested ? max - current : null;
}
