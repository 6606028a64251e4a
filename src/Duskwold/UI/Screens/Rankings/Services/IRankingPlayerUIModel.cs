namespace Duskwold.UI.Screens.Rankings.Services;

/// <summary>One player as a ranking shows them: avatar, 1-based place, name and score.</summary>
public interface IRankingPlayerUIModel
{
    string AvatarIcon { get; }

    int VisualRankingPos { get; }

    string UserName { get; }

    /// <summary>Whether a place is shown.</summary>
    bool HasScored { get; }

    int Score { get; }

    bool IsLocalPlayer { get; }
}
