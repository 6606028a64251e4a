namespace Duskwold.UI.Screens.Quests.Services;

/// <summary>A quest row, read from the live quest (its description kept once read).</summary>
public interface IQuestUIModel
{
    string Id { get; }

    string DescriptionLocalized { get; }

    eQuestListState State { get; }

    /// <summary>The first reward's currency, the jewel already the player's own; empty for a quest without rewards.</summary>
    string RewardResource { get; }

    double RewardValue { get; }

    float Progress { get; }

    string ProgressFormatted { get; }
}
