using Duskwold.Engine.Scenes;

namespace Duskwold.UI.Screens.ResourceMultipliers.Views;

/// <summary>What the multipliers screen's cards ask of it.</summary>
public interface IResourceMultipliersWidgetsEventsListener
{
    void OnShopButtonPressed(string managerInAppId);

    void OnVideoWatched();

    void OnGiftButtonClicked(SceneObject originPoint);

    void OnGemsButtonClicked();

    void OnCastleInfoButtonClicked(SceneObject anchor);
}
