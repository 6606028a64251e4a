/*
 * Adds the add-friend press, so one listener serves FriendsMenu's lower half.
 */
namespace Duskwold.UI.Screens.Friends.Views;

public interface IFriendsWidgetEventsListener : IFriendsRewardWidgetEventsListener
{
    void OnOpenAddFriendMenuButtonClicked();
}
