/*
 * Lets callers treat a plain stat, a bounded wrapper and the null stat alike.
 */
namespace Duskwold.Server.Entities.Stats;

public interface IStat
{
    StatType Type { get; }

    float GetValue(EStatValueType valueType);

    /// <summary>
    /// The equipped layer, which the maximum lockers take as their upper bound.
    /// </summary>
    float GetBaseValue();

    float GetCurrentValue();

    void AddModifier(StatModifier? modifier);

    void DeleteModifier(StatModifier? modifier);

    void ClearModifiers();

    IObservable<float> Where(Func<float, bool> predicate);

    /// <summary>The current value at once, then every change.</summary>
    IObservable<float> SubscribeOnValueChange();

    IObservable<float> OnValueDecreased();
}
