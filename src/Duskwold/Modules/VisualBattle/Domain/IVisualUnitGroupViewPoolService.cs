using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.VisualBattle.Domain.Buffs;
using Duskwold.Modules.VisualBattle.Domain.Views;

namespace Duskwold.Modules.VisualBattle.Domain;

/// <summary>The pools of stack views (with their figures and health bars), projectiles, status icons and the floating status and buff texts.</summary>
public interface IVisualUnitGroupViewPoolService
{
    IVisualUnitGroupView? SpawnUnit(string unitBase, eBattleHealthBarType healthBarType);

    void DespawnUnit(IVisualUnitGroupView view);

    IVisualUnitProjectileView? SpawnProjectile(eUnitProjectileType type);

    IBattleUnitStatusConditionView? SpawnStatusEffect(StatusEffect statusEffect, IVisualUnitGroupView target);

    void DespawnStatusEffect(IBattleUnitStatusConditionView view);

    IBattleUnitStatusConditionFXView? SpawnStatusEffectFX(eStatusEffectType type, IVisualUnitGroupView target, bool wasAdded);

    void SpawnBuffFX(Buff buff, IVisualUnitGroupView target);
}
