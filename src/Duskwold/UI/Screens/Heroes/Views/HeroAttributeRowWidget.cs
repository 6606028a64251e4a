using System.Globalization;
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Heroes.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Kit;

namespace Duskwold.UI.Screens.Heroes.Views;

/// <summary>One attribute of the hero: its name, its value for the popup's task and, in green, what the next step adds.</summary>
public sealed class HeroAttributeRowWidget : SceneComponent
{
    public const string NamePrefix = "Attribute_";

    public Text? NameLabel { get; private set; }
    private Text? _valueLabel;
    public Text? DeltaLabel { get; private set; }

    public static HeroAttributeRowWidget Build(SceneObject parent, string name, Vector2 position)
    {
        var row = UiKit.Placed(parent, NamePrefix + name, position, new Vector2(800f, 64f));
        UiKit.Backdrop(row, "Face", UiSprites.Inset, UiPalette.ParchmentDark);
        var widget = row.AddComponent<HeroAttributeRowWidget>();
        widget.NameLabel = PanelKit.Label(row, "Name", new Vector2(-190f, 0f), new Vector2(380f, 60f), UiKit.BodySize, TextAlignment.Left);
        widget._valueLabel = PanelKit.Label(row, "Value", new Vector2(160f, 0f), new Vector2(160f, 60f), UiKit.BodySize, TextAlignment.Right);
        widget.DeltaLabel = PanelKit.Label(row, "Delta", new Vector2(320f, 0f), new Vector2(140f, 60f), UiKit.BodySize, TextAlignment.Left);
        widget.DeltaLabel.Color = UiPalette.Confirm;
        return widget;
    }

    public void SetData(HeroAttributeWithDeltaUIModel? model)
    {
        NameLabel!.Value = model?.NameLocalized ?? "";
        _valueLabel!.Value = model?.CurrentValue.ToString(CultureInfo.InvariantCulture) ?? "";
        DeltaLabel!.Value = model is { Delta: > 0 } ? "+" + model.Delta.ToString(CultureInfo.InvariantCulture) : "";
    }

}
