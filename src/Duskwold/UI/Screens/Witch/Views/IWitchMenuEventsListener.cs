namespace Duskwold.UI.Screens.Witch.Views;

/// <summary>What the witch's menu tells its controller while a reading plays.</summary>
public interface IWitchMenuEventsListener
{
    void OnRewardClaimed();

    /// <summary>The reading wants the video offer for its video card.</summary>
    void OnShouldShowVideoPopup();

    void OnClaimAnimationFinished();
}
