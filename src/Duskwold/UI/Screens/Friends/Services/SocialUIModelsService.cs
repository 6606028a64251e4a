/*
 * Builds the view models and label texts that the friends screens show, reading from the injected
 * services at each call and keeping no state of its own. A nick lookup tries the friends first and
 * the player's pending invitations second, and the type of the returned model tells which matched.
 * Where no localization is injected, the text key or the bare numbers are returned instead.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Avatars.Domain;
using Duskwold.Modules.Friends.Domain;
using Duskwold.Modules.FriendshipRewards.Domain;
using Duskwold.Modules.Jewels.Domain;
using Duskwold.Modules.Names.UseCases;
using Duskwold.Modules.PlayerExchange.Domain;
using Duskwold.Server.Clock;
using Duskwold.Server.Model;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Friends.Services;

/// <summary>Makes the friends screens' models over the friends, the friendship rewards, the avatars and the user model.</summary>
public sealed class SocialUIModelsService : ISocialUIModelsService
{
    public const string UiSheet = "UI";
    /// <summary>
    /// Step lengths in seconds for LastOnlineKey; a month counts as 30 days (30 * 86400 = 2592000).
    /// </summary>
    private const int Hour = 3600;
    private const int Day = 86400;
    private const int Week = 604800;
    private const int Month = 2592000;

    [Inject] private UserModel _user = null!;
    [Inject] private IFriendsService _friends = null!;
    [Inject] private IFriendshipRewardsSystem _rewards = null!;
    [Inject] private IAvatarService _avatars = null!;
    [Inject] private NamesUseCases _names = null!;
    [Inject] private ServerTimeController _clock = null!;
    [Inject] private IExchangeService _exchanges = null!;
    [Inject] private IJewelsService _jewels = null!;
    [Inject] private Texts? _texts = null;

    public string Nick => _user.nick.Value ?? "";

    public string AvatarId => _avatars.CurrentAvatar?.Id ?? AvatarConstants.DEFAULT_AVATAR_ID;

    public INickUIModel GetNickModel() => new NickUIModel(_user);

    /// <summary>"UI_EXCHANGE_LIMIT_DESC" with the exchanges left today and the daily maximum.</summary>
    public string ExchangeLimitFormatted
    {
        get
        {
            // With 3 of 5 exchanges left this gives "3/5", which fills the text as one argument
            // and stands alone when there is no localized text.
            var counts = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1}", _exchanges.AvailableDailyExchanges(),
                _exchanges.MaxDailyExchanges());
            return _texts?.Format("UI_EXCHANGE_LIMIT_DESC", UiSheet, counts) ?? counts;
        }
    }

    public IFriendUIModel GetOwnModel() => new OwnUIModel(_user.id_user, _jewels.Jewel, Nick, AvatarId);

    public IFriendsWidgetUIModel GetFriendsModel()
    {
        // Without a next or last reward the widget model receives null here.
        var reward = _rewards.GetNextOrLastFriendshipReward() is { } next ? new FriendsRewardUIModel(next, _friends) : null;
        return new FriendsWidgetUIModel(GetNickModel(), reward, _friends, _user, this);
    }

    /// <summary>
    /// A friend wins over a pending invitation with the same nick. Invitations are compared
    /// ordinally, so case matters; a nick found in neither place is logged and gives null, which
    /// the caller must handle.
    /// </summary>
    public IFriendUIModel? GetFriendModelByNick(string friendNick)
    {
        if (_friends.TryGetFriendByNick(friendNick, out var friend) && friend != null)
            return new FriendUIModel(friend, _exchanges);
        if (_user.PendingFriendInvitations.Contains(friendNick, StringComparer.Ordinal))
            return new FriendRequestUIModel(friendNick);
        FrameworkLog.Error("could not find friend or pending invitation with nick = " + friendNick + "!");
        return null;
    }

    public string GetRandomNick() => _names.GetRandomNick();

    /// <summary>How long ago a friend was last seen; a nick that is no friend counts from time 0.</summary>
    public string GetLastOnlineLabelByNick(string nick)
    {
        var now = _clock.GetServerTimestamp();
        // A friend last seen 90000 seconds ago is past Day (86400) but not Week, so the day text
        // is chosen; a difference of exactly 86400 still gives the hour text, because the
        // comparisons are strict.
        var difference = _friends.TryGetFriendByNick(nick, out var friend) && friend != null ? now - friend.LastTimeConnection : now;
        var key = LastOnlineKey(difference);
        return _texts?.Get(key, UiSheet) ?? key;
    }

    /// <summary>The coarsest step a difference in seconds has passed; a last connection later than now is recent.</summary>
    public static string LastOnlineKey(int difference) => difference switch
    {
        > Month => "UI_FRIEND_LAST_ONLINE_MONTH",
        > Week => "UI_FRIEND_LAST_ONLINE_WEEK",
        > Day => "UI_FRIEND_LAST_ONLINE_DAY",
        > Hour => "UI_FRIEND_LAST_ONLINE_HOUR",
        _ => "UI_FRIEND_LAST_ONLINE_RECENTLY",
    };
}
