namespace Duskwold.Server.Entities.Stats;

/// <summary>Adds a multiple of the layer below, so several of them on one layer add up instead of compounding.</summary>
public class MultiplyStatModifier(StatType type, string id, float value, bool permanent, EStatValueType valueType)
    : StatModifier(type, id, value, permanent, valueType)
{
    public override void ApplyTo(Stat stat) => AddToLayer(stat, PreviousValue(stat) * GetValue());

    public override void UnApplyFrom(Stat stat) => AddToLayer(stat, -(PreviousValue(stat) * GetValue()));
}
