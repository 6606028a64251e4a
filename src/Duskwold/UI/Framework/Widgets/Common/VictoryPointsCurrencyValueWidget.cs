using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;

namespace Duskwold.UI.Framework.Widgets.Common;

/// <summary>The victory points' value: plain text, no icon and no delta.</summary>
public sealed class VictoryPointsCurrencyValueWidget : CurrencyValueWidget
{
    public const string CurrencyId = "victory_points";

    /// <summary>A medal-gold number on a pill, as the event screens show the points.</summary>
    public static VictoryPointsCurrencyValueWidget Create(SceneObject parent, string name, Vector2 position)
    {
        var root = UiKit.Placed(parent, name, position, new Vector2(Width, Height));
        // the same room as every other pill of the currency bar it may stand in
        root.AddComponent<LayoutElement>().PreferredWidth = Width;
        var pill = UiKit.Backdrop(root, "Pill", UiSprites.Pill, global::Duskwold.Engine.Color.White);
        var widget = root.AddComponent<VictoryPointsCurrencyValueWidget>();
        widget.Pill = pill;
        var value = UiKit.Inset(UiKit.Child(root, "Value"), 20f, 6f, 20f, 6f);
        widget.ValueLabel = UiKit.Label(value, "0", UiKit.BodySize, UiPalette.KingdomGold);
        widget.ValueLabel.Style = FontStyle.Bold;
        widget.ValueLabel.Alignment = TextAlignment.Center;
        return widget;
    }
}
