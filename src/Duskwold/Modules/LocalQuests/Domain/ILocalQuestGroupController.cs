namespace Duskwold.Modules.LocalQuests.Domain;

/// <summary>A quest group: which of its quests it shows now, how many are claimed, and its completion prize.</summary>
public interface ILocalQuestGroupController
{
    ILocalQuestGroupModel Model { get; }

    /// <summary>The quests shown now, in display order.</summary>
    IReadOnlyList<ILocalQuestController> ActiveQuests { get; }

    int ClaimedQuestsCount { get; }

    bool AllQuestsClaimed { get; }

    /// <summary>Grants the completion prize once every quest is claimed; answers whether it was granted.</summary>
    Task<bool> ClaimCompletionRewards();
}
