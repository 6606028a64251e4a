using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Rankings.Domain;
using Duskwold.UI.Screens.Rankings.Views;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Shell.Navigation;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Rankings.Services;

/// <summary>
/// The ranking screens' ways in. The prizes of a finished event are offered once per entry into the game: the offer
/// clears the event's pending id, which the next entry sets again while the prizes stay unclaimed, so a closed menu or
/// a failed claim is offered again rather than lost.
/// </summary>
public sealed class RankingUIService : IRankingUIService
{
    public const string Sheet = "UI";
    public const string GradePrefix = "UI_";
    public const string FriendsMenuId = "FRIENDS";

    [Inject] private IRankingsService _rankings = null!;
    [Inject] private IRankingNickService _nick = null!;
    [Inject] private IRotatingEventsSystem _events = null!;
    [Inject] private DuskwoldUISystem _ui = null!;
    [Inject] private Texts _texts = null!;
    [Inject(Optional = true)] private NavigationUIService? _navigation = null;

    public string GetGrade(eRankingType rankingType) => _texts.Get(GradePrefix + rankingType.ToString().ToUpperInvariant(), Sheet);

    public int GetTierTopLimitIndex(string rankTierId) => _rankings.GetRankingTier(rankTierId)?.PositionRange is { Count: > 0 } range ? range[^1] : 0;

    public bool CheckPlayerHasValidNick()
    {
        if (!_nick.HasDefaultNick)
        {
            return true;
        }
        _ui.GetMenuController<RankingNoticePopupController>()?.Show(RankingNoticePopup.NickRequired, () => _navigation?.NavigateToMenu(FriendsMenuId, "Friends"));
        return false;
    }

    public void ShowRelativeRanking()
    {
        if (CheckPlayerHasValidNick())
        {
            _ui.GetMenuController<RankingRelativeMenuController>()?.ShowMenu();
        }
    }

    public bool TryShowRankingRewardsMenu()
    {
        if (_events.RewardsPendingEventId is not { } pending || _rankings.HasClaimedRankingRewards(pending) || _rankings.Score <= 0)
        {
            return false;
        }
        _events.ClearRewardsPendingEventId();
        _ui.GetMenuController<RankingRewardsMenuController>()?.ShowMenu();
        return true;
    }
}
