namespace Duskwold.UI.Screens.Rewards.Views;

/// <summary>Told when the rewards menu's last page was left.</summary>
public interface ICardRewardMenuEventsListener
{
    void OnCloseButtonClicked();
}
