/*
 * Sends one projectile per target and holds the skill's effect back until it lands. ApplyInternal
 * throws it with the target as token and notes it in _flying; OnProjectileArrived takes it off
 * that list and passes the token to Land, which deals the damages and rolls the statuses. A change
 * of battle speed reaches the projectiles still in the air through the same list.
 */
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.VisualBattle.Domain.Damages;
using Duskwold.Modules.VisualBattle.Domain.Units;
using Duskwold.Modules.VisualBattle.Domain.Views;

namespace Duskwold.Modules.VisualBattle.Domain.Skills;

/// <summary>
/// Throws a projectile at each target, flying at the caster's battle speed; on arrival (both stacks still alive)
/// the skill's caster effect shows on the target, the on-hit damages land (with the caster's kill skills) and the
/// on-hit statuses are rolled.
/// </summary>
public sealed class BattleSkillApplicatorCastProjectile(BattleSkillController controller, LazyApplicatorData data)
    : BattleSkillApplicator<CastProjectileApplicatorData>(controller, data), IProjectileListener
{
    [Inject] private IVisualUnitGroupViewPoolService _unitViewPool = null!;
    [Inject] private IVisualBattleEffectsViewPoolService _effectsViewPool = null!;
    [Inject] private DamageInfoPool _damagePool = null!;
    [Inject] private RandomSources _random = null!;

    private readonly List<IVisualUnitProjectileView> _flying = [];

    protected override bool ApplyInternal(CastProjectileApplicatorData data, IVisualUnitGroupController target)
    {
        var projectile = _unitViewPool.SpawnProjectile(data.Type);
        if (projectile == null || Caster.View is not { } casterView || target.View is not { } targetView)
        {
            // Without a projectile to show the skill still lands, at once.
            Land(target);
            return true;
        }
        // Listed before the throw, so that an arrival reported from inside Throw would still find
        // it to remove.
        _flying.Add(projectile);
        projectile.Throw(casterView.Position, targetView.GetRandomAttackPoint(), BattlePlane.Distance(casterView.Position, targetView.Position), Caster.SpeedModifiersSub.BattleSpeed, this, target);
        // The throw is what counts as success: a limited use is spent even if the target dies
        // before the projectile arrives.
        return true;
    }

    public void OnProjectileArrived(IVisualUnitProjectileView projectile, object? token)
    {
        _flying.Remove(projectile);
        if (token is IVisualUnitGroupController target) Land(target);
    }

    protected override void RefreshAnimationsSpeedInternal()
    {
        // Throw was given the speed of its moment, so projectiles in flight need the new one set
        // on them.
        var speed = Caster.SpeedModifiersSub.BattleSpeed;
        for (var i = 0; i < _flying.Count; i++) _flying[i].SpeedFactor = speed;
    }

    private void Land(IVisualUnitGroupController target)
    {
        // Checked on landing and not at the throw, since either stack may die during the flight.
        if (Caster.Model.IsDead || target.Model.IsDead || Data.Value is not CastProjectileApplicatorData data) return;
        var casterFx = Controller.Model.Template.CasterFx;
        if (!string.IsNullOrEmpty(casterFx) && target.View is { } view) _effectsViewPool.SpawnGenericFx(casterFx)?.Show(view.Transform);
        if (data.OnHit is not { } onHit) return;
        if (onHit.Damages.Count > 0)
        {
            var damage = SkillDamages.Build(_damagePool, Controller, onHit.Damages);
            var killed = target.DamageSub.TakeDamage(damage);
            // Back in the pool before the kill skills run, since those may build damage packets of
            // their own.
            _damagePool.Release(damage);
            if (killed >= 1)
            {
                // Fires once per hit however many units fell: 3 killed out of 10 gives
                // OnEnemyKilled once, and a hit that empties the stack gives OnEnemyKilled and
                // then OnEnemyWiped.
                Caster.SkillsSub.TryActivateSkills(eCombatSkillTrigger.OnEnemyKilled, target);
                if (target.Model.IsDead) Caster.SkillsSub.TryActivateSkills(eCombatSkillTrigger.OnEnemyWiped, target);
            }
        }
        for (var i = 0; i < onHit.StatusEffects.Count; i++)
        {
            // Each status has its own roll, so one hit may leave several, or none.
            var status = onHit.StatusEffects[i];
            if (SkillDurations.Rolls(status.Chance, _random.Engine))
                target.StatusEffectsSub.ApplyStatusEffect(status.Status, SkillDurations.FromSeconds(status.Duration));
        }
    }
}
