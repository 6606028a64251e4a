namespace Duskwold.Server.Entities.Stats;

/// <summary>Feeds part of another stat's layer into the same layer of the stat it is added to.</summary>
public abstract class StatLinker(IStat stat, EStatValueType valueType)
{
    public IStat Stat { get; set; } = stat;

    public EStatValueType valueType { get; set; } = valueType;

    public abstract void ApplyTo(Stat target);
}
