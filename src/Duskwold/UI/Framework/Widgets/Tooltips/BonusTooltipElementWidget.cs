using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.UI.Framework.Core.Kit;
using Text = global::Duskwold.Engine.UI.Text;
using Duskwold.UI.Framework.Game;

namespace Duskwold.UI.Framework.Widgets.Tooltips;

/// <summary>One line of a bonuses list: the source on the left, its amount on the right in gold.</summary>
public sealed class BonusTooltipElementWidget : SceneComponent
{
    public const float Height = 44f;

    public Text? _nameLabel;
    public Text? _amountLabel;

    public static BonusTooltipElementWidget Create(SceneObject parent, float width)
    {
        var root = UiKit.Child(parent, "BonusRow");
        root.RectTransform.SizeDelta = new Vector2(width, Height);
        var row = root.AddComponent<BonusTooltipElementWidget>();
        row._nameLabel = UiKit.Label(UiKit.Anchored(root, "Name", Vector2.Zero, new Vector2(0.72f, 1f)), "", UiKit.SmallSize, UiPalette.ParchmentLight);
        row._nameLabel.Alignment = TextAlignment.Left;
        row._amountLabel = UiKit.Label(UiKit.Anchored(root, "Amount", new Vector2(0.72f, 0f), Vector2.One), "", UiKit.SmallSize, UiPalette.KingdomGold);
        row._amountLabel.Alignment = TextAlignment.Right;
        row._amountLabel.Style = FontStyle.Bold;
        return row;
    }

    public void SetData(IBonusTooltipElementUIModel model)
    {
        if (_nameLabel != null)
        {
            _nameLabel.Value = model.NameFormatted;
        }

        if (_amountLabel != null)
        {
            _amountLabel.Value = model.AmountFormatted;
        }
    }
}
