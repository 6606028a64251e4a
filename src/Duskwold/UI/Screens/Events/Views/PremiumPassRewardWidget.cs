/*
 * Draws one reward card from a pooled model. SetData only stores the model, and the card changes
 * when RefreshData runs, so a new model needs both calls in that order.
 */
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Events.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Widgets.WidgetsPool;

namespace Duskwold.UI.Screens.Events.Views;

/// <summary>One thing the pass gives: its picture (a chest drawn larger) and the amount over the whole track.</summary>
public sealed class PremiumPassRewardWidget : BaseWidget, IPooledWidget<IPremiumPassRewardUIModel>
{
    public Image? Icon { get; set; }
    public Image? ChestIcon { get; set; }
    public Text? AmountLabel { get; set; }

    public IPremiumPassRewardUIModel? Model { get; private set; }

    public void SetData(IPremiumPassRewardUIModel model) => Model = model;

    public void RefreshData()
    {
        if (Model is not { } model)
        {
            return;
        }
        // Both pictures are set on each pass because a card given another model may have shown the
        // other kind: a chest turns Icon off and ChestIcon on, and other rewards do the reverse.
        foreach (var (image, shown) in new[] { (Icon, !model.IsChest), (ChestIcon, model.IsChest) })
        {
            if (image != null)
            {
                image.SceneObject.SetActive(shown);
                UiKit.Named(image, model.Icon, slice: false);
            }
        }
        if (AmountLabel != null)
        {
            AmountLabel.Value = model.AmountFormatted;
        }
    }
}
