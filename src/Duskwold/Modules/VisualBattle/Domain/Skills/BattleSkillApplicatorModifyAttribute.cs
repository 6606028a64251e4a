/*
 * Turns the skill's arguments into one pooled attribute buff per target and adds it to the
 * target's buffs. A percentage amount makes a percentage buff and any other kind a flat one, while
 * the duration text yields both the time and the next-attack flag.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Utils;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.VisualBattle.Domain.Buffs;
using Duskwold.Modules.VisualBattle.Domain.Units;

namespace Duskwold.Modules.VisualBattle.Domain.Skills;

/// <summary>An attribute buff on the target; the hidden attributes and next-attack buffs show no feedback.</summary>
public sealed class BattleSkillApplicatorModifyAttribute(BattleSkillController controller, LazyApplicatorData data) : BattleSkillApplicator<ModifyAttributeApplicatorData>(controller, data)
{
    [Inject] private BuffPool _buffs = null!;

    /// <summary>
    /// Parsed from the argument text at the first target and kept, so later targets and casts skip
    /// the parse.
    /// </summary>
    private eUnitAttribute? _attribute;

    protected override bool ApplyInternal(ModifyAttributeApplicatorData data, IVisualUnitGroupController target)
    {
        var attribute = _attribute ??= EnumUtils.ParseSafe<eUnitAttribute>(data.Attribute);
        var type = data.Amount.Type == NumericValue.eType.Percentage ? eAttributeBuffType.Percentage : eAttributeBuffType.Flat;
        var (duration, nextAttack) = SkillDurations.FromText(data.Duration);
        var hidden = attribute is eUnitAttribute.HealingFactor or eUnitAttribute.ExtraAttackTargets or eUnitAttribute.HealingPower or eUnitAttribute.MaxHPLost;
        // The caster's instance id ties the buff to that stack; 0 means it is tied to none.
        var bind = data.BindToCaster ? Caster.Model.InstanceId : 0;
        target.BuffsSub.AddBuff(_buffs.Attribute(attribute, type, data.Amount.Value, duration, nextAttack, !hidden && !nextAttack, bind));
        return true;
    }
}
