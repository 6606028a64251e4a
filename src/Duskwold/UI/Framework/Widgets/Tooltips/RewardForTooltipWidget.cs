/*
 * Draws one reward as an icon beside an amount, both of which come from the tooltip service.
 * Create lays out the row with a gold icon and empty text, and SetData replaces them for a given
 * reward. The service must be in place before SetData, either injected or set by the owner through
 * the property.
 */
using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Widgets;
using Text = global::Duskwold.Engine.UI.Text;
using Duskwold.UI.Framework.Game;

namespace Duskwold.UI.Framework.Widgets.Tooltips;

/// <summary>One row of the rewards tooltip: the reward's icon and its amount.</summary>
public sealed class RewardForTooltipWidget : BaseWidget
{
    public const float Height = 72f;

    public Image? Icon { get; private set; }
    private Text? _label;

    [Inject(Optional = true)] private ITooltipUIService? _tooltipUIService = null;

    public ITooltipUIService? TooltipUIService
    {
        get => _tooltipUIService;
        set => _tooltipUIService = value;
    }

    public string Label => _label?.Value ?? "";

    public static RewardForTooltipWidget Create(SceneObject parent, float width)
    {
        var root = UiKit.Child(parent, "RewardRow");
        root.RectTransform.SizeDelta = new Vector2(width, Height);
        root.AddComponent<LayoutElement>().PreferredHeight = Height;
        var row = root.AddComponent<RewardForTooltipWidget>();
        // The x offset counts from the row's middle: a row 284 wide gives -142 + 40 = -102. The
        // amount starts at 30% of the width, about 85 from the left edge, which clears the 60 wide
        // icon.
        row.Icon = UiKit.Icon(root, "Icon", CurrencyValueWidget.IconPrefix + "gold", new Vector2(-width / 2f + 40f, 0f), 60f);
        var label = UiKit.Anchored(root, "Amount", new Vector2(0.3f, 0f), new Vector2(1f, 1f));
        row._label = UiKit.Label(label, "", UiKit.BodySize, UiPalette.ParchmentLight);
        row._label.Style = FontStyle.Bold;
        row._label.Alignment = TextAlignment.Left;
        return row;
    }

    public void SetData(string id, double amount)
    {
        // With no service the row keeps what it showed before, which on a reused row is the
        // earlier reward.
        if (_tooltipUIService == null)
        {
            return;
        }

        if (Icon != null)
        {
            UiKit.Named(Icon, _tooltipUIService.GetSpriteForRewardID(id), slice: false);
        }

        if (_label != null)
        {
            _label.Value = _tooltipUIService.GetRewardLabelFormatted(id, amount);
        }
    }
}
