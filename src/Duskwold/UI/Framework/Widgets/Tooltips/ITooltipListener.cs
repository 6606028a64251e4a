using System.Numerics;

namespace Duskwold.UI.Framework.Widgets.Tooltips;

/// <summary>What a tap on a link word in a tooltip's text does (implemented by the main screens).</summary>
public interface ITooltipListener
{
    /// <summary>The link's keyword and the tap's screen position.</summary>
    void OnLinkClicked(string keyword, Vector2 clickPosition);
}
