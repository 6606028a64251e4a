namespace Duskwold.UI.Framework.Widgets.Tooltips;

/// <summary>A tooltip's show and hide, once finished, as the script events tutorials wait for (implemented by the main screens).</summary>
public interface ITooltipEventsEmitter
{
    void OnTooltipShown();

    void OnTooltipHidden();
}
