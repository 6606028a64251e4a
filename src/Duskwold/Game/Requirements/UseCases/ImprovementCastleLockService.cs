/*
 * Tells whether an improvement's next level is held back and by which requirement, for callers
 * that show one reason at a time.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Improvements.Domain;
using Duskwold.Game.Requirements.Domain;

namespace Duskwold.Game.Requirements.UseCases;

/// <summary>The first pending requirement of an improvement's next level, from the "IMPROVEMENT_TEMPLATE" rows.</summary>
public sealed class ImprovementCastleLockService : IImprovementCastleLockService
{
    [Inject] private IRequirementsSystem _requirements = null!;

    public bool IsLocked(IImprovementController improvement, out RequirementData data)
    {
        var model = improvement.Model;
        // The query is lazy, so checking stops at the first unmet row; an improvement at level 3
        // asks the rows of level 4.
        var pending = _requirements.GetPendingLevelRequirements(model.Id, RequirementsConstants.IMPROVEMENT_TEMPLATE_TYPE, model.Level + 1).FirstOrDefault();
        if (pending == null)
        {
            // The type here is only a filler: the null id and the false result say that nothing is
            // pending.
            data = new RequirementData(null, eRequirementType.BUILDING_TIER, 0);
            return false;
        }
        var row = pending.Model.StaticModel;
        data = new RequirementData(row.RequiredId, row.RequiredType, row.RequiredLevel);
        return true;
    }
}
