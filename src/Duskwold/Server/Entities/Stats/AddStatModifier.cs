/*
 * Adds a flat amount to its own layer, whatever the layer below holds.
 */
namespace Duskwold.Server.Entities.Stats;

public class AddStatModifier(StatType type, string id, float value, bool permanent, EStatValueType valueType)
    : StatModifier(type, id, value, permanent, valueType)
{
    public override void ApplyTo(Stat stat) => AddToLayer(stat, GetValue());

    /// <summary>
    /// Subtracts the same amount: 10 raised by 5 returns to 10.
    /// </summary>
    public override void UnApplyFrom(Stat stat) => AddToLayer(stat, -GetValue());
}
