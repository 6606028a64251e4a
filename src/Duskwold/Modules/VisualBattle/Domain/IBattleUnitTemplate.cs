using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.VisualBattle.Domain.Skills;
using Duskwold.Framework.HexGrid.Coordinates;

namespace Duskwold.Modules.VisualBattle.Domain;

/// <summary>The fixed description of one kind of unit as a stack fights with it; made per stack, never changed in battle.</summary>
public interface IBattleUnitTemplate
{
    string Id { get; }

    /// <summary>The look id: which figures the stack's view shows.</summary>
    string UnitBase { get; }

    long MaxSize { get; }

    IBattleUnitAttributesTemplate Attributes { get; }

    IReadOnlyList<BattleUnitDamage> Damage { get; }

    IReadOnlyList<IBattleUnitSkillTemplate> Skills { get; }

    IReadOnlyCollection<string> Tags { get; }

    eUnitType UnitType { get; }

    bool HasTag(string? tag) => tag != null && Tags.Contains(tag);

    bool HasDamageWeakness(eDamageType type) => DamageWeaknesses.Contains(type);

    bool HasDamageResistance(eDamageType type) => DamageResistances.Contains(type);

    bool HasTagWeakness(string? tag) => tag != null && TagWeaknesses.Contains(tag);

    bool HasTagResistance(string? tag) => tag != null && TagResistances.Contains(tag);

    IReadOnlyList<AxialCoordinates> AttackCells { get; }

    IReadOnlySet<eDamageType> DamageWeaknesses { get; }

    IReadOnlySet<string> TagWeaknesses { get; }

    IReadOnlySet<string> TagResistances { get; }

    IReadOnlySet<eDamageType> DamageResistances { get; }

    /// <summary>The tags in the order the row gives them, for copying without a set's enumerator.</summary>
    IReadOnlyList<string> TagsInOrder { get; }
}
