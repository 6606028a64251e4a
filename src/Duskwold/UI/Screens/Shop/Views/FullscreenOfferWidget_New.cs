using Velmora.Duskwold.Modules.UI.Domain.Runtime.Widgets.Common;

namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>A full-screen offer's view of the new shop layout, with the info buttons it may carry.</summary>
public class FullscreenOfferWidget_New : FullscreenOfferWidget
{
    public List<InfoButton> _infoButtons = [];

    protected override IReadOnlyList<InfoButton> InfoButtons => _infoButtons;
}
