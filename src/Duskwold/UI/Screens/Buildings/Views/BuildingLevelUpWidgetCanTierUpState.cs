using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Extensions;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.UI.Framework.Game.Buttons;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>The last level of a tier: the current and next tier, the tier step's build time and its button.</summary>
public sealed class BuildingLevelUpWidgetCanTierUpState : BuildingLevelUpWidgetBaseState
{
    public Text? _currentTierLabel;
    public Text? _nextTierLabel;
    public DuskwoldButtonBase? _tierUpButton;
    public Text? _durationLabel;

    public override string StateID => "CanTierUp";

    protected override void SetDataInternal()
    {
        if (_currentTierLabel != null)
            _currentTierLabel.Value = _models.GetCurrentTierFormatted(BuildingId);
        if (_nextTierLabel != null)
            _nextTierLabel.Value = _models.GetNextTierFormatted(BuildingId);
        if (_durationLabel != null)
            _durationLabel.Value = _models.GetBuildingTierUpTime(BuildingId).ToShortReadableTime(texts: _texts);
    }

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(_tierUpButton?.onClick, OnTierUp);

    private void OnTierUp() => _listener?.OnTierUpButtonClicked(BuildingId);
}
