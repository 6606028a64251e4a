using Duskwold.Modules.VisualBattle.Domain.Damages;
using Duskwold.Modules.VisualBattle.Domain.Views;

namespace Duskwold.Modules.VisualBattle.Domain;

/// <summary>The pools of the battle's named effects and its floating damage and heal numbers.</summary>
public interface IVisualBattleEffectsViewPoolService
{
    /// <summary>A named effect ("BattleEffect_Heal", "BattleEffect_Summon", a skill's caster or target effect); an unknown name gives the default effect, logged.</summary>
    IVisualBattleEffectsView? SpawnGenericFx(string fxName);

    /// <summary>The damage numbers of a packet's entries (copied now: the packet may be reused once this returns).</summary>
    IVisualBattleEffectsView? SpawnDamageInfo(DamageInfo damage);

    IVisualBattleEffectsView? SpawnHealInfo(double healAmount);
}
