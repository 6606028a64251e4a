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
}
