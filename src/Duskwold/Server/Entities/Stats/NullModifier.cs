namespace Duskwold.Server.Entities.Stats;

/// <summary>What a modifier text that does not parse becomes: it changes nothing.</summary>
public sealed class NullModifier() : StatModifier(StatType.NONE, "null modifier", 0, false, EStatValueType.Modified)
{
    public override void ApplyTo(Stat stat)
    {
    }

    public override void UnApplyFrom(Stat stat)
    {
    }
}
