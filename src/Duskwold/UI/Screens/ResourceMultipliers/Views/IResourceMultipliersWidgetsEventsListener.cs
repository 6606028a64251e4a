/*
 * Lets the cards report clicks and watched videos without knowing the screen's class. As it
 * extends the shop's offer listener, one object can serve both the cards and an offer widget.
 */
using Duskwold.Engine.Scenes;
using Duskwold.UI.Screens.Shop.Views;

namespace Duskwold.UI.Screens.ResourceMultipliers.Views;

/// <summary>What the multipliers screen's cards ask of it.</summary>
public interface IResourceMultipliersWidgetsEventsListener : IInAppOfferWidgetListener
{
    void OnVideoWatched();

    void OnGiftButtonClicked(SceneObject originPoint);

    void OnGemsButtonClicked();

    void OnCastleInfoButtonClicked(SceneObject anchor);
}
