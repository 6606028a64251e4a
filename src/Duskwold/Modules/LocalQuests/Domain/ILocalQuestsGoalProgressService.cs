namespace Duskwold.Modules.LocalQuests.Domain;

/// <summary>Reads a quest's statistic in the scope of its group.</summary>
public interface ILocalQuestsGoalProgressService
{
    double GetGoalParameterCurrentValue(ILocalQuestController quest);
}
