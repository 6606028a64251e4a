namespace Duskwold.UI.Screens.Vips.Views;

/// <summary>What a reward card tells the popup: the player chose it.</summary>
public interface IVipCardRewardEventsListener
{
    void OnCardClicked(int rewardIndex);
}
