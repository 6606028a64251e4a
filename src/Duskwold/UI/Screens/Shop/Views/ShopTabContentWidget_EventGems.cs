/*
 * Keeps the gem pack section open exactly while the rotating event service reports an active
 * event, whether or not any item is shown, and rewrites the event's remaining time as the section
 * ticks.
 */
using Duskwold.Engine.Injection;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Shell.Ports;
using Texts = Duskwold.Engine.Localization.Localization;
namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>The weekly event's gem packs: on sale exactly while the event runs, with the time it has left.</summary>
public sealed class ShopTabContentWidget_EventGems : ShopTabContentWidget
{
    public Text? RemainingTimeLabel { get; set; }

    [Inject(Optional = true)] private IRotatingEventSummary? _rotatingEventsService = null;
    [Inject(Optional = true)] private Texts? _texts = null;
    private CountdownText? _countdown;

    /// <summary>
    /// Without the service the comparison is null == true, which is false, so the section counts as
    /// empty.
    /// </summary>
    public override bool HasContent => _rotatingEventsService?.HasActiveEvent == true;

    protected override void TickInternal(float deltaTime)
    {
        base.TickInternal(deltaTime);
        if (RemainingTimeLabel != null && _rotatingEventsService != null)
        {
            RemainingTimeLabel.Value = (_countdown ??= new CountdownText(_texts)).Of(_rotatingEventsService.ActiveEventRemainingTime);
        }
    }
}
