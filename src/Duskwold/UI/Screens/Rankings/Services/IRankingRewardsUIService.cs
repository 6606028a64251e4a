using Duskwold.Server.Model;

namespace Duskwold.UI.Screens.Rankings.Services;

/// <summary>Claims a finished event's ranking prizes.</summary>
public interface IRankingRewardsUIService
{
    /// <summary>
    /// Behind the waiting popup, once the event has finished and while its prizes are unclaimed; otherwise
    /// <paramref name="onError"/> at once.
    /// </summary>
    void ClaimRewards(Action<IReadOnlyList<GachaPrizesModel>>? onComplete, Action? onError);

    /// <summary>Shows claimed prizes: in the opening of the chest <paramref name="chestId"/> when the tier gives one, else in the rewards menu.</summary>
    void ShowClaimedRewards(IReadOnlyList<GachaPrizesModel> prizes, string? chestId, string itemType, string itemId, Action closed);
}
