namespace Duskwold.Modules.LocalQuests.Domain;

/// <summary>What a quest measures: one statistic (the parameter), the target value, and whether the whole statistic
/// counts (GLOBAL) or only what it gained since the quest became active (QUEST).</summary>
public interface ILocalQuestGoalStaticModel
{
    eQuestContext Context { get; }

    string Parameter { get; }

    int Value { get; }
}
