/*
 * Fills the level-up panel's look for a building that does not stand yet. Its first build is
 * handled as a tier step: the duration comes from the tier-up time, and the press reaches the same
 * listener method as a later tier-up.
 */
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Extensions;
using Duskwold.UI.Framework.Core.Buttons;
using Duskwold.UI.Framework.Game.Buttons;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>Not built: the build button (it opens the tier-up screen, which builds) and the build time.</summary>
public sealed class BuildingLevelUpWidgetNotBuiltState : BuildingLevelUpWidgetBaseState
{
    public DuskwoldButtonBase? TierUpButton { get; set; }
    public Text? DurationLabel { get; set; }

    public override string StateID => "NotBuilt";

    protected override ButtonBase? Button => TierUpButton;

    /// <summary>
    /// Without a bound model the base's id is an empty string, so the model must be set first.
    /// </summary>
    protected override void SetDataInternal()
    {
        if (DurationLabel != null)
            DurationLabel.Value = _models.GetBuildingTierUpTime(BuildingId).ToShortReadableTime(texts: _texts);
    }

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(TierUpButton?.onClick, OnTierUp);

    private void OnTierUp() => _listener?.OnTierUpButtonClicked(BuildingId);
}
