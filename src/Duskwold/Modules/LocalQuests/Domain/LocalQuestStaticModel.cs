/*
 * Ties a quest to its goal, rewards and owning group, which the constructor requires, while the
 * text members stay empty until they are set.
 */
namespace Duskwold.Modules.LocalQuests.Domain;

/// <summary>A quest's configuration, built once by the repository and never changed afterwards.</summary>
public sealed class LocalQuestStaticModel(IEnumerable<ILocalQuestRewardStaticModel> rewards, ILocalQuestGroupStaticModel questGroup, ILocalQuestGoalStaticModel goal)
    : ILocalQuestStaticModel
{
    /// <summary>
    /// Copies the sequence, so later changes to the caller's collection do not reach the quest and
    /// a lazy sequence is enumerated only once.
    /// </summary>
    private readonly List<ILocalQuestRewardStaticModel> _rewards = [.. rewards];

    public string Id { get; set; } = "";

    public string Type { get; set; } = "";

    public string Target { get; set; } = "";

    public string Extra { get; set; } = "";

    public string Tag { get; set; } = "";

    public ILocalQuestGoalStaticModel Goal { get; set; } = goal;

    public ILocalQuestGroupStaticModel QuestGroup { get; set; } = questGroup;

    public IReadOnlyList<ILocalQuestRewardStaticModel> Rewards => _rewards;
}
