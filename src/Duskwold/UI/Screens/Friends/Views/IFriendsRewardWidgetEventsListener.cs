/*
 * Receives a reward claim, identified by the reward's id.
 */
namespace Duskwold.UI.Screens.Friends.Views;

public interface IFriendsRewardWidgetEventsListener
{
    void OnRewardClaimed(string id);
}
