/*
 * Turns a percent figure into a share of the layer below: 15 over 200 adds 30.
 */
namespace Duskwold.Server.Entities.Stats;

/// <summary>Adds a percentage of the layer below.</summary>
public class PercentageStatModifier(StatType type, string id, float value, bool permanent, EStatValueType valueType)
    : StatModifier(type, id, value, permanent, valueType)
{
    public float percentageValue { get; } = value / 100f;

    public override void ApplyTo(Stat stat) => AddToLayer(stat, PreviousValue(stat) * percentageValue);

    /// <summary>
    /// Recomputes the share, so the layer below must be unchanged since it was applied.
    /// </summary>
    public override void UnApplyFrom(Stat stat) => AddToLayer(stat, -(PreviousValue(stat) * percentageValue));
}
