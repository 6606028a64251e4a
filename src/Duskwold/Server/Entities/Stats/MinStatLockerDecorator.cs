namespace Duskwold.Server.Entities.Stats;

/// <summary>The current value may not fall below a floor.</summary>
public sealed class MinStatLockerDecorator(IStat statToDecorate, float minValue) : StatLockerDecorator(statToDecorate)
{
    protected override float? ReplacementAmount(float current, float max, float tested) =>
        minValue > tested ? minValue - current : null;
}
