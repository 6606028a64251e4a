using System.Globalization;
using Duskwold.UI.Framework.Game;

namespace Duskwold.UI.Framework.Widgets.Tooltips;

/// <summary>A reward is drawn with its currency's normal icon (no outline) and "x" before its amount.</summary>
public sealed class TooltipUIService : ITooltipUIService
{
    public string GetSpriteForRewardID(string id) => CurrencyValueWidget.IconPrefix + id;

    public string GetRewardLabelFormatted(string id, double amount) =>
        string.Format(CultureInfo.CurrentCulture, "x{0}", amount);
}
