namespace Duskwold.Server.Entities.Stats;

/// <summary>
/// Wraps a stat and keeps add and multiply modifiers from pushing its current value past a bound: such a modifier
/// is replaced by an add on the current layer that lands exactly on the bound, and deleting the original through
/// the decorator deletes its replacements.
/// </summary>
public abstract class StatLockerDecorator(IStat statToDecorate) : IStat
{
    private readonly Dictionary<StatModifier, List<StatModifier>> _replacements = new();

    protected IStat Decorated { get; } = statToDecorate;

    public StatType Type => Decorated.Type;

    public float GetValue(EStatValueType valueType) => Decorated.GetValue(valueType);

    public float GetBaseValue() => Decorated.GetBaseValue();

    public float GetCurrentValue() => Decorated.GetCurrentValue();

    public void ClearModifiers() => Decorated.ClearModifiers();

    public IObservable<float> Where(Func<float, bool> predicate) => Decorated.Where(predicate);

    public IObservable<float> SubscribeOnValueChange() => Decorated.SubscribeOnValueChange();

    public IObservable<float> OnValueDecreased() => Decorated.OnValueDecreased();

    public void AddModifier(StatModifier? modifier)
    {
        var current = Decorated.GetCurrentValue();
        float? tested = modifier switch
        {
            AddStatModifier add => current + add.GetValue(),
            MultiplyStatModifier multiply => current + current * multiply.GetValue(),
            _ => null,
        };
        var amount = tested is { } value ? ReplacementAmount(current, Decorated.GetBaseValue(), value) : null;
        if (amount == null)
        {
            Decorated.AddModifier(modifier);
            return;
        }
        var replacement = new AddStatModifier(modifier!.type, modifier.ID, amount.Value, modifier.IsPermanent, EStatValueType.Modified);
        if (!_replacements.TryGetValue(modifier, out var list))
            _replacements[modifier] = list = [];
        list.Add(replacement);
        Decorated.AddModifier(replacement);
    }

    public void DeleteModifier(StatModifier? modifier)
    {
        if (modifier == null || !_replacements.Remove(modifier, out var list))
            return;
        foreach (var replacement in list)
            Decorated.DeleteModifier(replacement);
    }

    /// <summary>The amount that brings the current value to the broken bound, or null when the tested value is
    /// within bounds.</summary>
    protected abstract float? ReplacementAmount(float current, float max, float tested);
}
