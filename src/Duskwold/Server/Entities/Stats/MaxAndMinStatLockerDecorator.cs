namespace Duskwold.Server.Entities.Stats;

/// <summary>The current value stays between 0 and the decorated stat's base value.</summary>
public sealed class MaxAndMinStatLockerDecorator(IStat statToDecorate) : StatLockerDecorator(statToDecorate)
{
    protected override float? ReplacementAmount(float current, float max, float tested) =>
        max < tested ? max - current : tested < 0 ? -current : null;
}
