using System.Globalization;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.VisualBattle.Domain.Skills;

/// <summary>
/// How deep skill triggers are nested in the battle right now. A cast may deal damage that fires further triggers,
/// which run inside it; a skill that reacts to its own kind of event without a use limit or a cooldown would do so
/// without end, so past <see cref="MaxDepth"/> the deeper triggers are not run and the chain is logged once.
/// </summary>
public sealed class SkillTriggerDepth
{
    public const int MaxDepth = 16;

    [Inject] private Log _log = null!;

    private int _depth;
    private bool _reported;

    public bool Enter(eCombatSkillTrigger trigger, string unitId)
    {
        if (_depth >= MaxDepth)
        {
            if (!_reported)
            {
                _reported = true;
                _log.Error(string.Format(CultureInfo.InvariantCulture,
                    "#VisualBattleSimulation# skill triggers nested more than {0} deep (trigger {1} of {2}); the deeper ones are not run", MaxDepth, trigger, unitId));
            }
            return false;
        }
        _depth++;
        return true;
    }

    public void Exit()
    {
        if (--_depth == 0) _reported = false;
    }
}
