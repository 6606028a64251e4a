namespace Duskwold.Server.Entities.Stats;

/// <summary>Adds a whole-number percentage of the layer below (halves to the even neighbour) and removes exactly
/// what it added, whatever the layer below did meanwhile.</summary>
public class RoundedPercentageStatModifier(StatType type, string id, float value, bool permanent, EStatValueType valueType)
    : StatModifier(type, id, value, permanent, valueType)
{
    public float percentageValue { get; } = value / 100f;

    public float appliedValue { get; private set; }

    public override void ApplyTo(Stat stat)
    {
        float product = PreviousValue(stat) * percentageValue;
        appliedValue = (float)Math.Round((double)product, MidpointRounding.ToEven);
        AddToLayer(stat, appliedValue);
    }

    public override void UnApplyFrom(Stat stat) => AddToLayer(stat, -appliedValue);
}
