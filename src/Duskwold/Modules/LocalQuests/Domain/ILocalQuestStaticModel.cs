namespace Duskwold.Modules.LocalQuests.Domain;

/// <summary>
/// A quest as configured: its goal, its rewards (only the first is granted and shown), its label, the group it was
/// built for, and the classification of its goal parameter that the screens word it and navigate by.
/// </summary>
public interface ILocalQuestStaticModel
{
    string Id { get; }

    /// <summary>The quest type the goal parameter classifies as ("BUILDING_LEVEL", "COLLECT", ... or the parameter itself).</summary>
    string Type { get; }

    /// <summary>What the type is about (a building id, a currency id in lower case, a castle room id...), or empty.</summary>
    string Target { get; }

    /// <summary>A further part of the parameter (a tier number), or empty.</summary>
    string Extra { get; }

    ILocalQuestGroupStaticModel QuestGroup { get; }

    ILocalQuestGoalStaticModel Goal { get; }

    IReadOnlyList<ILocalQuestRewardStaticModel> Rewards { get; }

    string Tag { get; }
}
