using Duskwold.Engine.Injection;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared;
using Duskwold.UI.Screens.Events.Services;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>The weekly event's gem packs: on sale exactly while the event runs, with the time it has left.</summary>
public sealed class ShopTabContentWidget_EventGems : ShopTabContentWidget
{
    public Text? _remainingTimeLabel;

    [Inject(Optional = true)] private IRotatingEventsUIService? _rotatingEventsService = null;
    [Inject(Optional = true)] private Texts? _texts = null;

    public override bool HasContent => _rotatingEventsService?.HasActiveEvent == true;

    protected override void TickInternal(float deltaTime)
    {
        base.TickInternal(deltaTime);
        if (_remainingTimeLabel != null && _rotatingEventsService != null)
        {
            var seconds = (int)Math.Ceiling(_rotatingEventsService.ActiveEventRemainingTime);
            _remainingTimeLabel.Value = seconds.ToShortReadableTime(2, texts: _texts);
        }
    }
}
