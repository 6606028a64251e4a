namespace Duskwold.Server.Entities.Stats;

/// <summary>A change to one layer of a stat, undone exactly when the modifier is deleted.</summary>
public abstract class StatModifier(StatType type, string id, float value, bool permanent, EStatValueType valueType)
{
    public static readonly StatModifier NullModifier = new NullModifier();

    public StatType type { get; set; } = type;

    public string ID { get; set; } = id;

    public EStatValueType valueType { get; set; } = valueType;

    public bool IsPermanent { get; set; } = permanent;

    public float GetValue() => value;

    public abstract void ApplyTo(Stat stat);

    public abstract void UnApplyFrom(Stat stat);

    /// <summary>The layer a scaling modifier reads: the one below its own, the character layer for itself.</summary>
    protected float PreviousValue(Stat stat) =>
        stat.GetValue(valueType == EStatValueType.Character ? EStatValueType.Character : valueType - 1);

    protected void AddToLayer(Stat stat, float amount) => stat.WriteLayer(valueType, stat.GetValue(valueType) + amount);
}
