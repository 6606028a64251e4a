using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.LocalQuests.Domain;

namespace Duskwold.Modules.LocalQuests.Services;

/// <summary>
/// A quest's statistic in its group's scope (a CITY group the city's, the others the game's): the int value when it
/// is not 0, else the float value when it is not 0, else the double value; an absent value reads 0.
/// </summary>
public sealed class LocalQuestsGoalProgressService : ILocalQuestsGoalProgressService
{
    [Inject] private IQuestStatistics _statisticsSystem = null!;

    public double GetGoalParameterCurrentValue(ILocalQuestController quest)
    {
        var staticModel = quest.Model.StaticModel;
        var scope = ScopeOf(staticModel.QuestGroup.Type);
        var parameter = staticModel.Goal.Parameter;
        var whole = _statisticsSystem.GetInt(parameter, scope);
        if (whole != 0)
        {
            return whole;
        }
        var single = _statisticsSystem.GetFloat(parameter, scope);
        return single != 0f ? single : _statisticsSystem.GetDouble(parameter, scope);
    }

    public static eStatisticType ScopeOf(eQuestGroupType type)
    {
        switch (type)
        {
            case eQuestGroupType.CITY:
                return eStatisticType.City;
            case eQuestGroupType.GLOBAL or eQuestGroupType.DAILY or eQuestGroupType.WEEKLY:
                return eStatisticType.Global;
            default:
                FrameworkLog.Error(string.Format(CultureInfo.InvariantCulture, "Unhandled quest group type = {0}", type));
                return eStatisticType.Unknown;
        }
    }
}
