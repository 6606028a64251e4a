namespace Duskwold.UI.Screens.Friends.Services;

/// <summary>The next friendship reward (the last once all are claimed) against the friends the player has.</summary>
public interface IFriendsRewardUIModel
{
    float RewardProgress { get; }

    string RewardProgressFormatted { get; }

    bool CanBeClaimed { get; }

    string Id { get; }

    bool IsClaimed { get; }

    IEnumerable<(string Id, double Amount)> Rewards { get; }
}
