/*
 * Builds a ready-wired skill controller from a template and its owning stack. Create makes the
 * model and controller, has Make pick an applicator for each data entry, injects the applicators,
 * hands them over with the projectile flag, and injects the controller last. Initialize is not
 * called here, so it remains a separate step after Create.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Modules.VisualBattle.Domain.Units;

namespace Duskwold.Modules.VisualBattle.Domain.Skills;

/// <summary>Makes a skill's controller with one applicator per applicator data, chosen by id.</summary>
public sealed class BattleUnitSkillControllerFactory
{
    [Inject] private DiContainer _container = null!;
    [Inject] private Log _log = null!;

    public BattleSkillController Create(IBattleUnitSkillTemplate template, IVisualUnitGroupController owner)
    {
        var controller = new BattleSkillController(new BattleUnitSkillModel(template), owner);
        // Template order is kept, and it is the order in which the controller applies them during
        // a cast.
        var applicators = new List<BattleSkillApplicator>(template.ApplicatorDatas.Count);
        var hasProjectile = false;
        foreach (var data in template.ApplicatorDatas)
        {
            // The applicator receives a controller whose injected services are still unset, so its
            // constructor must not use them, Battle included.
            var applicator = Make(controller, data);
            _container.Inject(applicator);
            applicators.Add(applicator);
            // One projectile applicator is enough to set the flag, which makes the controller
            // leave out the caster effect when it casts.
            hasProjectile |= data.Id == SkillApplicatorConstants.CAST_PROJECTILE;
        }
        controller.SetApplicators(applicators, hasProjectile);
        _container.Inject(controller);
        return controller;
    }

    /// <summary>
    /// Each case must agree with SkillApplicatorConstants.DataTypeOf, which picks the argument
    /// class for the same id; a new id needs an entry in both.
    /// </summary>
    private BattleSkillApplicator Make(BattleSkillController controller, LazyApplicatorData data)
    {
        switch (data.Id)
        {
            case SkillApplicatorConstants.MODIFY_ATTRIBUTE: return new BattleSkillApplicatorModifyAttribute(controller, data);
            case SkillApplicatorConstants.DEAL_DAMAGE: return new BattleSkillApplicatorDealDamage(controller, data);
            case SkillApplicatorConstants.BONUS_DAMAGE: return new BattleSkillApplicatorBonusDamage(controller, data);
            case SkillApplicatorConstants.RECEIVED_DAMAGE_MOD: return new BattleSkillApplicatorReceivedDamageMod(controller, data);
            case SkillApplicatorConstants.DEAL_DAMAGE_OVER_TIME: return new BattleSkillApplicatorDamageOverTime(controller, data);
            case SkillApplicatorConstants.APPLY_STATUS_EFFECT: return new BattleSkillApplicatorApplyStatusEffect(controller, data);
            case SkillApplicatorConstants.TELEPORT_TO_SAFE_PLACE: return new BattleSkillApplicatorTeleportToSafePlace(controller, data);
            case SkillApplicatorConstants.SUMMON: return new BattleSkillApplicatorSummon(controller, data);
            case SkillApplicatorConstants.HEAL: return new BattleSkillApplicatorHeal(controller, data);
            case SkillApplicatorConstants.CAST_PROJECTILE: return new BattleSkillApplicatorCastProjectile(controller, data);
            case SkillApplicatorConstants.LINK: return new BattleSkillApplicatorLink(controller, data);
            default:
                // An unknown id is logged and gets the default applicator, so the other
                // applicators of the skill are still built.
                _log.Error("could not find any controller for applicator = " + data.Id);
                return new BattleSkillApplicatorDefault(controller, data);
        }
    }
}
