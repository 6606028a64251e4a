using Duskwold.UI.Screens.Castle.Services;
using Duskwold.UI.Framework.Widgets.WidgetWithState;

namespace Duskwold.UI.Screens.Castle.Views;

/// <summary>What the room's tier panel reports to its menu.</summary>
public interface ICastleRoomWidgetEventsListener
{
    /// <summary>The build or raise button of a room not built yet or below its last tier.</summary>
    void OnRoomUpgradeButtonPressed(string roomId);

    /// <summary>The gems button that finishes the running tier step.</summary>
    void OnAccelerateTierButtonClicked(string roomId);
}

/// <summary>
/// The room's tier panel under its research tiles while the rank tile is chosen: one look per place among its tiers
/// (not built, a step to take, a step being built, the last tier), chosen by the room's state on every re-read.
/// </summary>
public sealed class CastleRoomLevelUpWidget : WidgetWithStatesAndListener<ICastleRoomMenuUIModel, ICastleRoomWidgetEventsListener>
{
    public override void RefreshData()
    {
        if (Model != null)
        {
            SetState(Model.TierUIModel.LevelState.ToString());
        }
    }
}
