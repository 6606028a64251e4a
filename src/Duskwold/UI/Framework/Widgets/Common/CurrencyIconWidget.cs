using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Localization;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;

namespace Duskwold.UI.Framework.Widgets.Common;

/// <summary>A currency's icon that explains the currency when tapped: its description in the text tooltip, above the icon.</summary>
public sealed class CurrencyIconWidget : TooltipButtonWidget
{
    public const string Sheet = "CURRENCY";

    [Inject(Optional = true)] private Localization? _texts = null;

    public Image? Image { get; private set; }

    public string CurrencyId { get; private set; } = "";

    /// <summary>The text of the upper-case currency id + "_DESC" in the sheet "CURRENCY".</summary>
    public string Description => _texts?.Get(CurrencyId.ToUpperInvariant() + "_DESC", Sheet) ?? CurrencyId;

    public static CurrencyIconWidget Create(SceneObject parent, string name, Vector2 position, float size)
    {
        var button = GameKit.TapArea<DuskwoldButtonBase>(parent, name, position, new Vector2(size), out var content);
        var widget = button.SceneObject.AddComponent<CurrencyIconWidget>();
        widget.Button = button;
        widget.Image = UiKit.Icon(content, "Icon", CurrencyValueWidget.IconPrefix + "gold", Vector2.Zero, size);
        return widget;
    }

    /// <summary>Shows the small icon of <paramref name="currencyId"/> ("icon_currency_" + the lower-case id).</summary>
    public void SetData(string currencyId)
    {
        CurrencyId = currencyId;
        if (Image != null)
        {
            UiKit.Named(Image, CurrencyValueWidget.IconPrefix + currencyId.ToLowerInvariant(), slice: false);
        }
    }

    protected override void OnButtonPressed() => UISystem?.TooltipWidget?.ShowAt(Description, SceneObject, showUp: true);
}
