namespace Duskwold.UI.Screens.Friends.Services;

/// <summary>The read side of the friends screens: new models on every ask, their values live.</summary>
public interface ISocialUIModelsService
{
    string Nick { get; }

    string AvatarId { get; }

    INickUIModel GetNickModel();

    /// <summary>The exchanges left today against the daily maximum, in its localized frame.</summary>
    string ExchangeLimitFormatted { get; }

    /// <summary>The player: full nick, own jewel, current avatar, and no exchange.</summary>
    IFriendUIModel GetOwnModel();

    IFriendsWidgetUIModel GetFriendsModel();

    /// <summary>The friend of that full nick, else the request the player sent to it, else null (logged).</summary>
    IFriendUIModel? GetFriendModelByNick(string friendNick);

    string GetRandomNick();

    string GetLastOnlineLabelByNick(string nick);
}
