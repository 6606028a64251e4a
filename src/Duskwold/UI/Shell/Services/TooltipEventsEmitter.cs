/*
 * Turns a tooltip being shown or hidden into a fixed event name sent through the injected script
 * event service, with nothing about which tooltip it was.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.TxtCommands.Domain;
using Duskwold.UI.Framework.Widgets.Tooltips;

namespace Duskwold.UI.Shell.Services;

public sealed class TooltipEventsEmitter : ITooltipEventsEmitter
{
    public const string TOOLTIP_OPEN = "UI/TOOLTIP/OPEN";
    public const string TOOLTIP_CLOSE = "UI/TOOLTIP/CLOSE";

    [Inject] private ITxtEventService _events = null!;

    public void OnTooltipShown() => _events.SendEvent(TOOLTIP_OPEN);

    public void OnTooltipHidden() => _events.SendEvent(TOOLTIP_CLOSE);
}
