using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.VisualBattle.Domain;

/// <summary>One damage entry of a unit's attack, rolled between <see cref="Min"/> and <see cref="Max"/>.</summary>
public sealed class BattleUnitDamage(eDamageType type, int min, int max)
{
    public eDamageType Type { get; } = type;

    public int Min { get; set; } = min;

    public int Max { get; set; } = max;
}
