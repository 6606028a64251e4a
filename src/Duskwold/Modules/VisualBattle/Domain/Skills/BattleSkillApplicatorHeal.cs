using System.Globalization;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Utils;
using Duskwold.Modules.VisualBattle.Domain.Units;

namespace Duskwold.Modules.VisualBattle.Domain.Skills;

/// <summary>
/// Heals the target by a share of its maximum health (cut to a whole number) or by flat points per unit (rounded,
/// halves to even), both times the caster's healing power; the target's own healing factor then applies.
/// </summary>
public sealed class BattleSkillApplicatorHeal(BattleSkillController controller, LazyApplicatorData data) : BattleSkillApplicator<HealApplicatorData>(controller, data)
{
    [Inject] private Log _log = null!;

    protected override bool ApplyInternal(HealApplicatorData data, IVisualUnitGroupController target)
    {
        var power = Caster.AttributesSub.HealingPower;
        var value = data.Amount.Value;
        long amount;
        switch (data.Amount.Type)
        {
            case NumericValue.eType.Percentage:
                amount = (long)(power * (value * target.Model.MaxHp));
                break;
            case NumericValue.eType.Flat:
                amount = (long)MathF.Round(power * (value * target.Model.CurrentAmount), MidpointRounding.ToEven);
                break;
            default:
                _log.Error(string.Format(CultureInfo.InvariantCulture, "unhandled amount type = {0}", data.Amount.Type));
                return false;
        }
        target.HealSub.Heal(amount);
        return true;
    }
}
