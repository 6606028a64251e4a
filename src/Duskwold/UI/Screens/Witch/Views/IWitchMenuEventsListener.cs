namespace Duskwold.UI.Screens.Witch.Views;

/// <summary>What the witch's menu tells its controller while a reading plays.</summary>
public interface IWitchMenuEventsListener
{
    void OnRewardClaimed();

    void OnVideoWatched();

    void OnClaimAnimationFinished();
}
