/*
 * Claims a finished event's ranking prizes and, as a separate step, shows prizes already received.
 * ClaimRewards checks the event first, then runs the rankings service's claim under the waiting
 * popup and passes the outcome to one of its two callbacks. It opens no reward screen itself:
 * whoever holds the prizes calls ShowClaimedRewards with them.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Modules.ChestRewards.Domain;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.Modules.Rankings.Domain;
using Duskwold.Server.Model;

namespace Duskwold.UI.Screens.Rankings.Services;

/// <summary>
/// The claim of the ranking prizes: the waiting popup shows while the server answers, and hides before either callback.
/// A restart meanwhile ends the claim without either; a call already sent completes on its own.
/// </summary>
public sealed class RankingRewardsUIService : IRankingRewardsUIService
{
    public const string ErrorLog = "Error claiming rewards {0}";

    [Inject] private IRankingsService _rankings = null!;
    [Inject] private ICurrentRotatingEventService _event = null!;
    [Inject] private IPurchasePopups _popups = null!;
    [Inject] private Log _log = null!;
    [Inject] private IRewardScreens _rewardScreens = null!;
    [Inject] private IChestRewardsService _chestRewards = null!;
    [Inject] private GameCancellationTokenSource _cancellation = null!;

    public void ShowClaimedRewards(IReadOnlyList<GachaPrizesModel> prizes, string? chestId, string itemType, string itemId, Action closed)
    {
        var rewards = _chestRewards.CreateChestRewards(prizes);
        // Only null selects the plain rewards screen; an empty chestId still counts as a chest.
        if (chestId != null) _rewardScreens.ShowChestOpening(chestId, itemType, itemId, rewards, closed);
        else _rewardScreens.ShowRewards(rewards, itemType, itemId, closed);
    }

    public void ClaimRewards(Action<IReadOnlyList<GachaPrizesModel>>? onComplete, Action? onError)
    {
        // Refused before a popup or request: an unfinished event, or one whose prizes were already
        // claimed, calls onError synchronously and writes no log line.
        if (!_event.HasFinished || _rankings.HasClaimedRankingRewards(_event.EventDynamicId))
        {
            onError?.Invoke();
            return;
        }
        _popups.UnderWaiting<IReadOnlyList<GachaPrizesModel>>(_rankings.ClaimRewards, prizes => onComplete?.Invoke(prizes), code =>
        {
            _log.Debug(string.Format(System.Globalization.CultureInfo.InvariantCulture, ErrorLog, code));
            onError?.Invoke();
        }, _cancellation.Token);
    }
}
