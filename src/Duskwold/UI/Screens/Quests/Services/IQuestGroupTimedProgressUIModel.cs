namespace Duskwold.UI.Screens.Quests.Services;

/// <summary>A daily or weekly group's gift: the claimed share of its draw and whether the gift can be taken.</summary>
public interface IQuestGroupTimedProgressUIModel
{
    string Id { get; }

    float Progress { get; }

    string ProgressFormatted { get; }

    bool CanClaimPrize { get; }

    bool HasClaimedPrize { get; }

    IReadOnlyList<KeyValuePair<string, double>> Rewards { get; }
}
