/*
 * Builds and fills a single name-and-amount row. Create lays out the two labels empty, and SetData
 * can then be called repeatedly, which lets CombatTooltipBonusesMultipliersPool reuse rows.
 */
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.UI.Framework.Core.Kit;
using Text = global::Duskwold.Engine.UI.Text;

namespace Duskwold.UI.Framework.Widgets.Tooltips;

/// <summary>One line of a bonuses list: the source on the left, its amount on the right in gold.</summary>
public sealed class BonusTooltipElementWidget : SceneComponent
{
    /// <summary>
    /// Also the height of a list's heading and "none" line, and the unit BonusesTooltipWidget
    /// multiplies to size its lists.
    /// </summary>
    public const float Height = 44f;

    public Text? NameLabel { get; private set; }
    public Text? AmountLabel { get; private set; }

    public static BonusTooltipElementWidget Create(SceneObject parent, float width)
    {
        var root = UiKit.Child(parent, "BonusRow");
        root.RectTransform.SizeDelta = new Vector2(width, Height);
        var row = root.AddComponent<BonusTooltipElementWidget>();
        // The labels meet at 72% of the width: in a 556-unit row the name gets about 400 units and
        // the amount about 156.
        row.NameLabel = UiKit.Label(UiKit.Anchored(root, "Name", Vector2.Zero, new Vector2(0.72f, 1f)), "", UiKit.SmallSize, UiPalette.ParchmentLight);
        row.NameLabel.Alignment = TextAlignment.Left;
        row.AmountLabel = UiKit.Label(UiKit.Anchored(root, "Amount", new Vector2(0.72f, 0f), Vector2.One), "", UiKit.SmallSize, UiPalette.KingdomGold);
        row.AmountLabel.Alignment = TextAlignment.Right;
        row.AmountLabel.Style = FontStyle.Bold;
        return row;
    }

    public void SetData(IBonusTooltipElementUIModel model)
    {
        if (NameLabel != null)
        {
            NameLabel.Value = model.NameFormatted;
        }

        if (AmountLabel != null)
        {
            AmountLabel.Value = model.AmountFormatted;
        }
    }
}
