/*
 * An icon inside a tap area, with its explanation opened by the inherited button handling. Create
 * makes both on one scene object and hands the button to the widget, which needs it to receive
 * presses.
 */
using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Localization;
using Duskwold.Engine.Scenes;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;

namespace Duskwold.UI.Framework.Widgets.Common;

/// <summary>The population icon: a tap explains population in the text tooltip, above the icon.</summary>
public sealed class PopulationIconWidget : TooltipButtonWidget
{
    public const string DescriptionKey = "POPULATION_DESC";
    public const string Sheet = "CURRENCY";

    [Inject(Optional = true)] private Localization? _texts = null;

    public static PopulationIconWidget Create(SceneObject parent, string name, Vector2 position, float size)
    {
        var button = GameKit.TapArea<DuskwoldButtonBase>(parent, name, position, new Vector2(size), out var content);
        UiKit.Icon(content, "Icon", ScreenIconNames.Population, Vector2.Zero, size);
        var widget = button.SceneObject.AddComponent<PopulationIconWidget>();
        widget.Button = button;
        return widget;
    }

    /// <summary>
    /// The text is looked up on each tap instead of being kept. Without a localization, or when the
    /// lookup gives null, the key itself is shown.
    /// </summary>
    protected override void OnButtonPressed() =>
        UISystem?.TooltipWidget?.ShowAt(_texts?.Get(DescriptionKey, Sheet) ?? DescriptionKey, SceneObject, showUp: true);
}
