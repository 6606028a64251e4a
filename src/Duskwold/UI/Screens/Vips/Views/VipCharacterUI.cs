using Duskwold.UI.Framework.Core.Widgets;

namespace Duskwold.UI.Screens.Vips.Views;

/// <summary>The picture of one VIP in the popup; the popup shows the one of the VIP that visits.</summary>
public sealed class VipCharacterUI : BaseWidget
{
    public string VipId { get; set; } = "";
}
