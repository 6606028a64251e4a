/*
 * Fills the level-up panel's look for a building ready for its next tier. Binding the model writes
 * both tiers and the build time, read from the building models service by id; a press hands that
 * id to the listener, and the base state initializes and disposes the button it gets through the
 * override.
 */
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Extensions;
using Duskwold.UI.Framework.Core.Buttons;
using Duskwold.UI.Framework.Game.Buttons;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>The last level of a tier: the current and next tier, the tier step's build time and its button.</summary>
public sealed class BuildingLevelUpWidgetCanTierUpState : BuildingLevelUpWidgetBaseState
{
    public Text? CurrentTierLabel { get; set; }
    public Text? NextTierLabel { get; set; }
    public DuskwoldButtonBase? TierUpButton { get; set; }
    public Text? DurationLabel { get; set; }

    public override string StateID => "CanTierUp";

    protected override ButtonBase? Button => TierUpButton;

    /// <summary>
    /// These texts are written only when data is set, as this look overrides neither the refresh
    /// nor the tick.
    /// </summary>
    protected override void SetDataInternal()
    {
        if (CurrentTierLabel != null)
            CurrentTierLabel.Value = _models.GetCurrentTierFormatted(BuildingId);
        if (NextTierLabel != null)
            NextTierLabel.Value = _models.GetNextTierFormatted(BuildingId);
        if (DurationLabel != null)
            DurationLabel.Value = _models.GetBuildingTierUpTime(BuildingId).ToShortReadableTime(texts: _texts);
    }

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(TierUpButton?.onClick, OnTierUp);

    private void OnTierUp() => _listener?.OnTierUpButtonClicked(BuildingId);
}
