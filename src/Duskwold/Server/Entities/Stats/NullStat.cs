using Duskwold.Server.Model;

namespace Duskwold.Server.Entities.Stats;

/// <summary>The stat a collection gives for a type it lacks: reads are 0, writes do nothing, nothing is ever
/// published.</summary>
public sealed class NullStat : IStat
{
    private static readonly IObservable<float> Nothing = new StatValueStream(new ReactiveProperty<float>(0), _ => false);

    public StatType Type => StatType.NONE;

    public float GetValue(EStatValueType valueType) => 0;

    public float GetBaseValue() => 0;

    public float GetCurrentValue() => 0;

    public void AddModifier(StatModifier? modifier)
    {
    }

    public void DeleteModifier(StatModifier? modifier)
    {
    }

    public void ClearModifiers()
    {
    }

    public IObservable<float> Where(Func<float, bool> predicate) => Nothing;

    public IObservable<float> SubscribeOnValueChange() => Nothing;

    public IObservable<float> OnValueDecreased() => Nothing;
}
