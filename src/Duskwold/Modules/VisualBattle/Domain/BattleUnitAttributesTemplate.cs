using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.VisualBattle.Domain;

/// <summary>Settable by the template factory and the hero bonuses; every value 0 but the two healing factors (1).</summary>
public sealed class BattleUnitAttributesTemplate : IBattleUnitAttributesTemplate
{
    public long Hp { get; set; }

    public int Atk { get; set; }

    public eAttackType AtkType { get; set; }

    public eUnitProjectileType ProjectileType { get; set; }

    public int Range { get; set; }

    public float AtkSpeed { get; set; }

    public float HealingFactor { get; set; } = 1f;

    public float HealingPower { get; set; } = 1f;

    public int Def { get; set; }

    public float Movement { get; set; }
}
