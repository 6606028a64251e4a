using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.VisualBattle.Domain.Damages;

/// <summary>One typed amount of a damage packet; the defender's side rewrites amount and severity so the feedback shows what landed.</summary>
public sealed class Damage
{
    public Damage(eDamageType type, long amount) => Set(type, amount);

    public eDamageType Type { get; private set; }

    public long Amount { get; set; }

    public eDamageSeverityType Severity { get; set; }

    internal void Set(eDamageType type, long amount)
    {
        Type = type;
        Amount = amount;
        Severity = eDamageSeverityType.Normal;
    }
}
