namespace Duskwold.UI.Screens.Friends.Services;

/// <summary>The read side of the friends screens: new models on every ask, their values live.</summary>
public interface ISocialUIModelsService
{
    string Nick { get; }

    string AvatarId { get; }

    INickUIModel GetNickModel();

    IFriendsWidgetUIModel GetFriendsModel();

    /// <summary>The friend of that full nick, else the request the player sent to it, else null (logged).</summary>
    IFriendUIModel? GetFriendModelByNick(string friendNick);

    string GetRandomNick();

    string GetLastOnlineLabelByNick(string nick);

    string GetDefaultAvatar();
}
