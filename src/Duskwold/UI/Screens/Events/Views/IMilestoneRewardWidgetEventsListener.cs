/*
 * Carries the press on a claimable reward, by its id, out of the widget.
 */
namespace Duskwold.UI.Screens.Events.Views;

public interface IMilestoneRewardWidgetEventsListener
{
    void OnMilestoneRewardButtonClicked(string rewardId);
}
