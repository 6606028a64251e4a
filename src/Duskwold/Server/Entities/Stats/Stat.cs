using Duskwold.Framework;
using Duskwold.Server.Model;

namespace Duskwold.Server.Entities.Stats;

/// <summary>
/// A value in three layers: the character's own, with equipment, and current. Each upper layer is folded from the
/// one below by replaying its modifiers and then its linkers, so changing a lower layer re-applies everything above
/// it. The current value is observable and a fold publishes at most one change.
/// </summary>
public sealed class Stat : IStat
{
    public static readonly IStat NullStat = new NullStat();

    private readonly List<StatModifier> _equippedModifiers = [];
    private readonly List<StatLinker> _equippedLinkers = [];
    private readonly List<StatModifier> _modifiedModifiers = [];
    private readonly List<StatLinker> _modifiedLinkers = [];
    private float _characterValue;
    private float _equippedValue;
    private float _lastValue;
    private readonly ReactiveProperty<float> _modifiedValue;
    private float _foldValue;
    private bool _folding;

    public Stat(StatType type, float baseValue)
    {
        Type = type;
        _characterValue = baseValue;
        _equippedValue = baseValue;
        _lastValue = baseValue;
        _modifiedValue = new ReactiveProperty<float>(baseValue);
    }

    public StatType Type { get; }

    public float GetValue(EStatValueType valueType) => valueType switch
    {
        EStatValueType.Character => _characterValue,
        EStatValueType.Equipped => _equippedValue,
        EStatValueType.Modified => _folding ? _foldValue : _modifiedValue.Value,
        _ => 0,
    };

    public float GetBaseValue() => _equippedValue;

    public float GetCurrentValue() => _modifiedValue.Value;

    /// <summary>Writes one layer without recalculating the layers above; what modifiers and linkers use.</summary>
    public void WriteLayer(EStatValueType valueType, float value)
    {
        switch (valueType)
        {
            case EStatValueType.Character:
                _characterValue = value;
                break;
            case EStatValueType.Equipped:
                _equippedValue = value;
                break;
            case EStatValueType.Modified when _folding:
                _foldValue = value;
                break;
            case EStatValueType.Modified:
                _modifiedValue.Value = value;
                break;
        }
    }

    public void SetValue(EStatValueType valueType, float value)
    {
        WriteLayer(valueType, value);
        CalculateValue(valueType);
    }

    public void AddValue(EStatValueType valueType, float value) => SetValue(valueType, GetValue(valueType) + value);

    public void SetModifiedValue(float value) => _modifiedValue.Value = value;

    /// <summary>Recalculates the layers above the given one.</summary>
    public void CalculateValue(EStatValueType valueType)
    {
        if (valueType == EStatValueType.Character)
            CalculateEquippedValue();
        else if (valueType == EStatValueType.Equipped)
            CalculateModifiedValue();
    }

    public void CalculateEquippedValue()
    {
        _equippedValue = _characterValue;
        foreach (var modifier in _equippedModifiers)
            modifier.ApplyTo(this);
        foreach (var linker in _equippedLinkers)
            linker.ApplyTo(this);
        CalculateModifiedValue();
    }

    /// <summary>Folds the current value from the equipped one out of sight of subscribers, then publishes the result
    /// once.</summary>
    public void CalculateModifiedValue()
    {
        _foldValue = _equippedValue;
        _folding = true;
        try
        {
            foreach (var modifier in _modifiedModifiers)
                modifier.ApplyTo(this);
            foreach (var linker in _modifiedLinkers)
                linker.ApplyTo(this);
        }
        finally
        {
            _folding = false;
        }
        _modifiedValue.Value = _foldValue;
    }

    public void AddModifier(StatModifier? modifier)
    {
        if (modifier == null)
        {
            FrameworkLog.Error("#Stats# Received modifier is null");
            return;
        }
        modifier.ApplyTo(this);
        if (!modifier.IsPermanent)
            GetModifiers(modifier.valueType)?.Add(modifier);
        CalculateValue(modifier.valueType);
    }

    public void DeleteModifier(StatModifier? modifier)
    {
        var list = modifier == null ? null : GetModifiers(modifier.valueType);
        if (list == null || !list.Contains(modifier!))
            return;
        modifier!.UnApplyFrom(this);
        list.Remove(modifier);
        CalculateValue(modifier.valueType);
    }

    public void ClearModifiers()
    {
        _equippedModifiers.Clear();
        _modifiedModifiers.Clear();
        CalculateEquippedValue();
    }

    /// <summary>Empties one layer's list and folds that layer again, so none of the cleared effects remain.</summary>
    public void ClearModifiers(EStatValueType valueType)
    {
        GetModifiers(valueType)?.Clear();
        CalculateValue(valueType - 1);
    }

    /// <summary>The stat's own list of a layer; null for the character layer, which keeps none.</summary>
    public List<StatModifier>? GetModifiers(EStatValueType valueType) => valueType switch
    {
        EStatValueType.Equipped => _equippedModifiers,
        EStatValueType.Modified => _modifiedModifiers,
        _ => null,
    };

    /// <summary>Keeps the linker with its own layer and folds that layer again, so it counts once per fold.</summary>
    public void AddLinker(StatLinker? linker)
    {
        if (linker == null)
        {
            FrameworkLog.Error("#Stat# Trying to add a null linker");
            return;
        }
        // Nothing folds the character layer, so a linker there would add again at every fold.
        if (linker.valueType == EStatValueType.Character)
        {
            FrameworkLog.Error("#Stat# A linker cannot feed the character layer");
            return;
        }
        LinkersOf(linker).Add(linker);
        Refold(linker);
    }

    public void RemoveLinker(StatLinker? linker)
    {
        if (linker == null)
        {
            FrameworkLog.Error("#Stat# Trying to remove a null linker");
            return;
        }
        if (LinkersOf(linker).Remove(linker))
            Refold(linker);
    }

    public IObservable<float> Where(Func<float, bool> predicate) => new StatValueStream(_modifiedValue, predicate);

    public IObservable<float> SubscribeOnValueChange() => new StatValueStream(_modifiedValue, _ => true);

    /// <summary>Lets a value through when it is below the last one seen; the last value is shared by every
    /// subscriber of the stat.</summary>
    public IObservable<float> OnValueDecreased() => new StatValueStream(_modifiedValue, value =>
    {
        var previous = _lastValue;
        _lastValue = value;
        return value < previous;
    });

    private List<StatLinker> LinkersOf(StatLinker linker) =>
        linker.valueType == EStatValueType.Equipped ? _equippedLinkers : _modifiedLinkers;

    private void Refold(StatLinker linker)
    {
        if (linker.valueType == EStatValueType.Equipped)
            CalculateEquippedValue();
        else
            CalculateModifiedValue();
    }
}
