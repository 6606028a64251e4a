/*
 * Ties the applicator ids found in skill data to code. DataTypeOf maps an id to the class its JSON
 * arguments are read into, while BattleUnitSkillControllerFactory switches on the same constants
 * to pick the applicator. Both tables must cover the same ids, or an applicator would meet
 * arguments of another class.
 */
namespace Duskwold.Modules.VisualBattle.Domain.Skills;

/// <summary>The applicator ids of the combat skill rows (exact, case-sensitive).</summary>
public static class SkillApplicatorConstants
{
    /// <summary>
    /// The text is the data key: changing it makes rows that use the old text fall through to null
    /// in DataTypeOf.
    /// </summary>
    public const string MODIFY_ATTRIBUTE = "ModifyAttribute";
    public const string DEAL_DAMAGE = "DealDamage";
    public const string BONUS_DAMAGE = "BonusDamage";
    /// <summary>
    /// The text ends in "Modifier", unlike the constant's name.
    /// </summary>
    public const string RECEIVED_DAMAGE_MOD = "ReceivedDamageModifier";
    public const string DEAL_DAMAGE_OVER_TIME = "DealDamageOverTime";
    public const string APPLY_STATUS_EFFECT = "ApplyStatusEffect";
    public const string TELEPORT_TO_SAFE_PLACE = "TeleportToSafePlace";
    public const string SUMMON = "Summon";
    public const string HEAL = "Heal";
    /// <summary>
    /// The factory also compares ids with this one to tell the controller that the skill has a
    /// projectile.
    /// </summary>
    public const string CAST_PROJECTILE = "CastProjectile";
    public const string LINK = "Link";

    /// <summary>The argument class of an applicator id; none for an id outside the table.</summary>
    public static Type? DataTypeOf(string id) => id switch
    {
        MODIFY_ATTRIBUTE => typeof(ModifyAttributeApplicatorData),
        DEAL_DAMAGE => typeof(DealDamageApplicatorData),
        BONUS_DAMAGE => typeof(BonusDamageApplicatorData),
        RECEIVED_DAMAGE_MOD => typeof(ReceivedDamageModApplicatorData),
        DEAL_DAMAGE_OVER_TIME => typeof(DealDamageOverTimeApplicatorData),
        APPLY_STATUS_EFFECT => typeof(ApplyStatusEffectApplicatorData),
        TELEPORT_TO_SAFE_PLACE => typeof(TeleportToSafePlaceApplicatorData),
        SUMMON => typeof(SummonApplicatorData),
        HEAL => typeof(HealApplicatorData),
        CAST_PROJECTILE => typeof(CastProjectileApplicatorData),
        LINK => typeof(LinkApplicatorData),
        _ => null,
    };
}
